/*
 * Turns the canvas trees into one flat back-to-front list. Build collects and orders the roots,
 * lets Walk fill batches with entries, sorts the batches and joins them into the list behind
 * Entries. That list is a single instance refilled by each Build, so a reader sees the latest
 * walk, not a snapshot. ScaleRoots sizes the roots alone and leaves the entries of the last Build
 * in place.
 */
namespace Skystep.Engine;

/// <summary>
/// The frame's walk of every interface tree, which both drawing and the pointer use: root canvases are sized by
/// their scalers, then walked depth-first; each root and each nested canvas that overrides sorting starts a batch,
/// and batches are ordered behind-the-world first, then by sorting order, then by place in the tree. The result is
/// every enabled graphic in draw order, with what its groups and masks decide for it. Buffers are reused.
/// </summary>
internal sealed class InterfaceTraversal
{
    private static readonly Comparison<Canvas> ByHierarchy = static (a, b) => HierarchyOrder.Compare(a.SceneObject, b.SceneObject);
    private static readonly Comparison<Batch> ByDrawOrder = CompareBatches;

    private readonly List<Canvas> roots = [];
    /// <summary>
    /// A pool that grows and is not trimmed: only the first batchCount items belong to the current
    /// walk, the rest are left over from larger ones.
    /// </summary>
    private readonly List<Batch> batches = [];
    private readonly List<Batch> ordered = [];
    private readonly List<InterfaceEntry> entries = [];
    private int batchCount;
    private int treeIndex;

    /// <summary>Every enabled graphic under an enabled canvas, back to front.</summary>
    public IReadOnlyList<InterfaceEntry> Entries => entries;

    public void Build(UserInterface ui)
    {
        CollectRoots(ui);
        batchCount = 0;
        treeIndex = 0;
        foreach (var root in roots)
        {
            // Must come before the walk, which reads the masks' world rectangles and would
            // otherwise clip to the previous size.
            root.GetComponent<CanvasScaler>()?.Apply();
            var batch = NextBatch(root, root.DrawBehindWorld, root.SortingOrder);
            Walk(root.SceneObject, batch, new WalkState(1f, true, true, InterfaceRect.Everything), isBatchRoot: true);
        }

        ordered.Clear();
        for (var i = 0; i < batchCount; i++)
        {
            ordered.Add(batches[i]);
        }

        ordered.Sort(ByDrawOrder);
        entries.Clear();
        foreach (var batch in ordered)
        {
            entries.AddRange(batch.Entries);
        }
    }

    /// <summary>Only the first step of <see cref="Build"/>: each root canvas sized by its scaler, nothing walked.</summary>
    public void ScaleRoots(UserInterface ui)
    {
        CollectRoots(ui);
        foreach (var root in roots)
        {
            root.GetComponent<CanvasScaler>()?.Apply();
        }
    }

    private void CollectRoots(UserInterface ui)
    {
        roots.Clear();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // Nested canvases are left out because Walk reaches them through their root; listing
            // them here would add their graphics twice.
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                roots.Add(canvas);
            }
        }

        roots.Sort(ByHierarchy);
    }

    /// <summary>
    /// Batch and state are parameters, so what a component changes here reaches this object and its
    /// descendants but not its siblings, which continue with the parent's values.
    /// </summary>
    private void Walk(SceneObject obj, Batch batch, WalkState state, bool isBatchRoot)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        treeIndex++;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Has to stay the first case, so that a destroyed canvas, group or mask neither
                // ends the walk nor alters the state.
                case { IsDestroyed: true }:
                    break;
                case Canvas canvas when !isBatchRoot:
                    if (!canvas.Enabled)
                    {
                        return;
                    }

                    if (canvas.OverrideSorting)
                    {
                        // Behind-the-world is inherited: a nested canvas can opt in but not out.
                        // Its sorting order is not added to the parent's; it competes with all
                        // batches directly.
                        batch = NextBatch(canvas, batch.BehindWorld || canvas.DrawBehindWorld, canvas.SortingOrder);
                    }

                    break;
                case CanvasGroup { Enabled: true } group:
                    // Nested groups compound: alpha 0.5 inside 0.5 gives 0.25, and a switch turned
                    // off stays off further down.
                    state = state with
                    {
                        Alpha = state.Alpha * group.Alpha,
                        BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts,
                        Interactable = state.Interactable && group.Interactable,
                    };
                    break;
                case RectMask { Enabled: true } mask:
                    // Masks that do not overlap leave Min above Max (x 0 to 100 with 150 to 200
                    // gives 150 to 100), a clip that contains no point; the graphics are still
                    // listed.
                    state = state with { Clip = state.Clip.Intersect(mask.ClipRect) };
                    break;
            }
        }

        // A second pass, so that a group or mask placed after a graphic on the same object still
        // applies to it.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsDestroyed: false, Enabled: true, RectTransform: not null } graphic)
            {
                batch.Entries.Add(new InterfaceEntry(
                    graphic, batch.Root, state.Alpha, state.BlocksRaycasts, state.Interactable, state.Clip, batch.BehindWorld));
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], batch, state, isBatchRoot: false);
        }
    }

    /// <summary>
    /// Hands out a pooled batch, so every field must be reset here or values from an earlier walk
    /// would leak in.
    /// </summary>
    private Batch NextBatch(Canvas canvas, bool behindWorld, int sortingOrder)
    {
        if (batchCount == batches.Count)
        {
            batches.Add(new Batch());
        }

        var batch = batches[batchCount++];
        batch.Root = canvas.RootCanvas;
        batch.BehindWorld = behindWorld;
        batch.SortingOrder = sortingOrder;
        batch.TreeIndex = treeIndex;
        batch.Entries.Clear();
        return batch;
    }

    private static int CompareBatches(Batch a, Batch b)
    {
        if (a.BehindWorld != b.BehindWorld)
        {
            return a.BehindWorld ? -1 : 1;
        }

        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        // List.Sort is not stable, so equal sorting orders need the tree index to keep hierarchy
        // order.
        return byOrder != 0 ? byOrder : a.TreeIndex.CompareTo(b.TreeIndex);
    }

    private readonly record struct WalkState(float Alpha, bool BlocksRaycasts, bool Interactable, InterfaceRect Clip);

    private sealed class Batch
    {
        public Canvas Root { get; set; } = null!;
        public bool BehindWorld { get; set; }
        public int SortingOrder { get; set; }
        public int TreeIndex { get; set; }
        public List<InterfaceEntry> Entries { get; } = [];
    }
}
