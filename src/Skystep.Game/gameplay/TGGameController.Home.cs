using System.Collections;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The home screen the scene opens on, the opening animation that uncovers it, and the start that leaves it for
/// the in-run interface (with the first-run tutorial).
/// </summary>
public partial class TGGameController
{
    public const float HomeFadeSeconds = 0.3f;

    /// <summary>Where the opening animation finds the logo; its first child carries the picture.</summary>
    public const string LogoPath = "UI/HomeLayer/logoscene";

    /// <summary>The home screen's layer (with a canvas group).</summary>
    public SceneObject homeLayer = null!;

    /// <summary>The in-run interface that the start reveals (with a canvas group).</summary>
    public SceneObject inGameUILayer = null!;

    /// <summary>The start tutorial's layer (with a canvas group and <see cref="TGTut"/>), hidden until a start shows it.</summary>
    public SceneObject tutLayer = null!;

    /// <summary>The full-screen black cover the scene opens under.</summary>
    public Image blackLayer = null!;

    /// <summary>The logo picture shown when the language is Chinese.</summary>
    public Sprite cn_logo = null!;

    /// <summary>False once the player has died: the game can no longer be paused.</summary>
    public bool canPause = true;

    /// <summary>True once start has been tapped in this game scene; the host callbacks read it.</summary>
    public bool gameStartTapped;

    /// <summary>Guards the start's one-time work in this game scene (the recording).</summary>
    public bool hasStarted;

    /// <summary>
    /// Leaves the home screen for the in-run interface; called by the first hop of every life, so after a revive
    /// only the message and the fades have an effect.
    /// </summary>
    public void StartButtonTapped()
    {
        SendMsgAndroidUtil.Instance?.ClickStartGameBtn();
        gameStartTapped = true;

        var home = homeLayer.GetComponent<CanvasGroup>()!;
        home.TweenAlpha(0f, HomeFadeSeconds).OnComplete(() => homeLayer.SetActive(false));
        inGameUILayer.SetActive(true);
        inGameUILayer.GetComponent<CanvasGroup>()!.TweenAlpha(1f, HomeFadeSeconds);

        if (!hasStarted)
        {
            StartRecordingIfOn();
            hasStarted = true;
        }

        if (KeyValueStore.GetInt(TGLogicManager.TUT_SHOWN) == 0)
        {
            tutLayer.SetActive(true);
            var tutorial = tutLayer.GetComponent<CanvasGroup>()!;
            tutorial.Alpha = 0f;
            tutorial.TweenAlpha(1f, HomeFadeSeconds);
            KeyValueStore.SetInt(TGLogicManager.TUT_SHOWN, 1);
        }
    }

    /// <summary>
    /// The home screen's play button: the character takes its first hop toward the next step, which starts the
    /// run as any first tap does.
    /// </summary>
    public void PlayButtonTapped()
    {
        if (gameStarted)
        {
            return;
        }

        var from = TGUtility.IntlizeVector(player.targetPos);
        if (map.FindTileAt(new Vector2(from.X + 1f, from.Y)) is not null)
        {
            RightButtonTapped();
        }
        else
        {
            LeftButtonTapped();
        }
    }

    /// <summary>Shows the selected character on the staircase; a stored index the table lacks shows the first.</summary>
    public void UpdateCharacter()
    {
        var index = KeyValueStore.GetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX);
        if (index < 0 || index >= charBacks.Count)
        {
            index = 0;
        }

        player.body.Sprite = charBacks[index];
        player.playerIndex = index;
        player.UpdateBodyPos();
    }

    /// <summary>Uncovers the scene: black for half a second, the logo in the player's language, then a 0.3 s fade.</summary>
    public IEnumerator IEStartAnimation()
    {
        blackLayer.SceneObject.SetActive(true);
        blackLayer.Color = new Color(0f, 0f, 0f, 1f);
        yield return new WaitForSeconds(0.5f);

        if (TGLogicManager.language == "Chinese"
            && SceneObject.Scene?.Find(LogoPath) is { } logoScene
            && logoScene.ChildCount > 0
            && logoScene.GetChild(0).GetComponent<Image>() is { } logo)
        {
            logo.Sprite = cn_logo;
            logo.SetNativeSize();
        }

        yield return new WaitForSeconds(0.5f);
        yield return blackLayer.TweenAlpha(0f, HomeFadeSeconds);
        blackLayer.SceneObject.SetActive(false);
    }
}
