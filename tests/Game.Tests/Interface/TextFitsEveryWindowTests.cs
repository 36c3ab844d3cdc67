using System.Globalization;
using MyGame.Debug;
using MyGame.Hub.Ui;
using MyGame.Windows;
using MyGame.Platform;
using MyGame.Saga;
using MyGame.Tests.Support;
using Zeph.Engine.Core;
using Zeph.Main;
using Zeph.Main.Windows;

namespace MyGame.Tests.Interface;

/// <summary>
/// Every shipped window, the search list and the lesson panels, opened as the development starts open them, in
/// both languages: at the normal and at the large text size no text is cut by its box (the game's own
/// <c>--check-text</c> lays the screen out at both sizes and lists what does not fit).
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed class TextFitsEveryWindowTests : IDisposable
{
    // The upgrade-complete window over the hall (the hall's own start on a fresh save first tells the story).
    private const string UpgradeCompleteStart = "test-upgrade-complete";

    private readonly string _dir = Directory.CreateTempSubdirectory("bakery-textfit-").FullName;

    public void Dispose()
    {
        GameStatics.ResetAll();
        Directory.Delete(_dir, recursive: true);
    }

    // A start and what it shows once settled: a window by name, or "" for a screen with no window (the text of the
    // hall's bars, the search list, a lesson panel).
    private static readonly (string Start, string Shows)[] Screens =
    [
        ("story:dialog_1:3", "DialogsWindow"),
        ("story:dialog_1:7", "DialogsWindow"),
        ("purchase:energy_max_offer", "SandboxPurchaseWindow"),
        (UpgradeCompleteStart, "SagaWindow, UpgradeCompleteWindow"),
        ("consent", "GDPRWindow"),
        ("rateus", "RateUsWindow"),
        ("windows", "SystemWindow"),
        ("settings", "SettingsWindow"),
        ("level-window:start", "StartWindow"),
        ("level-window:countdown", "StartWindow"),
        ("level-window:renovation", "StartWindow"),
        ("level-window:win", "WinWindow"),
        ("level-window:fail", "FailWindow"),
        ("level-window:pause", "PauseWindow"),
        ("shop", "ShopWindow"),
        ("shop:tools", "ShopWindow"),
        ("bank", "BankWindow"),
        ("boostershop:hint_lamp", "BoosterShopWindow"),
        ("daily", "DailyRewardWindow"),
        ("saga", "SagaWindow"),
        ("saga:countdown", "SagaWindow"),
        ("journal", "JournalWindow"),
        ("journal:items", "JournalWindow"),
        ("dressing", "DressingRoomWindow"),
        ("story:dialog_1", "DialogsWindow"),
        ("story:comic_1", "FirstDialogWindow"),
        ("tutorial-step:hub", ""),
        ("tutorial-step:ho", ""),
        ("ho:kitchen", ""),
    ];

    public static TheoryData<string, string, string> Cases()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var language in new[] { "en-US", "ru-RU" })
            foreach (var (start, shows) in Screens)
                cases.Add(start, shows, language);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_text_is_cut_by_its_box_at_either_text_size(string start, string shows, string language)
    {
        // The settings open over the play panel once consent is on record.
        if (start != "consent")
            File.WriteAllText(Path.Combine(_dir, "prefs.json"),
                """{"gdpr":"{\"Applied\":true,\"ConsentVersion\":1,\"AppliedAtUtc\":\"2026-01-01T00:00:00Z\"}"}""");

        DevelopmentStarts.Register(UpgradeCompleteStart, loop =>
        {
            Assert.True(DevelopmentStarts.TryGet("saga", out var saga));
            saga(loop);
            var holder = loop.Scenes.SceneForNewObjects.CreateObject("Upgrade complete");
            loop.Scenes.KeepAcrossScenes(holder);
            holder.Add<OpenUpgradeCompleteOverTheMap>();
        });

        // A money lot asks the local test store to confirm; everywhere else the edition's own store (none) is shown.
        var store = start.StartsWith("purchase:", StringComparison.Ordinal) ? "sandbox" : "none";
        var (code, output) = Run(language,
            ["--headless", "--store", store, "--start", start, "--frames", "150", "--fixed-dt", "0.05", "--save-dir", _dir, "--check-text"]);

        Assert.True(code == GameRunner.ExitOk, output);
        Assert.Contains(TextCheck.Passed, output);
        Assert.Contains($"language {language[..2]};", output);
        if (shows.Length > 0)
            Assert.Contains($"windows: {shows}", output);
    }

    private static (int Code, string Output) Run(string language, string[] args)
    {
        var culture = CultureInfo.CurrentUICulture;
        var previous = Console.Out;
        var output = new StringWriter();
        CultureInfo.CurrentUICulture = new CultureInfo(language);
        Console.SetOut(output);
        try
        {
            return (GameRunner.Run(args), output.ToString());
        }
        finally
        {
            Console.SetOut(previous);
            CultureInfo.CurrentUICulture = culture;
        }
    }

    private sealed class OpenUpgradeCompleteOverTheMap : Component
    {
        protected override void Update()
        {
            if (WindowsManager.Instance is not WindowsManager { CanShowAnotherWindow: true } windows
                || !windows.Windows.Any(w => w.WindowName == SagaWindow.WindowName))
                return;
            IsEnabled = false;
            windows.ShowWindow(UpgradeCompleteWindow.WindowName, new Options
            {
                Data = new UpgradeCompleteWindowData
                {
                    Reward = [new() { Id = "coins", Count = 200 }, new() { Id = "energy", Count = 5 }, new() { Id = "ribbon", Count = 1 }],
                },
            });
        }
    }
}
