/*
 * Checks which clock tweens follow when the game's time scale changes. Ordinary tweens advance by
 * scaled time and halt at 0, while those set to unscaled time go on with the frames.
 */
namespace Skystep.Engine.Tests.Tweening;

public class TimeScaleTests
{
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(0.5f, true, 1f)]
    [InlineData(1f, false, 1f)]
    public void Unscaled_tweens_follow_real_time_and_scaled_ones_game_time(float timeScale, bool unscaled, float expected)
    {
        using var world = new TweenWorld();
        world.Runner.Context.Time.TimeScale = timeScale;
        // Thirty frames are 0.5 s of real time, the tween's full length. At scale 0.5 a scaled
        // tween gets 0.25 s and reaches 0.5.
        world.TweenValue(1f, 0.5f).SetUnscaledTime(unscaled);
        world.Frames(30);
        Assert.Equal(expected, world.Value, 1e-4f);
    }

    [Fact]
    public void A_halted_tween_carries_on_when_game_time_resumes()
    {
        using var world = new TweenWorld();
        world.TweenValue(1f, 0.5f);
        world.Frames(15);
        world.Runner.Context.Time.TimeScale = 0f;
        world.Frames(100);
        Assert.Equal(0.5f, world.Value, 1e-4f);
        world.Runner.Context.Time.TimeScale = 1f;
        world.Frames(15);
        Assert.Equal(1f, world.Value);
    }

    // A notice popped while the game stands still slides in, and its callback restores the time scale.
    [Fact]
    public void An_unscaled_sequence_plays_its_tweens_and_callbacks_while_time_stands_still()
    {
        using var world = new TweenWorld();
        var time = world.Runner.Context.Time;
        time.TimeScale = 0f;
        // Only the sequence is set to unscaled time, and its tween follows. The tween takes 24
        // frames, so the callback must not have run after 23.
        Tweens.Sequence()
            .Append(world.TweenValue(1f, 0.4f))
            .AppendCallback(() => time.TimeScale = 1f)
            .SetUnscaledTime();
        world.Frames(23);
        Assert.Equal(0f, time.TimeScale);
        world.Frames(1);
        Assert.Equal(1f, world.Value);
        Assert.Equal(1f, time.TimeScale);
    }
}
