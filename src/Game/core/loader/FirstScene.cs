using MyGame;
using MyGame.Databases;
using MyGame.Ho;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Main.Scenes;

namespace Zeph.Main.Loading;

/// <summary>
/// What pressing play does: asks for an update when a newer version is published, otherwise starts the play
/// services and enters the hub, or the forced first search while one is pending. A forced search that cannot start
/// (no kitchen, no unlocked quest, refused) enters the hub instead, so the player is never left on the loader.
/// </summary>
public static class FirstScene
{
    public static void Enter()
    {
        var update = BaseLoaderComponents.UpdateGame;
        if (update.IsRaiseVersion())
        {
            update.ShowDialog();
            return;
        }
        var loop = EngineLoop.Current;
        PlayServices.StartOnce(loop);
        GameCore.Instance?.KeepQuitQuestionAtBottom();
        if (Game.Ho.NeedShowHo && TryForcedSearch())
            return;
        if (SceneLoaderManager.Instance is { } scenes)
            scenes.LoadScene(StaticVariables.Hub);
        else
            Log.Error("No scene loader: the hub cannot be entered.");
    }

    private static bool TryForcedSearch()
    {
        var kitchen = DatabaseController.HoScenesDb?.Scenes.Find(s => s.Id == HoController.ForcedSceneId);
        var quest = Game.Quests.UnlockedQuests.FirstOrDefault();
        if (kitchen is null || quest is null)
        {
            Log.Error(kitchen is null
                ? $"The forced first search needs the scene '{HoController.ForcedSceneId}', which is not in the catalogue; the hub opens instead."
                : "The forced first search needs an unlocked quest and there is none; the hub opens instead.");
            return false;
        }
        if (Game.Ho.LoadHo(kitchen, quest.Id))
            return true;
        Log.Warning("The forced first search was refused; the hub opens instead.");
        return false;
    }
}
