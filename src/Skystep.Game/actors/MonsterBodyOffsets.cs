using System.Numerics;

namespace Skystep.Game;

/// <summary>
/// Where each animal's body sits on its monster for the two facings (left: towards +y, right: towards +x), by body
/// picture name, so that its feet land on the tile whichever way it faces. Looks that share a silhouette share a row.
/// </summary>
public static class MonsterBodyOffsets
{
    private static readonly Dictionary<string, (Vector3 Left, Vector3 Right)> ByBodyName = Build(
        (["mr_vorel_duck", "mr_vorel_duck_01"], -0.054f, -0.108f, 0.038f, -0.108f),
        (["mr_vorel_blackduck", "mr_vorel_blackduck_01", "mr_vorel_chick", "mr_vorel_chick_01"], -0.046f, -0.142f, 0.072f, -0.125f),
        (["mr_vorel_cow"], -0.005f, -0.023f, 0.029f, -0.04f),
        (["mr_vorel_cow_01"], -0.013f, -0.066f, 0.004f, -0.074f),
        (["mr_vorel_dog", "mr_vorel_dog_01"], -0.064f, 0.027f, 0.095f, 0.002f),
        (["mr_vorel_goose", "mr_vorel_goose_01"], -0.082f, -0.099f, 0.077f, -0.099f),
        (["mr_vorel_horse"], -0.066f, 0.06f, 0.127f, 0.06f),
        (["mr_vorel_horse_01", "mr_vorel_horse_02"], -0.066f, 0.085f, 0.077f, 0.102f),
        (["mr_vorel_pig"], 0.051f, -0.091f, -0.041f, -0.074f),
        (["mr_vorel_pig_01", "mr_vorel_pig_02", "mr_vorel_pig_03"], -0.092f, -0.066f, 0.084f, -0.066f),
        (["mr_vorel_rabbit", "mr_vorel_rabbit_01"], -0.017f, -0.125f, 0.033f, -0.1f),
        (["mr_vorel_sheep"], -0.076f, 0.018f, 0.058f, -0.016f));

    /// <summary>The two body positions (z = 0) of a body picture; false for a name the table does not know.</summary>
    public static bool TryGet(string bodyName, out Vector3 left, out Vector3 right)
    {
        if (ByBodyName.TryGetValue(bodyName, out var offsets))
        {
            (left, right) = offsets;
            return true;
        }

        left = right = default;
        return false;
    }

    private static Dictionary<string, (Vector3 Left, Vector3 Right)> Build(
        params (string[] Names, float LeftX, float LeftY, float RightX, float RightY)[] rows)
    {
        var table = new Dictionary<string, (Vector3 Left, Vector3 Right)>(StringComparer.Ordinal);
        foreach (var (names, leftX, leftY, rightX, rightY) in rows)
        {
            foreach (var name in names)
            {
                table[name] = (new Vector3(leftX, leftY, 0f), new Vector3(rightX, rightY, 0f));
            }
        }

        return table;
    }
}
