namespace Skystep.Desktop;

/// <summary>
/// Chooses the window's first size and place: the command line's size, else the remembered one, else 90 % of the
/// monitor's height at the design's aspect; never larger than the monitor. A remembered position is kept only
/// when the window would still show on the monitor.
/// </summary>
internal static class WindowPlacement
{
    public const float MonitorHeightShare = 0.9f;

    /// <summary>
    /// The size the window is expected to open at before any monitor is known: the asked one, else the remembered
    /// one; none for fullscreen or a first start. It may still differ (a smaller monitor, a high-DPI scale).
    /// </summary>
    public static (int Width, int Height)? ExpectedSize((int Width, int Height)? requested, DesktopSettings remembered, bool fullscreen)
    {
        if (fullscreen || (requested is null && remembered.Fullscreen))
        {
            return null;
        }

        return requested ?? (remembered.HasSize ? (remembered.Width!.Value, remembered.Height!.Value) : null);
    }

    public static (int Width, int Height) ChooseSize((int Width, int Height)? requested, DesktopSettings remembered, int monitorWidth, int monitorHeight, System.Numerics.Vector2 design)
    {
        if (requested is { } size)
        {
            return size;
        }

        if (remembered.HasSize)
        {
            return FitMonitor(remembered.Width!.Value, remembered.Height!.Value, monitorWidth, monitorHeight);
        }

        var height = Math.Max(100, (int)MathF.Round(monitorHeight * MonitorHeightShare));
        var width = Math.Max(100, (int)MathF.Round(height * design.X / design.Y));
        return FitMonitor(width, height, monitorWidth, monitorHeight);
    }

    /// <summary>The remembered position when the window's top-left quarter stays on the monitor; else centred.</summary>
    public static (int X, int Y) ChoosePosition(DesktopSettings remembered, (int Width, int Height) size, (int X, int Y) monitorOrigin, int monitorWidth, int monitorHeight)
    {
        if (remembered.HasPosition)
        {
            var x = remembered.X!.Value;
            var y = remembered.Y!.Value;
            var visible = x + size.Width / 4 >= monitorOrigin.X && x <= monitorOrigin.X + monitorWidth - size.Width / 4
                          && y >= monitorOrigin.Y && y <= monitorOrigin.Y + monitorHeight - size.Height / 4;
            if (visible || monitorWidth <= 0 || monitorHeight <= 0)
            {
                return (x, y);
            }
        }

        return (monitorOrigin.X + Math.Max(0, (monitorWidth - size.Width) / 2), monitorOrigin.Y + Math.Max(0, (monitorHeight - size.Height) / 2));
    }

    private static (int Width, int Height) FitMonitor(int width, int height, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (width, height);
        }

        return (Math.Clamp(width, 100, Math.Max(100, monitorWidth)), Math.Clamp(height, 100, Math.Max(100, monitorHeight)));
    }
}
