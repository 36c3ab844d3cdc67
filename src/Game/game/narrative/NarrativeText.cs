using MyGame.Player;
using Zeph.Main.Strings;

namespace MyGame.Narrative;

/// <summary>What the story's texts put in place of the player's name.</summary>
public static class NarrativeText
{
    public const string DefaultNameKey = "str_player_default_name";

    /// <summary>The stored name; a player who never gave one is called by the default name in their language.</summary>
    public static string PlayerName()
    {
        var name = Game.Player.Name;
        if (string.IsNullOrEmpty(name) || name == PlayerController.DEFAULT_PLAYER_NAME)
            return StringsManager.Get(DefaultNameKey) is { Length: > 0 } local && local != DefaultNameKey ? local : PlayerController.DEFAULT_PLAYER_NAME;
        return name;
    }
}
