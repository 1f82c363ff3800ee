using System.Numerics;
using Skystep.Engine;
using static Skystep.Game.WindowParts;

namespace Skystep.Game;

/// <summary>
/// Builds the simulated video: a dark screen over everything, with a little advertisement for the game itself
/// made of its own art (a character hopping up a staircase past a happy pig, coins bursting from a firework, the
/// logo pulsing) and the count-down to the reward. Every animation runs on real time and ends with the overlay.
/// </summary>
public static class SimulatedVideoBuilder
{
    public const string ObjectName = "HostSimulatedVideo";

    /// <summary>Over every canvas of the game, pop-ups included.</summary>
    public const int SortingOrder = int.MaxValue;

    private static readonly Vector2 StageSize = new(1080f, 1480f);

    /// <summary>Grid steps of the staircase in interface units: 0.93 across and 0.59 up at 200 pixels a unit.</summary>
    private static readonly Vector2 StepRight = new(186f, 118f);

    private static readonly Vector2 StepLeft = new(-186f, 118f);

    /// <summary>Makes the overlay in the active scene, kept across scene loads so a reload cannot cut the video short.</summary>
    public static SimulatedVideo Show(ContentCatalogue content, string rewardKey)
    {
        var root = SceneObject.CreateDetached(ObjectName, isRect: true);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();
        var video = root.AddComponent<SimulatedVideo>();
        video.rewardKey = rewardKey;

        var screen = root.AddChild("Screen", isRect: true);
        screen.RectTransform!.Stretch();
        // Takes every press, as a video playing over the game does.
        screen.AddComponent<Image>().Color = new Color(0.05f, 0.04f, 0.09f, 1f);

        var localization = EngineContext.Current.Localization;
        Caption(root, "Playing", localization.Get("VIDEO_PLAYING"), new Vector2(0f, 960f), new Vector2(1100f, 120f), 72f);
        BuildStage(root, content);
        video.countDownLabel = Caption(root, "CountDown", string.Empty, new Vector2(0f, -900f), new Vector2(1100f, 110f), 64f);
        video.progressFill = BuildProgressBar(root, content);

        EngineContext.Current.Scenes.ActiveScene!.AddRoot(root);
        root.SurviveSceneLoads();
        return video;
    }

    private static void BuildStage(SceneObject root, ContentCatalogue content)
    {
        var frame = Picture(root, "StageFrame", content.Sprite("white_pixel"), new Vector2(0f, 40f), StageSize + new Vector2(24f));
        frame.Color = new Color(1f, 0.84f, 0.3f, 1f);
        var stage = Rect(root, "Stage", new Vector2(0f, 40f), StageSize);
        stage.AddComponent<RectMask>();

        var sky = content.Sprite("background_green");
        Picture(stage, "Sky", sky, Vector2.Zero, new Vector2(StageSize.X, StageSize.X * sky.Height / sky.Width));
        Drift(Picture(stage, "Cloud", content.Sprite("cloud_1"), new Vector2(-700f, 500f), new Vector2(390f, 188f)), 1400f, 6f);
        Drift(Picture(stage, "CloudFar", content.Sprite("cloud_3"), new Vector2(-900f, 260f), new Vector2(300f, 144f)), 1800f, 9f);

        // From the top step down, so the nearer steps cover the farther ones.
        var bottom = new Vector2(-90f, -560f);
        Vector2[] steps = [bottom, bottom + StepRight, bottom + StepRight + StepLeft, bottom + (2f * StepRight) + StepLeft];
        var tile = content.Sprite("road_slabs_original");
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            Picture(stage, "Step" + i, tile, steps[i], new Vector2(tile.Width, tile.Height) * 0.95f);
        }

        var burst = Picture(stage, "Firework", content.Sprite("firework"), new Vector2(300f, 180f), new Vector2(420f));
        burst.Transform.TweenLocalRotateZ(360f, 4f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaledTime();
        for (var i = 0; i < 3; i++)
        {
            var coin = Picture(stage, "Coin" + i, content.Sprite(ContentNames.CoinIcon), new Vector2(300f + ((i - 1) * 120f), 180f), new Vector2(104f));
            Pop(coin.Transform, i * 0.25f);
        }

        var pig = Picture(stage, "Pig", content.Sprite("mr_vorel_pig"), steps[1] + new Vector2(10f, 150f), new Vector2(300f, 260f));
        Picture(pig.SceneObject, "Face", content.Sprite("happy"), new Vector2(10f, 10f), new Vector2(96f, 72f));
        pig.Transform.LocalRotationZ = -8f;
        pig.Transform.TweenLocalRotateZ(8f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo).SetUnscaledTime();

        var hero = Picture(stage, "Hero", content.Sprite("char_front_minion"), steps[0] + new Vector2(0f, 210f), new Vector2(240f, 304f));
        Hop(hero.Transform);

        var logo = Picture(stage, "Logo", LoadingScene.LogoFor(content, TGLogicManager.language), new Vector2(0f, 530f), new Vector2(832f, 304f));
        logo.Transform.TweenScale(1.06f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopMode.Yoyo).SetUnscaledTime();
    }

    private static Image BuildProgressBar(SceneObject root, ContentCatalogue content)
    {
        var pixel = content.Sprite("white_pixel");
        Picture(root, "ProgressTrack", pixel, new Vector2(0f, -1010f), new Vector2(820f, 28f)).Color = new Color(1f, 1f, 1f, 0.2f);
        var fill = Picture(root, "ProgressFill", pixel, new Vector2(0f, -1010f), new Vector2(820f, 28f));
        fill.Color = new Color(1f, 0.8f, 0.2f, 1f);
        fill.Type = ImageType.Filled;
        return fill;
    }

    /// <summary>A hop on the spot, squashed on landing and stretched in the air, over and over.</summary>
    private static void Hop(Transform hero)
    {
        var ground = hero.LocalPosition.Y;
        Tweens.Sequence()
            .Append(hero.TweenScale(new Vector3(1.15f, 0.85f, 1f), 0.12f))
            .Append(hero.TweenLocalMoveY(ground + 150f, 0.28f))
            .Join(hero.TweenScale(new Vector3(0.92f, 1.1f, 1f), 0.28f))
            .Append(hero.TweenLocalMoveY(ground, 0.24f).SetEase(Ease.InQuad))
            .Join(hero.TweenScale(Vector3.One, 0.24f))
            .SetLoops(-1)
            .SetUnscaledTime()
            .SetTarget(hero);
    }

    /// <summary>A coin thrown up out of the firework and falling back, after <paramref name="delay"/> seconds.</summary>
    private static void Pop(Transform coin, float delay)
    {
        var start = coin.LocalPosition.Y;
        coin.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .AppendInterval(delay)
            .Append(coin.TweenScale(1f, 0.2f).SetEase(Ease.OutBack))
            .Join(coin.TweenLocalMoveY(start + 200f, 0.4f))
            .Append(coin.TweenLocalMoveY(start, 0.4f).SetEase(Ease.InQuad))
            .Join(coin.TweenScale(0f, 0.4f).SetEase(Ease.InQuad))
            .SetLoops(-1)
            .SetUnscaledTime()
            .SetTarget(coin);
    }

    private static void Drift(Image cloud, float distance, float seconds) =>
        cloud.Transform.TweenLocalMoveX(cloud.Transform.LocalPosition.X + distance, seconds)
            .SetEase(Ease.Linear).SetLoops(-1).SetUnscaledTime();
}
