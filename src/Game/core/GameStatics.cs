/*
 * Clears process-wide static state by calling the owning classes' own reset methods and assigning
 * a few settings directly; static state left out of this list carries over from one test to the
 * next.
 */
using MyGame;
using MyGame.Databases;
using Zeph.Components;
using Zeph.Main.Scenes;
using Zeph.Main.Services;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace Zeph.Main;

/// <summary>The game keeps its singletons in statics; tests put them back to a fresh process's state.</summary>
internal static class GameStatics
{
    public static void ResetAll()
    {
        GameCore.ResetForTests();
        BaseLoaderComponents.ResetForTests();
        Game.ResetComponentsForTests();
        DatabaseController.ResetForTests();
        GlobalSettings.ResetForTests();
        CommonInterfaceSettings.ResetForTests();
        SaveDB.ResetForTests();
        // Afterwards Application, Analytics and Notifications throw until set again, while Adverts
        // falls back to the no-advert service, so a test sets its services after this call.
        GameServices.ResetForTests();
        RunSwitches.DebugComponents = false;
        PurchaseStores.Choice = PurchaseStore.Unavailable;
        PurchaseStores.SandboxFolder = null;
        MyGame.Debug.Tools.StartupLog.ResetForTests();
        StringsDb.ResetForTests();
        LocaleSettings.ResetForTests();
        StringsManager.ResetForTests();
        MStrings.ResetForTests();
        MSettings.ResetForTests();
        // Assigned directly, like the switches above; a size forced by one test would otherwise
        // still be set in the next.
        Zeph.Main.Components.InterfaceTextSize.Forced = null;
        MGDPR.ResetForTests();
        MRateUs.ResetForTests();
        SceneLoaderManager.ResetForTests();
        WindowsManager.ResetForTests();
        ObjectsManager.ResetForTests();
        MyGame.ZephCamera.CameraController.ResetForTests();
        MyGame.Advertising.AdvertiseSettings.ResetForTests();
        MyGame.Narrative.FirstDialogWindow.ResetForTests();
    }
}
