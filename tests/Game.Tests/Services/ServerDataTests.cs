using MyGame.Scenes;
using MyGame.Tests.Support;
using Zeph.Components;
using Zeph.Engine.Logging;
using Zeph.Engine.Serialization;
using Zeph.Main;
using Zeph.Main.Scenes;
using Zeph.Main.Services;
using Zeph.Main.Windows;
using Zeph.UpdateGame;

namespace MyGame.Tests.Services;

/// <summary>The server-data file fetched from a real HTTP server on the loopback interface, and what play does
/// with it.</summary>
[Collection(GameCoreCollection.Name)]
public sealed class ServerDataTests
{
    private const string StoreUrl = "https://seaside-bakery.example/store";

    [Theory]
    [InlineData("1.0.9", "1.0.10", true)]
    [InlineData("0.9.9", "1.0.0", true)]
    [InlineData("1.2.0", "1.1.9", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.0.3", "1.0.3", false)]
    public void The_published_version_is_compared_number_by_number(string installed, string published, bool update)
    {
        using var server = LoopbackHttpServer.Answering($$"""{"version":"{{published}}","eventName":"spring"}""");
        using var game = new ServerDataBed(server.Url, installed).Start();

        game.WaitForAnswer();

        var data = Assert.Single(game.Refreshed);
        Assert.Equal((published, "spring"), (data.version, data.eventName));
        Assert.Equal(published, game.Network.GetGameVersion());
        Assert.Equal(update, game.UpdateGame.IsRaiseVersion());
        Assert.Equal(update ? 1 : 0, game.RaisedVersion);
        Assert.Equal(1, server.RequestCount);
        if (update)
        {
            // A required update is flushed at once, so it is on disk even if the game is killed now.
            Assert.True(FieldJson.TryFromJson<VersionState>(game.Bed.Store.GetString(SaveKeys.Version), out var stored));
            Assert.Equal(published, stored.GameVersion);
        }
    }

    [Fact]
    public void With_a_newer_version_play_opens_only_the_blocking_update_window_whose_button_opens_the_configured_store()
    {
        // A store address in the downloaded file is ignored: the link comes from our own settings.
        using var server = LoopbackHttpServer.Answering("""{"version":"1.1.0","androidStore":"https://elsewhere.example/"}""");
        using var game = new ServerDataBed(server.Url, "1.0.0").Start();
        game.WaitForAnswer();

        game.PressPlay();
        game.Bed.Host.Input.PressKey(Zeph.Engine.Input.Key.Escape);
        game.Bed.Host.Step(30);

        var window = Assert.Single(game.Bed.Windows.Windows).Behaviour as SystemWindow;
        Assert.NotNull(window);
        Assert.Equal((SystemWindow.UpdateGame, true), (window.Info!.Type, window.Info.IsBlockWindow));
        Assert.Equal("Update", window.textButton!.Text);
        window.button!.OnClick.Invoke();
        window.button.OnClick.Invoke();
        game.Bed.Host.Step(30);
        Assert.True(window.IsActive);
        Assert.Equal([StoreUrl, StoreUrl], game.Bed.Application.OpenedUrls);
        Assert.Equal(SceneNames.Loader, SceneLoaderManager.CurrentSceneName);
        Assert.False(game.Bed.SceneLoader.IsTransition);
    }

    [Theory]
    [InlineData("1.0.0")]
    [InlineData("0.9.0")]
    public void With_an_equal_or_older_version_play_goes_on_to_the_hub(string published)
    {
        using var server = LoopbackHttpServer.Answering($$"""{"version":"{{published}}"}""");
        using var game = new ServerDataBed(server.Url, "1.0.0").Start();
        game.WaitForAnswer();

        game.PressPlay();
        game.Bed.FinishSceneChange();

        Assert.Equal(SceneNames.Hub, SceneLoaderManager.CurrentSceneName);
        Assert.Null(game.OpenSystemWindow);
    }

    [Theory]
    [InlineData("""{"version":"1.0"}""", true)]
    [InlineData("""{"version":"1.0.3-beta"}""", true)]
    [InlineData("""{"version":""}""", true)]
    [InlineData("""{"version":"99999.0.0"}""", true)]
    [InlineData("""{"version":"-1.0.0"}""", true)]
    [InlineData("""{"version":"２.0.0"}""", true)]
    [InlineData("""{"eventName":"no version at all"}""", true)]
    [InlineData("""{"version":"9.9.9" """, false)]
    [InlineData("""{"version":9}""", false)]
    [InlineData("""["9.9.9"]""", false)]
    [InlineData("\"9.9.9\"", false)]
    [InlineData("null", false)]
    [InlineData("not json at all", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    public void A_damaged_file_never_blocks_play(string body, bool readable)
    {
        // An installed version this low would be below any reading of a damaged version.
        using var server = LoopbackHttpServer.Answering(body);
        using var log = new LogCapture();
        using var game = new ServerDataBed(server.Url, "0.0.1").Start();

        game.WaitForAnswer();

        Assert.Equal(readable ? 1 : 0, game.Refreshed.Count);
        Assert.False(game.UpdateGame.IsRaiseVersion());
        Assert.Equal(0, game.RaisedVersion);
        Assert.Equal("0.0.1", BaseLoaderComponents.UpdateGameComponent!.State.GameVersion);
        if (!readable && !string.IsNullOrWhiteSpace(body))
            Assert.NotEmpty(log.Containing("Network: Error deserialization!"));
        game.PressPlay();
        game.Bed.FinishSceneChange();
        Assert.Equal(SceneNames.Hub, SceneLoaderManager.CurrentSceneName);
    }

    [Theory]
    [InlineData("""{"version":"2.0.0","eventName":"Tea \"Fair\" \\ day\none \u00e9"}""")]
    [InlineData("""  "{\"version\":\"2.0.0\",\"eventName\":\"Tea \\\"Fair\\\" \\\\ day\\none \\u00e9\"}"  """)]
    [InlineData("""{\"version\":\"2.0.0\",\"eventName\":\"Tea \\\"Fair\\\" \\\\ day\\none \\u00e9\"}""")]
    public void The_file_is_read_as_json_so_escapes_survive_and_a_doubly_encoded_file_is_decoded_once(string body)
    {
        using var server = LoopbackHttpServer.Answering(body);
        using var game = new ServerDataBed(server.Url, "1.0.0").Start();

        game.WaitForAnswer();

        var data = Assert.Single(game.Refreshed);
        Assert.Equal("2.0.0", data.version);
        Assert.Equal("Tea \"Fair\" \\ day\none é", data.eventName);
        Assert.True(game.UpdateGame.IsRaiseVersion());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_of_several_megabytes_is_refused_unread(bool chunked)
    {
        var padding = new string('x', 4 * 1024 * 1024);
        using var server = LoopbackHttpServer.Answering($$"""{"version":"9.0.0","eventName":"{{padding}}"}""", chunked: chunked);
        using var game = new ServerDataBed(server.Url, "1.0.0").Start();

        game.WaitForAnswer();

        Assert.Empty(game.Refreshed);
        Assert.Null(game.Network.GetServerData());
        Assert.False(game.UpdateGame.IsRaiseVersion());
    }

    public enum Failure
    {
        NeverAnswers,
        NoServer,
        NotFound,
        ServerError,
    }

    [Theory]
    [InlineData(Failure.NeverAnswers)]
    [InlineData(Failure.NoServer)]
    [InlineData(Failure.NotFound)]
    [InlineData(Failure.ServerError)]
    public void A_failed_request_holds_nothing_up_and_leaves_the_installed_version(Failure failure)
    {
        using var server = failure switch
        {
            Failure.NeverAnswers => LoopbackHttpServer.NeverAnswering(),
            Failure.NotFound => LoopbackHttpServer.Answering("""{"version":"9.0.0"}""", status: 404),
            Failure.ServerError => LoopbackHttpServer.Answering("""{"version":"9.0.0"}""", status: 500),
            _ => null,
        };
        using var game = new ServerDataBed(server?.Url ?? LoopbackHttpServer.ClosedPortUrl(), "1.0.0");

        game.Start(timeoutSeconds: 0.5f);

        // The whole start happened in the first frame, without the answer.
        Assert.NotNull(BaseLoaderComponents.TimeManager);
        Assert.Equal("1.0.0", game.Network.GetGameVersion());
        game.WaitForAnswer();
        Assert.Empty(game.Refreshed);
        Assert.Null(game.Network.GetServerData());
        game.PressPlay();
        game.Bed.FinishSceneChange();
        Assert.Equal(SceneNames.Hub, SceneLoaderManager.CurrentSceneName);
    }

    [Fact]
    public void The_file_is_fetched_once_per_process_and_a_restarted_game_still_knows_the_update()
    {
        using var server = LoopbackHttpServer.Answering("""{"version":"1.0.1"}""");
        using var game = new ServerDataBed(server.Url, "1.0.0").Start();
        game.WaitForAnswer();

        game.Network.SendRequest();
        game.Bed.Core.RestartGame(resetSave: true);
        game.Bed.FinishSceneChange();
        game.Bed.Host.Step(30);

        Assert.Equal(1, server.RequestCount);
        Assert.False(game.Provider.IsWaiting);
        Assert.True(BaseLoaderComponents.UpdateGame.IsRaiseVersion());
    }

    [Fact]
    public void With_the_server_connection_switched_off_nothing_is_fetched_and_the_installed_version_counts()
    {
        using var server = LoopbackHttpServer.Answering("""{"version":"9.0.0"}""");
        using var log = new LogCapture();
        using var game = new ServerDataBed(server.Url, "1.0.0", connectionEnabled: false).Start();

        game.Bed.Host.Step(5);
        Thread.Sleep(100);
        game.Bed.Host.Step(5);

        Assert.Equal(0, server.RequestCount);
        Assert.False(game.Provider.IsWaiting);
        Assert.Equal("1.0.0", game.Network.GetGameVersion());
        Assert.False(game.UpdateGame.IsRaiseVersion());
        Assert.NotEmpty(log.Containing(NetworkManager.DisabledWarning, LogKind.Warning));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/file.json")]
    [InlineData("http://seaside-bakery.example/file.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://user:secret@seaside-bakery.example/file.json")]
    public void An_address_that_is_not_https_or_loopback_is_not_fetched(string url)
    {
        using var log = new LogCapture();
        using var game = new ServerDataBed(url, "1.0.0").Start();

        game.Bed.Host.Step(5);

        Assert.False(game.Provider.IsWaiting);
        Assert.Empty(game.Refreshed);
        Assert.Equal("1.0.0", game.Network.GetGameVersion());
        Assert.NotEmpty(log.Containing("server-data address is not fetched", LogKind.Warning));
        Assert.Empty(log.Containing("secret"));
    }
}
