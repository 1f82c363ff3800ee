using System.Numerics;

namespace Skystep.Game;

/// <summary>Monster creation. Until the monsters land, nothing is created and the run has no animals.</summary>
public partial class TGGameController
{
    public TGMonster? CreateMonsterAtPosVitural(Vector3 p) => null;
}
