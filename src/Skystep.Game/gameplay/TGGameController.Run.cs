using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The run's start-up and the hop: the two taps, the tap marks, the stamina push and the player's move.</summary>
public partial class TGGameController
{
    public static readonly Vector3 PlayerStartPosition = new(20f, 20f, 1f);

    /// <summary>The speed of every hop and fall, in grid units a second: one tile takes 0.125 s.</summary>
    public const float HopSpeed = 8f;

    public int getStepCount() => stepCount;

    /// <summary>Hops one tile along y from the last tap's destination (not the current position), so quick taps chain.</summary>
    public void LeftButtonTapped() => PlayerMoveTo(TGUtility.IntlizeVector(player.targetPos) + Vector3.UnitY);

    /// <summary>Hops one tile along x from the last tap's destination.</summary>
    public void RightButtonTapped() => PlayerMoveTo(TGUtility.IntlizeVector(player.targetPos) + Vector3.UnitX);

    /// <summary>One hop onto the tile at <paramref name="pos"/>, or the fatal step when there is none; the first starts the run.</summary>
    public void PlayerMoveTo(Vector3 pos)
    {
        var tile = map.FindTileAt(new Vector2(pos.X, pos.Y));
        if (!player.canMove)
        {
            return;
        }

        if (tile is not null)
        {
            Hop(tile, pos);
        }
        else
        {
            StepIntoNothing(pos);
        }

        if (!gameStarted)
        {
            isGaming = true;
            StartButtonTapped();
            gameStarted = true;
            // The first hop of a life is not paid: the bar starts every life half full.
            targetCurrentValue = targetMaxValue * 0.5f;
        }
    }

    protected override void Start()
    {
        UpdateRecording();
        TGLogicManager.Instance.UpadteLanguage();
        TGLogicManager.Instance.hasRecordFailed = false;

        if (uiTransform.RectTransform is { } root)
        {
            uiScreenSize = root.Size * uiTransform.Transform.LocalScale.X;
        }

        musicSource = GetComponent<AudioSource>();
        if (musicSource is not null)
        {
            musicSource.IgnoreListenerVolume = true;
        }

        Time.TargetFrameRate = 60;
        targetCurrentValue = targetMaxValue * 0.5f;
        player.isoObject.Position = PlayerStartPosition;
        player.targetPos = PlayerStartPosition;
        var playerAt = player.Transform.Position;
        var camera = cam.Transform;
        camera.Position = new Vector3(playerAt.X, playerAt.Y, camera.Position.Z);
        gameUITopScoreText.Content = BestLine(KeyValueStore.GetInt(TGLogicManager.USER_BEST));

        UpdateHomeTextes();
        NotificationCenter.DefaultCenter.PostNotification(this, GameEvents.CoinsChanged);
        UpdateSoundAndMusic();
        UpdateCharacter();
        if (GetComponent<TGObjectReplacer>() is { } themes)
        {
            bgImage.Sprite = themes.ThemedSprite(bgImage.Sprite, map.currentObjectType);
        }

        StartRoutine(IEStartAnimation());
        Tweens.Sequence().AppendInterval(0.1f).AppendCallback(SpawnMonster).SetLink(this);
    }

    /// <summary>"BEST" in the current language, a space, and the score.</summary>
    private static string BestLine(int score) =>
        EngineContext.Current.Localization.Get("BEST") + " " + score.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Hop(Tile tile, Vector3 pos)
    {
        PlaceTapMark(tileWhiteTapTransform, tile, fire: false);
        if (isOnFeverMode)
        {
            PlaceTapMark(tileFireTapTransform, tile, fire: true);
        }

        PlayAtController(cam.jumpClip, 1f);
        // Read before the move starts: where the character stands now.
        var standing = player.isoObject.Position;
        player.MoveToPos(pos, HopSpeed);

        // The push in force before this hop pays for it; the score's new push applies from the next one.
        targetCurrentValue = MathF.Min(targetCurrentValue + pushValue, targetMaxValue);
        stepCount += 1;
        if (StaminaTable.TryGet(currentScore, out var push, out var drain))
        {
            pushValue = push;
            lastPerSecond = drain;
        }

        targetCurrentValue = MathF.Min(targetCurrentValue, targetMaxValue);
        player.lastPos = standing;
        player.targetAvailabePos = pos;
        player.targetPos = pos;
        lastTile = tile.SceneObject;
    }

    private void StepIntoNothing(Vector3 pos)
    {
        player.targetPos = pos;
        StartRoutine(TurnOffFeverMode());
        player.MoveToPosAndDie(pos, HopSpeed);
        musicSource?.Pause();
        player.shadow.Color = Color.Clear;
    }

    private void PlayAtController(AudioClip? clip, float volume)
    {
        if (clip is not null)
        {
            ROHelper.PlayClipAtPoint(clip, Transform.Position, volume);
        }
    }
}
