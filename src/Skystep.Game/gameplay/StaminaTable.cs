namespace Skystep.Game;

/// <summary>
/// The stamina push per hop and the drain per second for a score: both grow with it, so the player must hop ever
/// faster. From a score of 80 on the table has no row and both keep what they were.
/// </summary>
public static class StaminaTable
{
    public const int LastRowEnd = 80;

    private static readonly (int FromScore, float Push, float Drain)[] Rows =
    [
        (0, 5f, 20f),
        (3, 10f, 35f),
        (20, 11f, 36f),
        (25, 12f, 39f),
        (30, 13f, 42f),
        (35, 14f, 45f),
        (40, 15f, 47f),
        (45, 16f, 50f),
        (50, 17f, 53f),
        (55, 18f, 55f),
        (60, 20f, 60f),
        (65, 20f, 63f),
        (70, 20f, 65f),
        (75, 20f, 70f),
    ];

    /// <summary>The row for <paramref name="score"/>; false from 80 on (and for a negative score), leaving both unset.</summary>
    public static bool TryGet(int score, out float push, out float drain)
    {
        push = 0f;
        drain = 0f;
        if (score < 0 || score >= LastRowEnd)
        {
            return false;
        }

        for (var i = Rows.Length - 1; i >= 0; i--)
        {
            if (score >= Rows[i].FromScore)
            {
                (push, drain) = (Rows[i].Push, Rows[i].Drain);
                return true;
            }
        }

        return false;
    }
}
