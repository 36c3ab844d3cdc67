/*
 * Sets up a running game for the window tests, with a small catalogue of windows and records of
 * the manager's events. Templates and the catalogue are registered first, then the game starts,
 * and after two frames the event handlers are attached, so the records hold only what comes later.
 * Tests open windows by the constant names, step with Settle or PressBack, and read the manager,
 * the layers and the recorded events.
 */
using MyGame.Tests.Support;
using Zeph.Engine.Core;
using Zeph.Main.Windows;

namespace MyGame.Tests.Windows;

/// <summary>The game on a headless host with a catalogue of probe windows in the Loader scene.</summary>
public sealed class WindowsBed : IDisposable
{
    public const string Blackout = "BlackoutWindow";
    public const string Hide = "HideWindow";
    public const string Stuck = "StuckWindow";
    /// <summary>
    /// This entry and the next are broken on purpose: one points to a template that is not
    /// registered here, the other to a template without a window component.
    /// </summary>
    public const string MissingTemplate = "MissingTemplateWindow";
    public const string NotAWindow = "NotAWindow";

    public WindowsBed()
    {
        var templates = Bed.Host.Loop.Templates;
        Register(templates, "Test/Blackout", w => w.overlapWindowType = OverlapWindowType.Blackout);
        Register(templates, "Test/Hide", w => w.overlapWindowType = OverlapWindowType.Hide);
        // Refuses both the back key and clicks on the overlay, so it has to be closed from code.
        Register(templates, "Test/Stuck", w =>
        {
            w.canEscape = false;
            w.canClickBlackout = false;
        });
        templates.Register("Test/Plain", root => _ = new SceneObject("Panel", root));
        Bed.Host.Resources.Add(ContainerWindows.PathFor(MyGame.Scenes.SceneNames.Loader), new ContainerWindows
        {
            windows =
            [
                Entry(Blackout, "Test/Blackout"),
                Entry(Hide, "Test/Hide"),
                Entry(Stuck, "Test/Stuck"),
                Entry(MissingTemplate, "Test/NoSuchTemplate"),
                Entry(NotAWindow, "Test/Plain"),
                Entry(SystemWindow.WindowName, SystemWindowTemplate.Path),
            ],
        });
        Bed.Start();
        // The manager makes the layers when it first updates.
        Bed.Host.Step(2);
        Windows.OnChangeStateWindow += (name, state) => States.Add($"{name}:{state}");
        Windows.OnWindowShowingStarted += () => ShowingStarted++;
        Windows.OnAllWindowsClosed += () => AllClosed++;
    }

    public GameTestBed Bed { get; } = new();

    public WindowsManager Windows => Bed.Windows;

    /// <summary>
    /// State changes in the order they were raised, each written as name:state.
    /// </summary>
    public List<string> States { get; } = [];

    public int ShowingStarted { get; private set; }

    public int AllClosed { get; private set; }

    public BlackoutOverlap Overlay => (BlackoutOverlap)ObjectsManager.Objects!.BlackoutOverlap;

    public IObjectsManager Layers => ObjectsManager.Objects!;

    /// <summary>
    /// The window opened last. The list must not be empty, or the index from the end throws.
    /// </summary>
    public BaseWindow Top => Windows.Windows[^1].Behaviour!;

    /// <summary>Long enough for any window animation and overlay fade to end.</summary>
    public void Settle() => Bed.Host.Step(60);

    /// <summary>Opens a window and lets it finish showing.</summary>
    public BaseWindow Open(string name, Options? options = null)
    {
        Windows.ShowWindow(name, options);
        Settle();
        return Top;
    }

    public void PressBack()
    {
        Bed.Host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        Bed.Host.Step(2);
    }

    public void Dispose() => Bed.Dispose();

    /// <summary>
    /// The inner code runs whenever the template is built, not at registration. Configure comes
    /// last, so a caller can override the panel and animation set before it.
    /// </summary>
    private static void Register(Zeph.Engine.Resources.TemplateRegistry templates, string path, Action<ProbeWindow> configure) =>
        templates.Register(path, root =>
        {
            var panel = new SceneObject("Panel", root);
            root.Add<ProbeWindow>(w =>
            {
                w.animationPartWindow = panel;
                w.windowAnimationType = WindowAnimationType.ScaleXY;
                configure(w);
            });
        });

    private static ContainerWindows.WindowObject Entry(string key, string template) => new() { key = key, windowObject = template };
}
