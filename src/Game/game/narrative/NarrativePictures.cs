using MyGame.Databases;
using MyGame.Narrative.Db;
using Zeph.Engine.Core;

namespace MyGame.Narrative;

/// <summary>Starts drawing a dialog's figures on worker threads when it opens, so later phrases do not wait for a
/// new face; the first phrase waits only for its own two.</summary>
public static class NarrativePictures
{
    public static Task Preload(EngineLoop loop, IEnumerable<DialogsDb.PhraseData> phrases) =>
        loop.Pictures.PreloadAsync(Paths(phrases).Where(loop.Resources.Exists));

    /// <summary>The pictures the phrases show: each side's emotion (the left one in the outfit worn), or the
    /// character's icon where the emotion has none.</summary>
    public static IEnumerable<string> Paths(IEnumerable<DialogsDb.PhraseData> phrases)
    {
        if (DatabaseController.CharactersDb is not { } characters)
            yield break;
        foreach (var phrase in phrases)
        {
            foreach (var (id, emotion, left) in new[]
                     {
                         (phrase.CharacterId, phrase.Emotion, phrase.IsLeft),
                         (phrase.OtherCharacterId, phrase.OtherCharacterEmotion, !phrase.IsLeft),
                     })
            {
                if (string.IsNullOrEmpty(id) || characters.Find(id) is not { } character)
                    continue;
                var emotionId = left ? (Game.Character.GetCharacter(id)?.ClotheId ?? "") + "_" + emotion : emotion;
                if ((character.FindEmotion(emotionId)?.Icon ?? character.Icon) is { Length: > 0 } path)
                    yield return path;
            }
        }
    }
}
