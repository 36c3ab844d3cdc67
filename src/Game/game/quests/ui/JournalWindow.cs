/*
 * Shows quests and quest items on two tabs, filled from Game.Quests and Game.Items. The template
 * must set the object references and the two builders before Initialize wires the tab buttons.
 * Show subscribes to quest changes and opens the quest tab; each change then refills the visible
 * tab until Hide, Closed or Destroyed unsubscribes. An unlocked Dialog or Reward quest closes the
 * journal instead. FlyCoins blocks input while the coin flight runs, then lets the completion go
 * on.
 */
using System.Numerics;
using MyGame.Databases;
using MyGame.Hub.Ui;
using MyGame.Items;
using MyGame.Quests.Db;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Quests.Ui;

/// <summary>
/// The journal: the open quests with their progress, to complete them or go after them, and the quest items in
/// stock. Rows are rebuilt from scratch at each filling and whenever the quests change while it is shown.
/// </summary>
public sealed class JournalWindow : BaseWindow
{
    public const string WindowName = "JournalWindow";
    public const float RowHeight = 170;
    public const float RowSpacing = 16;
    public const float CellSize = 130;
    public const float CellSpacing = 14;
    public const int CellsPerRow = 5;

    public UiText _header = null!;
    public UiButton _questPanelButton = null!;
    public UiButton _inventoryPanelButton = null!;
    public SceneObject _questPanel = null!;
    public SceneObject _questPanelSelected = null!;
    public SceneObject _questPanelUnselected = null!;
    public SceneObject _inventoryPanel = null!;
    public SceneObject _inventoryPanelSelected = null!;
    public SceneObject _inventoryPanelUnselected = null!;
    public UiRect _questsContainer = null!;
    public UiScrollView _scrollRect = null!;
    public UiRect _itemsContainer = null!;
    public UiScrollView _scrollRectInventory = null!;
    public UiSlider _slider = null!;
    public CoinsButtonView _coinsPanel = null!;
    public SceneObject _questsEmpty = null!;
    public SceneObject _itemsEmpty = null!;
    public SceneObject _blocker = null!;
    public UiRect _flightLayer = null!;

    /// <summary>Build one quest row or inventory cell; set by the template.</summary>
    public Func<SceneObject, QuestItemView> _itemQuest = null!;
    public Func<SceneObject, QuestItemInventory> _questItemInventory = null!;

    /// <summary>
    /// Makes Subscribe and Unsubscribe repeatable: one handler at most is attached, though Hide,
    /// Closed and Destroyed may each try to remove it.
    /// </summary>
    private bool _subscribed;
    /// <summary>
    /// The last flight started. It may already be finished, so IsRunning is checked rather than
    /// null alone.
    /// </summary>
    private JournalCompleteClick? _flight;

    public List<QuestItemView> Rows { get; } = [];

    public List<QuestItemInventory> Cells { get; } = [];

    public bool IsQuestsPanelShown => _questPanel.ActiveSelf;

