using System.Numerics;

namespace Skystep.Game;

/// <summary>
/// Where each animal's body sits on its monster for the two facings (left: towards +y, right: towards +x), by body
/// picture name, so that its feet land on the tile whichever way it faces. The numbers are the monster kind table's.
/// </summary>
public static class MonsterBodyOffsets
{
    /// <summary>The two body positions (z = 0) of a body picture; false for a name the table does not know.</summary>
    public static bool TryGet(string bodyName, out Vector3 left, out Vector3 right)
    {
        if (MonsterKindTable.Current.TryGetBody(bodyName, out var row))
        {
            (left, right) = (row.Left, row.Right);
            return true;
        }

        left = right = default;
        return false;
    }
}
