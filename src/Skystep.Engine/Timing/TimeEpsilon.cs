namespace Skystep.Engine;

/// <summary>
/// Tolerance for "has this much time passed": fixed steps such as 1/60 s do not add up exactly,
/// and a wait of 0.5 s must end on the 30th step, not the 31st.
/// </summary>
internal static class TimeEpsilon
{
    public const double Seconds = 1e-5;
}
