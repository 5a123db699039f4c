/*
 * Covers the hoplite boss, whose health thresholds summon archers and waves and grant a lightning
 * dodge. Tests lower its health with Hit, step the scene until the summoned enemies appear, and
 * count them by ID through Living. The rule they share is that the dodge, held in
 * AutoLightningTeleport, is switched off while summoned archers live and comes back with the death
 * of the last one. Teleporting shows as the hoplite's own object going inactive for a while. One
 * test runs a whole level in a BattleFixture instead, to see when it completes.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Templates;
using Varnhold.Enemies.Hoplite;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Battles;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class HopliteTests
{
    /// <summary>
    /// Searches the scene afresh on each call and drops the dead, so a list that must outlast a
    /// kill has to be stored first.
    /// </summary>
    private static List<Character> Living(string id) =>
        SceneManager.FindAllOfType<Character>().FindAll(c => c.ID == id && !c.IsDead);

    /// <summary>
    /// The fraction is of full health, not of what is left, so two hits of 0.15 leave 70 percent.
    /// </summary>
    private static void Hit(Character c, float fraction) => c.TakeHealthHit(c.HP.Full * fraction);

    [Fact]
    public void One_hit_through_every_threshold_goes_home_summons_archers_ahead_and_rests_the_dodge_until_both_are_dead()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        SceneManager.FindFirstOfType<PlayerSpawner>()!.Transform.Position = new Vector3(-10f, 0f, 0f);
        var hoplite = (StickmanHopliteZeus)EnemyFixture.Send(HopliteEnemies.Create(HopliteEnemies.HOPLITE)!, new Vector3(6f, 0f, 0f));
        fx.Step(0.1f);
        Assert.Equal(new Vector3(10f, 4f, 0f), hoplite.InitialPosition);
        Assert.True(hoplite.AimEnemy!.ShotToBody, "the first shot goes to the body");

        // Leaves 20 percent, which passes the thresholds for the archers, the waves and the
        // charged attacks in one blow.
        Hit(hoplite, 0.8f);

        Assert.False(hoplite.SceneObject.ActiveSelf, "gone home by lightning");
        var dodge = hoplite.AutoLightningTeleport!;
        // The dodge is granted at once and stays on until the archers stand on the field.
        Assert.True(dodge.SkillEnabled);
        Assert.True(fx.StepUntil(() => Living(EnemyTemplates.ARCHER).Count == 2, 2f));
        Assert.Equal(new Vector3(10f, 4f, 0f), hoplite.Transform.Position);
        // Facing left, the archers stand 10 and 5 units to its left.
        var xs = Living(EnemyTemplates.ARCHER).ConvertAll(a => a.Transform.Position.X);
        xs.Sort();
        Assert.Equal([0f, 5f], xs);
        Assert.False(dodge.SkillEnabled);
        Assert.True(fx.StepUntil(() => Living(EnemyTemplates.SWORDSMAN).Count == 3 && Living(EnemyTemplates.SHIELDER).Count == 3, 4f));

        // Off, a predicted hit casts nothing.
        dodge.ProjectileTrigger();
        Assert.True(hoplite.SceneObject.ActiveSelf);

        // Stored before the first kill, since a fresh search would no longer return the dead
        // archer and the index 1 would be out of range.
        var archers = Living(EnemyTemplates.ARCHER);
        Hit(archers[0], 1f);
        // One archer still lives, so the dodge has to stay off.
        Assert.False(dodge.SkillEnabled);
        Hit(archers[1], 1f);
        Assert.True(dodge.SkillEnabled);
        dodge.ProjectileTrigger();
        Assert.False(hoplite.SceneObject.ActiveSelf, "it dodged by lightning");

        // Healed and hit through the charged-attack threshold again: still one dodge, not a second beside it.
        Assert.True(fx.StepUntil(() => hoplite.SceneObject.ActiveSelf, 2f));
        // From full health the next hit of 30 percent crosses the charged-attack threshold a
        // second time.
        hoplite.HP.RestoreToFull();
        Hit(hoplite, 0.3f);
        Assert.Single(hoplite.GetComponentsInChildren<AutoSkillCustom>(true));
    }

    [Fact]
    public void The_level_ends_with_the_hoplite_while_its_archers_and_waves_still_stand()
    {
        using var fx = new BattleFixture();
        // The template tables have to be in place before the battle looks up its units and
        // enemies.
        TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
        BattleTemplates.Register();
        var unit = fx.Unit(HopliteEnemies.HOPLITE, EnemyType.Boss);
        // The battle creates the boss from this registered path, not from an object the test hands
        // over.
        unit.EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + HopliteEnemies.HOPLITE };
        fx.Start(BattleFixture.Wave(HopliteEnemies.HOPLITE));
        Character? hoplite = null;
        // Steps for up to 10 seconds until the wave has put the hoplite on the field.
        for (var t = 0f; t < 10f && hoplite is null; t += 0.1f)
        {
            fx.Step(0.1f);
            hoplite = fx.Living().Find(c => c is StickmanHopliteZeus);
        }
        Assert.NotNull(hoplite);

        Hit(hoplite!, 0.8f);
        // Time enough for the archers and the swordsmen to arrive, so the level is held open by a
        // boss that still lives.
        fx.Step(3f);
        Assert.Equal(2, Living(EnemyTemplates.ARCHER).Count);
        Assert.Equal(3, Living(EnemyTemplates.SWORDSMAN).Count);
        Assert.Equal(0, fx.LevelCompleted);

        // Just 20 percent is left, so this kills. The archers and waves are untouched, yet the
        // level must complete once.
        Hit(hoplite!, 1f);
        fx.Step(0.5f);
        Assert.Equal(1, fx.LevelCompleted);
    }

    [Fact]
    public void Charged_attacks_gained_while_the_archers_stand_bring_the_dodge_resting_until_they_are_dead()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        SceneManager.FindFirstOfType<PlayerSpawner>()!.Transform.Position = new Vector3(-10f, 0f, 0f);
        var hoplite = (StickmanHopliteZeus)EnemyFixture.Send(HopliteEnemies.Create(HopliteEnemies.HOPLITE)!, new Vector3(6f, 0f, 0f));
        fx.Step(0.1f);
        Hit(hoplite, 0.15f);
        Assert.True(fx.StepUntil(() => Living(EnemyTemplates.ARCHER).Count == 2, 2f));
        // 85 percent health has passed the archer threshold but not the one that grants the dodge.
        Assert.Null(hoplite.AutoLightningTeleport);

        Hit(hoplite, 0.15f);

        var dodge = hoplite.AutoLightningTeleport!;
        // The dodge is created while the archers stand, so it must start switched off instead of
        // waiting for a later change.
        Assert.False(dodge.SkillEnabled);
        foreach (var archer in Living(EnemyTemplates.ARCHER))
        {
            Hit(archer, 1f);
        }
        Assert.True(dodge.SkillEnabled);
    }

    /// <summary>
    /// The rows are a hero's arrow on target, a hero's arrow aimed 14 units up that passes
    /// overhead, and an arrow of the hoplite's own.
    /// </summary>
    [Theory]
    [InlineData(2f, true, true)]
    [InlineData(14f, true, false)]
    [InlineData(2f, false, false)]
    public void The_dodge_answers_only_a_hostile_shot_whose_flight_would_hit(float aimY, bool fromHero, bool dodges)
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var hoplite = (StickmanHopliteZeus)EnemyFixture.Send(HopliteEnemies.Create(HopliteEnemies.HOPLITE)!, new Vector3(6f, 0f, 0f));
        // Health cannot fall to a negative threshold, so no archers come and the dodge is not
        // switched off by them.
        hoplite.SpawnArchersHPThreshold = -1f;
        fx.Step(0.1f);
        Hit(hoplite, 0.3f);
        Assert.True(hoplite.AutoLightningTeleport!.SkillEnabled);

        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, new Vector3(1.5f, 2f, 0f), Quaternion.Identity)
            .GetComponent<Varnhold.Weapons.Projectile>()!;
        // The owner given here decides whether the shot counts as hostile.
        arrow.Init(fromHero ? fx.Hero : hoplite, null);
        arrow.LaunchAt(new Vector3(6f, aimY, 0f), 30f);

        // StepUntil returns false when the second runs out, which is the expected result for the
        // two rows without a dodge.
        Assert.Equal(dodges, fx.StepUntil(() => !hoplite.SceneObject.ActiveSelf, 1f));
    }
}
