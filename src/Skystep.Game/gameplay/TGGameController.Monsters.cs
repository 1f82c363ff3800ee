using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Making a monster: its kind from how far the run has climbed, one of that kind's looks, and the kind's pace.</summary>
public partial class TGGameController
{
    /// <summary>Monster kinds run from 1 to this.</summary>
    public const int MonsterKindCount = 10;

    /// <summary>The cap on live monsters once kind 6 appears; it holds until the next fever begins or ends.</summary>
    public const int KindSixMonstersNumber = 7;

    /// <summary>The cap outside fever from kind 6 on; it is never lowered again.</summary>
    public const int RaisedNormalMonstersNumber = 3;

    /// <summary>The first step count of each kind 2 … 10 (kind 1 before 30).</summary>
    private static readonly int[] KindStartSteps = [30, 80, 140, 200, 240, 390, 460, 560, 660];

    /// <summary>Seconds between hop decisions and the flee distance, by kind (entry 0 unused).</summary>
    private static readonly (float MoveDuration, int TontDis)[] KindPace =
    [
        (0f, 0),
        (0.7f, 7),
        (0.6f, 8),
        (0.5f, 9),
        (0.5f, 10),
        (0.4f, 11),
        (0.3f, 11),
        (0.3f, 11),
        (0.25f, 7),
        (0.25f, 7),
        (0.22f, 7),
    ];

    /// <summary>The monster kind (1 … 10) a spawn gets after <paramref name="steps"/> successful hops.</summary>
    public static int MonsterKindAtStep(int steps)
    {
        var kind = 1;
        while (kind <= KindStartSteps.Length && steps >= KindStartSteps[kind - 1])
        {
            kind++;
        }

        return kind;
    }

    /// <summary>Makes a monster that drops onto grid position <paramref name="p"/>; the caller adds it to <see cref="monsters"/>.</summary>
    public TGMonster CreateMonsterAtPosVitural(Vector3 p)
    {
        var monster = monsterPrefab.Instantiate<TGMonster>(SceneObject);
        monster.run = this;
        monster.ShowAtPos(p);

        var kind = MonsterKindAtStep(stepCount);
        if (kind == 6)
        {
            targetMonstersNumber = KindSixMonstersNumber;
            normalMonstersNumber = RaisedNormalMonstersNumber;
        }

        var looks = monsterSpritesClasses[kind];
        var index = GameRandom.Range(0, looks.prefabs.Count);
        monster.body.Sprite = looks.prefabs[index];
        var shadow = monster.shadow.Transform;
        shadow.LocalPosition = new Vector3(looks.shadowOffsets[index], 0f);
        shadow.LocalScale = new Vector3(looks.scales[index], looks.scales[index], 1f);
        if (index < looks.faceOffsets.Count)
        {
            monster.face.Transform.LocalPosition = new Vector3(looks.faceOffsets[index], 0f);
        }

        monster.mIndex = kind;
        monster.mmIndex = index;
        monster.UpdateMonsterBodyPos();

        (monster.targetMoveDuration, monster.tontDis) = KindPace[kind];
        return monster;
    }
}
