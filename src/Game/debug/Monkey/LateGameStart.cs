using System.Globalization;
using System.Text.Json;
using MyGame.Platform;
using MyGame.Scenes;
using Zeph.Components;
using Zeph.Engine.Core;
using Zeph.Engine.Persistence;
using Zeph.Engine.Platform;
using Zeph.Main;

namespace MyGame.Debug.Monkey;

/// <summary>
/// <c>--start late-game</c>: the game starts on the chapter's end as a player leaves it. Unless the save folder
/// already holds a save whose closing dialog has been told, the built-in player first plays the chapter headless
/// from wherever the save stands into that folder (as <c>--autoplay</c> does); the game then starts on that save
/// as an ordinary start would.
/// </summary>
public static class LateGameStart
{
    public const string StartName = "late-game";

    /// <summary>The quest the chapter ends with: its closing dialog.</summary>
    public const string ClosingQuest = "dialog_18";

    /// <summary>The built-in player's seed and step for the chapter: the run CI plays on every change.</summary>
    public const int ChapterSeed = 3;

    public const float ChapterStep = 0.1f;

    /// <summary>The start itself is the ordinary one; the launcher has played the chapter into the folder before
    /// (<see cref="PlayChapter"/>).</summary>
    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop) => loop.Scenes.LoadNow(SceneNames.Loader);

    /// <summary>Plays the chapter into the options' save folder unless it is played already; 0 when the folder then
    /// holds the chapter's end, else the failing run's exit code (the reason printed).</summary>
    public static int PlayChapter(LaunchOptions options)
    {
        var folder = new AppFolders(GamePlatform.AppFolderName, options.SaveDir).SaveFolder;
        if (ReachedEnd(folder))
        {
            Console.WriteLine($"The save in '{folder}' stands at the chapter's end; the game starts on it.");
            return GameRunner.ExitOk;
        }
        Console.WriteLine($"The built-in player plays the chapter into '{folder}' first.");
        string[] args =
        [
            "--headless", "--autoplay", "--fixed-dt", ChapterStep.ToString(CultureInfo.InvariantCulture),
            "--seed", ChapterSeed.ToString(CultureInfo.InvariantCulture), "--save-dir", folder,
        ];
        var code = GameRunner.Run(args);
        // The next start in this process begins as a fresh process would.
        GameStatics.ResetAll();
        if (code != GameRunner.ExitOk)
        {
            Console.Error.WriteLine($"The chapter's end was not reached: the built-in player's run ended with code {code}.");
            return code;
        }
        if (!ReachedEnd(folder))
        {
            Console.Error.WriteLine($"The chapter's end was not reached: the save in '{folder}' has no '{ClosingQuest}' among its completed quests.");
            return GameRunner.ExitChapterNotReached;
        }
        return GameRunner.ExitOk;
    }

    /// <summary>Whether the folder's save has the chapter's closing dialog among its completed quests.</summary>
    public static bool ReachedEnd(string folder)
    {
        var path = Path.Combine(folder, FilePreferenceStore.FileName);
        if (!File.Exists(path))
            return false;
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllBytes(path));
            if (values?.GetValueOrDefault(SaveKeys.Quests) is not { } quests)
                return false;
            using var record = JsonDocument.Parse(quests);
            return record.RootElement.TryGetProperty("CompletedQuests", out var done)
                && done.ValueKind == JsonValueKind.Array
                && done.EnumerateArray().Any(q => q.ValueKind == JsonValueKind.String && q.GetString() == ClosingQuest);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
