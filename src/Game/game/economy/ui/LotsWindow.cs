using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Economy.Ui;

/// <summary>A window of lots: it makes their views from templates and can block its own input while a purchase
/// waits for the store (its own panel only, so the store's confirmation on top stays pressable).</summary>
public abstract class LotsWindow : BaseWindow
{
    public UiCanvasGroup? _blocker;

    public bool IsBlocked => _blocker is { Interactable: false };

    public void SetBlock(bool block)
    {
        if (_blocker is not null)
            _blocker.Interactable = !block;
    }

    /// <summary>Every lot view the window shows now.</summary>
    public IEnumerable<LotBase> Lots => Owner.FindAllInDescendants<LotBase>(includeInactive: true);

    protected static void RemoveChildren(SceneObject container, string? keep = null)
    {
        foreach (var child in container.Children.ToList())
            if (child.Name != keep)
            {
                child.SetActive(false);
                child.Destroy();
            }
    }

    protected T Make<T>(string template, SceneObject container) where T : Component
    {
        var obj = Loop.Templates.Instantiate(template, container)!;
        return obj.Get<T>()!;
    }

    public override void Closed()
    {
        SetBlock(false);
        base.Closed();
    }
}
