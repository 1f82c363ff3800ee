using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>Making a monster: its kind from how far the run has climbed, one of that kind's looks, and the kind's pace.</summary>
public partial class TGGameController
{
    /// <summary>Monster kinds run from 1 to this (the monster kind table's last kind).</summary>
    public static int MonsterKindCount => MonsterKindTable.Current.Kinds.Count;

    /// <summary>The monster kind (1 … the last) a spawn gets after <paramref name="steps"/> successful hops.</summary>
    public static int MonsterKindAtStep(int steps) => MonsterKindTable.Current.KindAtStep(steps).Kind;

    /// <summary>Makes a monster that drops onto grid position <paramref name="p"/>; the caller adds it to <see cref="monsters"/>.</summary>
    public TGMonster CreateMonsterAtPosVitural(Vector3 p)
    {
        var monster = monsterPrefab.Instantiate<TGMonster>(SceneObject);
        monster.run = this;
        monster.ShowAtPos(p);

        var row = MonsterKindTable.Current.KindAtStep(stepCount);
        var kind = row.Kind;
        // A kind that raises the caps (kind 6): the live cap holds until the next fever begins or ends, and the
        // cap outside fever is never lowered again.
        if (row.Cap is { } cap)
        {
            targetMonstersNumber = cap;
        }

        if (row.NormalCap is { } normalCap)
        {
            normalMonstersNumber = normalCap;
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

        (monster.targetMoveDuration, monster.tontDis) = (row.MoveDuration, row.FleeDistance);
        return monster;
    }
}
