using System.Numerics;
using MyGame.Databases;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.HitTesting;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Main.Audio;
using Zeph.Main.Windows;

namespace MyGame.Ho.Ui;

/// <summary>
/// The search in the search scene: builds the level from the scene's settings and the player's met objects, turns
/// taps into finds or misses, applies the misclick penalty, and sends found objects flying to their slots.
/// </summary>
public sealed class HoSceneView : Component
{
    /// <summary>The consecutive unsuccessful taps that cost time (the balance's own count is not used).</summary>
    public const int MisclicksForPenalty = 4;

    public const int BackOrder = -1000;

    /// <summary>Seconds after the build for the work done behind the curtain once the pictures are uploaded; well
    /// inside the curtain's hold before it opens.</summary>
    public const float CurtainWorkDelay = 0.15f;

    public SceneObject objectsContainer = null!;
    public SceneObject overlapsContainer = null!;
    public string itemTemplate = HoItemTemplate.Path;
    public string itemFlyTemplate = HoItemFlyTemplate.Path;
    public HoView _view = null!;
    public SpriteRenderer _back = null!;
    public SpriteRenderer _left = null!;
    public SpriteRenderer _right = null!;
    public string _misclickTemplate = MisclickEffectTemplate.Path;
    public string _missTemplate = MissRippleTemplate.Path;

    /// <summary>Whether the camera is moving, zooming or held by a lesson, or the touch that ended was a drag; taps
    /// wait meanwhile.</summary>
    public Func<bool> cameraBusy = () => false;

    /// <summary>The scene's camera control, told where the picture lies.</summary>
    public MyGame.ZephCamera.CameraController? camera;

    private readonly List<string> _loadedOverlaps = [];
    private readonly List<HoItem> _items = [];
    private HoSettings? _settings;
    private string _settingsPath = "";
    private int _misclicks;

    /// <summary>Every object placed in this level, found or not, in placement order.</summary>
    public IReadOnlyList<HoItem> Items => _items;

    public int Misclicks => _misclicks;

    public HoItem? GetItemByIndex(int idx)
    {
        var id = _view.GetItemByIndex(idx);
        return id.Length == 0 ? null : FindItem(id);
    }

    /// <summary>A tap at a screen position (pixels, origin bottom left).</summary>
    public void TryToCollectItem(Vector3 tapPosition)
    {
        if (_view.TapOnUI(tapPosition))
            return;
        if (Camera.MainOf(Loop) is not { } camera)
            return;
        var world = camera.ScreenToWorld(new Vector2(tapPosition.X, tapPosition.Y));
        var area = HitWorld.For(Loop).PointCast(world);
        if (area is { Owner.Tag: HoItem.Tag } && area.Owner.Parent?.Get<HoItem>() is { } item && Collect(item))
            return;
        if (!PenaltyDue())
        {
            GameSound.Play(Loop, SoundCueIds.HoMiss);
            ShowMiss(world);
            return;
        }
        GameSound.Play(Loop, SoundCueIds.HoPenalty);
        var fine = DatabaseController.BalanceDb?.Fine ?? 0;
        LevelTimers.Restart(LevelTimers.Clock, Math.Max(0, LevelTimers.Remaining(LevelTimers.Clock) - fine));
        _misclicks = 0;
        ShowMisclick(world);
    }

    /// <summary>Whether this unsuccessful tap costs time.</summary>
    private bool PenaltyDue()
    {
        if (_misclicks < MisclicksForPenalty)
            return false;
        if (!Game.Ho.ShowTimer || !_view.CanUseHint)
            return false;
        // Without a running clock (it ran out, or the fail window was closed) there is nothing to take time from.
        return LevelTimers.IsRunning(LevelTimers.Clock);
    }

    /// <summary>A tap on the placed object with that id, as the lessons make it; no tap is counted. The object is
    /// taken even where its picture's middle is see-through or under another object, so a lesson's tap never
    /// turns into a miss.</summary>
    public void TryToCollectItem(string itemId)
    {
        if (FindItem(itemId) is { } item)
            Collect(item);
    }

    /// <summary>Collects the placed object with that id without a tap (hints).</summary>
    public void Collect(string id)
    {
        if (FindItem(id) is { } item)
            Collect(item);
    }

