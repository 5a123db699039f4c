/*
 * Tests the spirit line: a killed great spirit splits into linked lesser spirits, and lesser
 * spirits left alive long enough form great ones again. However often that happens, the spawner's
 * death and reward callbacks must fire once, at the death of the last spirit. The Line class
 * spawns spirits with counting callbacks, Formed waits out the immunity of a new great spirit, and
 * Kill delivers the fatal hit, so each great spirit must pass through Formed before Kill. The
 * final test repeats the rule with real waves in BattleFixture.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Enemies.Spirits;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;

namespace Varnhold.Game.Tests.Enemies;

public class SpiritTests
{
    /// <summary>
    /// Registers first, because the definition is then loaded by its address.
    /// </summary>
    private static SpawnWrapperSO Definition(string id)
    {
        BattleTemplates.Register();
        return Resources.Load<SpawnWrapperSO>(SpiritTemplates.DEFINITIONS + id)!;
    }

    /// <summary>
    /// The hit goes through the normal damage path, so an immune target survives it and fails the
    /// test here instead of at some later count.
    /// </summary>
    private static void Kill(Character c)
    {
        c.ReceiveDamage(new DamageInfo { Damage = 1e6f, ShowPopup = false });
        Assert.True(c.IsDead, c.SceneObject.Name + " did not die of the hit");
    }

    /// <summary>
    /// Spirits already dead or on their way out are left out, so the lists hold only those still in
    /// play.
    /// </summary>
    private static List<ZombieLesserSpirit> Lesser() => SceneManager.FindAllOfType<ZombieLesserSpirit>().FindAll(static s => !s.IsDead && !s.SceneObject.IsDestroying);

    private static List<ZombieGreatSpirit> Great() => SceneManager.FindAllOfType<ZombieGreatSpirit>().FindAll(static s => !s.IsDead && !s.SceneObject.IsDestroying);

    /// <summary>A great spirit spawned the way a wave does, its death and reward bookkeeping counted.</summary>
    private sealed class Line
    {
        public int Died;
        public int Paid;

        public Character Spawn(string id, Vector3 at)
        {
            // The first callback counts deaths reported to the spawner, the last one rewards; all
            // spirits that descend from this one should share them.
            var c = Definition(id).Spawn(() => Died++, 1, false, () => Paid++)!;
            c.Transform.Position = at;
            return c;
        }
    }

    /// <summary>
    /// Gives false when the spirit is still immune after three seconds, so callers assert the
    /// result.
    /// </summary>
    private static bool Formed(EnemyFixture fx, ZombieGreatSpirit great) => fx.StepUntil(() => !great.IsImmune, 3f);

    [Fact]
    public void A_great_spirit_cannot_be_hit_while_it_forms_and_splits_into_linked_lesser_spirits_whose_last_death_alone_counts_and_pays()
    {
        using var fx = new EnemyFixture();
        var line = new Line();
        var great = (ZombieGreatSpirit)line.Spawn(SpiritEnemies.GREAT_SPIRIT, new Vector3(4f, 3f, 0f));
        fx.Step(0.3f);
        // Kill is not used here, since it would fail on a target that survives.
        great.ReceiveDamage(new DamageInfo { Damage = 1e6f, ShowPopup = false });
        Assert.False(great.IsDead);
        // Ghosts never freeze: the first frame's default ice resistance does not replace theirs.
        Assert.True(great.IsImmuneToDamageType(new DamageInfo { Type = DamageType.Ice }));
        Assert.True(Formed(fx, great));

        Kill(great);
        // The split takes over the line, so the great spirit's own death is not reported.
        Assert.Equal(0, line.Died);
        Assert.True(fx.StepUntil(() => great.IsDestroyed, 3f));
        var lesser = Lesser();
        Assert.Equal(great.SplitCount, lesser.Count);
        foreach (var spirit in lesser)
        {
            Assert.Equal(great.SplitCount, spirit.SplitCount);
            // Each lesser spirit is linked to all the others but not to itself: three spirits have
            // two links each.
            Assert.Equal(lesser.Count - 1, spirit.ConnectedCharacters!.LinkedCharacters.Count);
        }

        // Spares the last one, to show that the earlier deaths neither count nor pay.
        for (var i = 0; i < lesser.Count - 1; i++)
        {
            Kill(lesser[i]);
        }
        fx.Step(0.1f);
        Assert.Equal((0, 0), (line.Died, line.Paid));
        // The dead must drop out of the survivor's links, leaving it alone.
        Assert.Empty(lesser[^1].ConnectedCharacters!.LinkedCharacters);
        Kill(lesser[^1]);
        fx.Step(0.1f);
        Assert.Equal((1, 1), (line.Died, line.Paid));
    }

    [Fact]
    public void A_throw_asked_for_just_before_the_killing_hit_does_not_stop_the_split()
    {
        using var fx = new EnemyFixture();
        var line = new Line();
        var great = (ZombieGreatSpirit)line.Spawn(SpiritEnemies.GREAT_SPIRIT, new Vector3(4f, 3f, 0f));
        Assert.True(Formed(fx, great));
        great.StartShooting();
        // Leaves a throw pending in the animator at the moment of death, where it could compete
        // with the split.
        great.Animator!.SetTrigger("Fire");
        Kill(great);
        Assert.True(fx.StepUntil(() => great.IsDestroyed, 3f));
        Assert.Equal(great.SplitCount, Lesser().Count);
    }

    [Fact]
    public void A_lesser_spirit_left_alone_re_forms_into_a_great_spirit_that_splits_again_and_the_line_still_counts_once()
    {
        using var fx = new EnemyFixture();
        var line = new Line();
        var great = (ZombieGreatSpirit)line.Spawn(SpiritEnemies.GREAT_SPIRIT, new Vector3(4f, 3f, 0f));
        Assert.True(Formed(fx, great));
        Kill(great);
        Assert.True(fx.StepUntil(() => great.IsDestroyed, 3f));
        var lesser = Lesser();
        Kill(lesser[0]);
        Kill(lesser[1]);
        // Relies on a split into three: with the first two killed, this is the only one left.
        var survivor = lesser[2];

        // The spirit's own timer plus a margin of eight seconds.
        Assert.True(fx.StepUntil(() => survivor.IsDestroyed, survivor.TimeToSpawn + 8f));
        var reformed = Assert.Single(Great());
        // The split count passes on through the re-forming, so the next split is as large as the
        // first.
        Assert.Equal(survivor.SplitCount, reformed.SplitCount);
        Assert.Empty(reformed.ConnectedCharacters!.LinkedCharacters);
        Assert.Equal(0, line.Died);

        Assert.True(Formed(fx, reformed));
        Kill(reformed);
        Assert.True(fx.StepUntil(() => reformed.IsDestroyed, 3f));
        var second = Lesser();
        Assert.Equal(reformed.SplitCount, second.Count);
        foreach (var spirit in second)
        {
            Kill(spirit);
        }
        fx.Step(0.1f);
        // Two generations of spirits still make one death and one reward.
        Assert.Equal((1, 1), (line.Died, line.Paid));
    }

    [Fact]
    public void A_group_re_forms_together_and_a_great_spirit_killed_while_its_partner_lives_dies_for_good_without_counting()
    {
        using var fx = new EnemyFixture();
        var line = new Line();
        // Two linked lesser spirits, as a dying shaman leaves them; one starts inside its fly region.
        var a = (ZombieLesserSpirit)line.Spawn(SpiritEnemies.LESSER_SPIRIT, new Vector3(3f, 3f, 0f));
        var b = (ZombieLesserSpirit)line.Spawn(SpiritEnemies.LESSER_SPIRIT, new Vector3(30f, 30f, 0f));
        a.SetSplitCount(2);
        b.SetSplitCount(2);
        // Linked before the first step, so they run as a group from the start.
        ConnectedCharacters.ConnectCharacters([a.ConnectedCharacters!, b.ConnectedCharacters!]);
        fx.Step(0.1f);
        Assert.True(a.IsSpawnTimerActive);
        Assert.True(b.IsSpawnTimerActive);

        Assert.True(fx.StepUntil(() => a.IsDestroyed && b.IsDestroyed, a.TimeToSpawn + 2f));
        var greats = Great();
        Assert.Equal(2, greats.Count);
        // The link has to survive the change: each great spirit knows exactly the other one.
        Assert.Same(greats[1], Assert.Single(greats[0].ConnectedCharacters!.LinkedCharacters));
        Assert.Same(greats[0], Assert.Single(greats[1].ConnectedCharacters!.LinkedCharacters));

        Assert.True(Formed(fx, greats[0]) && Formed(fx, greats[1]));
        Kill(greats[0]);
        fx.Step(1.5f);
        // With a living partner there is no split, and the death is not reported either.
        Assert.Empty(Lesser());
        Assert.Equal(0, line.Died);

        Kill(greats[1]);
        Assert.True(fx.StepUntil(() => greats[1].IsDestroyed, 3f));
        var last = Lesser();
        // The survivor splits by the count of 2 set at the start.
        Assert.Equal(2, last.Count);
        Kill(last[0]);
        Kill(last[1]);
        fx.Step(0.1f);
        Assert.Equal((1, 1), (line.Died, line.Paid));
    }

    [Fact]
    public void A_wave_of_one_great_spirit_ends_only_when_the_last_spirit_of_its_line_dies()
    {
        using var fx = new BattleFixture();
        fx.Units.Add(Definition(SpiritEnemies.GREAT_SPIRIT));
        // A second wave is needed so that the wave index has somewhere to move once the spirits
        // are gone.
        fx.Unit("G", EnemyType.Swordsman);
        fx.Start(BattleFixture.Wave(SpiritEnemies.GREAT_SPIRIT), BattleFixture.Wave("G"));
        fx.Step(2f);
        var great = Assert.Single(Great());
        // Lets the spirit finish forming, as a hit before that would do nothing.
        fx.Step(2f);
        Assert.False(great.IsImmune);

        Kill(great);
        fx.Step(1.5f);
        var lesser = Lesser();
        Assert.NotEmpty(lesser);
        for (var i = 0; i < lesser.Count - 1; i++)
        {
            Kill(lesser[i]);
        }
        fx.Step(1.5f);
        // All but one are dead and time has passed, but the first wave must still be running.
        Assert.Equal(0, EnemySpawner.CurrentWaveIndex);
        Kill(lesser[^1]);
        fx.Step(1.5f);
        Assert.Equal(1, EnemySpawner.CurrentWaveIndex);
    }
}
