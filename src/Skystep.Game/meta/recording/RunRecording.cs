using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// An exact replay of a run: the scene it was played in, the state the scene started from, and every frame from
/// the scene's start to the end of the recording. The frames before <see cref="FirstShownFrame"/> led up to the
/// moment recording began (the run's start or a revive); a replay plays them unseen and shows the rest.
/// </summary>
public sealed record RunRecording(string SceneName, RunStartState Start, int FirstShownFrame, IReadOnlyList<FrameRecord> Frames)
{
    /// <summary>Seconds of the part that is shown.</summary>
    public double ShownSeconds
    {
        get
        {
            var total = 0.0;
            for (var i = Math.Max(0, FirstShownFrame); i < Frames.Count; i++)
            {
                total += Frames[i].Step;
            }

            return total;
        }
    }
}
