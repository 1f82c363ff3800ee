using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The one controller of the game scene: the state of the current run and the references to every other part of
/// the scene. Its operations are spread over partial files by subject (run, pick-ups, monsters, fever, death and
/// revive, home screen and menus, windows). Fields marked "scene" are set by the scene builder.
/// </summary>
public partial class TGGameController : Component, IWorldRun
{
    public static TGGameController? instance
    {
        get => GameState.Current.GameController;
        set => GameState.Current.GameController = value;
    }

    // Run state.
    public float targetMaxValue = 100f;
    public float targetCurrentValue = 50f;
    public float pushValue = 5f;
    public float lastPerSecond = 10f;
    public float showingHpValue = 0.5f;
    public int currentScore;
    public bool isGaming;
    public bool gameStarted;
    public int stepCount;
    public float maxContinueTimeDuration;

    // Monster spawning.
    public float targetTimeToGenerateMonsters = 4f;
    public float currentTimerToGenerateMonsters;
    public int targetMonstersNumber = 2;
    public int normalMonstersNumber = 2;
    public int feverMonstersNumber = 6;
    public List<TGMonster> monsters = [];
    public Template monsterPrefab = null!;
    public MonsterTypeClass[] monsterSpritesClasses = [];

    // Fever.
    public bool isOnFeverMode;
    public Text feverLabel = null!;
    public float feverModeTime = 5f;
    public float feverModeCurrentTime;
    public SceneObject feverFire = null!;

    // Pick-ups (scene).
    public Template scoreMeatPrefab = null!;
    public Template scoreCoinPrefab = null!;
    public SceneObject gameUIMeat = null!;
    public SceneObject gameUICoin = null!;
    public Camera uiCam = null!;
    public SceneObject uiObjLayer = null!;

    // Map and tiles.
    public TGMapController map = null!;
    public SceneObject? lastTile;
    public Template tileWhiteTapTransform = null!;
    public Template tileFireTapTransform = null!;

    // Player and scene objects.
    public TGPlayer player = null!;

    /// <summary>The game camera, which also holds the shared sound clips.</summary>
    public TGGameCam cam = null!;

    /// <summary>The music player on the controller's own object, found at start.</summary>
    public AudioSource? musicSource;

    // In-run interface (scene).
    public Slider hpSlider = null!;
    public Text scoreText = null!;
    public Text gameUITopScoreText = null!;
    public Image bgImage = null!;
    public SceneObject uiTransform = null!;

    /// <summary>The interface root's size times its horizontal scale (set at start); windows slide in from its height.</summary>
    public Vector2 uiScreenSize = GameLayout.ReferenceResolution;

    /// <summary>The controller of the loaded game scene, or none.</summary>
    public static TGGameController? GetInstance() => IsAlive(instance) ? instance : null;

    IWorldPlayer? IWorldRun.Player => player;

    IReadOnlyList<IWorldMonster> IWorldRun.Monsters => monsters;

    SceneObject? IWorldRun.LastTile
    {
        get => lastTile;
        set => lastTile = value;
    }

    protected override void Awake()
    {
        instance = this;
        WorldRun.Register(this);
        map.game = this;
    }
}
