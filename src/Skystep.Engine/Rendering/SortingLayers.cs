namespace Skystep.Engine;

/// <summary>The sorting layers of the context current on this thread (see <see cref="EngineContext.SortingLayers"/>).</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static SortingLayerOrder Order => EngineContext.Current.SortingLayers;

    public static IReadOnlyList<string> Names => Order.Names;

    /// <summary>Sets the layers, back to front. "Default" must be among them.</summary>
    public static void Configure(params string[] backToFront) => Order.Configure(backToFront);

    /// <summary>The drawing rank of a layer; an unknown name ranks as "Default".</summary>
    public static int IndexOf(string name) => Order.IndexOf(name);
}
