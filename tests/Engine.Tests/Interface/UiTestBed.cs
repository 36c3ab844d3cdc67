using System.Numerics;
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Input;
using Zeph.Engine.Interface;
using Zeph.Engine.Mathematics;

namespace Zeph.Engine.Tests.Interface;

/// <summary>A headless 1920 x 1080 screen, where one canvas unit is one pixel and both count from the bottom left,
/// with shortcuts for canvases and boxes placed by their centre.</summary>
internal sealed class UiTestBed
{
    public UiTestBed(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
    }

    public HeadlessHost Host { get; }

    public EngineLoop Loop => Host.Loop;

    public ScriptedInput Input => Host.Input;

    public UiSystem Ui => UiSystem.For(Loop);

    public List<string> Journal { get; } = [];

    public Canvas Canvas(string name = "Canvas", int order = 0) => Zeph.Engine.Interface.Ui.CreateCanvas(name, order);

    /// <summary>An image whose centre is at a point of its parent, counted from the parent's bottom left.</summary>
    public UiImage Box(UiRect parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = Zeph.Engine.Interface.Ui.Rect(parent, name);
        rect.Place(Vector2.Zero, centre, size, new Vector2(0.5f));
        return rect.Owner.Add<UiImage>(i => i.Color = ColorF.White);
    }

    public UiButton Button(UiRect parent, string name, Vector2 centre, Vector2 size)
    {
        var box = Box(parent, name, centre, size);
        var button = box.Owner.Add<UiButton>();
        button.OnClick.Add(() => Journal.Add(name));
        return button;
    }

    public string? TopmostAt(float x, float y) => Ui.Raycast(new Vector2(x, y))?.Graphic.Owner.Name;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Taps and runs the frames the tap takes, plus one.</summary>
    public void Tap(float x, float y)
    {
        Input.Tap(x, y);
        Step(3);
    }
}
