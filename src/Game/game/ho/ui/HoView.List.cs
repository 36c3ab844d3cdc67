/*
 * Keeps the level's remaining objects and shows four of them at a time in name slots. SetItemsList
 * fills the slots first; after that a find goes through IsItemCanBeCollected, which scores it,
 * CollectItem, which takes it out of the remaining objects, and CollectItemComplete, which refills
 * its slot on landing. The slot ids, the remaining objects, the flying ids and the ids reserved by
 * hints are shared with the booster code. The level is won once nothing remains and nothing is
 * flying.
 */
using System.Numerics;
using MyGame.Databases;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Tweening;
using Zeph.Main;
using Zeph.Main.Audio;
using Zeph.Main.Strings;

namespace MyGame.Ho.Ui;

/// <summary>The object list of the level: four slots, finds and their points, refilling, progress and the win.</summary>
public sealed partial class HoView
{
    public const string COMBO_EVENT_ID = LevelTimers.Combo;
    public const string HO_TIMER_EVENT_ID = LevelTimers.Clock;
    public const int SlotCount = 4;
    public const float SlotFade = 0.1f;

    public UiRect _container = null!;
    public string _slotTemplate = HoListTemplates.SlotPath;
    public string _separatorTemplate = HoListTemplates.SeparatorPath;
    public UiRect _effectsContainer = null!;
    public UiSlider? _progressBar;

    private readonly UiText?[] _names = new UiText?[SlotCount];
    private readonly UiImage?[] _images = new UiImage?[SlotCount];
    /// <summary>
    /// Holds SlotCount entries, never null. A found object's id stays here until its flight lands,
    /// although it has already left _allItems.
    /// </summary>
    private readonly string[] _items = ["", "", "", ""];
    private List<HoItem> _allItems = [];
    /// <summary>
    /// Object count at the start of the level. Progress divides by it, and zero makes Unlock close
    /// the level as empty.
    /// </summary>
    private int _maxItemsValue;
    private int _points;
    /// <summary>
    /// Keeps its last value when a combo runs out; the next find sets it back to 1.
    /// </summary>
    private int _multiplyer;
    private string _sceneId = "";
    private List<string> _itemsInProcess = [];
    private List<string> _waitToCollect = [];

    public UiRect EffectsContainer => _effectsContainer;

    /// <summary>Points of this level so far.</summary>
    public int Points => _points;

    public int Multiplier => _multiplyer;

    /// <summary>The ids shown in the four slots; "" for an empty slot.</summary>
    public IReadOnlyList<string> ListedIds => _items;

    /// <summary>The texts of the four slots.</summary>
    public IEnumerable<string> ListedNames => _names.Select(n => n?.Text ?? "");

    /// <summary>Objects neither found nor flying.</summary>
    public int ItemsLeft => _allItems.Count;

    /// <summary>
    /// Flying objects count as found: with 12 at the start and 3 left it gives 0.75. An empty level
    /// gives 0 instead of dividing by zero.
    /// </summary>
    public float Progress => _maxItemsValue > 0 ? 1f - _allItems.Count / (float)_maxItemsValue : 0f;

    /// <summary>Some listed object is still free for a hint or a penalty.</summary>
    public bool CanUseHint => _itemsInProcess.Count + _waitToCollect.Count < Math.Min(_allItems.Count, SlotCount);

    public int WaitingItemsCount => _waitToCollect.Count;

    public void SetItemsList(List<HoItem> allItems, string sceneId)
    {
        // Copied because finds are removed from this list, which must not shrink the caller's.
        _allItems = [.. allItems];
        _sceneId = sceneId;
        foreach (var child in _container.Owner.Children.ToList())
            child.Destroy();
        var slotWidth = HoListTemplates.SlotSize.X;
        var separatorWidth = HoListTemplates.SeparatorSize.X;
        var total = SlotCount * slotWidth + (SlotCount - 1) * separatorWidth;
        // x is the left edge of the next piece and pieces are placed by their centre, so the row
        // is centred on the container. With slots 100 wide and separators 10, total is 430 and x
        // starts at -215: slot centres fall at -165 and -55, with a separator at -110 between
        // them.
        var x = -total / 2;
        for (var i = 0; i < SlotCount; i++)
        {
            if (i > 0)
            {
                Loop.Templates.Instantiate(_separatorTemplate, _container.Owner)?.Get<UiRect>()?
                    .Place(new Vector2(0.5f), new Vector2(x + separatorWidth / 2, 0), HoListTemplates.SeparatorSize);
                x += separatorWidth;
            }
            var slot = Loop.Templates.Instantiate(_slotTemplate, _container.Owner);
            slot?.Get<UiRect>()?.Place(new Vector2(0.5f), new Vector2(x + slotWidth / 2, 0), HoListTemplates.SlotSize);
            x += slotWidth;
            _names[i] = slot?.FindChild(HoListTemplates.NameChild)?.Get<UiText>();
            _images[i] = slot?.FindChild(HoListTemplates.ImageChild)?.Get<UiImage>();
            var item = i < allItems.Count ? allItems[i] : null;
            if (_images[i] is { } image)
            {
                // Pictures start invisible but loaded, so SetImages only has to fade them in.
                image.Alpha = 0;
                image.Sprite = item?.Icon;
            }
            if (_names[i] is { } name)
                name.Text = item is null ? "" : NameOf(item.Id);
            _items[i] = item?.Id ?? "";
        }
        _maxItemsValue = allItems.Count;
        UpdateProgress();
    }

