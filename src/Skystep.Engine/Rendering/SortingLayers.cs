namespace Skystep.Engine;

/// <summary>The ordered sorting layers: sprites in a later layer draw over every sprite of an earlier one.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static string[] names = [Default];

    public static IReadOnlyList<string> Names => names;

    /// <summary>Sets the layers, back to front. "Default" must be among them.</summary>
    public static void Configure(params string[] backToFront)
    {
        if (Array.IndexOf(backToFront, Default) < 0)
        {
            throw new ArgumentException("The sorting layers must include \"Default\".", nameof(backToFront));
        }

        names = backToFront;
    }

    /// <summary>The drawing rank of a layer; an unknown name ranks as "Default".</summary>
    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(names, name);
        return index >= 0 ? index : Array.IndexOf(names, Default);
    }
}
