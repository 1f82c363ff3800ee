/*
 * Checks the tween methods that drive a particular property: position, rotation, scale, sprite
 * colour and anchored position, plus generic tweens through a getter and setter. Each test sets a
 * known start, runs the tween for a counted number of 1/60 s frames and compares the result, often
 * exactly. Starting values differ from the defaults where a test must show that other axes or
 * channels are left alone.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.Tweening;

public class TargetTweenTests
{
    [Fact]
    public void A_world_move_lands_on_the_world_position_under_a_moved_and_scaled_parent()
    {
        using var world = new TweenWorld();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = parent.AddChild("child").Transform;
        child.LocalPosition = new Vector3(1f, 1f, 0f);

        child.TweenMove(new Vector3(4f, 6f, 0f), 0.5f);
        world.Frames(30);

        Assert.Equal(new Vector3(4f, 6f, 0f), child.Position);
        // The world target is converted through the parent: (4 - 10) / 2 = -3 and (6 - 0) / 2 = 3.
        Assert.Equal(new Vector3(-3f, 3f, 0f), child.LocalPosition);
    }

    [Fact]
    public void A_world_axis_move_changes_only_that_axis()
    {
        using var world = new TweenWorld();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = parent.AddChild("child").Transform;
        child.LocalPosition = new Vector3(1f, 1f, 0f);
        // The child starts at world (11, 1, 0), so X must still be 11 after the move.
        child.TweenMoveY(5f, 0.5f);
        world.Frames(30);
        Assert.Equal(new Vector3(11f, 5f, 0f), child.Position);
    }

    [Fact]
    public void Single_axis_tweens_running_together_do_not_undo_each_other()
    {
        using var world = new TweenWorld();
        var transform = new SceneObject("body").Transform;
        // Each pair mixes a 30-frame and a 15-frame tween. If the longer one wrote back the whole
        // vector it had started from, it would undo the other axis after the shorter one had
        // ended.
        transform.TweenLocalMoveX(2f, 0.5f);
        transform.TweenLocalMoveY(3f, 0.25f);
        transform.TweenScaleY(0f, 0.5f);
        transform.TweenScaleX(2f, 0.25f);
        world.Frames(30);
        Assert.Equal(new Vector3(2f, 3f, 0f), transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 0f, 1f), transform.LocalScale);
    }

    /// <summary>
    /// The turn takes 1.4 s, 84 frames, so 42 frames give half of 720 degrees and 63 give three
    /// quarters. The angle is read back without wrapping, or 360 and 720 would come out as 0.
    /// </summary>
    [Theory]
    [InlineData(42, 360f)]
    [InlineData(63, 540f)]
    [InlineData(84, 720f)]
    public void A_rotation_turns_past_360_degrees(int frames, float degrees)
    {
        using var world = new TweenWorld();
        var monster = new SceneObject("monster").Transform;
        monster.TweenRotateZ(720f, 1.4f).SetEase(Ease.Linear);
        world.Frames(frames);
        Assert.Equal(degrees, monster.RotationZ, 0.01f);
    }

    [Fact]
    public void A_local_rotation_is_relative_to_the_parent()
    {
        using var world = new TweenWorld();
        var parent = new SceneObject("parent");
        parent.Transform.LocalRotationZ = 30f;
        var child = parent.AddChild("child").Transform;
        child.TweenLocalRotateZ(-90f, 0.5f);
        world.Frames(30);
        Assert.Equal(-90f, child.LocalRotationZ);
        // World rotation adds the parent's 30 degrees to the child's -90.
        Assert.Equal(-60f, child.RotationZ);
    }

    [Fact]
    public void A_uniform_scale_tween_scales_every_axis_and_can_grow_from_nothing()
    {
        using var world = new TweenWorld();
        var menu = new SceneObject("menu").Transform;
        menu.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // From swaps the ends: the menu starts at 0 and grows to the scale it had when the tween
        // was made.
        menu.TweenScale(0f, 0.5f).From().SetEase(Ease.OutElastic);
        world.Frames(1);
        // One frame of a 0.5 s tween is 1/30 of its length. Z grows towards 1 and not 1.5, so its
        // expected value is the eased fraction alone.
        var eased = Easing.Evaluate(Ease.OutElastic, 1f / 30f);
        Assert.Equal(new Vector3(1.5f * eased, 1.5f * eased, eased), menu.LocalScale);
        world.Frames(29);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), menu.LocalScale);
    }

    [Fact]
    public void A_relative_local_move_moves_by_the_offset()
    {
        using var world = new TweenWorld();
        var menu = new SceneObject("menu").Transform;
        menu.LocalPosition = new Vector3(5f, 40f, 0f);
        // SetRelative makes the value an offset from the start: 40 - 2280 = -2240, reached after
        // 12 frames.
        menu.TweenLocalMoveY(-2280f, 0.2f).SetRelative();
        world.Frames(12);
        Assert.Equal(new Vector3(5f, -2240f, 0f), menu.LocalPosition);
    }

    [Fact]
    public void A_sprite_fade_changes_only_the_alpha_and_a_colour_tween_every_channel()
    {
        using var world = new TweenWorld();
        var mark = new SceneObject("mark").AddComponent<SpriteRenderer>();
        mark.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        mark.TweenAlpha(0f, 0.5f);
        world.Frames(30);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), mark.Color);

        // This starts from the faded colour, so halfway to white red is (0.2 + 1) / 2 = 0.6, blue
        // (0.6 + 1) / 2 = 0.8 and alpha, starting from 0, 0.5.
        mark.TweenColor(Color.White, 0.5f).SetEase(Ease.Linear);
        world.Frames(15);
        Assert.Equal(0.6f, mark.Color.R, 1e-4f);
        Assert.Equal(0.8f, mark.Color.B, 1e-4f);
        Assert.Equal(0.5f, mark.Color.A, 1e-4f);
    }

    [Fact]
    public void Anchored_position_tweens_move_the_rectangle_whole_or_by_axis()
    {
        using var world = new TweenWorld();
        var rect = new SceneObject("button", isRect: true).RectTransform!;
        rect.AnchoredPosition = new Vector2(10f, 20f);
        rect.TweenAnchoredPositionX(275f, 0.5f);
        world.Frames(30);
        Assert.Equal(new Vector2(275f, 20f), rect.AnchoredPosition);

        rect.TweenAnchoredPosition(new Vector2(0f, -423f), 0.5f);
        world.Frames(30);
        Assert.Equal(new Vector2(0f, -423f), rect.AnchoredPosition);

        // With From the tween runs from 0 back to the current -423, so the rectangle must end
        // where it already was.
        rect.TweenAnchoredPositionY(0f, 0.5f).From();
        world.Frames(30);
        Assert.Equal(new Vector2(0f, -423f), rect.AnchoredPosition);
    }

    [Fact]
    public void Generic_tweens_animate_vectors_and_colours_through_getter_and_setter()
    {
        using var world = new TweenWorld();
        var position = Vector2.Zero;
        var tint = Color.Black;
        Tweens.To(null, () => position, v => position = v, new Vector2(4f, -2f), 0.5f).SetEase(Ease.Linear);
        // One leg lasts 18 frames. After 15 + 3 frames the tint is at its far end, and 18 more
        // bring it back to black, where the endless loop turns again.
        Tweens.To(null, () => tint, c => tint = c, new Color(1f, 0.39215687f, 0.39215687f, 1f), 0.3f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopMode.Yoyo);
        world.Frames(15);
        Assert.Equal(new Vector2(2f, -1f), position);
        world.Frames(3);
        Assert.Equal(new Color(1f, 0.39215687f, 0.39215687f, 1f), tint);
        world.Frames(18);
        Assert.Equal(Color.Black, tint);
    }
}
