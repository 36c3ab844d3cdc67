using System.Globalization;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Quests.Ui;

/// <summary>One cell of the journal's inventory: a quest item in stock and how many.</summary>
public sealed class QuestItemInventory : Component
{
    public UiImage _icon = null!;
    public UiText _count = null!;

    public string Id { get; private set; } = "";

    public int Count { get; private set; }

    public void Initialize(string id, int count, Sprite? icon)
    {
        Id = id;
        Count = count;
        _icon.Sprite = icon;
        _count.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
