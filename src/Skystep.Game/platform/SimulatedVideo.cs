using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The desktop host's stand-in for a rewarded video: it counts down in real time, so a paused game (time scale
/// 0) does not hold it, and when it ends it grants the reward the way a phone host does, through the host
/// channel to the receiver, then takes itself away.
/// </summary>
public sealed class SimulatedVideo : Component, IUpdatable
{
    public const float Duration = 3f;

    /// <summary>The reward key the video was asked for ("Reward" + type); the grant sends it back.</summary>
    public string rewardKey = string.Empty;

    public float remaining = Duration;

    /// <summary>The "reward in N s" line; none in a bare test object.</summary>
    public Text? countDownLabel;

    /// <summary>A bar that empties as the video runs.</summary>
    public Image? progressFill;

    private int shownSeconds = -1;

    /// <summary>Whether a video is on the screen now; cheap enough for a check every frame.</summary>
    public static bool IsPlaying => IsAlive(GameState.Current.PlayingVideo);

    protected override void Awake() => GameState.Current.PlayingVideo = this;

    protected override void Start() => Show();

    void IUpdatable.Update()
    {
        remaining -= Time.UnscaledDeltaTime;
        if (remaining > 0f)
        {
            Show();
            return;
        }

        EngineContext.Current.Host.Post(HostMessageTargets.ReceiverName, HostMessageTargets.GrantMessage, rewardKey);
        PlatformLog.Info("host stand-in: the video for " + rewardKey + " has ended; granting it");
        SceneObject.Destroy(SceneObject);
    }

    private void Show()
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = remaining / Duration;
        }

        var seconds = (int)MathF.Ceiling(MathF.Max(remaining, 0f));
        if (seconds == shownSeconds || countDownLabel is null)
        {
            return;
        }

        shownSeconds = seconds;
        var phrase = EngineContext.Current.Localization.Get("VIDEO_REWARD_IN");
        countDownLabel.Content = string.Format(CultureInfo.InvariantCulture, phrase, seconds);
    }
}
