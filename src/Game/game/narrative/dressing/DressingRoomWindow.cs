/*
 * Runs the dressing room from opening to closing. Initialize checks the data, gathers the
 * characters and wires the buttons; Show then picks the first character who can be dressed, which
 * builds the outfit strip and previews an outfit. A preview decides which button or label appears,
 * and the buttons lead to wearing or buying through Game.Character. Two kinds of index are in
 * play: _selectedDress counts in the character's full outfit list, while StripIndex counts the
 * cards shown, and the tutorial's filter makes them differ. Update moves the strip towards the
 * target set by UpdateScrollPosition.
 */
using System.Globalization;
using System.Numerics;
using MyGame.Databases;
using MyGame.Narrative.Db;
using MyGame.Windows;
using Zeph.Engine.Core;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Main.Audio;
using Zeph.Main.Components;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Narrative.Dressing;

/// <summary>
/// The dressing room: the dressable characters down the left, the chosen one's outfits in a strip of three on the
/// right, the character previewed in the outfit under the pointer, and select or buy below it. In the tutorial the
/// strip shows only the unlocked extra outfits, has no slide buttons, and every outfit shown can be worn for free.
/// </summary>
public sealed class DressingRoomWindow : BaseWindow
{
    public const string WindowName = WindowNames.DressingRoom;

    /// <summary>Outfits the strip shows at once.</summary>
    public const int ShownAtOnce = 3;

    public const float SlideSeconds = 0.4f;

    public SceneObject _characterPreviewContainer = null!;
    public CustomScrollRect _scrollRectClothe = null!;
    public SceneObject _characterClotheContainer = null!;
    public UiImage _characterImage = null!;
    public UiButton _selectButton = null!;
    public UiButton _buyButton = null!;
    public UiImage _buyBack = null!;
    public UiButton _leftButton = null!;
    public UiButton _rightButton = null!;
    public SceneObject _textLocked = null!;
    public SceneObject _textSelected = null!;
    public SceneObject _textSelect = null!;
    public UiText _cost = null!;
    public UiText _header = null!;
    public float _step = 250;

    /// <summary>
    /// Set together with _dressCost, and only for an outfit that is neither locked nor worn; for
    /// other previews both keep their earlier values.
    /// </summary>
    private bool _isFree;
    private int _dressCost;
    /// <summary>
    /// An index into _characters and equally into _previews, which are built in the same order; -1
    /// means nobody is chosen.
    /// </summary>
    private int _selectedCharacter = -1;
    private int _selectedDress = -1;
    private List<DressDb.CharacterData> _characters = [];
    private DressingRoomWindowData? _info;
    private readonly List<CharacterPreview> _previews = [];
    private readonly List<CharacterDressPreview> _dressItems = [];
    private float _slideFrom;
    private float _slideTo;
    /// <summary>
    /// Seconds since the slide began; a negative value means the strip is not sliding.
    /// </summary>
    private float _slideTime = -1;

    /// <summary>
    /// Carries the previewed outfit's id. Each card subscribes in its Init, shows its marker when
    /// the id is its own, and unsubscribes when destroyed.
    /// </summary>
    public event Action<string>? OnSelectDress;

    public bool IsTutorial => _info?.IsTutorial == true;

    public int SelectedCharacter => _selectedCharacter;

    public int SelectedDress => _selectedDress;

    public string? SelectedCharacterId => Character?.Id;

    public string? SelectedDressId => Dress?.Id;

    public int DressCost => _dressCost;

    public bool IsFree => _isFree;

    public IReadOnlyList<CharacterPreview> CharacterPreviews => _previews;

    /// <summary>The outfit cards in the strip, in the order shown.</summary>
    public IReadOnlyList<CharacterDressPreview> DressItems => _dressItems;

    /// <summary>The first outfit the strip shows from its left edge, where the slide rests.</summary>
    public int StripIndex { get; private set; }

