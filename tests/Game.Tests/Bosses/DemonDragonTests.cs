/*
 * Fights the demon dragon in the bosses scene and reads its state as its attacks come round by
 * themselves, which is why the waits allow up to 90 seconds. The breath is checked from both ends:
 * DragonBreathInteruptor chokes it before it fires, and a Dummy placed in its path counts what it
 * does once it burns. Damage to the dragon goes through its hide, which scales each hit down.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The demon dragon sent in the bosses scene: its fireballs, its breath and the throat that chokes it.</summary>
public class DemonDragonTests
{
    // Something of the hero's side with two colliders, counting the hits it takes.
    private sealed class Dummy : SceneComponent, IDamagable
    {
        public int Hits;

        public SceneObject AffectedSceneObject => SceneObject;

        public bool TakeDamage(DamageInfo damageInfo)
        {
            Hits++;
            return true;
        }
    }

    /// <summary>
    /// The damage receiver sits on the root and the two colliders on its children, 0.4 apart and
    /// 0.6 wide. Both lie in the breath together, so a breath that hit per collider would count two
    /// a frame.
    /// </summary>
    private static Dummy PlaceDummy(Vector3 at)
    {
        var root = new SceneObject("Dummy") { Tag = "Player" };
        root.Transform.Position = at;
        var dummy = root.AddComponent<Dummy>();
        for (var i = 0; i < 2; i++)
        {
            var part = new SceneObject("Part" + i, root.Transform) { Layer = Layers.NameToLayer("Characters"), Tag = "Player" };
            part.Transform.LocalPosition = new Vector3(i * 0.4f, 0f, 0f);
            part.AddComponent(new BoxCollider2D { Size = new Vector2(0.6f, 0.6f) });
            part.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        }
        return dummy;
    }

    [Fact]
    public void Two_hits_on_the_throat_in_one_frame_leave_one_pending_attack_and_the_breath_never_fires()
    {
        using var fx = new BossesSceneHost();
        var dragon = fx.Send<DemonDragon>(DemonLords.DRAGON);
        var throat = dragon.BreathInterruptor!;
        Assert.True(fx.StepUntil(() => throat.ActiveSelf, 40f), "the throat never showed");
        var weakSpot = throat.GetComponent<DragonBreathInteruptor>()!;

        // Two arrows land in the same step.
        Assert.True(weakSpot.TakeDamage(new DamageInfo { Damage = 10f }));
        // No step comes between the hits, so the second lands although the first has already
        // choked the breath. It is still accepted, but it must not queue another attack.
        Assert.True(weakSpot.TakeDamage(new DamageInfo { Damage = 10f }));

        Assert.Equal(1, dragon.PendingAttacks);
        Assert.False(throat.ActiveSelf);
        // StepUntil runs its full time here, as success means the condition never held. By then
        // the pending attack may have been used, so 0 and 1 both pass below.
        Assert.False(fx.StepUntil(() => dragon.IsBreathing, DemonDragon.BREATH_DURATION + 0.5f), "the choked breath fired");
        Assert.InRange(dragon.PendingAttacks, 0, 1);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_breath_spares_everyone_at_first_then_hits_each_object_in_it_once_a_frame()
    {
        using var fx = new BossesSceneHost();
        var dragon = fx.Send<DemonDragon>(DemonLords.DRAGON);
        Assert.True(fx.StepUntil(() => dragon.IsBreathing, 40f), "the dragon never breathed");
        var mouth = dragon.BreathParticles!.Transform.Position;
        var target = dragon.BreathTargetPosition;
        // Placed halfway between mouth and target only once the breath has begun, so it stands on
        // the line of fire.
        var dummy = PlaceDummy(Vector3.Lerp(mouth, target, 0.5f));

        var harmless = 0;
        for (var frame = 0; frame < 30 && !dragon.IsDamageBreathing; frame++)
        {
            fx.Step(0.02f);
            // Hits are added before the loop looks at the flag again, so the frame in which the
            // breath turns harmful must also pass without a hit.
            harmless += dummy.Hits;
            dummy.Hits = 0;
        }
        Assert.Equal(0, harmless);
        Assert.True(fx.StepUntil(() => dragon.IsDamageBreathing, 0.5f));
        fx.Step(0.02f);
        for (var frame = 0; frame < 40 && dragon.IsBreathing; frame++)
        {
            dummy.Hits = 0;
            fx.Step(0.02f);
            // Asked after the step, so a frame in which the harmful part ends is not judged.
            if (dragon.IsDamageBreathing)
            {
                Assert.Equal(1, dummy.Hits);
            }
        }
        // It kept aiming where the hero stood when it fired.
        Assert.Equal(target, dragon.BreathTargetPosition);
    }

    [Fact]
    public void The_fireballs_take_the_four_templates_in_turn_and_the_fifth_the_first_again()
    {
        using var fx = new BossesSceneHost();
        var dragon = fx.Send<DemonDragon>(DemonLords.DRAGON);
        var made = new List<string>();
        dragon.ShooterEnemy!.OnProjectileCreated += p => made.Add(p.SceneObject.Name);
        Assert.True(fx.StepUntil(() => made.Count >= 5, 90f), "only " + made.Count + " fireballs");
        // Only the first five names are compared, as a further fireball may have been made in the
        // step that ended the wait.
        Assert.Equal(
            ["DragonFireball1(Clone)", "DragonFireball2(Clone)", "DragonFireball3(Clone)", "DragonFireball4(Clone)", "DragonFireball1(Clone)"],
            made.GetRange(0, 5));
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_hide_passes_a_twentieth_of_a_hit_on_and_the_crystal_cracks_below_half_and_breaks_at_death()
    {
        using var fx = new BossesSceneHost();
        var dragon = fx.Send<DemonDragon>(DemonLords.DRAGON);
        fx.Step(0.5f);
        var hide = dragon.GetComponentInChildren<DragonBody>()!;
        var full = dragon.HP.Value;
        hide.TakeDamage(new DamageInfo { Damage = 100f });
        Assert.Equal(full - 5f, dragon.HP.Value);
        Assert.True(dragon.CrystalFull!.Enabled);

        // Dividing by the coefficient undoes the hide's scaling: at 0.05 and a full health of
        // 1000, the hide takes 12000 and the dragon loses 600. Together with the 5 lost before,
        // that puts it below half but not at zero.
        hide.TakeDamage(new DamageInfo { Damage = dragon.HP.Full * 0.6f / hide.DamageTakeCoef });
        Assert.True(dragon.CrystalDamaged!.Enabled);
        Assert.False(dragon.CrystalFull.Enabled);
        // Passes on a whole health bar, more than is left, so this hit kills.
        hide.TakeDamage(new DamageInfo { Damage = dragon.HP.Full / hide.DamageTakeCoef });

        Assert.True(dragon.IsDead);
        Assert.True(dragon.CrystalDestroyed!.Enabled);
        Assert.False(dragon.CrystalDamaged.Enabled);
        Assert.True(dragon.CrystalBreakEffect!.ActiveSelf);
        // The ordinary death stops the animator; the dragon's fall plays all the same, in one piece.
        Assert.True(dragon.Animator!.Enabled);
        Assert.Same(dragon.Transform, hide.Transform.Parent!.Parent);
    }
}
