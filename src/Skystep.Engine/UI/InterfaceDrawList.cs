namespace Skystep.Engine;

/// <summary>
/// What the backend draws of the interface this frame: every visible graphic in draw order (canvas order, then tree
/// order), the first <see cref="BehindWorldCount"/> of them before the world and the rest over it. One instance
/// is meant to live as long as the window: <see cref="Build()"/> refills the same lists, so a steady frame allocates nothing.
/// </summary>
public sealed class InterfaceDrawList
{
    private readonly InterfaceTraversal traversal = new();
    private readonly List<InterfaceDrawItem> items = [];
    private readonly List<GlyphPlacement> glyphs = [];

    public IReadOnlyList<InterfaceDrawItem> Items => items;

    /// <summary>Glyph placements of every text item, in interface units; each text item names its range.</summary>
    public IReadOnlyList<GlyphPlacement> Glyphs => glyphs;

    /// <summary>How many items at the start of <see cref="Items"/> draw behind the world.</summary>
    public int BehindWorldCount { get; private set; }

    /// <summary>Rebuilds the list for the current context.</summary>
    public void Build() => Build(EngineContext.Current);

    public void Build(EngineContext context)
    {
        items.Clear();
        glyphs.Clear();
        BehindWorldCount = 0;
        traversal.Build(UserInterface.Of(context));
        var entries = traversal.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (entry.GroupAlpha <= 0f)
            {
                continue;
            }

            var before = items.Count;
            entry.Graphic.AddTo(this, entry);
            if (entry.BehindWorld)
            {
                BehindWorldCount += items.Count - before;
            }
        }
    }

    internal void Add(in InterfaceDrawItem item) => items.Add(item);

    internal void AddGlyph(GlyphPlacement glyph) => glyphs.Add(glyph);

    internal int GlyphCount => glyphs.Count;
}