    /// <summary>
    /// Null when the index is out of range, so callers have a single check for having nobody
    /// chosen.
    /// </summary>
    private DressDb.CharacterData? Character =>
        _selectedCharacter >= 0 && _selectedCharacter < _characters.Count ? _characters[_selectedCharacter] : null;

    private DressDb.DressData? Dress =>
        Character is { } c && _selectedDress >= 0 && _selectedDress < c.Dresses.Count ? c.Dresses[_selectedDress] : null;

    private UiRect Content => _characterClotheContainer.Get<UiRect>()!;

    public override void Initialize(object? data)
    {
        base.Initialize(data);
        // Null fails this test too. Clearing _info makes Show and Update leave early for a window
        // that is closing.
        if (data is not DressingRoomWindowData info)
        {
            Log.Warning("The dressing room was opened without its data; it closes.");
            _info = null;
            Close(null);
            return;
        }
        _info = info;
        _characters = Dressable();
        // Without this reset, SelectCharacter would take the same index from an earlier opening as
        // already chosen and would not build the strip.
        _selectedCharacter = -1;
        _selectedDress = -1;
        BuildCharacterList();
        _leftButton.Owner.SetActive(!info.IsTutorial);
        _rightButton.Owner.SetActive(!info.IsTutorial);
        // Listeners are removed before one is added, so initializing again does not make a single
        // press act twice.
        _leftButton.OnClick.RemoveRunTimeListeners();
        _leftButton.OnClick.Add(() => Slide(-1));
        _rightButton.OnClick.RemoveRunTimeListeners();
        _rightButton.OnClick.Add(() => Slide(1));
        _selectButton.OnClick.RemoveRunTimeListeners();
        _selectButton.OnClick.Add(SelectClothes);
        _buyButton.OnClick.RemoveRunTimeListeners();
        // The price is read at the moment of the press, so it is the one from the latest preview.
        _buyButton.OnClick.Add(() => BuyClothes(_dressCost));
    }

    public override void Show()
    {
        base.Show();
        if (_info is null)
            return;
        // The first character who can be dressed; a locked first one is skipped.
        var first = _previews.FindIndex(p => p.CanDress);
        if (first >= 0)
            SelectCharacter(first);
        else
            ShowNothing();
        // Paired with the removal in Closed; without that, a window shown again would handle each
        // drag more than once.
        _scrollRectClothe.OnEndDragAction += OnEndDrag;
        if (_info.IsTutorial && Game.HasComponents)
            Game.Tutorial.Hide();
    }

    public override void Closed()
    {
        _scrollRectClothe.OnEndDragAction -= OnEndDrag;
        base.Closed();
    }

    public void SelectCharacter(int idx)
    {
        // Choosing the current character again does nothing, which keeps the strip position and
        // the previewed outfit.
        if (idx == _selectedCharacter || idx < 0 || idx >= _characters.Count || !_previews[idx].CanDress)
            return;
        _selectedCharacter = idx;
        for (var i = 0; i < _previews.Count; i++)
            _previews[i].SetChosen(i == idx);
        _header.Text = StringsManager.Get("str_dialog_person_" + _characters[idx].Id);
        InitClothesView();
    }