    public bool IsBlocked => _blocker.ActiveSelf;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        // Old handlers are dropped first, so initializing the same window again doesn't make one
        // click fill a tab twice.
        _questPanelButton.OnClick.RemoveRunTimeListeners();
        _inventoryPanelButton.OnClick.RemoveRunTimeListeners();
        _questPanelButton.OnClick.Add(ShowQuestsPanel);
        _inventoryPanelButton.OnClick.Add(ShowInventoryPanel);
    }

    public override void Show()
    {
        base.Show();
        Subscribe();
        _header.Text = StringsManager.Get("str_journal_chapter") + " 1. " + StringsManager.Get("str_sagascreen_hub_bakery");
        // Clears a block left over from an earlier showing, for example when the flight was
        // destroyed and its callback never ran.
        BlockScreen(false);
        ShowQuestsPanel();
    }

    public override void Hide(Action? onHide)
    {
        base.Hide(onHide);
        Unsubscribe();
    }

    public override void Closed()
    {
        base.Closed();
        Unsubscribe();
    }

    public void ShowQuestsPanel()
    {
        Select(quests: true);
        SetQuests();
    }

    public void ShowInventoryPanel()
    {
        Select(quests: false);
        SetInventory();
    }

    public void CloseJournal()
    {
        if (IsActive)
            Submit();
    }

    public void SetQuests()
    {
        var quests = Game.Quests;
        // Opening the list counts as having seen the new quest, even if a story event closes the
        // journal a few lines later.
        quests.NewQuestEnabled = false;
        var showing = quests.ShowingQuestCount;
        // Share of story progress: 3 completed of 12 gives 0.25. With nothing to show the bar
        // stands at 0, which also avoids dividing by zero.
        _slider.SetWithoutNotify(showing > 0 ? Math.Clamp(quests.CompletedShowingQuestCount / (float)showing, 0, 1) : 0);
        Clear(_questsContainer);
        Rows.Clear();
        // A story event is shown once the journal has gone.
        if (quests.UnlockedQuests.Exists(q => q.Type is QuestType.Dialog or QuestType.Reward))
        {
            CloseJournal();
            return;
        }
        foreach (var quest in quests.UnlockedQuests)
        {
            if (!IsListed(quest) || quest.Tasks.Count == 0)
                continue;
            var row = _itemQuest(_questsContainer.Owner);
            // Rows are stacked downwards from the container's top by index among the rows built,
            // so skipped quests leave no gap. The third row sits at -2 * 186 = -372.
            row.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -Rows.Count * (RowHeight + RowSpacing));
            Rows.Add(row);
            row.Init(quest, _coinsPanel, this);
        }
        // The last row has no spacing after it: three rows need 3 * 186 - 16 = 542. Max turns the
        // -16 of an empty list into 0.
        _questsContainer.SizeDelta = new Vector2(_questsContainer.SizeDelta.X, Math.Max(0, Rows.Count * (RowHeight + RowSpacing) - RowSpacing));
        _questsContainer.AnchoredPosition = Vector2.Zero;
        // Scrolling depends on the number of unlocked quests, including those that got no row.
        _scrollRect.Vertical = quests.UnlockedQuests.Count > 2;
        _questsEmpty.SetActive(Rows.Count == 0);
    }

    public void SetInventory()
    {
        Clear(_itemsContainer);
        Cells.Clear();
        var catalogue = (DatabaseController.ItemsDb?.Items ?? []).Where(i => i.Type == ItemType.Quest).ToList();
        foreach (var item in catalogue)
        {
            var count = Game.Items.GetItemCount(item.Id);
            if (count < 1)
                continue;
            var cell = _questItemInventory(_itemsContainer.Owner);
            var i = Cells.Count;
            // The cell's pivot is its centre, hence the half cell added on both axes. Cell 7 falls
            // in column 2, row 1: x = 2 * 144 + 65 = 353, y = -144 - 65 = -209.
            cell.Owner.Get<UiRect>()!.AnchoredPosition = new Vector2(
                i % CellsPerRow * (CellSize + CellSpacing) + CellSize / 2, -(i / CellsPerRow) * (CellSize + CellSpacing) - CellSize / 2);
            cell.Initialize(item.Id, count, Picture(item.Icon));
            Cells.Add(cell);
        }
        // Integer division rounded up: 5 cells make (5 + 4) / 5 = 1 row, 6 cells make 2, and none
        // make 0.
        var rows = (Cells.Count + CellsPerRow - 1) / CellsPerRow;
        _itemsContainer.SizeDelta = new Vector2(_itemsContainer.SizeDelta.X, Math.Max(0, rows * (CellSize + CellSpacing) - CellSpacing));
        _itemsContainer.AnchoredPosition = Vector2.Zero;
        // Counts the quest items in the catalogue, not the cells in stock; 15 items would fill
        // three rows.
        _scrollRectInventory.Vertical = catalogue.Count > 15;
        _itemsEmpty.SetActive(Cells.Count == 0);
    }

    /// <summary>Raises or drops the journal's input blocker; while it is up the journal cannot be closed either.</summary>
    public void BlockScreen(bool state)
    {
        _blocker.SetActive(state);
        canEscape = !state;
    }

    /// <summary>Coins fly from a reward into the counter with input blocked; the completion runs when they land.</summary>
    public void FlyCoins(UiRect from, Sprite? sprite, UiRect counter, Action onComplete)
    {
        // A second request during a flight is ignored and its onComplete is dropped, so a double
        // click can't complete a quest twice.
        if (_flight is { IsRunning: true })
            return;
        BlockScreen(true);
        var holder = new SceneObject("CoinFlight", _flightLayer.Owner);
        holder.Add<UiRect>().Stretch();
        _flight = holder.Add<JournalCompleteClick>();
        _flight.Init(_flightLayer, from, sprite, counter, () =>
        {
            // The block is lifted before the completion, which may refill or close the journal
            // through OnQuestsChanged.
            BlockScreen(false);
            onComplete();
        });
    }

    /// <summary>
    /// Dialog and Reward quests fall to the default and get no row; SetQuests closes the journal
    /// for them. A CompleteHub quest disappears once its id is among the completed ones.
    /// </summary>
    public static bool IsListed(QuestsDb.QuestData quest) => quest.Type switch
    {
        QuestType.CollectItem or QuestType.CompleteHo or QuestType.Person or QuestType.Locked => true,
        QuestType.CompleteHub => !Game.Quests.CompletedQuests.Contains(quest.Id),
        _ => false,
    };

    protected override void Destroyed()
    {
        Unsubscribe();
        base.Destroyed();
    }

    private void Select(bool quests)
    {
        _questPanelSelected.SetActive(quests);
        _questPanelUnselected.SetActive(!quests);
        _inventoryPanelSelected.SetActive(!quests);
        _inventoryPanelUnselected.SetActive(quests);
        _questPanel.SetActive(quests);
        _inventoryPanel.SetActive(!quests);
    }

    private void Subscribe()
    {
        if (_subscribed || !Game.HasComponents)
            return;
        Game.Quests.OnDataChanged += OnQuestsChanged;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        // The components may already be gone at shutdown; then there is nothing to detach from and
        // just the flag is reset.
        if (Game.HasComponents)
            Game.Quests.OnDataChanged -= OnQuestsChanged;
        _subscribed = false;
    }

    /// <summary>
    /// The inventory tab has its own check for story events because SetInventory, unlike SetQuests,
    /// doesn't look for them.
    /// </summary>
    private void OnQuestsChanged()
    {
        if (IsQuestsPanelShown)
            SetQuests();
        else if (Game.Quests.UnlockedQuests.Exists(q => q.Type is QuestType.Dialog or QuestType.Reward))
            CloseJournal();
        else
            SetInventory();
    }

    private static void Clear(UiRect container)
    {
        // Iterates over a copy, since destroying a child can change the Children collection.
        foreach (var child in container.Owner.Children.ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }
    }

    /// <summary>
    /// Gives null for an empty path or a missing resource, so a bad icon entry doesn't stop the
    /// grid from being filled.
    /// </summary>
    private Sprite? Picture(string? path) =>
        !string.IsNullOrEmpty(path) && Loop.Resources.Exists(path) ? Loop.Pictures.LoadSprite(path) : null;
}
