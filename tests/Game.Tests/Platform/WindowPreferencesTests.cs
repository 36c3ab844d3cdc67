/*
 * Saves and loads the window size and mode through a file in a folder of the test's own, then
 * gives the loader missing and damaged files, for which it must return usable values.
 */
using MyGame.Platform;

namespace MyGame.Tests.Platform;

public sealed class WindowPreferencesTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the first test leaves creating the folder to Save.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"window-prefs-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_size_and_mode_come_back_as_they_were_kept()
    {
        new WindowPreferences(1600, 900, true).Save(_folder);

        Assert.Equal(new WindowPreferences(1600, 900, true), WindowPreferences.Load(_folder));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>
    /// The size falls back as a pair, the mode separately: 100000 by 900 becomes 1280 by 720, while
    /// 0 by -5 still keeps full screen.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720, false)]
    [InlineData("not json at all", 1280, 720, false)]
    [InlineData("""{"Width":0,"Height":-5,"FullScreen":true}""", 1280, 720, true)]
    [InlineData("""{"Width":100000,"Height":900,"FullScreen":false}""", 1280, 720, false)]
    [InlineData("""{"Width":800,"Height":600}""", 800, 600, false)]
    [InlineData("null", 1280, 720, false)]
    public void A_missing_broken_or_absurd_file_opens_a_sensible_window(string? content, int width, int height, bool fullScreen)
    {
        Directory.CreateDirectory(_folder);
        if (content is not null)
            File.WriteAllText(Path.Combine(_folder, WindowPreferences.FileName), content);

        Assert.Equal(new WindowPreferences(width, height, fullScreen), WindowPreferences.Load(_folder));
    }
}
