/*
 * Follows the fire and mana totems through their lives on the clock of an EnemyFixture. Plant sets
 * up a fire totem for an owner, and the fire tests then wound that owner directly and read
 * ActiveShield to see how the totem answers. The mana test goes through SkillManaTotem instead,
 * which plants its own totem when invoked and ends it when the skill runs out.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Shields;

public class TotemTests
{
    /// <summary>
    /// Owner, Duration and Cooldown are set before the first step, so the totem never runs without
    /// them. After the 1.2 seconds stepped here it is not immune, which the breaking test needs in
    /// order to kill it.
    /// </summary>
    private static FireTotem Plant(EnemyFixture fx, Character owner)
    {
        var shield = HeroSkillTemplates.Create("SkillBubbleShield")!;
        var totem = SceneObject.Instantiate(TotemTemplates.FireTotem(shield).SceneObject, new Vector3(3f, 0f, 0f), Quaternion.Identity)
            .GetComponent<FireTotem>()!;
        totem.Owner = owner;
        totem.SceneObject.Tag = owner.SceneObject.Tag;
        totem.Duration = 2f;
        totem.Cooldown = 3f;
        fx.Step(1.2f);
        return totem;
    }

    [Fact]
    public void The_fire_totem_shields_a_low_owner_at_most_once_per_shield_and_cooldown()
    {
        using var fx = new EnemyFixture();
        var hero = fx.Hero;
        var totem = Plant(fx, hero);
        Assert.False(totem.IsImmune);
        var full = hero.HP.Full;

        // Half and then a quarter leave 25% of health, which is not low enough; the next tenth
        // leaves 15% and brings the shield. The trigger therefore lies between those two.
        hero.TakeHealthHit(full * 0.5f);
        hero.TakeHealthHit(full * 0.25f);
        Assert.Null(totem.ActiveShield);
        hero.TakeHealthHit(full * 0.1f);
        Assert.NotNull(totem.ActiveShield);
        var first = totem.ActiveShield;
        hero.TakeHealthHit(1f);
        Assert.Same(first, totem.ActiveShield);
        // The shield's 2 seconds are over but its 3-second cooldown is not, so the next hit brings
        // nothing. Three more seconds make 5.5, past the cooldown even when it is counted from the
        // shield's end at 2 + 3 = 5.
        fx.Step(2.5f);
        Assert.Null(totem.ActiveShield);
        hero.TakeHealthHit(1f);
        Assert.Null(totem.ActiveShield);
        fx.Step(3f);
        hero.TakeHealthHit(1f);
        Assert.NotNull(totem.ActiveShield);
    }

    [Fact]
    public void Breaking_the_fire_totem_ends_its_shield_at_once()
    {
        using var fx = new EnemyFixture();
        var hero = fx.Hero;
        var totem = Plant(fx, hero);
        // One hit of 85% leaves the same 15% that triggers the shield in the test above.
        hero.TakeHealthHit(hero.HP.Full * 0.85f);
        var shield = totem.ActiveShield!;
        var finishes = 0;
        shield.OnFinished += () => finishes++;
        // Twice the full health is sure to kill. No step follows, so the shield must finish inside
        // this call, and the counter also catches a second finish.
        totem.TakeHealthHit(totem.HP.Full * 2f);
        Assert.True(totem.IsDead);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void The_mana_totem_gives_its_share_each_second_until_its_skill_ends()
    {
        using var fx = new EnemyFixture();
        var hero = fx.Hero;
        var skill = SceneObject.Instantiate(TotemTemplates.ManaTotemSkill("SkillManaTotem").SceneObject, hero.Transform).GetComponent<SkillManaTotem>()!;
        // Starting from empty mana makes the later value the sum of what was gained, with no cap
        // in the way.
        hero.MP.Drain(hero.MP.Full);
        skill.Init(hero, 3.5f);
        skill.InvokeSkill();
        var totem = skill.PlantedTotem!;
        // Two gifts of a twentieth, and the hero's own slow regeneration.
        fx.Step(2.1f);
        Assert.InRange(hero.MP.Value, hero.MP.Full * 0.1f, hero.MP.Full * 0.1f + 3f);
        // The total of 3.7 seconds passes the skill's 3.5, after which only regeneration may add
        // mana.
        fx.Step(1.6f);
        Assert.True(totem.IsDead);
        var mana = hero.MP.Value;
        fx.Step(2f);
        Assert.InRange(hero.MP.Value - mana, 0f, 3f);
        // Fire, ice, poison and lightning do nothing to a totem.
        Assert.True(totem.IsImmuneToDamageType(new DamageInfo { Type = DamageType.Fire }));
    }
}
