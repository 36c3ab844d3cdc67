using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Debug.Tools;

/// <summary>A canvas of the debug tools above every other one (the loading curtain too), kept across scenes.</summary>
public static class DebugOverlay
{
    public const int SortOrder = 2000;

    public static Canvas Create(EngineLoop loop, string name, int sortOrder = SortOrder)
    {
        var canvas = Ui.CreateCanvas(name, sortOrder);
        loop.Scenes.KeepAcrossScenes(canvas.Owner);
        return canvas;
    }

    /// <summary>The side of the labels' box in canvas units: 7.5 % of the screen's shorter side.</summary>
    public static float LabelHeight(EngineLoop loop)
    {
        var pixels = 0.075f * Math.Min(loop.Screen.Width, loop.Screen.Height);
        return pixels * Canvas.ReferenceWidth / Math.Max(1, loop.Screen.Width);
    }

    public static Vector2 ScreenSize(EngineLoop loop) => new(loop.Screen.Width, loop.Screen.Height);
}
