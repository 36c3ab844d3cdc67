/*
 * Fills a container with one quest card made from a template, choosing both of its pictures by the
 * quest's type. Init empties the container, instantiates the card and hands it the sprites. The
 * static path methods only look things up in the databases, and Picture turns a path into a sprite
 * or null, so a missing record ends as a card without that picture.
 */
using MyGame.Databases;
using MyGame.Quests.Db;
using Zeph.Engine.Core;
using Zeph.Engine.Rendering;
using Zeph.Common;

namespace MyGame.Narrative;

/// <summary>The card a dialog phrase shows for the quest it hands out: the quest's kind, a picture of what it asks
/// for and its title.</summary>
public sealed class QuestPreviewWindow : ZephBehaviour
{
    public string _questPreviewItem = DialogsWindowTemplate.QuestPreviewItemPath;
    public SceneObject? _container;

    public void Init(QuestsDb.QuestData quest)
    {
        // Comes before the new card is made, so a second Init replaces the card instead of adding
        // another.
        Clear();
        if (_container is null)
            return;
        var item = Loop.Templates.Instantiate(_questPreviewItem, _container)?.Get<QuestPreviewItem>();
        // Only the first task is pictured; a quest without tasks passes null on to PreviewPath.
        item?.Init(quest.Id, GetQuestIcon(quest.Type), GetPreviewIcon(quest.Type, quest.Tasks.FirstOrDefault()));
    }

    public void Clear()
    {
        if (_container is null)
            return;
        // The copy lets Destroy change the container's children without disturbing the loop.
        foreach (var child in _container.Children.ToList())
            child.Destroy();
    }

    public int ItemCount => _container?.Children.Count(c => c.IsAlive) ?? 0;

    /// <summary>The picture of the quest's kind: the icon of one of the inventory's marker items.</summary>
    public Sprite? GetQuestIcon(QuestType type) => Picture(IconPath(type));

    public Sprite? GetPreviewIcon(QuestType type, QuestsDb.TaskData? task) => Picture(PreviewPath(type, task));

    public static string? IconPath(QuestType type)
    {
        var id = type switch
        {
            QuestType.CollectItem => "itemIcon",
            QuestType.CompleteHo => "locationIcon",
            QuestType.CompleteHub => "upgradeIcon",
            QuestType.Person => "customizationIcon",
            _ => null,
        };
        return id is null ? null : DatabaseController.ItemsDb?.Find(id)?.Icon;
    }

    public static string? PreviewPath(QuestType type, QuestsDb.TaskData? task)
    {
        // Only CompleteHub can do without a task, as its picture comes from the current hub. This
        // check is what makes the task!.Id reads below valid.
        if (task is null && type != QuestType.CompleteHub)
            return null;
        return type switch
        {
            QuestType.CollectItem => DatabaseController.ItemsDb?.Find(task!.Id)?.Icon,
            QuestType.CompleteHo => DatabaseController.HoScenesDb?.Scenes.Find(s => s.Id == task!.Id)?.PreviewQuest,
            QuestType.CompleteHub => DatabaseController.HubDb?.At(Game.Hub.CurrentHubIndex)?.Preview,
            QuestType.Person => DatabaseController.CharactersDb?.Find(task!.Id)?.QuestIcon,
            _ => null,
        };
    }

    /// <summary>
    /// The existence check turns a path with no resource behind it into null before any loading is
    /// tried.
    /// </summary>
    private Sprite? Picture(string? path) =>
        string.IsNullOrEmpty(path) || !Loop.Resources.Exists(path) ? null : Loop.Pictures.LoadSprite(path);
}