    /// <summary>
    /// Returns zero when the object is not listed or its slot has no text.
    /// </summary>
    public Vector3 GetSlotPosition(string name)
    {
        var i = Array.IndexOf(_items, name);
        return i >= 0 && _names[i] is { } text ? text.Rect.WorldPosition : Vector3.Zero;
    }

    public string GetItemByIndex(int idx) => idx >= 0 && idx < SlotCount ? _items[idx] : "";

    /// <summary>Whether a tapped or hinted object is a find; a find extends or starts the combo and scores.</summary>
    public bool IsItemCanBeCollected(string name)
    {
        // The refusals come before any scoring, so a rejected tap leaves the combo and points
        // alone. A hint's reservation does not refuse a tap.
        if (_itemsInProcess.Contains(name))
            return false;
        if (Array.IndexOf(_items, name) < 0)
            return false;
        if (!_allItems.Exists(i => i.Id == name))
            return false;
        var balance = DatabaseController.BalanceDb;
        // Finds while the combo timer runs are worth more each time: at an item cost of 10, three
        // in a row give 10, 20 and 30. Each accepted call scores, so ask once per find.
        if (LevelTimers.IsRunning(COMBO_EVENT_ID))
        {
            LevelTimers.Restart(COMBO_EVENT_ID, balance?.ComboTime ?? 0);
            _multiplyer++;
        }
        else
        {
            LevelTimers.Restart(COMBO_EVENT_ID, balance?.ComboStartTime ?? 0);
            _multiplyer = 1;
        }
        _points += (balance?.ItemCost ?? 0) * _multiplyer;
        return true;
    }

    public void CollectItem(string name)
    {
        var index = _allItems.FindIndex(i => i.Id == name);
        if (index < 0)
            return;
        // Removed at once, so the object cannot be found twice, while the flying entry holds back
        // the win until it lands.
        _allItems.RemoveAt(index);
        _itemsInProcess.Add(name);
        _waitToCollect.Remove(name);
        FoundMark(Array.IndexOf(_items, name))?.Show();
    }

    /// <summary>Whether the slot of a listed object shows it found (struck through, ticked) while it flies there.</summary>
    public bool IsShownFound(string name) => FoundMark(Array.IndexOf(_items, name)) is { IsShown: true };

    private SlotFoundMark? FoundMark(int slot) =>
        slot >= 0 && slot < SlotCount ? _names[slot]?.Owner.Parent?.Get<SlotFoundMark>() : null;

    /// <summary>A flight has landed: its slot shows the next object, and the last landing wins the level.</summary>
    public void CollectItemComplete(string name)
    {
        // Only a flying object may refill a slot; a landing reported for any other id leaves the
        // list as it is.
        var i = _itemsInProcess.Contains(name) ? Array.IndexOf(_items, name) : -1;
        if (i >= 0)
        {
            // Takes the first remaining object that no slot shows yet, or null when none is left,
            // which empties the slot.
            var next = _allItems.FirstOrDefault(item => Array.IndexOf(_items, item.Id) < 0 && !_itemsInProcess.Contains(item.Id));
            Refill(i, next);
            if (next is not null)
                GameSound.Play(Loop, SoundCueIds.HoRefill);
            _items[i] = next?.Id ?? "";
            UpdateProgress();
        }
        _itemsInProcess.Remove(name);
        if (_allItems.Count == 0 && _itemsInProcess.Count == 0 && !_isWin)
        {
            // The time left pays; a level without a clock (or after it ran out) earns nothing here and loses nothing.
            var left = Math.Max(0, BaseLoaderComponents.Time.GetRemainingTimeEvent(HO_TIMER_EVENT_ID));
            // Added before ShowWinWindow, which stores the points and stops the clock. With 45
            // seconds left and a second cost of 2, it adds 90.
            _points += (int)left * (DatabaseController.BalanceDb?.SecondCost ?? 0);
            ShowWinWindow();
        }
    }

    public bool TapOnUI(Vector3 tapPosition) => UiSystem.For(Loop).IsOverInterface(new Vector2(tapPosition.X, tapPosition.Y));

    public void UpdateProgress()
    {
        if (_progressBar is { } bar)
            bar.SetWithoutNotify(Progress);
    }

    public void CollectItemByHint(string id) => _sceneView.Collect(id);

    /// <summary>Reserves a listed object for a hint that will collect it.</summary>
    public void ReserveForHint(string id)
    {
        // One entry per id: CanUseHint counts entries, and collecting or releasing removes just
        // one.
        if (!_waitToCollect.Contains(id))
            _waitToCollect.Add(id);
    }

    private void Refill(int slot, HoItem? next)
    {
        FoundMark(slot)?.Hide();
        var text = next is null ? "" : NameOf(next.Id);
        // A visible picture means the paints were used on this slot. The picture fades out before
        // its sprite changes, and the new object is shown by name.
        if (_images[slot] is { Alpha: > 0 } image && _names[slot] is { } name)
        {
            name.Alpha = 0;
            name.Text = text;
            var sequence = Tweens.Sequence();
            sequence.Append(image.TweenAlpha(0, SlotFade));
            sequence.AppendCallback(() => image.Sprite = next?.Icon);
            sequence.Append(name.TweenAlpha(1, SlotFade));
            sequence.LinkTo(Owner);
            return;
        }
        // The hidden picture follows the name, so paints applied later show the right object.
        if (_images[slot] is { } hidden)
            hidden.Sprite = next?.Icon;
        if (_names[slot] is { } label)
            label.Text = text;
    }

    /// <summary>
    /// Scene "attic" and object "lamp" give the key "str_attic_lamp", so _sceneId must be set
    /// before slots are filled.
    /// </summary>
    private string NameOf(string id) => StringsManager.Get("str_" + _sceneId + "_" + id);
}