    /// <summary>Previews the outfit at this position of the character's full list.</summary>
    public void SelectClothes(int idx)
    {
        if (Character is not { } character || idx < 0 || idx >= character.Dresses.Count)
            return;
        _selectedDress = idx;
        var dress = character.Dresses[idx];
        var figure = CharacterFigure(character.Id, dress);
        // An outfit without a figure hides the image rather than leaving the previous outfit's
        // figure on screen.
        _characterImage.Sprite = figure is null ? null : Loop.Pictures.LoadSprite(figure);
        _characterImage.Owner.SetActive(figure is not null);
        OnSelectDress?.Invoke(dress.Id);
        // Clears the label left by a previous select or purchase; the branches below settle the
        // other two labels and both buttons.
        _textSelect.SetActive(false);
        // The order of the checks matters: a locked outfit offers no action whatever its price,
        // and the worn one is settled before any price is asked for.
        if (dress.IsLocked)
        {
            ShowButtons(select: false, buy: false);
            _textLocked.SetActive(true);
            _textSelected.SetActive(false);
            return;
        }
        var record = Game.Character.GetCharacter(character.Id);
        if (record?.ClotheId == dress.Id)
        {
            ShowButtons(select: false, buy: false);
            _textSelected.SetActive(true);
            _textLocked.SetActive(false);
            return;
        }
        _dressCost = Game.Character.GetDressCostForCharacter(character.Id);
        _isFree = _dressCost == 0;
        var owned = record?.BoughtClothes.Contains(dress.Id) == true;
        // A free outfit goes through select rather than buy, because the character controller's
        // SelectClothes takes ownership when needed without a charge. In the tutorial this holds
        // whatever the price.
        if (owned || _isFree || IsTutorial)
            ShowButtons(select: true, buy: false);
        else
        {
            ShowButtons(select: false, buy: true);
            _cost.Text = _dressCost.ToString(CultureInfo.InvariantCulture);
            // A price the coins cannot pay looks so before the press (which then opens the bank).
            var short_ = Game.Player.Coins < _dressCost;
            _buyBack.Sprite = KitPictures.Load(Loop, short_ ? Economy.Ui.ShopArt.ButtonDisabled : WindowArt.ButtonConfirm);
            _cost.Color = short_ ? Economy.Ui.ShopArt.ShortColour : WindowArt.ButtonCaption.Color;
        }
        _textLocked.SetActive(false);
        _textSelected.SetActive(false);
    }

    /// <summary>Wears the previewed outfit.</summary>
    public void SelectClothes()
    {
        // Checks the lock again, since this method is public and can be called without the button
        // having been shown.
        if (Character is not { } character || Dress is not { IsLocked: false } dress)
            return;
        Game.Character.SelectClothes(character.Id, dress.Id);
        GameSound.Play(Loop, SoundCueIds.HubSparkle);
        // The preview is not run again, so the label for a just applied outfit appears here;
        // previewing the same card later shows the worn label instead.
        ShowButtons(select: false, buy: false);
        _textSelect.SetActive(true);
        _textLocked.SetActive(false);
        _textSelected.SetActive(false);
    }

    /// <summary>Buys the previewed outfit for its price, or opens the bank when the coins fall short.</summary>
    public void BuyClothes(int cost)
    {
        if (Character is not { } character || Dress is not { IsLocked: false } dress)
            return;
        // Exactly enough coins is enough: with a cost of 300, a balance of 300 buys and 299 opens
        // the bank. Nothing has changed by then, so the player can come back and press again.
        if (Game.Player.Coins < cost)
        {
            WindowsManager.Instance?.ShowWindow(WindowNames.Bank);
            return;
        }
        // The coin display and the balance are changed by the same negative amount; leaving one
        // out would make them disagree.
        Game.Player.UpdateCoinsView(-cost);
        Game.Player.UpdateCoins(-cost);
        Game.Character.BuyClothes(character.Id, dress.Id);
        GameSound.Play(Loop, SoundCueIds.ShopPurchase);
        ShowButtons(select: false, buy: false);
        _textSelect.SetActive(true);
        _textLocked.SetActive(false);
        _textSelected.SetActive(false);
        // Runs the preview again, so the button or label is chosen from the character's record as
        // it stands after the purchase.
        SelectClothes(_selectedDress);
    }

    /// <summary>Moves the strip by one outfit to a side (−1 left, 1 right), kept within its ends.</summary>
    public void Slide(int side) => UpdateScrollPosition(CurrentIndex() + side);

    /// <summary>The slide position that shows this outfit: the last three end the list.</summary>
    public float GetScrollPosForDress(int idx) => _step * ClampIndex(idx);

