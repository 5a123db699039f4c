/*
 * Checks the big flyer's arrival and the order of its two health phases. Entered brings it from
 * far out on the left to its InitialPosition, and both tests start there. The phase test then
 * crosses both marks with one blow, waits for each phase in turn, and ends by killing the demon
 * together with its copies.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The big flying demon sent in the boss scene: its entry flight and its two phases.</summary>
public class DemonFlyingBigTests
{
    private static void Hit(Character c, float share) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * share });

    private static DemonFlyingBig Entered(BossesSceneHost fx)
    {
        var demon = fx.Send<DemonFlyingBig>(DemonBosses.FLYING_BIG);
        fx.Step(0.2f);
        // The entry flight heads for its first point from far beyond the hero.
        Assert.True(demon.Transform.Position.X < -20f);
        Assert.Equal(new Vector3(demon.InitialPosition, 0f), demon.Flying!.Destination);
        // Both conditions are needed: stopping elsewhere would satisfy the first alone, and
        // passing the point in full flight the second alone.
        Assert.True(fx.StepUntil(() => !demon.Flying.IsFlying && MathF.Abs(demon.Transform.Position.X - demon.InitialPosition.X) < 0.2f, 10f),
            "the entry flight never arrived");
        return demon;
    }

    [Fact]
    public void It_flies_in_to_the_point_mirroring_the_hero_spawner()
    {
        using var fx = new BossesSceneHost();
        var demon = Entered(fx);
        var spawner = Varnhold.Engine.Scenes.SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()!.Transform.Position;
        Assert.Equal(new Vector2(-spawner.X, 4f), demon.InitialPosition);
        fx.AssertNoErrors();
    }

    [Fact]
    public void One_hit_past_both_marks_shields_first_then_sends_copies_that_die_with_it()
    {
        using var fx = new BossesSceneHost();
        var demon = Entered(fx);
        fx.Step(0.5f);
        // Leaves 0.35 of full health. Both flags are set within this one call, though the phases
        // themselves run one after the other.
        Hit(demon, 0.65f);
        Assert.True(demon.FirstPhaseActive && demon.SecondPhaseActive);
        Assert.True(fx.StepUntil(() => demon.DemonsSpawned > 0, 5f), "no small demons in the shield phase");
        Assert.Empty(demon.ShadowClones);
        Assert.True(fx.StepUntil(() => demon.ShadowClones.Count == demon.ShadowCloneCount, 15f), "no copies after the shield");
        Assert.False(demon.FirstPhaseActive);
        // Copied before the kill, because the demon's own list is empty afterwards and would leave
        // nothing to check.
        var clones = new List<Character>(demon.ShadowClones);
        Hit(demon, 2f);
        Assert.All(clones, c => Assert.True(c.IsDead));
        Assert.Empty(demon.ShadowClones);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 3f));
        fx.AssertNoErrors();
    }
}
