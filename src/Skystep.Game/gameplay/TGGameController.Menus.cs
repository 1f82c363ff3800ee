using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The menus of the home screen and the run: how to play, settings, about, pause, and the social pages. Every
/// window opens and closes through the window stack.
/// </summary>
public partial class TGGameController
{
    public const int MenuOrder = 30;
    public const int HowToPlayOrder = 50;

    /// <summary>The question the home screen's back key asks.</summary>
    public const string QuitPhrase = "QUIT_GAME";

    /// <summary>Where the about window's close button sits: lower, under the Weibo button, in Chinese.</summary>
    public static readonly Vector2 AboutCloseWithWeibo = new(0f, -423f);
    public static readonly Vector2 AboutCloseAlone = new(0f, -245f);

    public const string FacebookPage = "https://www.facebook.com/skystepgame";
    public const string FacebookTrackedPage = "https://www.facebook.com/skystepgame?utm_source=game&utm_medium=button";
    public const string TwitterPage = "https://twitter.com/skystepstudio";
    public const string WeiboPage = "https://weibo.com/skystepgame";

    public SceneObject settingsLayer = null!;
    public SceneObject aboutusLayer = null!;
    public SceneObject pauseLayer = null!;

    /// <summary>Inside the about window.</summary>
    public Button weiboButton = null!;
    public Button aboutUsCloseButton = null!;

    /// <summary>Re-arms the tutorial for the next start and pops the rules.</summary>
    public void HowToPlayTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickOpenUIBtn(ROConfirmController.HowToPlayUiName, true);
        KeyValueStore.SetInt(TGLogicManager.TUT_SHOWN, 0);
        var localization = EngineContext.Current.Localization;
        var rules = localization.Get("HOWTOPLAY").Replace("\\n", "\n", StringComparison.Ordinal);
        windowsHelper.PopConfirmWindow(localization.Get("HOW TO PLAY"), rules, false, null, HowToPlayOrder, TextAnchor.MiddleLeft);
    }

    /// <summary>The home screen's back key: asks in a confirm window, and a yes ends the program.</summary>
    public void AskToQuit()
    {
        var context = EngineContext.Current;
        windowsHelper.PopConfirmWindow(string.Empty, context.Localization.Get(QuitPhrase), true, confirmed =>
        {
            if (confirmed)
            {
                PlatformLog.Info("The player chose to quit.");
                context.RequestQuit();
            }
        }, HowToPlayOrder, TextAnchor.MiddleCenter);
    }

    public void SettingButtonTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickOpenSettingBtn(true);
        windowsHelper.ShowMenuAndLayBlackLayerWithAnimation(settingsLayer, MenuOrder, isIndependentUpdate: false);
    }

    public void SettingButtonCloseTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickOpenSettingBtn(false);
        windowsHelper.DismissMenuAndLayBlackLayerWithAnimation(settingsLayer, remove: false, isIndependentUpdate: false);
    }

    /// <summary>
    /// The settings' language switch: the other language at once. The scene starts again, so every text, the logo
    /// and the home screen's lines come back in it.
    /// </summary>
    public void LanguageButtonTapped()
    {
        TGLogicManager.Instance.SetLanguage(GameLanguage.Other(TGLogicManager.language));
        EngineContext.Current.Scenes.LoadScene(GameScene.Name);
    }

    public void AboutUsButtonTapped()
    {
        var chinese = EngineContext.Current.Localization.CurrentLanguage == "Chinese";
        weiboButton.SceneObject.SetActive(chinese);
        aboutUsCloseButton.RectTransform!.AnchoredPosition = chinese ? AboutCloseWithWeibo : AboutCloseAlone;
        windowsHelper.ShowMenuAndLayBlackLayerWithAnimation(aboutusLayer, MenuOrder, isIndependentUpdate: false);
    }

    public void AboutUsButtonCloseTapped() =>
        windowsHelper.DismissMenuAndLayBlackLayerWithAnimation(aboutusLayer, remove: false, isIndependentUpdate: false);

    /// <summary>Stops game time under the pause window, whose own animation runs on real time; refused once dead.</summary>
    public void PauseButtonTapped()
    {
        if (!canPause)
        {
            return;
        }

        SendMsgAndroidUtil.Instance?.ClickPauseBtn(true);
        Time.TimeScale = 0f;
        windowsHelper.ShowMenuAndLayBlackLayerWithAnimation(pauseLayer, MenuOrder, isIndependentUpdate: true);
    }

    /// <summary>Always restores game time, dead or not.</summary>
    public void PauseButtonCloseTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickPauseBtn(false);
        Time.TimeScale = 1f;
        windowsHelper.DismissMenuAndLayBlackLayerWithAnimation(pauseLayer, remove: false, isIndependentUpdate: true);
    }

    /// <summary>The pause window's home button: leaves the run for a fresh game scene, which opens on the home screen.</summary>
    public void PauseHomeTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickHomeBtn();
        Time.TimeScale = 1f;
        EngineContext.Current.Scenes.LoadScene(GameScene.Name);
    }

    /// <summary>The home screen's building button: opens the farm island scene.</summary>
    public void HomeBuildingButtonTapped() => EngineContext.Current.Scenes.LoadScene(HomeBuildingScene.Name);

    public void FacebookButtonTapped() => SystemBrowser.Open(FacebookPage);

    public void FBButtonTapped() => SystemBrowser.Open(FacebookTrackedPage);

    public void ShareButtonTapped() => SystemBrowser.Open(FacebookTrackedPage);

    public void TwitterButtonTapped() => SystemBrowser.Open(TwitterPage);

    public void WeiboButtonTapped() => SystemBrowser.Open(WeiboPage);
}
