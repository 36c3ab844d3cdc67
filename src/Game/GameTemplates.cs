/*
 * Fills one template registry by passing it to a fixed list of static Register methods, one after
 * another. GameSetup.Configure calls it with the loop's own registry, before it registers the
 * scenes. Nothing here searches for template classes, so a new one is picked up by this method
 * only when its call is added to the list.
 */
using MyGame.Debug.Tools;
using MyGame.Ho.Ui;
using MyGame.Hub.Ui;
using Zeph.Engine.Resources;
using Zeph.Main;
using Zeph.Main.Loading;
using Zeph.Main.Scenes;
using Zeph.Main.Windows;

namespace MyGame;

/// <summary>Every template the game loads by path.</summary>
public static class GameTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        GameCoreTemplate.Register(templates);
        ObjectsManagerTemplate.Register(templates);
        LoadingCurtainTemplate.Register(templates);
        SystemWindowTemplate.Register(templates);
        HoItemTemplate.Register(templates);
        HoItemFlyTemplate.Register(templates);
        MisclickEffectTemplate.Register(templates);
        MissRippleTemplate.Register(templates);
        HoListTemplates.Register(templates);
        HintTemplates.Register(templates);
        UpdateButtonTemplate.Register(templates);
        UpgradeCompleteWindowTemplate.Register(templates);
        GDPRWindowTemplate.Register(templates);
        RateUsWindowTemplate.Register(templates);
        MyGame.Daily.UI.DailyBonusWindowTemplate.Register(templates);
        MyGame.Saga.SagaWindowTemplate.Register(templates);
        MyGame.Quests.Ui.JournalWindowTemplate.Register(templates);
        StartWindowTemplate.Register(templates);
        WinWindowTemplate.Register(templates);
        FailWindowTemplate.Register(templates);
        PauseWindowTemplate.Register(templates);
        MyGame.Player.SettingsWindowTemplate.Register(templates);
        PlayServices.Register(templates);
        // Called under no condition, just like the game's own windows, so the debug tools get the
        // same registry on each run of this method. An exception thrown by any call here would
        // skip the calls after it.
        DebugTools.Register(templates);
        MyGame.Economy.Ui.ShopWindowTemplates.Register(templates);
        MyGame.Narrative.DialogsWindowTemplate.Register(templates);
        MyGame.Narrative.FirstDialogWindowTemplate.Register(templates);
        MyGame.Narrative.Dressing.DressingRoomTemplate.Register(templates);
    }
}
