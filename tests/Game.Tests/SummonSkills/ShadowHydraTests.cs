/*
 * Raises a hydra through its caster's skill and checks what it takes from its owner, how it dies
 * and whom its shots hurt. Raise is the shared start: it sends the caster, places the hydra,
 * confirms the owner and steps once more before handing both back. Damage is fixed when the hydra
 * is raised, whereas the elemental bonus is the very same object as the caster's.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Enemies;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SummonSkills;

/// <summary>The shadow hydra a caster raises: its share of the owner's damage, its immunity and its own death.</summary>
public class ShadowHydraTests
{
    private static (Character Caster, ShadowHydra Hydra) Raise(EnemyFixture fx)
    {
        var caster = fx.Send(EnemyTemplates.CASTER, new Vector3(14f, -9f, 0f));
        fx.Step(0.1f);
        var skill = SkillCasting.Create<SkillPlaceOwned>(caster, ShadowSkillTemplates.HydraSkill())!;
        skill.InvokeSkill();
        var hydra = skill.Placed!.GetComponent<ShadowHydra>()!;
        Assert.Same(caster, hydra.Owner);
        fx.Step(0.1f);
        return (caster, hydra);
    }

    [Fact]
    public void The_hydra_takes_its_share_of_the_owners_damage_once_and_shares_its_elemental_bonus()
    {
        using var fx = new EnemyFixture();
        var (caster, hydra) = Raise(fx);
        Assert.True(hydra.BaseDamage.HasIncreaser(ShadowHydra.DAMAGE_KEY));
        // The share is added as a bonus under its own key: the caster's damage times the hydra's
        // coefficient, compared to three decimals.
        Assert.Equal(caster.Damage * hydra.DamageCoefficient, hydra.BaseDamage.Bonuses, 3);
        // Because both hold one object, a later change to the caster's elemental bonus reaches the
        // hydra too.
        Assert.Same(caster.ElementalDamagePercent, hydra.ElementalDamagePercent);
        Assert.Equal(caster.SceneObject.Tag, hydra.SceneObject.Tag);
        Assert.True(hydra.Transform.Position.X < caster.Transform.Position.X, "the hydra stands on the caster's side of the hero");
        var before = hydra.Damage;
        // Raising the caster's damage afterwards must not reach the hydra, which shows that its
        // share is a value taken once and not a live link.
        caster.BaseDamage.AddIncreaser("later", 50f);
        fx.Step(0.2f);
        Assert.Equal(before, hydra.Damage, 3);
        // Nothing a hit does reaches it.
        var hp = hydra.HP.Value;
        hydra.ReceiveDamage(new DamageInfo { Damage = 1000f, Type = DamageType.Physical, DamageCoefficient = 1f });
        Assert.Equal(hp, hydra.HP.Value);
        Assert.False(hydra.IsDead);
    }

    [Fact]
    public void The_hydra_dies_once_in_its_sinking_clip_with_its_parts_kept_and_its_aura_stopped()
    {
        using var fx = new EnemyFixture();
        var (_, hydra) = Raise(fx);
        var deaths = 0;
        hydra.Events!.OnDie += _ => deaths++;
        // Makes sure the aura was running, so that finding it stopped after the death means
        // something.
        Assert.True(hydra.BaseParticle!.IsEmitting);
        hydra.Die(new DamageInfo());
        // The second call must do nothing: OnDie is counted and may be raised only once.
        hydra.Die(new DamageInfo());
        Assert.Equal(1, deaths);
        // The animator has to stay on, because the death is a clip it plays, reached through the
        // SpecialDeath flag.
        Assert.True(hydra.Animator!.Enabled);
        Assert.True(hydra.Animator.GetBool("SpecialDeath"));
        Assert.False(hydra.BaseParticle.IsEmitting);
        Assert.True(hydra.DeathParticle!.IsPlaying);
        fx.Step(0.3f);
        Assert.True(hydra.Animator.GetCurrentAnimatorStateInfo(0).IsName("SpecialDeath"));
        var body = hydra.Transform.Find("Body")!;
        Assert.True(body.SceneObject.ActiveInHierarchy, "the sinking body stays in sight");
    }

    [Fact]
    public void The_hydras_shots_hurt_the_hero_and_never_its_own_side()
    {
        using var fx = new EnemyFixture();
        var (caster, hydra) = Raise(fx);
        // A foe of the hero walking in front of the hydra, in its line of fire.
        var ally = fx.Send(EnemyTemplates.SWORDSMAN, new Vector3(7f, -9f, 0f));
        var hits = new Dictionary<Character, int> { [fx.Hero] = 0, [caster] = 0, [ally] = 0 };
        foreach (var c in hits.Keys.ToList())
        {
            // Only damage owned by the hydra is counted, so hits from the caster or the swordsman
            // do not blur the result.
            c.Events!.OnDamaged += (_, info, _, _, _) => hits[c] += info.Owner == hydra ? 1 : 0;
        }
        fx.Step(6f);
        // Comes first for a reason: without a hit on the hero, the zeros below would prove
        // nothing.
        Assert.True(hits[fx.Hero] > 0, "the hydra never hit the hero");
        Assert.Equal(0, hits[caster]);
        Assert.Equal(0, hits[ally]);
    }
}
