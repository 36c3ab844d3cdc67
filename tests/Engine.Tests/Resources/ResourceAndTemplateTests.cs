/*
 * Checks loading of data assets and building of object trees from templates, both through a
 * headless host. Each test has its own temporary resources folder, since xUnit creates a new
 * instance of the class per test and disposes it afterwards. The tests write files or register a
 * builder first, then load or instantiate by path.
 */
using Zeph.Engine.Core;
using Zeph.Engine.Hosting;
using Zeph.Engine.Tests.Support;

namespace Zeph.Engine.Tests.Resources;

public sealed class ResourceAndTemplateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the host is
    /// given its path.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("zeph-res-").FullName;
    private readonly HeadlessHost _host;

    public ResourceAndTemplateTests() => _host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = _root });

    public void Dispose() => Directory.Delete(_root, recursive: true);

    public sealed class Balance
    {
        public int StartCoins = 100;
        public string Title = "";
        public List<int> Steps = [];
    }

    [Fact]
    public void A_data_asset_loads_from_its_path_and_is_cached()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Databases"));
        var file = Path.Combine(_root, "Databases", "Balance.json");
        File.WriteAllText(file, """{ "StartCoins": 250, "Steps": [1, 2] }""");

        var first = _host.Resources.Load<Balance>("Databases/Balance");
        // The file changes between the loads, but the second load must return the same instance,
        // still holding 250.
        File.WriteAllText(file, """{ "StartCoins": 1 }""");
        var second = _host.Resources.Load<Balance>("Databases/Balance");

        Assert.NotNull(first);
        Assert.Equal(250, first.StartCoins);
        Assert.Equal([1, 2], first.Steps);
        Assert.Same(first, second);
    }

    [Theory]
    [InlineData("Databases/Missing")]
    [InlineData("Databases/Broken")]
    public void A_missing_or_unreadable_asset_is_null(string path)
    {
        // Databases/Broken exists but is not valid JSON, while Databases/Missing has no file; both
        // must load as null without throwing.
        Directory.CreateDirectory(Path.Combine(_root, "Databases"));
        File.WriteAllText(Path.Combine(_root, "Databases", "Broken.json"), "{ not json");
        Assert.Null(_host.Resources.Load<Balance>(path));
    }

    [Fact]
    public void A_path_that_leaves_the_resources_folder_is_refused()
    {
        Assert.Throws<ArgumentException>(() => _host.Resources.FullPath("../outside.svg"));
    }

    [Fact]
    public void A_template_builds_a_fresh_tree_whose_components_are_set_up_before_they_are_created()
    {
        var journal = new List<string>();
        // The builder receives the root and adds children to it. It runs once per Instantiate, so
        // the two windows share nothing but the journal.
        _host.Loop.Templates.Register("Windows/PauseWindow", root =>
        {
            var panel = new SceneObject("Panel", root);
            panel.Add<LifecycleRecorder>(r => { r.Journal = journal; r.Label = "panel"; });
            journal.Add("built");
        });

        var first = _host.Loop.Templates.Instantiate("Windows/PauseWindow");
        var second = _host.Loop.Templates.Instantiate("Windows/PauseWindow");

        Assert.NotNull(first);
        // The root is named after the last segment of the template path.
        Assert.Equal("PauseWindow", first.Name);
        Assert.NotSame(first, second);
        // "built" comes first although the component is added before it, so creation and enabling
        // wait until the builder has returned. Take(3) leaves out the entries of the second
        // instance.
        Assert.Equal(["built", "panel.Created@0", "panel.Enabled@0"], journal.Take(3));
        Assert.Null(_host.Loop.Templates.Instantiate("Windows/Nope"));
    }
}
