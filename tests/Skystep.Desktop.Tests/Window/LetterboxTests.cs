using System.Numerics;
using Skystep.Game;

namespace Skystep.Desktop.Tests.Window;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1242, 2280, 0, 0, 1242, 2280)] // the design size fills the window
    [InlineData(621, 1140, 0, 0, 621, 1140)] // half the design size
    [InlineData(1001, 1140, 190, 0, 621, 1140)] // too wide: bars left and right
    [InlineData(1000, 1140, 189, 0, 621, 1140)] // an odd pixel goes to the right bar
    [InlineData(621, 1500, 0, 180, 621, 1140)] // too tall: bars above and below
    [InlineData(1920, 1080, 666, 0, 588, 1080)] // a landscape monitor
    [InlineData(414, 760, 0, 0, 414, 760)] // a third, rounded
    public void The_game_area_keeps_the_design_aspect_centred_in_the_window(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        var area = Letterbox.Fit(windowWidth, windowHeight, GameLayout.ReferenceResolution);

        Assert.Equal(new Letterbox(x, y, width, height), area);
    }

    [Fact]
    public void The_bars_cover_exactly_what_the_game_area_leaves()
    {
        var area = Letterbox.Fit(1001, 1140, GameLayout.ReferenceResolution);

        var bars = area.Bars(1001, 1140).ToList();

        Assert.Equal([(0, 0, 190, 1140), (811, 0, 190, 1140)], bars);
        Assert.Equal(1001 * 1140, bars.Sum(b => b.Width * b.Height) + area.Width * area.Height);
        Assert.Empty(Letterbox.Fit(1242, 2280, GameLayout.ReferenceResolution).Bars(1242, 2280));
    }

    [Theory]
    [InlineData(190f, 1139f, 0f, 1f)] // lower-left pixel of the area
    [InlineData(190f, 0f, 0f, 1140f)] // upper-left corner: y grows upwards
    [InlineData(500.5f, 570f, 310.5f, 570f)] // the middle
    [InlineData(810.5f, 0.5f, 620.5f, 1139.5f)] // just inside the far corner
    public void A_window_point_maps_to_game_pixels_from_the_lower_left_corner(float windowX, float windowY, float gameX, float gameY)
    {
        var area = Letterbox.Fit(1001, 1140, GameLayout.ReferenceResolution);

        var game = area.WindowToGame(new Vector2(windowX, windowY));

        Assert.Equal(new Vector2(gameX, gameY), game);
        Assert.Equal(new Vector2(windowX, windowY), area.GameToWindow(game!.Value));
    }

    [Theory]
    [InlineData(189.9f, 500f)] // on the left bar
    [InlineData(811f, 500f)] // the far edge belongs to the bar
    [InlineData(500f, -1f)]
    [InlineData(500f, 1140f)]
    public void Points_on_the_bars_are_outside_the_game_area(float windowX, float windowY)
    {
        var area = Letterbox.Fit(1001, 1140, GameLayout.ReferenceResolution);

        Assert.Null(area.WindowToGame(new Vector2(windowX, windowY)));
    }

    [Theory]
    [InlineData(1f, 500f, 570f, 310f, 570f)] // screen units are pixels
    [InlineData(2f, 250f, 285f, 310f, 570f)] // high-DPI: half the units, the same place
    [InlineData(2f, 94f, 285f, null, null)] // high-DPI, on the left bar
    public void The_mouse_is_scaled_from_screen_units_to_pixels_before_it_meets_the_game_area(float pixelsPerUnit, float mouseX, float mouseY, float? gameX, float? gameY)
    {
        var pixels = new Vector2(1001f, 1140f);
        var area = Letterbox.Fit(1001, 1140, GameLayout.ReferenceResolution);

        var game = PointerMapping.ToGameArea(new Vector2(mouseX, mouseY), pixels / pixelsPerUnit, pixels, area);

        Assert.Equal(gameX is null ? null : new Vector2(gameX.Value, gameY!.Value), game);
    }

    [Theory]
    [InlineData(-40f, 300f, 0f, 840f)] // left of the window: the area's left edge
    [InlineData(2000f, 300f, 620f, 840f)] // right of it: the last column
    [InlineData(500f, 5000f, 310f, 1f)] // below it: the bottom row
    public void A_drag_off_the_game_area_stays_on_its_edge(float mouseX, float mouseY, float gameX, float gameY)
    {
        var pixels = new Vector2(1001f, 1140f);

        var game = PointerMapping.ToGameAreaClamped(new Vector2(mouseX, mouseY), pixels, pixels, Letterbox.Fit(1001, 1140, GameLayout.ReferenceResolution));

        Assert.Equal(new Vector2(gameX, gameY), game);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)] // high-DPI: the mouse comes in half as many units
    public void A_click_on_the_replays_buttons_in_screen_units_meets_them_in_pixels(float pixelsPerUnit)
    {
        var pixels = new Vector2(1001f, 1140f);
        var area = Letterbox.Fit(1001, 1140, GameLayout.ReferenceResolution);
        var close = ReplayControls.CloseButton(area);
        var speed = ReplayControls.SpeedButton(area);
        var onClose = new Vector2(close.X + (close.Width / 2f), close.Y + (close.Height / 2f)) / pixelsPerUnit;

        var hit = PointerMapping.ToPixels(onClose, pixels / pixelsPerUnit, pixels);

        Assert.True(Raylib_cs.Raylib.CheckCollisionPointRec(hit, close), $"{hit} misses {close.X},{close.Y} {close.Width}x{close.Height}");
        Assert.False(Raylib_cs.Raylib.CheckCollisionPointRec(hit, speed));
    }
}