    public bool Collect(HoItem item)
    {
        var id = item.Id;
        if (!_view.IsItemCanBeCollected(id))
            return false;
        _misclicks = 0;
        if (_view.Multiplier > 1)
            GameSound.Play(Loop, SoundCueIds.HoCombo, _view.Multiplier - 1);
        else
            GameSound.Play(Loop, SoundCueIds.HoFind);
        _view.CollectItem(id);
        if (Loop.Templates.Instantiate(itemFlyTemplate, _view.EffectsContainer.Owner)?.Get<HoItemFly>() is { } fly)
        {
            var start = fly.WorldToScreenPoint(item.Transform.WorldPosition);
            fly.Rect.AnchoredPosition = new Vector2(start.X, start.Y);
            fly.Init(_view.GetSlotPosition(id), item.Data, () =>
            {
                _view.CollectItemComplete(id);
                item.Owner.Destroy();
            });
        }
        else
        {
            Log.Error($"The flight template '{itemFlyTemplate}' does not exist; '{id}' lands at once.");
            _view.CollectItemComplete(id);
            item.Owner.Destroy();
        }
        item.Owner.SetActive(false);
        return true;
    }

    protected override void FirstUpdate()
    {
        if (Game.HasComponents)
            BuildLevel();
        else
            IsEnabled = false;
    }

    protected override void Update()
    {
        if (_view.IsLocked || cameraBusy() || Loop.Input.TouchCount != 1)
            return;
        var touch = Loop.Input.Touches[0];
        if (touch.Phase != TouchPhase.Ended)
            return;
        TryToCollectItem(new Vector3(touch.Position, 0));
        _misclicks++;
    }

    protected override void Destroyed()
    {
        if (_settingsPath.Length > 0)
            Loop.Resources.Unload(_settingsPath);
    }

    private void BuildLevel()
    {
        _misclicks = 1;
        var scene = Game.Ho.CurrentData;
        if (scene is null)
        {
            Log.Error("The search scene was entered without a scene to search.");
            _view.SetItemsList(_items, "");
            return;
        }
        _settingsPath = HoSettings.PathFor(scene.Id);
        _settings = Loop.Resources.Load<HoSettings>(_settingsPath);
        if (_settings is null)
        {
            SetBackground(scene);
            Log.Error($"The search settings '{_settingsPath}' are missing; the level has no objects.");
            _view.SetItemsList(_items, scene.Id);
            return;
        }
        if (Game.Ho.GetHoData(scene.Id) is not { } record)
        {
            SetBackground(scene);
            Log.Error($"There is no progress record for '{scene.Id}'; the level has no objects.");
            _view.SetItemsList(_items, scene.Id);
            return;
        }
        var preset = HoLevelPlan.ChoosePreset(_settings, scene.Id, Game.Ho.CurrentQuest, record);
        Game.Ho.GetDroppedItem(preset?.QuestItem ?? "");
        List<HoLevelPlan.Pick> picks;
        if (preset is not null)
        {
            Game.Ho.MaxItemsInScene = Math.Min(HoLevelPlan.MaxItems, Math.Max(Game.Ho.MaxItemsInScene, preset.Items.Count));
            picks = HoLevelPlan.Scripted(_settings, preset);
            foreach (var pick in picks.Where(p => p.Index >= 0))
                Game.Ho.UnlockSceneItem(pick.ItemId, pick.Index);
        }
        else
        {
            picks = HoLevelPlan.Free(_settings, record, Game.Ho.MaxItemsInScene, Loop.Random);
        }
        HoLevelPreload.Wait(HoLevelPreload.Begin(Loop, scene, picks.Select(p => p.Placement).ToList(), _settings.Overlaps));
        SetBackground(scene);
        foreach (var pick in picks)
            Place(pick.Placement);
        _view.SetItemsList(_items, scene.Id);
        foreach (var overlap in _settings.Overlaps.Where(o => o.IsAlwaysInstantiate && o.Id.Length > 0))
            LoadOverlap(overlap.Id);
        // Still behind the curtain, a few frames on, once the scene's pictures are on the GPU: the windows of the level
        // will blur this scene, and the pixels let go after upload leave the process before play begins.
        StartRoutine(AfterUploads());
    }

    private static System.Collections.IEnumerator AfterUploads()
    {
        yield return Zeph.Engine.Routines.Wait.Seconds(CurtainWorkDelay);
        WindowsManager.Instance?.WarmUpBlur();
        MemoryCompaction.Now();
    }

