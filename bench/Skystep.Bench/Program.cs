namespace Skystep.Bench;

internal static class Program
{
    private static int Main()
    {
        Console.Error.WriteLine("Skystep benchmark: no scenes yet.");
        return 0;
    }
}
