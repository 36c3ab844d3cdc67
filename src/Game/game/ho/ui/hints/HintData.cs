using Zeph.Engine.Rendering;

namespace MyGame.Ho.Ui;

/// <summary>What the level view gives a hint button: the hint's item id, its picture and the level.</summary>
public sealed class HintData
{
    public string Id = "";
    public Sprite? Icon;
    public HoView View = null!;
}
