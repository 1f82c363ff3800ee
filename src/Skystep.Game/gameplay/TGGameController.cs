using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The one controller of the game scene: the state of the current run and the references to every other part of
/// the scene. Its operations are spread over partial files by subject (run, pick-ups, monsters, fever, death and
/// revive, home screen and menus, windows).
/// </summary>
public partial class TGGameController : Component
{
    public static TGGameController? instance;

    /// <summary>The interface root's size in interface units (set at start); windows slide in from its height.</summary>
    public Vector2 uiScreenSize = new(1242f, 2280f);

    /// <summary>The game camera, which also holds the shared sound clips.</summary>
    public TGGameCam? cam;

    /// <summary>The controller of the loaded game scene, or none.</summary>
    public static TGGameController? GetInstance() => IsAlive(instance) ? instance : null;

    protected override void Awake() => instance = this;
}
