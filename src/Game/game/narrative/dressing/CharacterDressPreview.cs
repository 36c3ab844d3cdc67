using MyGame.Narrative.Db;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Narrative.Dressing;

/// <summary>An outfit's card in the strip: its icon (or a padlock while locked) and a marker when it is previewed.</summary>
public sealed class CharacterDressPreview : Component
{
    public const string Tag = "Dress";

    public UiButton _button = null!;
    public UiImage _characterPreview = null!;
    public SceneObject _locked = null!;
    public SceneObject _selected = null!;

    private DressDb.DressData? _data;
    private DressingRoomWindow? _window;

    public string Id => _data?.Id ?? "";

    /// <summary>Position of the outfit in the character's full list.</summary>
    public int Index { get; private set; }

    public void Init(DressDb.DressData data, int index, DressingRoomWindow window)
    {
        _data = data;
        Index = index;
        _window = window;
        _characterPreview.Sprite = data.Icon is { Length: > 0 } path ? Loop.Pictures.LoadSprite(path) : null;
        _characterPreview.Owner.SetActive(!data.IsLocked);
        _locked.SetActive(data.IsLocked);
        _selected.SetActive(false);
        _button.OnClick.RemoveRunTimeListeners();
        _button.OnClick.Add(() => window.SelectClothes(index));
        window.OnSelectDress += OnSelectDress;
    }

    private void OnSelectDress(string id) => _selected.SetActive(id == Id);

    protected override void Destroyed()
    {
        if (_window is not null)
            _window.OnSelectDress -= OnSelectDress;
        _window = null;
    }
}
