using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The score label and the best-score line, which turns red and pulses once the run beats the best.</summary>
public partial class TGGameController
{
    /// <summary>Red 239, green and blue 67 of 255.</summary>
    public static readonly Color NewBestColor = new(0.9372549f, 0.2627451f, 0.2627451f, 1f);

    public void UpdateScore()
    {
        scoreText.Content = currentScore.ToString(CultureInfo.InvariantCulture);
        if (currentScore <= KeyValueStore.GetInt(TGLogicManager.USER_BEST))
        {
            return;
        }

        var line = gameUITopScoreText;
        line.Content = BestLine(currentScore);
        line.Color = NewBestColor;
        Tweens.Kill(line);
        Tweens.Kill(line.Transform);
        line.Transform.LocalScale = Vector3.One;
        line.Transform.TweenScale(1.1f, 0.2f).SetEase(Ease.OutBack);
        // Four legs back and forth: down to 0.6 and up again twice, ending at full alpha.
        line.TweenAlpha(0.6f, 0.4f).SetLoops(4, LoopMode.Yoyo);
    }
}
