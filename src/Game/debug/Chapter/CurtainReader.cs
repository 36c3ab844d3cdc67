namespace MyGame.Debug.Chapter;

/// <summary>Between scenes: the curtain is up, nothing takes input, so the player waits.</summary>
public sealed class CurtainReader : IScreenReader
{
    public PlayStep? Next(ChapterSight sight) =>
        sight.InCurtain ? PlayStep.Wait($"screen '{sight.Scene}' (curtain)", "wait for the next scene") : null;
}
