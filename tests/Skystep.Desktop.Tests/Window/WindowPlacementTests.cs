using Skystep.Game;

namespace Skystep.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(null, null, null, null, 1920, 1080, 529, 972)] // first launch: 90 % of the monitor's height
    [InlineData(null, null, 600, 1000, 1920, 1080, 600, 1000)] // the remembered size
    [InlineData(null, null, 600, 3000, 1920, 1080, 600, 1080)] // remembered on a larger monitor: cut to this one
    [InlineData(null, null, 50, 1000, 1920, 1080, 529, 972)] // a nonsense remembered size is not used
    [InlineData(800, 700, 600, 1000, 1920, 1080, 800, 700)] // the command line wins
    public void The_first_size_comes_from_the_command_line_the_memory_or_the_monitor(
        int? requestedWidth, int? requestedHeight, int? rememberedWidth, int? rememberedHeight, int monitorWidth, int monitorHeight, int width, int height)
    {
        (int, int)? requested = requestedWidth is null ? null : (requestedWidth.Value, requestedHeight!.Value);
        var remembered = new DesktopSettings { Width = rememberedWidth, Height = rememberedHeight };

        var size = WindowPlacement.ChooseSize(requested, remembered, monitorWidth, monitorHeight, GameLayout.ReferenceResolution);

        Assert.Equal((width, height), size);
    }

    [Theory]
    [InlineData(100, 50, 100, 50)] // on the monitor: kept
    [InlineData(5000, 50, 695, 54)] // off to the right (a monitor that is gone): centred
    [InlineData(null, null, 695, 54)] // nothing remembered: centred
    public void A_remembered_position_is_kept_only_while_the_window_stays_on_the_monitor(int? x, int? y, int expectedX, int expectedY)
    {
        var remembered = new DesktopSettings { X = x, Y = y };

        var position = WindowPlacement.ChoosePosition(remembered, (529, 972), (0, 0), 1920, 1080);

        Assert.Equal((expectedX, expectedY), position);
    }

    [Theory]
    [InlineData(800, 700, 600, 1000, false, false, 800, 700)] // the command line's size
    [InlineData(null, null, 600, 1000, false, false, 600, 1000)] // else the remembered one
    [InlineData(null, null, null, null, false, false, null, null)] // a first launch depends on the monitor: not known yet
    [InlineData(null, null, 600, 1000, true, false, null, null)] // fullscreen from the command line
    [InlineData(null, null, 600, 1000, false, true, null, null)] // fullscreen remembered
    [InlineData(800, 700, 600, 1000, false, true, 800, 700)] // a size on the command line opens a window even after fullscreen
    public void The_size_expected_before_the_window_opens_is_the_asked_or_remembered_one_outside_fullscreen(
        int? requestedWidth, int? requestedHeight, int? rememberedWidth, int? rememberedHeight, bool fullscreen, bool rememberedFullscreen, int? width, int? height)
    {
        (int, int)? requested = requestedWidth is null ? null : (requestedWidth.Value, requestedHeight!.Value);
        var remembered = new DesktopSettings { Width = rememberedWidth, Height = rememberedHeight, Fullscreen = rememberedFullscreen };

        var expected = WindowPlacement.ExpectedSize(requested, remembered, fullscreen);

        Assert.Equal(width is null ? null : (width.Value, height!.Value), expected);
    }
}
