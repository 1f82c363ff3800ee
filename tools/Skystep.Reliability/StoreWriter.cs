using System.Globalization;
using Skystep.Engine;

namespace Skystep.Reliability;

/// <summary>
/// The child side of the trials, each run in a process of its own: a writer that saves without end and says
/// which saves were acknowledged, and a copy of the game that grants coins one save at a time.
/// </summary>
public static class StoreWriter
{
    public const string CounterKey = "killCounter";

    /// <summary>Saves the counter's next values until killed, printing "ack N" once the save of N has returned.</summary>
    public static int WriteUntilKilled(string folder)
    {
        using var folderLock = DataFolderLock.TryTake(folder, out _, out var problem);
        if (folderLock is null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        using var runner = new HeadlessRunner(new EngineOptions { LogSinks = [new StandardErrorSink()] });
        var store = new FileKeyValueStore(folder);
        for (var n = store.GetInt(CounterKey) + 1; ; n++)
        {
            store.SetInt(CounterKey, n);
            store.SetString("trail", "saved " + n.ToString(CultureInfo.InvariantCulture));
            Console.Out.WriteLine("ack " + n.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    /// <summary>
    /// A copy of the game on <paramref name="folder"/> that grants <paramref name="coins"/> coins, one save each,
    /// as coin pick-ups do; "granted N" when done. Exits 2 when another copy holds the folder.
    /// </summary>
    public static int GrantCoins(string folder, int coins)
    {
        using var folderLock = DataFolderLock.TryTake(folder, out _, out var problem);
        if (folderLock is null)
        {
            Console.Error.WriteLine(problem + ".");
            return 2;
        }

        using var runner = new HeadlessRunner(new EngineOptions { LogSinks = [new StandardErrorSink()] });
        var store = new FileKeyValueStore(folder);
        for (var i = 0; i < coins; i++)
        {
            store.SetInt("userCoins", store.GetInt("userCoins") + 1);
        }

        Console.Out.WriteLine("granted " + coins.ToString(CultureInfo.InvariantCulture));
        return 0;
    }
}
