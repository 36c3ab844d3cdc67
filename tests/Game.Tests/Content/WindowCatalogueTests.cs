using MyGame.Tests.Support;
using Zeph.Engine.Hosting;
using Zeph.Main.Strings;
using Zeph.Main.Windows;

namespace MyGame.Tests.Content;

/// <summary>The shipped window catalogues: every entry makes a window, and every fixed text its template shows exists.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class WindowCatalogueTests
{
    [Fact]
    public void Every_catalogued_window_is_a_template_that_makes_a_window_whose_fixed_texts_exist()
    {
        var host = new HeadlessHost();
        GameTemplates.Register(host.Loop.Templates);
        var strings = host.Resources.Load<StringsDb>(StringsDb.Path)!.Strings.Select(s => s.Id).ToHashSet();
        var problems = new List<string>();

        foreach (var file in Directory.EnumerateFiles(host.Resources.RootDirectory, ContainerWindows.PathPrefix + "*.json"))
        {
            var path = Path.GetFileNameWithoutExtension(file);
            foreach (var entry in host.Resources.Load<ContainerWindows>(path)!.windows)
            {
                var made = host.Loop.Templates.Exists(entry.windowObject) ? host.Loop.Templates.Instantiate(entry.windowObject) : null;
                if (made?.Get<BaseWindow>() is null)
                {
                    problems.Add($"{path}: '{entry.key}' names '{entry.windowObject}', which makes no window");
                    continue;
                }
                foreach (var text in made.FindAllInDescendants<LocaleLoader>(includeInactive: true))
                    if (text.key.Length > 0 && !strings.Contains(text.key))
                        problems.Add($"{path}: '{entry.key}' shows '{text.key}', which has no text");
                made.Destroy();
            }
        }

        Assert.Empty(problems);
    }
}
