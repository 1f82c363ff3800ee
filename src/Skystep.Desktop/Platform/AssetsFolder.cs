namespace Skystep.Desktop;

/// <summary>The pictures, sounds and font, copied beside the program when it is built.</summary>
internal static class AssetsFolder
{
    public static string Path { get; } = System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
}
