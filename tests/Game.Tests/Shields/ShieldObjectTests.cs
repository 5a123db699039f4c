/*
 * Drives a hero's shield attacks and a totem's spinning blade in a physics world that moves only
 * when the test steps it. EnemyFixture owns that world and is created and disposed inside each
 * test. Thrower spawns the hero, whose ShieldPusher, ShieldThrower or SkillHolyShield is then
 * triggered, while Target builds a passive enemy whose Board records the hits it takes. Triggering
 * an action and seeing its effect are often separate in time, so tests step the fixture past the
 * action before reading the result.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Shields;

public class ShieldObjectTests
{
    // A target of two boards, so the band touches it twice; it keeps what it took.
    private sealed class Board : SceneComponent, IDamagable
    {
        public readonly List<DamageInfo> Hits = [];

        public SceneObject AffectedSceneObject => SceneObject;

        public bool TakeDamage(DamageInfo damageInfo)
        {
            Hits.Add(damageInfo.Keep());
            return true;
        }
    }

    /// <summary>
    /// The Board sits on the root while the colliders and bodies sit on the two children, so a hit
    /// on a part reaches TakeDamage only if the attacker looks up the hierarchy for an IDamagable.
    /// </summary>
    private static Board Target(float x)
    {
        var o = new SceneObject("Target");
        o.Transform.Position = new Vector3(x, 0f, 0f);
        o.Tag = "Enemy";
        foreach (var y in new[] { -0.5f, 0.5f })
        {
            var part = new SceneObject("Part", o.Transform);
            part.Transform.LocalPosition = new Vector3(0f, y, 0f);
            // Boards 0.8 tall centred at -0.5 and 0.5 cover -0.9 to -0.1 and 0.1 to 0.9, so a gap
            // of 0.2 keeps them two separate contacts.
            part.AddComponent(new BoxCollider2D { Size = new Vector2(0.02f, 0.8f) });
            part.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        }
        return o.AddComponent<Board>();
    }

    private static Character Thrower(EnemyFixture fx)
    {
        var hero = SceneObject.Instantiate(ClassHeroTemplates.HeroThrower(), new Vector3(0f, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        // Game time passes here before a test asks the hero for its components and acts through
        // them.
        fx.Step(0.1f);
        return hero;
    }

    [Fact]
    public void A_bash_pushes_nearer_enemies_harder_and_hits_each_once()
    {
        using var fx = new EnemyFixture();
        var hero = Thrower(fx);
        var near = Target(2f);
        var far = Target(10f);
        // The targets were placed by writing transforms and no step runs before the bash, so
        // physics must be told of the new positions here or the bash would look for them in the
        // wrong place.
        Physics2D.SyncTransforms();
        var pusher = hero.GetComponent<ShieldPusher>()!;
        pusher.Bash(new Vector2(0f, 0f));

        // No step follows Bash, so its hits must land within the call itself. Single fails both on
        // a miss and on a second hit through the other board.
        var n = Assert.Single(near.Hits);
        var f = Assert.Single(far.Hits);
        // The push weakens by about 20 for each unit of distance: around 558 at 2 units and around
        // 398 at 10.
        Assert.InRange(n.Velocity.X, 555f, 562f);
        Assert.InRange(f.Velocity.X, 395f, 402f);
        Assert.InRange(n.Velocity.Y, 20f, 29f);
        Assert.Equal(5f, n.DamageCoefficient);
        Assert.Same(hero, n.Owner);
    }

    [Fact]
    public void A_holy_shield_lets_a_shieldless_hero_bash_and_then_leaves_it_without_a_shield()
    {
        using var fx = new EnemyFixture();
        var hero = Thrower(fx);
        var equipment = (EquipmentPlayer)hero.Equipment!;
        var pusher = hero.GetComponent<ShieldPusher>()!;
        var enemy = EnemyFixture.Send(EnemyTemplates.Create(EnemyTemplates.ARCHER)!, new Vector3(4f, 0f, 0f));
        fx.Step(0.1f);
        // This first push is the control: the enemy is already 4 units away, so an empty LastHits
        // shows that the missing shield, not the distance, stops the bash.
        equipment.HoldsShield = false;
        pusher.Push();
        fx.Step(0.6f);
        Assert.Empty(pusher.LastHits);

        var holy = SceneObject.Instantiate(HeroSkillTemplates.Create("SkillHolyShield")!.SceneObject, hero.Transform).GetComponent<SkillHolyShield>()!;
        holy.Init(hero, 2f);
        holy.InvokeSkill();
        fx.Step(0.3f);
        pusher.Push();
        fx.Step(0.6f);
        // LastHits holds scene objects that may be body parts, so the enemy is recognised by the
        // Character above them.
        Assert.Contains(pusher.LastHits, o => o.GetComponentInParent<Character>(true) == enemy);
        // Together with the 0.3 and 0.6 seconds already stepped this makes 2.9, well past the 2
        // seconds given to Init.
        fx.Step(2f);
        Assert.False(equipment.HoldsShield);
        Assert.False(SkillHolyShield.IsActiveOn(hero));
    }

    // The shield leaves the hand level, the way the thrower faces (a thrower facing left is mirrored), and comes back.
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_thrown_shield_flies_level_where_the_thrower_faces_and_comes_back_to_its_hand(float facing)
    {
        using var fx = new EnemyFixture();
        var hero = Thrower(fx);
        hero.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        var holy = SceneObject.Instantiate(HeroSkillTemplates.Create("SkillHolyShield")!.SceneObject, hero.Transform).GetComponent<SkillHolyShield>()!;
        // Five seconds outlast the whole test, whose steps and waits add up to 4.5 at most (0.3 +
        // 1 + 0.2 + 3), so the shield cannot expire in mid-flight.
        holy.Init(hero, 5f);
        holy.InvokeSkill();
        fx.Step(0.3f);
        var thrower = hero.GetComponent<ShieldThrower>()!;
        thrower.Throw();
        // Throw only begins the move; Flying is set some time later, so it is polled for up to a
        // second.
        Assert.True(fx.StepUntil(() => thrower.Flying is not null, 1f), "no shield left the hand");
        var shield = thrower.Flying!;
        var from = shield.Transform.Position;
        fx.Step(0.2f);
        var way = shield.Transform.Position - from;
        // Multiplying by facing makes forward positive for both rows: a left-facing throw that
        // moves -6 gives 6 and passes.
        Assert.True(way.X * facing > 5f, "the shield went " + way);
        // Taking the absolute X measures the tilt from the horizontal on either side: (-10, 0.2)
        // gives about 1 degree, where the signed X would give about 179.
        Assert.InRange(MathF.Atan2(way.Y, MathF.Abs(way.X)) * 180f / MathF.PI, -3f, 3f);
        Assert.True(fx.StepUntil(() => thrower.Returns == 1, 3f), "the shield never came back");
    }

    [Fact]
    public void A_blade_cuts_an_enemy_it_keeps_touching_once_per_reset_time()
    {
        using var fx = new EnemyFixture();
        var enemy = EnemyFixture.Send(EnemyTemplates.Create(EnemyTemplates.ARCHER)!, new Vector3(3f, 0f, 0f));
        fx.Step(0.1f);
        var hits = 0;
        enemy.Events!.OnDamaged += (_, _, _, _, _) => hits++;
        fx.Hero.BaseDamage.Base = 10f;
        // Placing the blade right on the body part keeps the two in contact, so the reset time
        // alone decides how often it cuts.
        var body = enemy.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.Transform.Position;
        var blade = SceneObject.Instantiate(TotemTemplates.Blade(), body, Quaternion.Identity).GetComponent<RotatingKnife>()!;
        blade.Owner = fx.Hero;
        blade.HitResetTime = 0.5f;
        fx.Step(1.4f);
        // With a reset of 0.5 the cuts fall at about 0, 0.5 and 1 second; the fourth, near 1.5,
        // would come after the 1.4 stepped.
        Assert.Equal(3, hits);
    }
}
