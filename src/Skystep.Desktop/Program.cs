namespace Skystep.Desktop;

internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("Skystep: the desktop window is not built yet.");
        return 0;
    }
}