    /// <summary>
    /// Starts a slide from wherever the strip is now, even in the middle of another slide. With
    /// five outfits and a step of 224, asking for index 4 clamps to 2 and sets the target X to
    /// -448.
    /// </summary>
    public void UpdateScrollPosition(int idx)
    {
        StripIndex = ClampIndex(idx);
        _slideFrom = Content.AnchoredPosition.X;
        _slideTo = -GetScrollPosForDress(StripIndex);
        _slideTime = 0;
        // The tutorial hides both buttons, so their state is left alone. With five outfits the
        // left one is off at index 0 and the right one at index 2.
        if (!IsTutorial)
        {
            var few = _dressItems.Count <= ShownAtOnce;
            _leftButton.Interactable = !few && StripIndex > 0;
            _rightButton.Interactable = !few && StripIndex < _dressItems.Count - ShownAtOnce;
        }
    }

    /// <summary>Tutorial: previews the outfit card among the hits (the pointer's when none are given).</summary>
    public bool SelectDressByTutorial(List<UiHit>? results = null)
    {
        results ??= MakeRaycast();
        foreach (var hit in results)
            if (DressOf(hit.Graphic.Owner) is { } item)
            {
                // Uses the card's index in the full list, since the tutorial's strip leaves some
                // outfits out and a card's place there would point at another outfit.
                SelectClothes(item.Index);
                return true;
            }
        return false;
    }

    /// <summary>Tutorial: a tap on an outfit previews it (false); one on the select button wears it (true).</summary>
    public bool SelectByTutorial()
    {
        var hits = MakeRaycast();
        // Outfits are tried first, so hits that include both a card and the select button only
        // preview.
        if (SelectDressByTutorial(hits))
            return false;
        // The tag alone is not enough: the select button must also be visible, which it is not
        // while the previewed outfit is already worn.
        if (hits.Any(h => Tagged(h.Graphic.Owner, Hub.Ui.UpdateButton.Tag)) && _selectButton.Owner.ActiveInHierarchy)
        {
            SelectClothes();
            return true;
        }
        return false;
    }

    /// <summary>Every interface element under the last pointer position, front first.</summary>
    public List<UiHit> MakeRaycast() => UiSystem.For(Loop).HitTestAll(Loop.Input.PointerPosition);

    protected override void Update()
    {
        if (_info is null || !IsActive)
            return;
        if (_slideTime >= 0)
        {
            // Unscaled time keeps the slide running at its own pace when game time is slowed or
            // stopped.
            _slideTime += Clock.UnscaledDeltaTime;
            var t = Math.Clamp(_slideTime / SlideSeconds, 0, 1);
            // Fast at first and slowing towards the end: half of the time covers 1 - 0.5 * 0.5 =
            // 0.75 of the way.
            var eased = 1 - (1 - t) * (1 - t);
            Content.AnchoredPosition = new Vector2(_slideFrom + (_slideTo - _slideFrom) * eased, Content.AnchoredPosition.Y);
            if (t >= 1)
            {
                _slideTime = -1;
                // Stops any speed left over from a drag from carrying the strip past its resting
                // place.
                _scrollRectClothe.StopInertia();
            }
        }
        // The arrow keys act only while this is the window being shown and it is not in process,
        // so they do not move the strip from behind another window.
        if (!IsTutorial && !IsInProcess && WindowsManager.Instance?.NameShowedWindow == WindowName)
        {
            if (Loop.Input.KeyPressed(Key.Left))
                Slide(-1);
            else if (Loop.Input.KeyPressed(Key.Right))
                Slide(1);
        }
    }

    /// <summary>
    /// The last index is the one that still fills the strip: five outfits allow 0 to 2, while three
    /// or fewer allow only 0.
    /// </summary>
    private int ClampIndex(int idx) => Math.Clamp(idx, 0, Math.Max(0, _dressItems.Count - ShownAtOnce));

