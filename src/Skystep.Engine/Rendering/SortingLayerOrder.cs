namespace Skystep.Engine;

/// <summary>
/// A context's ordered sorting layers: sprites in a later layer draw over every sprite of an earlier one. Each
/// running game sets its own, so two games in one process may order their layers differently.
/// </summary>
public sealed class SortingLayerOrder
{
    private string[] names = [SortingLayers.Default];

    public IReadOnlyList<string> Names => names;

    /// <summary>Sets the layers, back to front. "Default" must be among them.</summary>
    public void Configure(params string[] backToFront)
    {
        if (Array.IndexOf(backToFront, SortingLayers.Default) < 0)
        {
            throw new ArgumentException("The sorting layers must include \"Default\".", nameof(backToFront));
        }

        names = [.. backToFront];
    }

    /// <summary>The drawing rank of a layer; an unknown name ranks as "Default".</summary>
    public int IndexOf(string name)
    {
        var index = Array.IndexOf(names, name);
        return index >= 0 ? index : Array.IndexOf(names, SortingLayers.Default);
    }
}
