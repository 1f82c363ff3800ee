/*
 * Checks how a step count becomes a monster: the controller picks the kind and its pace, one of
 * the kind's looks is put on, and the monster drops onto its spot. Tests set stepCount on a
 * RunHarness and then call CreateMonsterAtPosVitural, in that order, because the kind is settled
 * during the call. Creating a monster can also raise the caps on the controller, which outlast
 * that monster. The later tests cover the looks table, the template and the check for occupied
 * ground.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>Making a monster: its kind and pace from the step count, one of the kind's looks, and the drop-in.</summary>
public sealed class MonsterSpawningTests
{
    /// <summary>
    /// The rows take the first and last step count of each kind, so a limit that is off by one
    /// fails: 29 steps still give kind 1 and 30 give kind 2. Kind 10 has no upper end, which 5000
    /// stands for.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.7f, 7)]
    [InlineData(29, 1, 0.7f, 7)]
    [InlineData(30, 2, 0.6f, 8)]
    [InlineData(79, 2, 0.6f, 8)]
    [InlineData(80, 3, 0.5f, 9)]
    [InlineData(139, 3, 0.5f, 9)]
    [InlineData(140, 4, 0.5f, 10)]
    [InlineData(199, 4, 0.5f, 10)]
    [InlineData(200, 5, 0.4f, 11)]
    [InlineData(239, 5, 0.4f, 11)]
    [InlineData(240, 6, 0.3f, 11)]
    [InlineData(389, 6, 0.3f, 11)]
    [InlineData(390, 7, 0.3f, 11)]
    [InlineData(459, 7, 0.3f, 11)]
    [InlineData(460, 8, 0.25f, 7)]
    [InlineData(559, 8, 0.25f, 7)]
    [InlineData(560, 9, 0.25f, 7)]
    [InlineData(659, 9, 0.25f, 7)]
    [InlineData(660, 10, 0.22f, 7)]
    [InlineData(5000, 10, 0.22f, 7)]
    public void The_kind_and_its_pace_follow_the_step_count(int steps, int kind, float moveDuration, int tontDis)
    {
        using var run = new RunHarness();
        run.Game.stepCount = steps;

        var monster = run.Game.CreateMonsterAtPosVitural(new Vector3(25f, 25f, 0.7f));

        Assert.Equal(kind, monster.mIndex);
        Assert.Equal(moveDuration, monster.targetMoveDuration);
        Assert.Equal(tontDis, monster.tontDis);
        // The look is picked at random within the kind, so the test asks for one of its sprites
        // and not for a particular one.
        Assert.Contains(monster.body.Sprite, run.Game.monsterSpritesClasses[kind].prefabs);
    }

    /// <summary>
    /// Kind 6 covers 240 to 389 steps. The rows just outside it, 239 and 390, keep both caps at 2,
    /// so the rise belongs to this kind alone and not to a step count being passed.
    /// </summary>
    [Theory]
    [InlineData(239, 2, 2)]
    [InlineData(240, 7, 3)]
    [InlineData(389, 7, 3)]
    [InlineData(390, 2, 2)]
    public void A_kind_six_monster_raises_the_cap_to_seven_and_the_normal_cap_to_three(int steps, int cap, int normalCap)
    {
        using var run = new RunHarness();
        run.Game.stepCount = steps;

        run.Game.CreateMonsterAtPosVitural(new Vector3(25f, 25f, 0.7f));

        Assert.Equal(cap, run.Game.targetMonstersNumber);
        Assert.Equal(normalCap, run.Game.normalMonstersNumber);
    }

    [Fact]
    public void The_raised_normal_cap_is_never_lowered_by_later_kinds()
    {
        using var run = new RunHarness();
        run.Game.stepCount = 300;
        run.Game.CreateMonsterAtPosVitural(new Vector3(25f, 25f, 0.7f));
        // The first monster has set the cap to 7. Changing it to 6 by hand makes a further write
        // by the kind 10 monster at 700 steps visible.
        run.Game.targetMonstersNumber = 6;

        run.Game.stepCount = 700;
        run.Game.CreateMonsterAtPosVitural(new Vector3(26f, 26f, 0.7f));

        Assert.Equal(6, run.Game.targetMonstersNumber);
        Assert.Equal(3, run.Game.normalMonstersNumber);
    }

    [Fact]
    public void Every_look_of_a_kind_is_worn_with_its_own_shadow_and_face_placement()
    {
        var worn = new HashSet<int>();
        // A seed fixes which look is drawn, so twelve seeds are tried to meet all three looks of
        // kind 10. The set gathers those seen, and the last assertion fails if one never came up.
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var run = new RunHarness(seed);
            run.Game.stepCount = 700;
            var monster = run.Game.CreateMonsterAtPosVitural(new Vector3(25f, 25f, 0.7f));
            var looks = run.Game.monsterSpritesClasses[10];
            // mmIndex is the place in the kind's lists: the same index picks sprite, shadow
            // offset, scale and face offset, so the lists have to stay in step.
            var look = monster.mmIndex;
            worn.Add(look);

            Assert.Same(looks.prefabs[look], monster.body.Sprite);
            Assert.Equal(new Vector3(looks.shadowOffsets[look], 0f), monster.shadow.Transform.LocalPosition);
            Assert.Equal(new Vector3(looks.scales[look], looks.scales[look], 1f), monster.shadow.Transform.LocalScale);
            Assert.Equal(new Vector3(looks.faceOffsets[look], 0f), monster.face.Transform.LocalPosition);
            Assert.True(MonsterBodyOffsets.TryGet(monster.body.Sprite!.Name, out var left, out _));
            Assert.Equal(left, monster.body.Transform.LocalPosition);
        }

        // A HashSet promises no order, hence the sorting before the comparison.
        Assert.Equal([0, 1, 2], worn.Order());
    }

    [Fact]
    public void A_new_monster_drops_from_twenty_units_up_onto_its_spot_and_counts_as_landed_a_frame_later()
    {
        using var run = new RunHarness();

        var monster = run.Game.CreateMonsterAtPosVitural(new Vector3(25f, 26f, 0.7f));

        Assert.Same(run.Game.SceneObject, monster.SceneObject.Parent);
        // The height starts at 0.7 + 20 = 20.7 while X and Y are already final, so the drop is
        // purely vertical.
        Assert.Equal(new Vector3(25f, 26f, 20.7f), monster.isoObject.Position);
        Assert.False(monster.isAlive);
        run.Runner.RunFrames(1);
        Assert.True(monster.isAlive);
        // isAlive turns true while the monster is still in the air; code that reads it cannot take
        // it to mean that the drop is over.
        Assert.True(monster.isoObject.Position.Z > 0.7f);
        run.Runner.RunSeconds(0.2f);
        Assert.Equal(new Vector3(25f, 26f, 0.7f), monster.isoObject.Position);
    }

    [Fact]
    public void The_looks_come_from_the_manifests_ten_kinds_with_kind_zero_unused()
    {
        var looks = MonsterTemplates.Looks(RunHarness.Content);

        // Ten kinds plus an empty entry at 0, so that a kind serves directly as its index.
        Assert.Equal(11, looks.Length);
        Assert.Empty(looks[0].prefabs);
        for (var kind = 1; kind <= 10; kind++)
        {
            var type = looks[kind];
            Assert.NotEmpty(type.prefabs);
            // One look index reads all four lists, so a shorter one would fail only when its
            // missing look was drawn.
            Assert.Equal(type.prefabs.Count, type.shadowOffsets.Count);
            Assert.Equal(type.prefabs.Count, type.scales.Count);
            Assert.Equal(type.prefabs.Count, type.faceOffsets.Count);
            Assert.All(type.prefabs, body => Assert.True(MonsterBodyOffsets.TryGet(body.Name, out _, out _), body.Name));
        }
    }

    [Fact]
    public void The_monster_template_has_its_depth_holder_body_face_on_the_body_and_shadow()
    {
        using var run = new RunHarness();

        var monster = run.Game.monsterPrefab.Instantiate<TGMonster>(run.Game.SceneObject);

        Assert.NotNull(monster.GetComponent<IsoObject>());
        Assert.Null(monster.GetComponent<SpriteRenderer>()!.Sprite);
        // The face hangs on the body and moves with it, while the shadow hangs on the root and
        // does not follow the body's own offset.
        Assert.Same(monster.body.SceneObject, monster.face.SceneObject.Parent);
        Assert.Equal(MonsterTemplates.ShadowName, monster.shadow.Name);
        Assert.Same(monster.SceneObject, monster.shadow.SceneObject.Parent);
        Assert.Equal("knock_burst", monster.deadEffect.Instantiate().GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The order counts here: faceTypes has to name the sprites in the same sequence as the
        // five fields.
        Assert.Equal(
            TGMonster.faceTypes,
            new[] { monster.faceTypeShock, monster.faceTypeHappy, monster.faceTypeChaos, monster.faceTypeCalm, monster.faceTypeHurt }.Select(s => s.Name));
    }

    [Fact]
    public void Monsters_on_the_run_list_keep_their_ground_spot_clear_of_other_monsters()
    {
        using var run = new RunHarness();
        var first = run.Spawn(25f, 25f);
        var second = run.Spawn(27f, 27f);

        // Offsets of 0.3 and 0.2 from the second monster count as occupied, 0.3 and 0.3 no longer
        // do.
        Assert.True(first.IsWorldMapHasMonsterInBlockPos(new Vector2(27.3f, 27.2f)));
        Assert.False(first.IsWorldMapHasMonsterInBlockPos(new Vector2(27.3f, 27.3f)));
        // The monster's own spot is free to itself; otherwise it would block its own moves.
        Assert.False(first.IsWorldMapHasMonsterInBlockPos(new Vector2(25f, 25f)));
        // No frame runs in between, so a destroyed monster has to stop blocking at once.
        SceneObject.Destroy(second.SceneObject);
        Assert.False(first.IsWorldMapHasMonsterInBlockPos(new Vector2(27f, 27f)));
        // From (25, 25) the offsets are 1.5 and 1.9. The expected 2 is each cut to a whole number
        // first, 1 + 1; cutting the sum of 3.4 would give 3.
        Assert.Equal(2, first.ManhatonDistanceWith(new Vector2(23.5f, 26.9f)));
    }
}
