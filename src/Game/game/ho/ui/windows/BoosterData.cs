using Zeph.Engine.Rendering;

namespace MyGame.Ho.Ui;

/// <summary>One booster button of the start window: the booster's id, its picture, and whether the player has
/// never had it.</summary>
public sealed class BoosterData
{
    public string Id = "";

    public Sprite? Icon;

    public bool Locked;
}
