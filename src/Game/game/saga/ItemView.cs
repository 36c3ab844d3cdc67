using MyGame.Databases;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;

namespace MyGame.Saga;

/// <summary>
/// One item a scene can award, on its saga card: the quest mark when an open quest needs it, else the upgrade mark
/// when an available hub item does; an item nobody needs and the player never had is shown faded, without its back.
/// </summary>
public sealed class ItemView : Component
{
    public UiImage _icon = null!;
    public SceneObject _quest = null!;
    public SceneObject _upgrade = null!;
    public SceneObject _back = null!;
    public Indicator _indicator = null!;

    public string Id { get; private set; } = "";

    public bool IsForQuest { get; private set; }

    public bool IsForUpgrade { get; private set; }

    public static bool SelectedForQuest(string id) => Game.Quests.HaveQuestForItem(id, false);

    public static bool SelectedForUpgrade(string id) => Game.Hub.HaveQuestForItem(id, false);

    public void Init(string id)
    {
        Id = id;
        if (DatabaseController.ItemsDb?.Find(id) is not { } item)
        {
            Owner.SetActive(false);
            return;
        }
        _indicator.Id = id;
        _icon.Sprite = string.IsNullOrEmpty(item.Icon) || !Loop.Resources.Exists(item.Icon) ? null : Loop.Pictures.LoadSprite(item.Icon);
        IsForQuest = SelectedForQuest(id);
        IsForUpgrade = SelectedForUpgrade(id);
        var owned = Game.Items.GetItemCount(id) >= 0;
        _quest.SetActive(IsForQuest);
        _upgrade.SetActive(IsForUpgrade && !IsForQuest);
        var plain = !IsForQuest && !IsForUpgrade && !owned;
        _icon.Color = plain ? new ColorF(1, 1, 1, 0.3f) : ColorF.White;
        _back.SetActive(!plain);
    }
}
