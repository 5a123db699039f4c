/*
 * Checks how the plant dodges and how it dies, using one real plant per test. Send waits until the
 * plant has finished growing, so each test begins with a plant that can act. Dodges are called
 * directly and read from the animator's triggers or the caster's skill state, while deaths are
 * followed through the fixture's clock until the plant is removed.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Looks;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies.Plants;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class PlantTests
{
    private static Plant Send(EnemyFixture fx, bool instantBreak = false)
    {
        var template = PlantEnemies.Create(PlantEnemies.PLANT)!;
        // Set on the template before sending, so the plant has it from the start.
        template.GetComponent<Plant>()!.InstantBreak = instantBreak;
        var plant = (Plant)EnemyFixture.Send(template, new Vector3(6f, 0f, 0f));
        // It comes up out of the ground and grows before it is in the fight.
        var arrival = plant.GetComponent<CharacterCustomSpawn>()!;
        fx.Step(0.1f + arrival.SpawnDelay + arrival.ScaleTime);
        return plant;
    }

    [Fact]
    public void Over_many_predicted_hits_the_plant_sways_up_about_as_often_as_down()
    {
        using var fx = new EnemyFixture();
        var plant = Send(fx);
        plant.StopShooting();
        var animator = plant.Animator!;
        var up = 0;
        var down = 0;
        for (var i = 0; i < 400; i++)
        {
            // A sway runs as a skill, so what the previous round left in the queue is dropped
            // before the next one.
            plant.CasterEnemy!.ClearSkillQueue();
            plant.Dodge(1, Vector3.Zero);
            up += animator.IsTriggerSet("DodgeUp") ? 1 : 0;
            down += animator.IsTriggerSet("DodgeDown") ? 1 : 0;
            // Triggers stay set here until reset, and one left over would be counted again in the
            // next round.
            animator.ResetTrigger("DodgeUp");
            animator.ResetTrigger("DodgeDown");
        }

        Assert.Equal(400, up + down);
        // Even odds give 200 of 400 with a standard deviation of 10, so this range is four
        // deviations to each side and a chance failure is very rare.
        Assert.InRange(up, 160, 240);
    }

    [Theory]
    [InlineData("frozen")]
    [InlineData("shooting")]
    public void The_plant_does_not_sway_while_frozen_or_in_a_shot(string state)
    {
        using var fx = new EnemyFixture();
        var plant = Send(fx);
        // Emptied first, so that an active skill afterwards could only come from the dodge.
        plant.CasterEnemy!.ClearSkillQueue();
        plant.IsFrozen = state == "frozen";
        plant.IsShooting = state == "shooting";

        plant.Dodge(1, Vector3.Zero);

        Assert.False(plant.CasterEnemy.IsSkillActive);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void A_dead_plant_wilts_in_place_and_shatters_only_when_frozen_with_an_instant_break(bool frozen, bool instantBreak, bool shatters)
    {
        using var fx = new EnemyFixture();
        var plant = Send(fx, instantBreak);
        var deaths = 0;
        plant.Events!.OnDie += _ => deaths++;
        var head = plant.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
        plant.IsFrozen = frozen;

        plant.Die(new DamageInfo());
        // The second call must change nothing: the death event is counted and has to come once.
        plant.Die(new DamageInfo());
        fx.Step(0.1f);

        Assert.Equal(1, deaths);
        Assert.True(plant.Animator!.Enabled);
        Assert.Equal(shatters, plant.IsBroken);
        Assert.Equal(shatters, head.SceneObject.Name.EndsWith(" (Broken)", StringComparison.Ordinal));
        if (!shatters)
        {
            // Released parts stay where they grew in the plant's hierarchy.
            Assert.Equal(plant.StickmanBodyparts.GetBodypart(BodypartType.Body)!.Transform, head.Transform.Parent);
        }
        fx.Step(9.7f);
        // IsAlive tells whether the object still exists, not whether the plant has health. At 9.8
        // seconds after death it is still there, at 10.2 it is gone.
        Assert.True(plant.IsAlive());
        fx.Step(0.4f);
        Assert.False(plant.IsAlive());
    }
}
