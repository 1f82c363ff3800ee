using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The home screen's score texts: the best score on the first home screen of a launch and after a new best (with
/// its label and the decorations beside the number), the last run's score and the best line otherwise.
/// </summary>
public partial class TGGameController
{
    public const float HomeCaptionY = 194f;
    public const float HomeNumberY = -6f;

    /// <summary>How far the number's decorations sit beside its text, and how low.</summary>
    public const float DecorationLeftGap = 141f;
    public const float DecorationRightGap = 116f;
    public const float DecorationY = -17f;

    /// <summary>The caption over the big number: "BEST" or "SCORE".</summary>
    public Text homeScoreHintText = null!;

    /// <summary>The big number; its children are the new-best decorations, hidden until a new best.</summary>
    public Text homeScoreText = null!;

    /// <summary>The small best-score line under the number, shown after a run that did not beat the best.</summary>
    public Text homeTopText = null!;

    /// <summary>The label that marks a new best score.</summary>
    public Text scoreNewLabel = null!;

    public void UpdateHomeTextes()
    {
        var progress = TGLogicManager.Instance;
        var localization = EngineContext.Current.Localization;
        var best = KeyValueStore.GetInt(TGLogicManager.USER_BEST).ToString(CultureInfo.InvariantCulture);
        if (progress.hasPlayedThisEnter && !progress.isNewBest)
        {
            homeScoreHintText.Content = localization.Get("SCORE");
            homeScoreText.Content = progress.lastScore.ToString(CultureInfo.InvariantCulture);
            homeTopText.Content = localization.Get("BEST") + " " + best;
            return;
        }

        progress.hasPlayedThisEnter = true;
        homeScoreHintText.Content = localization.Get("BEST");
        homeScoreText.Content = best;
        homeTopText.SceneObject.SetActive(false);
        MoveToY(homeScoreHintText, HomeCaptionY);
        MoveToY(homeScoreText, HomeNumberY);
        if (progress.isNewBest)
        {
            progress.isNewBest = false;
            scoreNewLabel.SceneObject.SetActive(true);
            ShowNumberDecorations();
        }
    }

    private static void MoveToY(Text text, float y)
    {
        var rect = text.RectTransform!;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }

    /// <summary>Every child of the number is shown; the first two flank its text, whatever its width.</summary>
    private void ShowNumberDecorations()
    {
        var halfWidth = homeScoreText.PreferredWidth / 2f;
        var number = homeScoreText.SceneObject;
        for (var i = 0; i < number.ChildCount; i++)
        {
            var child = number.GetChild(i);
            child.SetActive(true);
            if (i == 0)
            {
                child.Transform.LocalPosition = new Vector3(-DecorationLeftGap - halfWidth, DecorationY, 0f);
            }
            else if (i == 1)
            {
                child.Transform.LocalPosition = new Vector3(halfWidth + DecorationRightGap, DecorationY, 0f);
            }
        }
    }
}
