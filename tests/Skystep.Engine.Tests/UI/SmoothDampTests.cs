/*
 * Checks a single SmoothDamp step for numbers and vectors: the value it returns and the velocity
 * it writes back through the ref argument, which a caller passes on to the next step.
 */
using System.Numerics;

namespace Skystep.Engine.Tests.UI;

public sealed class SmoothDampTests
{
    [Theory]
    // current, target, velocity, smooth time, dt → result, velocity after
    [InlineData(0f, 10f, 0f, 1f, 0.1f, 0.17263f, 3.27579f)]
    [InlineData(0f, 1f, 100f, 1f, 0.1f, 1f, 0f)] // would overshoot: lands on the target and stops
    [InlineData(5f, 5f, 0f, 1f, 0.1f, 5f, 0f)] // at the target already
    [InlineData(0f, -10f, 0f, 1f, 0.1f, -0.17263f, -3.27579f)]
    [InlineData(0f, 10f, 0f, 0f, 0.1f, 9.99999f, 0.21255f)] // smoothing time 0 counts as 0.0001: all but there
    public void A_number_steps_critically_damped_and_never_passes_its_target(float current, float target, float velocity, float smoothTime, float dt, float result, float velocityAfter)
    {
        var v = velocity;

        var r = SmoothDamp.Step(current, target, ref v, smoothTime, dt);

        Assert.Equal(result, r, 3);
        Assert.Equal(velocityAfter, v, 3);
    }

    [Fact]
    public void A_vector_steps_per_component_and_guards_on_the_whole_move()
    {
        var v = new Vector3(2f, 2f, 2f);
        var r = SmoothDamp.Step(Vector3.Zero, new Vector3(10f, -10f, 0f), ref v, 1f, 0.1f);
        // Separate copies of the start velocity, since the calls below overwrite them; the
        // vector's x and y must match these scalar steps.
        var vx = 2f;
        var vy = 2f;
        Assert.Equal(SmoothDamp.Step(0f, 10f, ref vx, 1f, 0.1f), r.X, 5);
        Assert.Equal(SmoothDamp.Step(0f, -10f, ref vy, 1f, 0.1f), r.Y, 5);
        Assert.Equal(new Vector2(vx, vy), new Vector2(v.X, v.Y));

        // A speed of 100 for 0.1 s would go far past a target 1 away, so the step has to land on
        // it and clear the velocity.
        var fast = new Vector3(100f, 0f, 0f);
        Assert.Equal(new Vector3(1f, 0f, 0f), SmoothDamp.Step(Vector3.Zero, new Vector3(1f, 0f, 0f), ref fast, 1f, 0.1f));
        Assert.Equal(Vector3.Zero, fast);
    }
}
