using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Pops its label a little whenever the text changes (the run's score on every point). A new pop starts from rest,
/// so points in quick succession never leave the label grown.
/// </summary>
public class TGLabelPop : Component, IUpdatable
{
    public Vector3 punch = new(0.22f, 0.22f, 0f);
    public float duration = 0.3f;

    private Text label = null!;
    private string shown = string.Empty;
    private Tween? pop;

    protected override void Awake()
    {
        label = GetComponent<Text>()!;
        shown = label.Content;
    }

    public void Update()
    {
        if (label.Content == shown)
        {
            return;
        }

        shown = label.Content;
        pop?.Kill();
        Transform.LocalScale = Vector3.One;
        pop = Transform.PunchScale(punch, duration, vibrato: 6, elasticity: 0.5f).SetLink(this);
    }
}
