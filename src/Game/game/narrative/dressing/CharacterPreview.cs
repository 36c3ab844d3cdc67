using MyGame.Narrative.Db;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;
using Zeph.Main.Components;

namespace MyGame.Narrative.Dressing;

/// <summary>A character's tab in the dressing room: its picture, or a padlock while the character is locked.</summary>
public sealed class CharacterPreview : Component
{
    /// <summary>Tint of a character who has no outfits to choose from.</summary>
    public static readonly ColorF LockedGrayColor = new(0.55f, 0.55f, 0.55f, 1f);

    public UiButton _button = null!;
    public UiImage _characterPreview = null!;
    public SceneObject _locked = null!;
    public UiImage _back = null!;

    private DressDb.CharacterData? _data;

    public string Id => _data?.Id ?? "";

    /// <summary>Locked, without outfits, or without a saved record: the tab cannot be chosen.</summary>
    public bool CanDress { get; private set; }

    public void Init(DressDb.CharacterData data, bool hasRecord, Action onTap)
    {
        _data = data;
        CanDress = !data.IsLocked && data.Dresses.Count > 0 && hasRecord;
        _characterPreview.Sprite = data.IconPreview is { Length: > 0 } path ? Loop.Pictures.LoadSprite(path) : null;
        _characterPreview.Color = data.Dresses.Count == 0 || !hasRecord ? LockedGrayColor : ColorF.White;
        _characterPreview.Owner.SetActive(!data.IsLocked);
        _locked.SetActive(data.IsLocked);
        _button.Interactable = CanDress;
        _button.OnClick.RemoveRunTimeListeners();
        _button.OnClick.Add(onTap);
    }

    public void SetChosen(bool chosen) =>
        _back.Sprite = KitPictures.Load(Loop, chosen ? DressingRoomArt.CharacterCellChosen : DressingRoomArt.CharacterCell);
}