    /// <summary>
    /// During a slide the target counts rather than the position, so two quick presses move two
    /// outfits. At rest the index comes from the position, and the added 0.001 keeps a rounding
    /// error such as 1.9999 from being floored to 1.
    /// </summary>
    private int CurrentIndex() => _slideTime >= 0 ? StripIndex : (int)MathF.Floor(-Content.AnchoredPosition.X / _step + 0.001f);

    private void OnEndDrag()
    {
        var x = -Content.AnchoredPosition.X / _step;
        var idx = (int)MathF.Floor(x);
        // Snaps to the nearer card, with an exact half staying on the lower one: 1.6 becomes 2 and
        // 1.5 becomes 1. A pull past the left end, such as -0.7, gives -1, which
        // UpdateScrollPosition clamps to 0.
        if (x - idx > 0.5f)
            idx++;
        UpdateScrollPosition(idx);
    }

    private void ShowButtons(bool select, bool buy)
    {
        _selectButton.Owner.SetActive(select);
        _buyButton.Owner.SetActive(buy);
    }

    private void ShowNothing()
    {
        _header.Text = "";
        _characterImage.Owner.SetActive(false);
        ShowButtons(false, false);
        _textLocked.SetActive(false);
        _textSelected.SetActive(false);
        _textSelect.SetActive(false);
    }

    /// <summary>
    /// Makes one tab for each character, including those who cannot be dressed, so that positions
    /// in _previews and _characters stay equal.
    /// </summary>
    private void BuildCharacterList()
    {
        RemoveChildren(_characterPreviewContainer);
        _previews.Clear();
        for (var i = 0; i < _characters.Count; i++)
        {
            var data = _characters[i];
            var hasRecord = Game.Character.GetCharacter(data.Id) is not null;
            if (!hasRecord)
                Log.WarningOnce("dressing-no-record:" + data.Id,
                    $"The dressing room's character '{data.Id}' has no saved record; it cannot be dressed.");
            var obj = Loop.Templates.Instantiate(DressingRoomTemplate.CharacterCellPath, _characterPreviewContainer)!;
            // Negative Y goes down the column, 224 units for each tab: 200 of cell and 24 of gap.
            obj.Get<UiRect>()!.AnchoredPosition = new Vector2(0, -i * (DressingRoomTemplate.CharacterCell.Y + DressingRoomTemplate.CharacterSpacing));
            var preview = obj.Get<CharacterPreview>()!;
            // Each tab needs its own copy; a lambda capturing i would see the loop's final value
            // when tapped.
            var idx = i;
            preview.Init(data, hasRecord, () => SelectCharacter(idx));
            _previews.Add(preview);
        }
    }

