/*
 * Checks when a skill that reacts to incoming projectiles casts, and how the teleport dodge moves
 * its owner. Each test opens an EnemyFixture, sends an archer through Enemy, and uses Reactive to
 * hang a trigger circle and a skill on it. Where arrows are used, they either fly into the trigger
 * while the fixture steps time, or are handed straight to Predict with no time passing. The
 * fixture must be open before the helpers run, and it advances the clock that casts and flights
 * depend on.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.SkillFrame;

public class ReactiveSkillTests
{
    private sealed class CountingReaction : AutoSkillInvokable
    {
        public int Casts;

        public override void InvokeSkill()
        {
            base.InvokeSkill();
            Casts++;
        }
    }

    private static readonly Vector3 EnemyAt = new(8f, 0f, 0f);

    private static Character Enemy(EnemyFixture fx)
    {
        BattleTemplates.Register();
        var enemy = EnemyFixture.Send(EnemyTemplates.Create(EnemyTemplates.ARCHER)!, EnemyAt);
        fx.Step(0.1f);
        return enemy;
    }

    /// <summary>
    /// The skill sits on a child at the owner's own position, so the trigger goes where the owner
    /// goes. The circle's centre lies 1.5 higher: for an owner at (8, 0) and radius 4 it spans x 4
    /// to 12 at height 1.5. Cooldown is set to 0 before Init, so no extra wait follows a cast.
    /// </summary>
    private static T Reactive<T>(Character owner, float radius = 4f, float duration = 0.5f) where T : AutoSkill, new()
    {
        var o = new SceneObject("Reactive", owner.Transform) { Layer = Layers.NameToLayer("ProjectilesTriggers") };
        o.Transform.LocalPosition = Vector3.Zero;
        o.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true, Offset = new Vector2(0f, 1.5f) });
        var skill = o.AddComponent<T>();
        skill.Cooldown = 0f;
        skill.Init(owner, duration);
        return skill;
    }

    private static Projectile Arrow(Character from, Vector3 at)
    {
        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, at, Quaternion.Identity).GetComponent<Projectile>()!;
        arrow.Init(from, null);
        return arrow;
    }

    /// <summary>
    /// Searches the children when the projectile's own Col is null. The result is declared
    /// non-null, so the arrow template has to carry a collider somewhere.
    /// </summary>
    private static Collider2D Col(Projectile p) => p.Col ?? p.GetComponentInChildren<Collider2D>(true)!;

    /// <summary>
    /// The arrow starts at x 2, left of the trigger's edge at x 4, and needs about 0.2 s for the 6
    /// units to the enemy, well within the 0.6 s step. The second and third rows each change one
    /// thing from the first: the shooter, or the height aimed at.
    /// </summary>
    [Theory]
    [InlineData("hostile, on target", true, 1.5f, true)]
    [InlineData("friendly, on target", false, 1.5f, false)]
    [InlineData("hostile, well above", true, 9f, false)]
    public void A_shot_entering_the_trigger_is_answered_only_when_hostile_and_on_target(string _, bool fromHero, float aimY, bool reacts)
    {
        using var fx = new EnemyFixture();
        var enemy = Enemy(fx);
        var skill = Reactive<CountingReaction>(enemy);
        var arrow = Arrow(fromHero ? fx.Hero : enemy, new Vector3(2f, 1.5f, 0f));
        arrow.LaunchAt(new Vector3(EnemyAt.X, aimY, 0f), 30f);
        fx.Step(0.6f);
        Assert.Equal(reacts ? 1 : 0, skill.Casts);
    }

    [Fact]
    public void The_prediction_ignores_a_shot_at_rest_and_answers_at_once_a_shot_about_to_land()
    {
        using var fx = new EnemyFixture();
        var enemy = Enemy(fx);
        var skill = Reactive<CountingReaction>(enemy);
        var arrow = Arrow(fx.Hero, new Vector3(5f, 1.5f, 0f));
        arrow.RB!.Velocity = Vector2.Zero;
        // Without velocity there is no path to follow, so no points are recorded, even though the
        // arrow at x 5 is already inside the trigger.
        Assert.False(skill.Predict(arrow, Col(arrow)));
        Assert.Empty(skill.pointsStart);

        // At 0.6 units from the enemy and 30 units a second, impact is about 0.02 s away. Gravity
        // is switched off to keep the path level, and SyncTransforms hands the new position to
        // physics before Predict looks at it.
        arrow.Transform.Position = new Vector3(EnemyAt.X - 0.6f, 1.5f, 0f);
        arrow.RB.GravityScale = 0f;
        arrow.RB.Velocity = new Vector2(30f, 0f);
        Physics2D.SyncTransforms();
        Assert.True(skill.Predict(arrow, Col(arrow)));
        Assert.Single(skill.pointsStart);
        // No time is stepped after Predict, so the cast happens inside that call.
        Assert.Equal(1, skill.Casts);
    }

    [Fact]
    public void A_slow_lob_that_misses_is_followed_across_the_whole_trigger_and_five_steps_beyond()
    {
        using var fx = new EnemyFixture();
        var enemy = Enemy(fx);
        var skill = Reactive<CountingReaction>(enemy, radius: 5f);
        var centre = new Vector2(EnemyAt.X, 1.5f);
        // One unit a second, high over the head: seven units of the trigger to cross.
        var arrow = Arrow(fx.Hero, new Vector3(centre.X - 3f, centre.Y + 3f, 0f));
        arrow.RB!.GravityScale = 0f;
        arrow.RB.Velocity = new Vector2(1f, 0f);
        Physics2D.SyncTransforms();

        Assert.False(skill.Predict(arrow, Col(arrow)));
        Assert.Equal(0, skill.Casts);
        // At height 3 in a circle of radius 5 the path leaves the trigger sqrt(25 - 9) = 4 units
        // right of the centre, at x 12. A last point beyond that shows the prediction ran past the
        // edge.
        var last = skill.pointsStart[^1];
        Assert.True(last.X > centre.X + 4f, "stopped at x " + last.X);
    }

    [Fact]
    public void Of_two_reactive_skills_one_answers_and_neither_again_until_that_cast_ends()
    {
        using var fx = new EnemyFixture();
        var enemy = Enemy(fx);
        var first = Reactive<CountingReaction>(enemy, duration: 1f);
        var second = Reactive<CountingReaction>(enemy, duration: 1f);
        // Reactive has already run Init on both skills, so the flags are cleared before InitAll
        // sets them up together around one shared collider.
        first.IsInited = second.IsInited = false;
        first.InitAll();
        Assert.True(first.Collider!.Enabled);
        Assert.Same(first.Collider, second.Collider);

        void Shoot()
        {
            Arrow(fx.Hero, new Vector3(2f, 1.5f, 0f)).LaunchAt(new Vector3(EnemyAt.X, 1.5f, 0f), 30f);
            fx.Step(0.3f);
        }

        Shoot();
        // The sum is checked because either skill may be the one that answers. The second shot
        // ends at 0.6 s, inside the 1 s cast; the third starts at 1.6 s, after it.
        Assert.Equal(1, first.Casts + second.Casts);
        Shoot();
        Assert.Equal(1, first.Casts + second.Casts);
        fx.Step(1f);
        Shoot();
        Assert.Equal(2, first.Casts + second.Casts);
    }

    [Theory]
    [InlineData(3f, -3f, 0f)]
    [InlineData(2.5f, 4f, 7f)]
    public void The_teleport_dodges_down_from_high_and_up_from_low(float fromY, float minY, float maxY)
    {
        using var fx = new EnemyFixture();
        var enemy = Enemy(fx);
        var dodge = Reactive<AutoSkillTeleport>(enemy, duration: 1f);
        // The landing height is only known as a range, so the dodge is repeated eight times from
        // the same start. Z begins at 0.5 to show that the teleport puts it back to 0, and the 1.1
        // s step outlasts the 1 s cast.
        for (var i = 0; i < 8; i++)
        {
            enemy.Transform.Position = new Vector3(EnemyAt.X, fromY, 0.5f);
            dodge.InvokeSkill();
            var at = enemy.Transform.Position;
            Assert.Equal(EnemyAt.X, at.X);
            Assert.Equal(0f, at.Z);
            Assert.InRange(at.Y, minY, maxY);
            fx.Step(1.1f);
        }
    }

    [Fact]
    public void The_teleport_grants_one_more_dodge_within_a_cast()
    {
        using var fx = new EnemyFixture();
        var enemy = Enemy(fx);
        var dodge = Reactive<AutoSkillTeleport>(enemy, duration: 1f);
        // Both triggers come with no time between them, so they fall within the same cast: the
        // first leaves the skill available, the second uses it up.
        dodge.ProjectileTrigger();
        Assert.True(dodge.IsAvailable && !dodge.IsOnCooldown);
        dodge.ProjectileTrigger();
        Assert.False(dodge.IsAvailable);
    }
}
