using System.Numerics;
using MyGame.Hub.Ui;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Tests.Controllers;
using MyGame.Windows;
using Zeph.Common;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Tests.Hub;

/// <summary>
/// The real hall scene over the controllers' small fixture world (a hub "hall" of five items): the hall's settings
/// use the shipped pictures; the windows the hall opens are recording stand-ins, except the real
/// upgrade-complete window.
/// </summary>
public sealed class HubBed : IDisposable
{
    public static readonly string[] StandIns =
    [
        HubWindowNames.Bank, HubWindowNames.Shop, HubWindowNames.Journal, HubWindowNames.Saga, HubWindowNames.DressingRoom,
        HubWindowNames.DailyReward, HubWindowNames.Start, WindowNames.Dialogs, WindowNames.FirstDialog, "SettingsWindow",
    ];

    public HubBed(ControllersBed? inner = null)
    {
        Inner = inner ?? new ControllersBed();
        var host = Inner.Game.Host;
        host.Loop.Scenes.Register(new HubScene());
        host.Resources.Add(HubSettings.PathFor(ControllerFixtures.Hub), Settings());
        var catalogue = new ContainerWindows
        {
            windows = StandIns.Select(n => new ContainerWindows.WindowObject { key = n, windowObject = "Test/Recording" })
                .Append(new ContainerWindows.WindowObject { key = UpgradeCompleteWindow.WindowName, windowObject = UpgradeCompleteWindowTemplate.Path })
                .ToList(),
        };
        host.Resources.Add(ContainerWindows.PathFor(SceneNames.Hub), catalogue);
    }

    public ControllersBed Inner { get; }

    public HubView View => Inner.Game.Host.Loop.Scenes.FindFirst<HubView>() ?? throw new InvalidOperationException("No hall.");

    /// <summary>The fixture hall: the boxes leave nothing behind, the sign has nothing before.</summary>
    public static HubSettings Settings() => new()
    {
        Hall = "art/hub/bakery_hall/hall.svg",
        Items =
        [
            Entry("counter", "counter", "counter", new Vector2(-60, -130)),
            Entry("boxes", "boxes", null, new Vector2(700, -120)),
            Entry("shelf", "shelf", "shelf", new Vector2(-300, 150)),
            Entry("lamp", "lamp", "lamp", new Vector2(110, 250)),
            Entry("sign", null, "sign", new Vector2(640, 230)),
        ],
    };

    public static string Look(string id, bool updated) => $"art/hub/bakery_hall/{id}_{(updated ? "updated" : "default")}.svg";

    private static HubSettings.ItemData Entry(string id, string? before, string? after, Vector2 button) => new()
    {
        Id = id,
        DefaultItem = new HubSettings.OverridedItemData
        {
            Template = before is null ? "" : Look(before, false),
            PositionButton = new Vec3(button.X, button.Y, 0),
            Orientation = button.X > 300 ? HubSettings.OrientationType.Left : HubSettings.OrientationType.Right,
        },
        UpdatedItem = new HubSettings.OverridedItemData { Template = after is null ? "" : Look(after, true) },
    };

    /// <summary>Plays the story to the quest that switches the renovation on.</summary>
    public HubBed ReachRenovation()
    {
        Inner.Play("dialog_1", "quest_1", "dialog_2", "quest_2", "quest_3");
        return this;
    }

    public HubBed Enter()
    {
        Inner.GoTo(SceneNames.Hub);
        Inner.Step(30);
        return this;
    }

    /// <summary>Gives what the item costs, in coins and found items.</summary>
    public void Afford(string id)
    {
        var item = Databases.DatabaseController.HubDb!.Hubs[0].Find(id)!;
        Inner.Player.UpdateCoins(item.Cost - Math.Min(item.Cost, Inner.Player.Coins));
        foreach (var needed in item.QuestItems)
            Inner.Give(needed.Id, needed.Count - Math.Max(0, Inner.Items.GetItemCount(needed.Id)));
    }

    public UpdateButton Button(string id) =>
        View.Buttons.FirstOrDefault(b => b.Id == id) ?? throw new InvalidOperationException($"No button for '{id}'; buttons: {string.Join(", ", View.Buttons.Select(b => b.Id))}.");

    /// <summary>A real click at the middle of the element, and the frames it takes to land.</summary>
    public void Click(Component element)
    {
        var rect = element.Owner.Get<UiRect>() ?? throw new InvalidOperationException("Not an interface element.");
        Inner.Game.Host.Input.Tap(rect.ScreenRect.Center);
        Inner.Step(3);
    }

    public void Click(Vector2 screen)
    {
        Inner.Game.Host.Input.Tap(screen);
        Inner.Step(3);
    }

    public void PressEscape()
    {
        Inner.Game.Host.Input.PressKey(Key.Escape);
        Inner.Step(3);
    }

    /// <summary>Opens the item's panel and presses its buy (or free) button.</summary>
    public void Buy(string id)
    {
        var button = Button(id);
        Click(button._buttonDeselected);
        Inner.Step(20);
        Click(button.IsFree ? button._buttonFree : button._buttonBuy);
    }

    /// <summary>Runs until the renovation that plays has been performed and the buttons are back.</summary>
    public void FinishRenovation()
    {
        if (!Inner.Game.Host.RunUntil(() => View.Upgrading.Length == 0 && !HubView.IsBlockedUI, maxFrames: 600))
            throw new InvalidOperationException("The renovation never finished.");
        Inner.Step(40);
    }

    /// <summary>Pictures of every look in the hall, in name order.</summary>
    public IEnumerable<string> Looks => View.Looks.Select(l => l._renderer.Sprite!.Picture.Path).Order(StringComparer.Ordinal);

    /// <summary>Collects every upgrade-complete window that is open, as the player would.</summary>
    public void CollectRewards()
    {
        for (var i = 0; i < 10 && Inner.Game.Host.Loop.Scenes.FindFirst<UpgradeCompleteWindow>() is { IsActive: true } window; i++)
        {
            if (window.IsInProcess)
            {
                Inner.Step(10);
                continue;
            }
            Click(window._complete);
            Inner.Step(40);
        }
    }

    /// <summary>Hears out every open dialog and comic, as their windows would, and comes back to the hall if the
    /// story sent the player to a search.</summary>
    public void HearStory(bool collect = true)
    {
        foreach (var quest in Inner.Quests.UnlockedQuests.Where(q => q.Type is QuestType.Dialog or QuestType.Comics).ToList())
        {
            Inner.Quests.CompleteQuest(quest.Id);
            Inner.FinishAnySceneChange();
        }
        if (Inner.Game.Host.Loop.Scenes.ActiveSceneName != SceneNames.Hub)
            Enter();
        Inner.Step(40);
        if (collect)
            CollectRewards();
    }

    public HubBed Restart(bool crash = false) => new(Inner.Restart(crash));

    public void Dispose() => Inner.Dispose();
}
