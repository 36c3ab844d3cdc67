/*
 * Feeds argument lists to LaunchOptionsParser.Parse and checks both halves of its result: good
 * input gives Options and a null Error, bad input gives null Options and a readable Error.
 */
using MyGame.Platform;

namespace MyGame.Tests.Platform;

public class LaunchOptionsParserTests
{
    [Fact]
    public void Every_switch_is_read()
    {
        var result = LaunchOptionsParser.Parse(
        [
            "--headless", "--window", "1920x1080", "--frames", "10", "--fixed-dt", "0.02", "--seed", "-7",
            "--save-dir", "/tmp/saves", "--report", "r.json", "--start", "gallery", "--autoplay", "--debug",
            "--monkey", "600", "--text-size", "large", "--check-text",
        ]);

        Assert.Null(result.Error);
        // Compares the options as a whole, which needs value equality on LaunchOptions. A property
        // left out of this list must therefore still have its default. "1920x1080" fills three of
        // them: width, height and the mark that the size is fixed.
        Assert.Equal(
            new LaunchOptions
            {
                Headless = true, WindowWidth = 1920, WindowHeight = 1080, WindowSizeFixed = true, Frames = 10, FixedDelta = 0.02f, Seed = -7,
                SaveDir = "/tmp/saves", ReportPath = "r.json", Start = "gallery", Autoplay = true, Debug = true,
                MonkeySeconds = 600, LargeText = true, CheckText = true,
            },
            result.Options);
    }

    [Fact]
    public void No_switches_mean_a_1280x720_window()
    {
        var options = LaunchOptionsParser.Parse([]).Options!;
        Assert.False(options.Headless);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        // Without --window the window opens at the size and mode the player left it in.
        Assert.False(options.WindowSizeFixed);
    }

    /// <summary>
    /// Covers missing values, wrong types and values out of range. In "--report --headless" the
    /// second switch must not be taken for the path. "Infinity" can parse as a floating-point
    /// number in .NET, so parsing alone would not refuse it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "1280")]
    [InlineData("--window", "10x10")]
    [InlineData("--fixed-dt", "-1")]
    [InlineData("--fixed-dt", "abc")]
    [InlineData("--seed", "1.5")]
    [InlineData("--report", "--headless")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--monkey", "0")]
    [InlineData("--monkey", "-5")]
    [InlineData("--monkey", "Infinity")]
    [InlineData("--monkey")]
    [InlineData("--text-size", "huge")]
    [InlineData("--text-size")]
    public void Unknown_switches_and_bad_values_are_errors(params string[] args)
    {
        var result = LaunchOptionsParser.Parse(args);
        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }
}
