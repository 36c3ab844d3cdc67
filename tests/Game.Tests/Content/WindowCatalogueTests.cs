/*
 * Guards the link between window names in code, the window catalogue of each scene and the
 * templates they name. The first test demands an OpensIn row for each name found in the game's
 * assembly. The second expands OpensIn into scene and window pairs and looks them up, with
 * ExpectedMissing as the only excuse for an absence. The third goes the other way, from catalogue
 * files on disk to real instances. A new window therefore needs an OpensIn row, a catalogue entry
 * per scene and a registered template.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Engine.Hosting;
using Zeph.Engine.Resources;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Tests.Content;

/// <summary>
/// Every window the code can open is in the window catalogue of each scene where it can open, and points at a
/// template that makes a window whose fixed texts exist; windows not built yet are listed as expected-missing, and
/// that list only shrinks.
/// </summary>
[Collection(GameCoreCollection.Name)]
public sealed partial class WindowCatalogueTests
{
    /// <summary>Where each window can open.</summary>
    private static readonly Dictionary<string, string[]> OpensIn = new(StringComparer.Ordinal)
    {
        ["SystemWindow"] = [SceneNames.Loader, SceneNames.Hub, SceneNames.Ho],
        ["GDPRWindow"] = [SceneNames.Loader],
        ["SettingsWindow"] = [SceneNames.Loader, SceneNames.Hub],
        ["RateUsWindow"] = [SceneNames.Hub],
        ["BankWindow"] = [SceneNames.Hub, SceneNames.Ho],
        ["ShopWindow"] = [SceneNames.Hub, SceneNames.Ho],
        ["StartWindow"] = [SceneNames.Hub, SceneNames.Ho],
        ["JournalWindow"] = [SceneNames.Hub],
        ["SagaWindow"] = [SceneNames.Hub],
        ["DressingRoomWindow"] = [SceneNames.Hub],
        ["DailyRewardWindow"] = [SceneNames.Hub],
        ["DialogsWindow"] = [SceneNames.Hub],
        ["FirstDialogWindow"] = [SceneNames.Hub],
        ["UpgradeCompleteWindow"] = [SceneNames.Hub],
        ["WinWindow"] = [SceneNames.Ho],
        ["FailWindow"] = [SceneNames.Ho],
        ["PauseWindow"] = [SceneNames.Ho],
        ["BoosterShopWindow"] = [SceneNames.Hub, SceneNames.Ho],
        ["SandboxPurchaseWindow"] = [SceneNames.Hub, SceneNames.Ho],
    };

    /// <summary>"Scene/Window" pairs whose window is not built yet. Remove an entry when its window lands.</summary>
    private static readonly string[] ExpectedMissing =
    [
        "Hub/DressingRoomWindow",
    ];

    /// <summary>
    /// Takes a capital letter, then letters only, with Window at the end: ShopWindow matches, while
    /// ShopWindow_showed and a bare Window do not.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Za-z]*Window$")]
    private static partial Regex WindowName();

    /// <summary>Every window name the game's code holds as a constant.</summary>
    private static IEnumerable<string> NamesInCode() =>
        typeof(Game).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Where(v => WindowName().IsMatch(v))
            .Distinct();

    [Fact]
    public void Every_window_the_code_names_is_placed_in_the_scenes_where_it_can_open()
    {
        // A name counts only when it is a const string in the game's own assembly. Without an
        // OpensIn row the catalogue test below would never look at it.
        var unplaced = NamesInCode().Where(n => !OpensIn.ContainsKey(n)).ToList();
        Assert.True(unplaced.Count == 0, "Say where these windows can open: " + string.Join(", ", unplaced));
    }

    [Fact]
    public void Every_window_is_in_the_catalogue_of_each_scene_where_it_opens_unless_it_is_still_expected()
    {
        var resources = new ResourceStore(ResourceStore.DefaultRoot);
        var host = new HeadlessHost();
        var templates = host.Loop.Templates;
        GameTemplates.Register(templates);
        var pairs = OpensIn.SelectMany(w => w.Value.Select(scene => (Scene: scene, Window: w.Key))).ToList();
        // Null covers both a scene without a catalogue and a catalogue without a template for the
        // window, so the checks below treat the two alike.
        string? TemplateOf((string Scene, string Window) p) =>
            resources.Load<ContainerWindows>(ContainerWindows.PathFor(p.Scene))?.GetWindow(p.Window);

        var missing = pairs.Where(p => TemplateOf(p) is null).Select(p => $"{p.Scene}/{p.Window}").Except(ExpectedMissing).ToList();
        // Keeps the exception list shrinking: once an expected pair resolves to a template, the
        // test fails until its entry is deleted.
        var landed = ExpectedMissing.Where(e => pairs.Any(p => $"{p.Scene}/{p.Window}" == e && TemplateOf(p) is not null)).ToList();
        // An entry that matches no OpensIn pair, through a typo or a removed scene, could never
        // count as landed, so it is caught separately.
        var stale = ExpectedMissing.Where(e => !pairs.Any(p => $"{p.Scene}/{p.Window}" == e)).ToList();
        // Pairs with a null template are left out because the missing check deals with them; a
        // name that is given but not registered is listed.
        var unbuilt = pairs.Select(p => (Pair: p, Template: TemplateOf(p))).Where(x => x.Template is { } t && !templates.Exists(t))
            .Select(x => $"{x.Pair.Scene}/{x.Pair.Window} -> {x.Template}").ToList();

        Assert.True(missing.Count == 0, "Windows missing from their scenes' catalogues: " + string.Join(", ", missing));
        Assert.True(landed.Count == 0, "These windows have landed; remove them from the expected-missing list: " + string.Join(", ", landed));
        Assert.True(stale.Count == 0, "Expected-missing entries for no window that opens there: " + string.Join(", ", stale));
        Assert.True(unbuilt.Count == 0, "Catalogue entries whose template is not registered: " + string.Join(", ", unbuilt));
    }

    [Fact]
    public void Every_catalogued_window_is_a_template_that_makes_a_window_whose_fixed_texts_exist()
    {
        var host = new HeadlessHost();
        GameTemplates.Register(host.Loop.Templates);
        var strings = host.Resources.Load<StringsDb>(StringsDb.Path)!.Strings.Select(s => s.Id).ToHashSet();
        // Problems are collected rather than asserted one by one, so a single run reports every
        // broken entry.
        var problems = new List<string>();

        foreach (var file in Directory.EnumerateFiles(host.Resources.RootDirectory, ContainerWindows.PathPrefix + "*.json"))
        {
            var path = Path.GetFileNameWithoutExtension(file);
            foreach (var entry in host.Resources.Load<ContainerWindows>(path)!.windows)
            {
                // An unregistered template gives null and lands in the same branch as one without
                // a BaseWindow; the text check is skipped for both.
                var made = host.Loop.Templates.Exists(entry.windowObject) ? host.Loop.Templates.Instantiate(entry.windowObject) : null;
                if (made?.Get<BaseWindow>() is null)
                {
                    problems.Add($"{path}: '{entry.key}' names '{entry.windowObject}', which makes no window");
                    continue;
                }
                // Inactive objects are searched too, since a part hidden at creation can still be
                // shown later. An empty key names no fixed text and is ignored.
                foreach (var text in made.FindAllInDescendants<LocaleLoader>(includeInactive: true))
                    if (text.key.Length > 0 && !strings.Contains(text.key))
                        problems.Add($"{path}: '{entry.key}' shows '{text.key}', which has no text");
                made.Destroy();
            }
        }

        Assert.Empty(problems);
    }
}
