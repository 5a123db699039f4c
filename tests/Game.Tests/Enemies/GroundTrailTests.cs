/*
 * Places a poisonous GroundTrail with a trigger collider around the hero and steps the scene to
 * see who is harmed. The trail judges sides by the tag of its object, so the tests set that tag to
 * the hero's or to another. Damage and buff are checked together, and a second test moves the
 * trail off the hero.
 */
using System.Numerics;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Enemies;

public class GroundTrailTests
{
    /// <summary>
    /// Poison needs both conditions: a different side and no immunity. The last two rows break one
    /// condition each.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_trail_poisons_the_other_side_standing_in_it_but_not_its_own_side_or_the_immune(bool sameSide, bool immune,
        bool poisoned)
    {
        using var fx = new EnemyFixture();
        var hero = fx.Hero;
        fx.Step(0.1f);
        hero.IsImmune = immune;
        var o = new SceneObject("Trail") { Tag = sameSide ? hero.SceneObject.Tag : "Enemy" };
        o.Transform.Position = hero.Transform.Position + new Vector3(0f, 1f, 0f);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(3f, 4f), IsTrigger = true });
        var trail = o.AddComponent<GroundTrail>();
        trail.Buffs = [BuffTemplates.Poisoned()];
        trail.Damage = 5f;
        // Read before the trail has had a step to act, so a later drop comes from the trail.
        var full = hero.HP.Value;

        fx.Step(1f);

        Assert.Equal(poisoned, hero.Buffs!.Count > 0);
        Assert.Equal(poisoned, hero.HP.Value < full);
    }

    [Fact]
    public void Stepping_out_of_the_trail_ends_its_buff_passes()
    {
        using var fx = new EnemyFixture();
        var hero = fx.Hero;
        fx.Step(0.1f);
        var o = new SceneObject("Trail") { Tag = "Enemy" };
        o.Transform.Position = hero.Transform.Position + new Vector3(0f, 1f, 0f);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(3f, 4f), IsTrigger = true });
        var trail = o.AddComponent<GroundTrail>();
        trail.Buffs = [BuffTemplates.Poisoned()];
        trail.Damage = 5f;
        fx.Step(0.5f);
        Assert.True(hero.Buffs!.Count > 0);

        // Moving the trail 30 units away has the same effect as the hero walking out of it.
        o.Transform.Position += new Vector3(30f, 0f, 0f);
        fx.Step(3f);

        Assert.Equal(0, hero.Buffs.Count);
    }
}
