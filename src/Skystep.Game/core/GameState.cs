using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// What one running game keeps beyond a scene that is not in its store: the host's identity values, the launch's
/// switches and flags, the one-of-a-kind components others look up, the broadcaster and the singletons. It belongs
/// to the engine context, so two games in one process (a replay beside the live game, tests in parallel) each have
/// their own. The classes' static names (<see cref="HostHelper.Current_ChannelID"/>, <see cref="Logger.bDebug"/>, …)
/// read and write it.
/// </summary>
public sealed class GameState
{
    /// <summary>The state of the game on the engine context current on this thread.</summary>
    public static GameState Current => EngineContext.Current.State<GameState>();

    /// <summary>The current game's state, or none when no engine context runs on this thread.</summary>
    public static GameState? CurrentOrNull => EngineContext.CurrentOrNull?.State<GameState>();

    public static GameState Of(EngineContext context) => context.State<GameState>();

    // Choices made before the game starts, and the language the progress store last applied.
    public string? LaunchLanguage { get; set; }
    public string Language { get; set; } = "English";

    /// <summary>Why progress cannot be saved, once the store has said so; none while saving works.</summary>
    public string? SaveFailure { get; set; }

    /// <summary>The player has been told, which happens once a launch.</summary>
    public bool SaveFailureShown { get; set; }

    /// <summary>Told when the player picks a language in the settings, so the desktop can keep the choice.</summary>
    public Action<string>? LanguageChosen { get; set; }

    /// <summary>Whether the host's trace lines go out (the host's debug switch).</summary>
    public bool DebugLog { get; set; } = true;

    /// <summary>The free gift is available; kept here so its cool-down carries over reloads of the game scene.</summary>
    public bool GiftAvailable { get; set; } = true;

    public HostValues Host { get; } = new();

    /// <summary>The tables of the content the game was registered with (the game's own until then).</summary>
    public CharacterTable Characters { get; set; } = CharacterTable.Game;
    public MonsterKindTable MonsterKinds { get; set; } = MonsterKindTable.Game;

    /// <summary>The host classes this game can make, by class name.</summary>
    public Dictionary<string, Func<IHostBridge>> HostBridgeFactories { get; } = new(StringComparer.Ordinal);

    // One-of-a-kind components, registered when they wake.
    public TGGameController? GameController { get; set; }
    public IWorldRun? WorldRun { get; set; }
    public ROWindowsHelper? WindowsHelper { get; set; }
    public TGShopLayer? ShopLayer { get; set; }
    public HostHelper? HostHelper { get; set; }
    public SendMsgAndroidUtil? Sender { get; set; }
    public IHostBridge? SenderBridge { get; set; }
    public ReciveAndroidMsgUtil? Receiver { get; set; }

    /// <summary>The name of the scene in which the last reward receiver was created; none at start.</summary>
    public string? ReceiverSceneMark { get; set; }

    public SimulatedVideo? PlayingVideo { get; set; }
    public NotificationCenter? DefaultCenter { get; set; }

    /// <summary>The instance of each singleton type, and the types whose instance has been destroyed.</summary>
    public Dictionary<Type, Component> Singletons { get; } = [];
    public HashSet<Type> QuitSingletons { get; } = [];

    /// <summary>The values the host reports about the build and the device, as the host helper keeps them.</summary>
    public sealed class HostValues
    {
        public string PlatformType { get; set; } = "null";
        public string SIMCardType { get; set; } = "null";
        public string GameID { get; set; } = "kestro040005";
        public string ChannelID { get; set; } = "kestro004";
        public string IdfaID { get; set; } = "null";
        public string Version { get; set; } = "1.0.0";

        /// <summary>Cleared when the first host helper of the game starts.</summary>
        public bool First { get; set; } = true;

        /// <summary>Cleared by the first notice state "2".</summary>
        public bool FirstNotice { get; set; } = true;
    }
}