    private void Place(HoSettings.OverridedItemData placement)
    {
        if (Loop.Templates.Instantiate(itemTemplate, objectsContainer)?.Get<HoItem>() is not { } item)
        {
            Log.Error($"The object template '{itemTemplate}' does not exist.");
            return;
        }
        item.Owner.Name = placement.OverridedId;
        item.Initialize(placement);
        _items.Add(item);
        if (placement.OverlapId.Length > 0)
            LoadOverlap(placement.OverlapId);
    }

    private void LoadOverlap(string id)
    {
        if (_loadedOverlaps.Contains(id) || _settings?.Overlaps.FirstOrDefault(o => o.Id == id) is not { } overlap)
            return;
        var piece = new SceneObject(overlap.Id, overlapsContainer);
        piece.Transform.LocalPosition = overlap.Position.ToVector3();
        piece.Add<SpriteRenderer>(r =>
        {
            if (!string.IsNullOrEmpty(overlap.Icon))
                r.Sprite = Loop.Pictures.LoadSprite(overlap.Icon);
            r.OrderInLayer = overlap.OrderInLayer;
        });
        _loadedOverlaps.Add(id);
    }

    private void SetBackground(HoScenesDb.SceneData scene)
    {
        _back.Sprite = Picture(scene.Back);
        _left.Sprite = Picture(scene.BackLeft);
        _right.Sprite = Picture(scene.BackRight);
        _back.OrderInLayer = BackOrder;
        _left.OrderInLayer = BackOrder - 1;
        _right.OrderInLayer = BackOrder - 1;
        // The side pictures continue the back picture beyond its edges, for screens wider than 16:9.
        var half = (_back.Sprite?.WorldSize.X ?? 0) / 2;
        if (_left.Sprite is { } left)
            _left.Transform.LocalPosition = new Vector3(-half - left.WorldSize.X / 2, 0, 0);
        if (_right.Sprite is { } right)
            _right.Transform.LocalPosition = new Vector3(half + right.WorldSize.X / 2, 0, 0);
        camera?.SetPicture(PictureRegion());
    }

    /// <summary>The world region the three background pictures cover; null without a back picture.</summary>
    public RectF? PictureRegion()
    {
        RectF? region = null;
        foreach (var renderer in new[] { _back, _left, _right })
        {
            if (renderer.Sprite is not { } sprite)
                continue;
            var size = sprite.WorldSize;
            var at = renderer.Transform.WorldPosition;
            var rect = new RectF(at.X - size.X * sprite.Pivot.X, at.Y - size.Y * sprite.Pivot.Y, size.X, size.Y);
            region = region is { } r ? Union(r, rect) : rect;
        }
        return _back.Sprite is null ? null : region;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }

    private Sprite? Picture(string? path) =>
        string.IsNullOrEmpty(path) || !Loop.Resources.Exists(path) ? null : Loop.Pictures.LoadSprite(path);

    private HoItem? FindItem(string id) => _items.FirstOrDefault(i => i.IsAlive && i.Owner.ActiveSelf && i.Id == id);

    /// <summary>A small ring where a free miss landed, so no click goes unanswered.</summary>
    private void ShowMiss(Vector2 world)
    {
        if (PlaceEffect(_missTemplate, world) is { } effect && effect.Get<AnimStopAction>() is { } relay)
            relay.OnComplete += () => effect.Destroy();
    }

    private SceneObject? PlaceEffect(string template, Vector2 world)
    {
        if (Loop.Templates.Instantiate(template, _view.EffectsContainer.Owner) is not { } effect)
            return null;
        if (effect.Get<UiRect>() is { } rect && Camera.MainOf(Loop) is { } camera)
        {
            var factor = rect.Canvas?.RootCanvas.ScaleFactor ?? 1f;
            rect.AnchoredPosition = camera.WorldToScreen(world) / (factor > 0 ? factor : 1f);
        }
        return effect;
    }

    private void ShowMisclick(Vector2 world)
    {
        if (PlaceEffect(_misclickTemplate, world) is not { } effect)
            return;
        if (effect.Get<AnimStopAction>() is { } relay)
        {
            relay.OnAction1 += () => Game.Tutorial.Show(Indicator.Misclick);
            relay.OnComplete += () => effect.Destroy();
        }
    }
}
