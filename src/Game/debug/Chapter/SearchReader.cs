using System.Numerics;
using MyGame.Debug.Ho;
using MyGame.Ho.Ui;
using MyGame.Scenes;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Debug.Chapter;

/// <summary>
/// A search level: the listed objects are tapped where a tap finds them, with a seeded share of taps that miss on
/// purpose (in short flurries, so the misclick penalty comes now and then); an object that no tap reaches is looked for with the whole scene shown (Tab), by dragging the scene towards it,
/// then with the bulb (H).
/// </summary>
public sealed class SearchReader(float missChance) : IScreenReader
{
    private const string Screen = "screen 'Ho'";

    /// <summary>The most misses tapped one after another: enough for the misclick penalty.</summary>
    public const int MaxFlurry = 5;
    private int _unreachable;

    public PlayStep? Next(ChapterSight sight)
    {
        if (sight.Scene != SceneNames.Ho)
            return null;
        if (sight.Loop.Scenes.FindFirst<HoSceneView>() is not { } search)
            return PlayStep.Wait(Screen, "wait for the level");
        if (search._view.IsWin)
            return PlayStep.Wait(Screen, "wait for the win window");
        if (search._view.IsLocked)
            return PlayStep.Wait(Screen, "wait for the level to take taps");
        var loop = sight.Loop;
        if (loop.Random.Value() < missChance && Autoplayer.MissPoint(loop) is { } miss)
        {
            // Misses come in flurries of one to five, as a hurried player's do: the longer ones cost time.
            var misses = new List<Vector2> { miss };
            var flurry = 1 + (int)(loop.Random.Value() * MaxFlurry) % MaxFlurry;
            while (misses.Count < flurry && Autoplayer.MissPoint(loop) is { } next)
                misses.Add(next);
            return new PlayStep(Screen, $"tap beside the objects ({misses.Count} seeded misses)", input =>
            {
                foreach (var at in misses)
                    input.Tap(at).Idle(3);
            }) { Pause = Autoplayer.TapInterval };
        }
        foreach (var id in search._view.ListedIds)
        {
            if (id.Length == 0 || search.Items.FirstOrDefault(i => i.IsAlive && i.Owner.ActiveSelf && i.Id == id) is not { } item)
                continue;
            if (Autoplayer.TapPointFor(item, loop) is { } point)
            {
                _unreachable = 0;
                return new PlayStep(Screen, $"tap the listed '{id}'", input => input.Tap(point)) { Pause = Autoplayer.TapInterval };
            }
        }
        if (search._view.ListedIds.All(id => id.Length == 0) || search._view.WaitingItemsCount > 0 || search._view.ItemsLeft == 0)
            return PlayStep.Wait(Screen, "wait for the list to fill");
        _unreachable++;
        if (_unreachable % 3 == 2 && PanTowards(sight, search) is { } pan)
            return pan;
        return _unreachable % 3 == 1
            ? ChapterSight.Key(Screen, "show the whole scene: no listed object can be tapped", Key.Tab, 0.8f)
            : ChapterSight.Key(Screen, "use the bulb: no listed object can be tapped", Key.H, 1.5f);
    }

    /// <summary>A drag of the scene that brings the first listed object towards the middle of the screen, for one
    /// that lies off screen or under the level's bands.</summary>
    private static PlayStep? PanTowards(ChapterSight sight, HoSceneView search)
    {
        if (Camera.MainOf(sight.Loop) is not { } camera)
            return null;
        var item = search._view.ListedIds
            .Select(id => search.Items.FirstOrDefault(i => i.IsAlive && i.Owner.ActiveSelf && i.Id == id))
            .FirstOrDefault(i => i is not null);
        if (item is null)
            return null;
        var middle = sight.Middle;
        var at = camera.WorldToScreen(item.objectImage.Transform.TransformPoint(Vector2.Zero));
        var limit = new Vector2(sight.Loop.Screen.Width, sight.Loop.Screen.Height) * 0.3f;
        var shift = Vector2.Clamp(middle - at, -limit, limit);
        if (shift.LengthSquared() < 100)
            return null;
        var from = middle - shift / 2;
        return new PlayStep(Screen, $"drag the scene towards the listed '{item.Id}'", input => input.Drag(from, from + shift, 12)) { Pause = 0.8f };
    }
}
