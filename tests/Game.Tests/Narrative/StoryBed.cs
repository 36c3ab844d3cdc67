using System.Numerics;
using MyGame.Databases;
using MyGame.Narrative;
using MyGame.Quests.Db;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Main.Windows;

namespace MyGame.Tests.Narrative;

/// <summary>
/// The started game on the shipped content and the hub's own window catalogue, with a fresh save: arriving at the
/// hub plays whatever the story has queued. A test may replace the quest catalogue first, to have another dialog
/// or the comic due at the start.
/// </summary>
public sealed class StoryBed : IDisposable
{
    public StoryBed(QuestsDb? quests = null, string? playerName = null)
    {
        if (quests is not null)
            Game.Host.Resources.Add(DatabaseController.QuestsPath, quests);
        Game.Start();
        Game.Host.Step(2);
        if (playerName is not null)
            MyGame.Game.Player.Name = playerName;
    }

    public GameTestBed Game { get; } = new();

    public ScriptedInput Input => Game.Host.Input;

    public DialogsWindow? Dialog => Game.Host.Loop.Scenes.FindFirst<DialogsWindow>();

    public FirstDialogWindow? Comic => Game.Host.Loop.Scenes.FindFirst<FirstDialogWindow>();

    /// <summary>A quest catalogue of one open quest of the given type and id.</summary>
    public static QuestsDb OneQuest(string id, QuestType type) => new()
    {
        Quests = [new QuestsDb.QuestData { Id = id, Type = type, Tasks = [new QuestsDb.TaskData { Id = id }] }],
    };

    /// <summary>Goes to the hub and waits until the story window has finished opening.</summary>
    public StoryBed ArriveAtHub()
    {
        Game.SceneLoader.LoadScene(SceneNames.Hub);
        Game.FinishSceneChange();
        if (!Game.Host.RunUntil(() => Dialog is { IsActive: true, IsInProcess: false } || Comic is { IsActive: true, IsInProcess: false }, 600))
            throw new InvalidOperationException("No story window opened in the hub.");
        return this;
    }

    /// <summary>A click in the upper middle of the screen, where nothing but the phrase-turning button is.</summary>
    public void ClickScreen()
    {
        Input.Tap(new Vector2(Game.Host.Loop.Screen.Width / 2f, Game.Host.Loop.Screen.Height * 0.55f));
        Game.Host.Step(3);
    }

    public void Click(UiButton button)
    {
        Input.Tap(button.Owner.Get<UiRect>()!.ScreenRect.Center);
        Game.Host.Step(3);
    }

    public void Press(Key key)
    {
        Input.PressKey(key);
        Game.Host.Step(2);
    }

    public void Type(string text)
    {
        Input.TypeText(text);
        Game.Host.Step(2);
    }

    /// <summary>Clicks until the phrase with this 1-based number is on screen.</summary>
    public void ClickTo(int phrase)
    {
        while (Dialog!.phraseIndex < phrase)
        {
            var before = Dialog.phraseIndex;
            ClickScreen();
            if (Dialog.phraseIndex == before)
                throw new InvalidOperationException($"The dialog stayed on phrase {before}.");
        }
    }

    /// <summary>Waits for the name entry a phrase asked for.</summary>
    public EditNameWindow WaitForNameEntry()
    {
        if (!Game.Host.RunUntil(() => Dialog?.NameEntry is not null, 200))
            throw new InvalidOperationException("The name entry never appeared.");
        Game.Host.Step();
        return Dialog!.NameEntry!;
    }

    public bool WaitClosed() => Game.Host.RunUntil(() => Dialog is null && Comic is null, 300);

    public void Dispose() => Game.Dispose();
}