    private void InitClothesView()
    {
        RemoveChildren(_characterClotheContainer);
        _dressItems.Clear();
        if (Character is not { } character)
            return;
        var worn = Game.Character.GetCharacter(character.Id)?.ClotheId;
        if (worn is { Length: > 0 } && character.FindDress(worn) is null)
            Log.WarningOnce($"dressing-no-outfit:{character.Id}:{worn}",
                $"Character '{character.Id}' wears outfit '{worn}', which the outfits no longer list; none is shown as worn.");
        // A place in the strip, not in the full list; -1 remains when no card shown is the worn
        // outfit.
        var wornIdx = -1;
        for (var i = 0; i < character.Dresses.Count; i++)
        {
            var dress = character.Dresses[i];
            // Skipped outfits leave no gap, because the position below counts the cards made so
            // far rather than i.
            if (IsTutorial && (dress.Id == DressDb.DefaultDress || dress.IsLocked))
                continue;
            var obj = Loop.Templates.Instantiate(DressingRoomTemplate.DressCellPath, _characterClotheContainer)!;
            obj.Get<UiRect>()!.AnchoredPosition = new Vector2(_dressItems.Count * _step, 0);
            var item = obj.Get<CharacterDressPreview>()!;
            item.Init(dress, i, this);
            if (dress.Id == worn)
                wornIdx = _dressItems.Count;
            _dressItems.Add(item);
        }
        // The last card has no gap after it: five cards give 5 * 224 - 24 = 1096. An empty strip
        // would give -24, hence the floor of 0.
        Content.SetWidth(Math.Max(0, _dressItems.Count * _step - (_step - DressingRoomTemplate.DressCell.X)));
        Content.AnchoredPosition = new Vector2(0, Content.AnchoredPosition.Y);
        _scrollRectClothe.Horizontal = _dressItems.Count > ShownAtOnce;
        _scrollRectClothe.Vertical = false;
        _slideTime = -1;
        // Opens on the worn outfit, or on the first card when none is worn; the tutorial starts at
        // the first card.
        var first = IsTutorial ? 0 : Math.Max(0, wornIdx);
        // Possible even for a character who can be dressed, when the tutorial's filter removes
        // every outfit. The name is set after ShowNothing because that clears the header.
        if (_dressItems.Count == 0)
        {
            ShowNothing();
            _header.Text = StringsManager.Get("str_dialog_person_" + character.Id);
            return;
        }
        SelectClothes(_dressItems[first].Index);
        UpdateScrollPosition(first);
        // UpdateScrollPosition has just begun a slide; setting the position directly and ending
        // the slide below makes the strip open in place without moving.
        Content.AnchoredPosition = new Vector2(-GetScrollPosForDress(first), Content.AnchoredPosition.Y);
        _slideTime = -1;
        if (Dress is { } shown)
            OnSelectDress?.Invoke(shown.Id);
    }

    /// <summary>The outfit figure: outfit id + "_" + the outfit's preview emotion; null when it is not drawn.</summary>
    private static string? CharacterFigure(string characterId, DressDb.DressData dress)
    {
        // A missing database, character or emotion each leads to null here, and an empty icon path
        // is treated the same way.
        var emotion = DatabaseController.CharactersDb?.Find(characterId)?.FindEmotion(dress.Id + "_" + dress.Emotion);
        return emotion?.Icon is { Length: > 0 } icon ? icon : null;
    }

    /// <summary>The dressable characters the characters catalogue also knows; others log once and are left out.</summary>
    private static List<DressDb.CharacterData> Dressable()
    {
        var list = new List<DressDb.CharacterData>();
        foreach (var c in DatabaseController.DressDb?.Characters ?? [])
        {
            if (c is null)
                continue;
            if (DatabaseController.CharactersDb?.Find(c.Id) is null)
            {
                Log.WarningOnce("dressing-unknown:" + c.Id,
                    $"The outfits list character '{c.Id}', whom the characters catalogue lacks; the dressing room leaves it out.");
                continue;
            }
            // This tidies the database's own objects, not copies, so the change outlasts the
            // window. With an outfit list present and free of nulls, the rest of the window can
            // index it without checks.
            c.Dresses ??= [];
            c.Dresses.RemoveAll(d => d is null);
            list.Add(c);
        }
        return list;
    }

    /// <summary>
    /// Climbs from the hit graphic to its card, as a tap may land on the picture or padlock inside
    /// it. The check against _dressItems ignores cards that no longer belong to the current strip.
    /// </summary>
    private CharacterDressPreview? DressOf(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
            if (obj.Tag == CharacterDressPreview.Tag && obj.Get<CharacterDressPreview>() is { } item && _dressItems.Contains(item))
                return item;
        return null;
    }

    private static bool Tagged(SceneObject? obj, string tag)
    {
        for (; obj is not null; obj = obj.Parent)
            if (obj.Tag == tag)
                return true;
        return false;
    }

    private static void RemoveChildren(SceneObject container)
    {
        // Works on a copy because Destroy may change the list being walked.
        foreach (var child in container.Children.ToList())
        {
            // Hidden first, so an old cell cannot show among the new ones even if its destruction
            // completes later.
            child.SetActive(false);
            child.Destroy();
        }
    }
}
