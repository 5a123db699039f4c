/*
 * Sends the grenadier, the wizards' tower and the siege tower into a boss scene and checks the
 * rules of each fight. Kill fells characters outright, while StepUntil waits for states such as a
 * grenade being ready or an archer being seated. The arrow test instead advances through
 * PlayerShots, frame by frame, so that a real shot meets the wizard's shield. The bare tower is
 * spawned from its own definition, because its wizards must be removed before it enters the scene.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Support;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The grenadier's throws, the wizards' tower and the siege tower's archer, sent in the boss scene.</summary>
public class OgreFightersTests
{
    /// <summary>
    /// Three times full health in one hit to the body, enough to kill whatever the character's own
    /// health is.
    /// </summary>
    private static void Kill(Character character) =>
        character.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = character.HP.Full * 3f });

    [Theory]
    // A roll at the chance still aims at the hero; just above it falls eight short on the higher arc.
    [InlineData(30f, true)]
    [InlineData(30.5f, false)]
    [InlineData(0f, true)]
    [InlineData(100f, false)]
    public void A_throw_aims_at_the_hero_only_when_the_roll_is_within_the_chance(float roll, bool atHero)
    {
        using var fx = new BossesSceneHost();
        var ogre = fx.Send<OgreGrenader>(OgreBosses.GRENADIER);
        fx.Step(0.2f);
        // The rolls in the test data are chosen around this value: 30 is still a hit, 30.5 is
        // already a miss. A change to the chance needs new rolls too.
        Assert.Equal(30f, ogre.ChanceToHit);
        var hero = SceneManager.FindFirstOfType<EventsPlayer>()!.Transform.Position;
        var point = ogre.ThrowPoint(roll, out var height);
        // The shortfall is taken off Y while X stays the hero's, so a miss lands below the hero's
        // position rather than to one side.
        Assert.Equal(atHero ? hero : hero + new Vector3(0f, -OgreGrenader.MISS_SHORT, 0f), point);
        Assert.Equal(atHero ? OgreGrenader.HIT_HEIGHT : OgreGrenader.MISS_HEIGHT, height);
    }

    [Fact]
    public void A_grenade_that_ends_in_its_hand_costs_the_throw_but_one_already_thrown_does_not()
    {
        using var fx = new BossesSceneHost();
        var ogre = fx.Send<OgreGrenader>(OgreBosses.GRENADIER);
        // All three conditions are needed: the ogre has arrived, holds a grenade and has a throw
        // under way, otherwise there would be no throw for the burst to cancel.
        Assert.True(fx.StepUntil(() => ogre.IsArrived && ogre.CurrentBomb is not null && ogre.IsThrowPending, 20f), "it never got a grenade ready");
        var held = ogre.CurrentBomb!;
        // A shot bursts it in the hand.
        held.Destruct(fx.Hero.SceneObject, held.Transform.Position);
        Assert.Null(ogre.CurrentBomb);
        Assert.False(ogre.IsThrowPending);
        // Shows that the grenade ended without ever being thrown, which is what makes it cost the
        // ogre its throw.
        Assert.False(held.IsLaunched);
        // The animator needs a step before its current state can show the flinch.
        fx.Step(0.1f);
        Assert.True(ogre.Animator!.GetCurrentAnimatorStateInfo(0).IsName("Flinch"));

        // It takes the next one and throws it; bursting that one in the air leaves the next throw alone.
        Assert.True(fx.StepUntil(() => ogre.CurrentBomb is { } b && b != held && ogre.IsThrowPending, 5f), "no next grenade");
        var thrown = ogre.CurrentBomb!;
        Assert.True(fx.StepUntil(() => thrown.IsLaunched, 6f), "it never threw");
        // The next grenade must be in hand with its throw pending before the old one bursts, so
        // that a wrongly cancelled throw would be noticed.
        Assert.True(fx.StepUntil(() => ogre.CurrentBomb is not null && ogre.IsThrowPending, 3f));
        // The thrown grenade may already have ended in flight during the wait, and then there is
        // nothing left to burst.
        if (thrown.IsAlive())
        {
            thrown.Destruct(fx.Hero.SceneObject, thrown.Transform.Position);
        }
        Assert.True(ogre.IsThrowPending);
        Assert.NotNull(ogre.CurrentBomb);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_first_wizard_to_fall_sends_the_others_up_over_the_field_and_the_last_one_fells_the_tower_once()
    {
        using var fx = new BossesSceneHost();
        var tower = fx.Send<WizardsTower>(OgreBosses.TOWER);
        fx.Step(0.5f);
        var deaths = 0;
        tower.Events!.OnDie += _ => deaths++;
        Assert.True(tower.IsImmune);
        // Copied into a list of its own, so the three wizards keep their indexes even as the
        // tower's living ones become fewer.
        var wizards = new List<Character>(tower.LivingWizards);
        Assert.Equal(3, wizards.Count);

        Kill(wizards[0]);
        // No step runs after the kill, so the move up must happen within the death itself. The
        // third argument compares to three decimals.
        Assert.Equal(0f, wizards[1].Transform.Position.X, 3);
        Assert.Equal(15f, wizards[2].Transform.Position.X, 3);
        for (var i = 1; i < 3; i++)
        {
            Assert.InRange(wizards[i].Transform.Position.Y, 7f, 8f);
            Assert.NotNull(wizards[i].GetComponentInChildren<AutoSkillTeleport>(true));
        }

        // The move happens only at the first death: the second must leave the last wizard exactly
        // where it was.
        var at = wizards[2].Transform.Position;
        Kill(wizards[1]);
        Assert.Equal(at, wizards[2].Transform.Position);
        Assert.Equal(0, deaths);
        Assert.False(tower.IsDead);

        Kill(wizards[2]);
        Assert.Equal(1, deaths);
        Assert.True(tower.IsDead);
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_tower_wizard_raises_its_bubble_before_a_full_drawn_arrow_lands()
    {
        using var fx = new BossesSceneHost();
        var tower = fx.Send<WizardsTower>(OgreBosses.TOWER);
        fx.Step(0.5f);
        var hero = (CharacterShooter)fx.Hero;
        var wizards = new List<Character>(tower.LivingWizards);
        // The player aims at the middle wizard; a fast arrow must still meet its bubble, not the wizard.
        var shots = new PlayerShots(fx.Characters.Host) { TrueFlight = true, Choose = _ => (wizards[1], null) };
        var bubbled = false;
        // Gives the player up to 400 frames to let one arrow go, and stops at the first shot.
        for (var frame = 0; frame < 50 * 8 && shots.Shots == 0; frame++)
        {
            shots.Frame(hero);
        }
        for (var frame = 0; frame < 50 && !bubbled; frame++)
        {
            // Null in place of the hero lets the frames run on without a shooter, so the one arrow
            // is followed until a bubble shows or 50 frames pass.
            shots.Frame(null);
            bubbled = wizards[1].GetComponentInChildren<EnergyShieldPart>() is not null;
        }
        Assert.True(shots.Shots > 0, "the player never let an arrow go");
        Assert.True(bubbled, "no bubble rose round the wizard: " + string.Join("; ", shots.Log));
        Assert.False(wizards[1].IsDead);
        // Read at the moment the bubble is first seen, so full health means nothing had reached
        // the wizard before it rose.
        Assert.Equal(wizards[1].HP.Full, wizards[1].HP.Value);
    }

    [Fact]
    public void A_tower_without_wizards_counts_as_killed_at_once_with_a_warning()
    {
        using var fx = new BossesSceneHost();
        var template = BossTemplates.Create(OgreBosses.TOWER)!;
        var bare = template.GetComponent<WizardsTower>()!;
        // The wizards are switched off as well as dropped from the array, so none is left active
        // in the template when the tower spawns.
        for (var i = 0; i < bare.Wizards.Length; i++)
        {
            bare.Wizards[i].SceneObject.SetActive(false);
        }
        bare.Wizards = [];
        var definition = new SpawnWrapperSO { ID = OgreBosses.TOWER, Type = EnemyType.Boss, Name = "BareTower", FinalTemplate = template };
        var counted = 0;
        // The callback stands where the wave's count would be, so counted shows how often the
        // tower is reported as killed.
        var tower = definition.Spawn(() => counted++, 1, false, null);
        Assert.NotNull(tower);
        fx.Step(0.5f);
        Assert.Equal(1, counted);
        Assert.True(tower.IsDead);
        Assert.Contains(fx.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no wizards", StringComparison.Ordinal));
        fx.Step(1f);
        // Checked again a second later, because a tower already counted must not be counted twice.
        Assert.Equal(1, counted);
    }

    [Fact]
    public void The_siege_towers_archer_keeps_its_seat_on_the_battlements()
    {
        using var fx = new BossesSceneHost();
        var tower = fx.Send<OgreWalkerTower>(OgreBosses.SIEGE).TowerMain!;
        Assert.True(fx.StepUntil(() => tower.Archer is { IsDead: false }, 15f), "no archer climbed the tower");
        var archer = tower.Archer!;
        fx.Step(8f);
        Assert.False(archer.IsDead);
        Assert.Equal(tower.GretchinArcherSpawn, archer.Transform.Parent);
        // The distance is measured from the seat itself, so the archer may sway up to half a unit
        // but must not walk or fall off during the eight seconds.
        Assert.InRange(archer.Transform.LocalPosition.Length(), 0f, 0.5f);
    }
}
