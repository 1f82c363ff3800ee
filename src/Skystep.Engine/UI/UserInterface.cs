using System.Runtime.CompilerServices;

namespace Skystep.Engine;

/// <summary>
/// The interface state of one running game: its enabled canvases and its fonts. Kept beside the context rather
/// than in it, so the interface stays a layer on top of the core.
/// </summary>
public sealed class UserInterface
{
    private static readonly ConditionalWeakTable<EngineContext, UserInterface> ByContext = new();

    private readonly List<Canvas> canvases = [];

    private UserInterface()
    {
    }

    public static UserInterface Current => Of(EngineContext.Current);

    public FontLibrary Fonts { get; } = new();

    /// <summary>Enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public static UserInterface Of(EngineContext context) => ByContext.GetValue(context, static _ => new UserInterface());

    /// <summary>
    /// The game a component belongs to: its scene's, else the current one, else none (a tree still being built
    /// with no game running). Tests may run several games on one thread, and a canvas must register with its own.
    /// </summary>
    internal static EngineContext? ContextOf(Component component) =>
        component.SceneObject?.Scene?.Context ?? EngineContext.CurrentOrNull;

    internal static UserInterface? For(Component component) => ContextOf(component) is { } context ? Of(context) : null;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);
}
