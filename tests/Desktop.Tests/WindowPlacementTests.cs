using NumberIsles.Desktop.Shell;

namespace NumberIsles.Desktop.Tests;

/// <summary>The window's placement as the settings keep it, and the check that forgets a position no monitor shows.</summary>
public class WindowPlacementTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ni-window-").FullName;

    public WindowPlacementTests() => PlayerPrefs.UseFolder(_dir);

    public void Dispose()
    {
        PlayerPrefs.UseFolder(Path.GetTempPath());
        Directory.Delete(_dir, true);
    }

    [Fact]
    public void A_placement_comes_back_from_the_saved_settings()
    {
        Assert.Null(WindowPlacement.Load());
        new WindowPlacement(-300, 40, 720, 1280, true).Save();
        Assert.True(PlayerPrefs.Save());
        PlayerPrefs.UseFolder(_dir); // as the next launch reads them
        Assert.Equal(new WindowPlacement(-300, 40, 720, 1280, true), WindowPlacement.Load());
    }

    [Fact]
    public void A_size_no_window_can_have_is_not_restored()
    {
        new WindowPlacement(0, 0, 0, 960, false).Save();
        Assert.Null(WindowPlacement.Load());
    }

    // Two monitors side by side, the left one 1920x1080 at the origin, the right one 1280x1024 beside it.
    private static readonly (int, int, int, int)[] Monitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(2500, 300, true)] // on the right monitor
    [InlineData(-400, 100, true)] // its right part on the left monitor
    [InlineData(3300, 100, false)] // where a third monitor used to be
    [InlineData(100, -200, false)] // top edge above every monitor
    [InlineData(100, 1070, false)] // top edge below the left monitor's last rows
    [InlineData(-520, 100, false)] // only 20 pixels of it left on screen
    [InlineData(2500, 1050, false)] // below the shorter right monitor
    public void A_position_on_no_monitor_is_forgotten(int x, int y, bool kept)
        => Assert.Equal(kept, new WindowPlacement(x, y, 540, 960, false).OnScreen(Monitors));
}
