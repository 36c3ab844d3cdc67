using System.Numerics;
using MyGame.Databases;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main.Windows;

namespace MyGame.Saga;

/// <summary>
/// The saga map: one card per scene of the catalogue, in catalogue order, over a painted map of the town. Cards are
/// matched to the player's progress by scene id; the row is rebuilt on every showing and every scene opening.
/// </summary>
public sealed class SagaWindow : BaseWindow
{
    public const string WindowName = "SagaWindow";
    public const float CellWidth = 420;
    public const float CellHeight = 620;
    public const float Spacing = 40;

    public UiRect _container = null!;
    public UiRect _viewPort = null!;
    public UiScrollView _scrollView = null!;
    public SceneObject? _bottomPanel;

    /// <summary>The title, the row and the bottom ribbon: shrunk together on a screen wider than the reference, the
    /// row widened so that it still spans the screen.</summary>
    public UiRect[] _fitted = [];
    public float _position;

    /// <summary>Build one card of each kind under the container; set by the template.</summary>
    public Func<SceneObject, SagaCardUnlocked> _unlockedTemplate = null!;
    public Func<SceneObject, SagaCardLockedSimple> _lockedSimpleTemplate = null!;
    public Func<SceneObject, SagaCardLockedFinal> _lockedFinalTemplate = null!;

    private bool _subscribed;
    private bool _rebuildPending;

    public List<SagaCardBase> Cards { get; } = [];

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        if (Game.HasComponents && !_subscribed)
        {
            Game.Ho.OnHoUnlocked += RebuildSoon;
            _subscribed = true;
        }
    }

    public override void Show()
    {
        base.Show();
        Fit();
        _position = 0;
        SetCards("");
        SetScroll(_position);
    }

    public void SetCards(string id)
    {
        _rebuildPending = false;
        foreach (var child in _container.Owner.Children.ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }
        Cards.Clear();
        var scenes = DatabaseController.HoScenesDb?.Scenes ?? [];
        for (var i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i];
            var record = Game.Ho.GetHoData(scene.Id);
            if (record is null)
                Log.WarningOnce("saga-record:" + scene.Id, $"The scene '{scene.Id}' has no progress record yet; its card shows it closed.");
            SagaCardBase card;
            if (record is { Unlocked: true })
                card = _unlockedTemplate(_container.Owner);
            else if (scene.IsFinal)
            {
                card = _lockedFinalTemplate(_container.Owner);
                if (SagaCardLockedFinal.IsArrowLesson)
                    _position = -CardX(i) + CellWidth / 2 + Spacing;
            }
            else
                card = _lockedSimpleTemplate(_container.Owner);
            card.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(CardX(i), 0);
            card.Owner.Name = "Card " + scene.Id;
            card.Init(scene, this);
            Cards.Add(card);
        }
        _container.SizeDelta = new Vector2(scenes.Count * (CellWidth + Spacing), _container.SizeDelta.Y);
    }

    // A scene opens in the middle of a quest unlock pass, before the quest that asks for it is listed: the row is
    // rebuilt on the next frame, when the pass is over.
    private void RebuildSoon(string id) => _rebuildPending = true;

    public override void ShowFromBlackout()
    {
        base.ShowFromBlackout();
        if (_rebuildPending)
            SetCards("");
    }

    protected override void Update()
    {
        if (!_rebuildPending)
            return;
        _rebuildPending = false;
        SetCards("");
    }

    public void SetScroll(float position)
    {
        // Never past either end of the row.
        var room = Math.Max(0, _container.SizeDelta.X - _viewPort.Size.X);
        _container.AnchoredPosition = new Vector2(Math.Clamp(position, -room, 0), _container.AnchoredPosition.Y);
    }

    public T? Card<T>(string sceneId) where T : SagaCardBase => Cards.OfType<T>().FirstOrDefault(c => c.ID == sceneId);

    protected override void Destroyed()
    {
        if (_subscribed && Game.HasComponents)
            Game.Ho.OnHoUnlocked -= RebuildSoon;
        _subscribed = false;
        base.Destroyed();
    }

    private void Fit()
    {
        if (Owner.Get<UiRect>() is not { } root || root.Size.Y <= 0)
            return;
        var c = Math.Clamp(root.Size.Y / ReferenceHeight, 0.4f, 1f);
        foreach (var rect in _fitted)
            rect.LocalScale = new Vector2(c);
        if (_scrollView.Owner.Get<UiRect>() is { } scroll)
            scroll.SizeDelta = new Vector2((root.Size.X - 80) / c - root.Size.X, scroll.SizeDelta.Y);
    }

    private const float ReferenceHeight = 1080;

    private static float CardX(int index) => Spacing / 2 + CellWidth / 2 + index * (CellWidth + Spacing);
}
