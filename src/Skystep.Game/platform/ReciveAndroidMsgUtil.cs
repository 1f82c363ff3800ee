using System.Globalization;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Receives the host's reward grants: a grant names the reward key the game sent with its video request, and the
/// action the message sender registered under that key runs. The first receiver of a scene outlives scene loads;
/// a copy made again in the scene it was made in removes itself.
/// </summary>
public sealed class ReciveAndroidMsgUtil : Component
{
    /// <summary>The name of the scene in which the last receiver was created; none at start.</summary>
    public static string? mark
    {
        get => GameState.Current.ReceiverSceneMark;
        set => GameState.Current.ReceiverSceneMark = value;
    }

    /// <summary>The receiver, searched for in the loaded scenes while none is known.</summary>
    public static ReciveAndroidMsgUtil? Instance
    {
        get
        {
            var state = GameState.Current;
            if (!IsAlive(state.Receiver))
            {
                state.Receiver = EngineContext.Current.Scenes.FindObjectOfType<ReciveAndroidMsgUtil>();
            }

            return state.Receiver;
        }
    }

    protected override void Awake()
    {
        var sceneName = EngineContext.Current.Scenes.ActiveSceneName;
        if (sceneName != mark)
        {
            SceneObject.SurviveSceneLoads();
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }

        mark = sceneName;
    }

    /// <summary>The host's grant of the reward registered under <paramref name="rewardType"/>.</summary>
    public void GetAndroidMsg(string rewardType)
    {
        var actions = SendMsgAndroidUtil.Instance?.actDict;
        if (actions is null || !actions.TryGetValue(rewardType, out var action))
        {
            PlatformLog.Error("参数异常或未注册Action:" + rewardType);
            return;
        }

        action();
        PlatformLog.Info("有参奖励发放!");
    }

    /// <summary>A reward carrying its amount after the first "m"; the game grants none and only logs the amount.</summary>
    public void CustomReward(string rewardType)
    {
        var m = rewardType.IndexOf('m', StringComparison.Ordinal);
        var count = m < 0 ? rewardType : rewardType[(m + 1)..];
        if (count.Length == 0)
        {
            PlatformLog.Error("未添加数量");
            return;
        }

        if (int.TryParse(count, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) && amount != 0)
        {
            PlatformLog.Info("自定义:" + amount.ToString(CultureInfo.InvariantCulture));
        }
    }
}
