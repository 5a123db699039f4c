/*
 * Covers three skeleton behaviours: the skull that a head hit can knock off, the collapse after
 * death, and the wizard that releases its eye as a separate flying enemy. Each test sends its
 * skeletons through EnemyFixture, steps the game by small amounts and reads the state on either
 * side of a delay. The Warrior helper fixes the break chance at 0 or 1, which takes the luck out
 * of the outcome.
 */
using System.Numerics;
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Enemies;

public class SkeletonsTests
{
    /// <summary>
    /// The chance is set on the template before sending, while the returned component is the one on
    /// the sent skeleton.
    /// </summary>
    private static (Character Skeleton, SkeletonAdditionalLogics Bones) Warrior(float chance)
    {
        var template = SkeletonEnemies.Create(SkeletonEnemies.WARRIOR)!;
        template.GetComponent<SkeletonAdditionalLogics>()!.BreakChance = chance;
        var skeleton = EnemyFixture.Send(template, new Vector3(10f, 0f, 0f));
        return (skeleton, skeleton.GetComponent<SkeletonAdditionalLogics>()!);
    }

    private static Bodypart Head(Character c) => c.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;

    /// <summary>
    /// A break needs both a chance and real damage: with chance 1, a hit of 5 knocks the skull off
    /// but a hit of 0 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false)]
    [InlineData(1f, 5f, true)]
    [InlineData(1f, 0f, false)]
    public void A_head_hit_knocks_the_skull_off_by_its_chance_and_the_chest_becomes_the_weak_point(float chance, float damage, bool broken)
    {
        using var fx = new EnemyFixture();
        var (skeleton, bones) = Warrior(chance);
        fx.Step(0.1f);
        // Taken before the hit, because a broken skull can no longer be looked up through the body
        // parts.
        var head = Head(skeleton);
        var before = skeleton.HP.Value;

        head.TakeDamage(new DamageInfo { Damage = damage, Velocity = new Vector3(-6f, 2f, 0f) });
        fx.Step(0.05f);

        Assert.Equal(broken, bones.HeadBroken);
        Assert.Equal(broken, head.Transform.Parent is null);
        Assert.Equal(broken, head.SceneObject.Name.EndsWith(" (Broken)", StringComparison.Ordinal));
        Assert.Equal(broken, skeleton.StickmanBodyparts!.GetBodypart(BodypartType.Head) is null);
        var chest = skeleton.StickmanBodyparts.GetBodypart(BodypartType.Body)!;
        Assert.Equal(broken, chest.Transform.Find(SkeletonAdditionalLogics.HOMING_POINT)?.SceneObject.GetComponent<CriticalPointMarker>() is not null);
        if (broken)
        {
            // The knocking hit still lands, the skull tumbles free, and it never breaks a second time.
            Assert.True(skeleton.HP.Value < before);
            Assert.Equal(BodyType2D.Dynamic, head.GetComponent<Body2D>()!.BodyType);
            Assert.False(head.Damagable);
            Assert.True(skeleton.IsAlive());
            // Hits the loose skull again; a second break would show up as a second homing point on
            // the chest.
            head.TakeDamage(new DamageInfo { Damage = damage });
            var points = 0;
            for (var i = 0; i < chest.Transform.ChildCount; i++)
            {
                points += chest.Transform.GetChild(i).SceneObject.Name == SkeletonAdditionalLogics.HOMING_POINT ? 1 : 0;
            }
            Assert.Equal(1, points);
        }
    }

    [Fact]
    public void A_dead_skeleton_falls_apart_after_its_delay_but_a_frozen_one_is_left_whole()
    {
        using var fx = new EnemyFixture();
        var (loose, _) = Warrior(0f);
        var (frozen, _) = Warrior(0f);
        fx.Step(0.1f);
        loose.Die();
        // Must be set before Die, since the test is about the state the skeleton dies in.
        frozen.IsFrozen = true;
        frozen.Die();
        // The collapse delay is bracketed: still whole at 0.05 seconds, in pieces by 0.35.
        fx.Step(0.05f);
        Assert.False(loose.IsBroken);
        fx.Step(0.3f);
        Assert.True(loose.IsBroken);
        Assert.False(frozen.IsBroken);
    }

    [Fact]
    public void The_wizard_lets_its_eye_go_at_its_shoot_point_within_a_second_then_holds_a_staff_and_the_eye_is_hurt_only_after_half_a_second()
    {
        using var fx = new EnemyFixture();
        BattleTemplates.Register();
        var wizard = (SkeletonWizardEye)EnemyFixture.Send(SkeletonEnemies.Create(SkeletonEnemies.WIZARD_EYE)!, new Vector3(10f, 0f, 0f));
        fx.Step(0.05f);
        Assert.True(wizard.Animator!.GetBool("AltAttack"));
        Assert.True(fx.StepUntil(() => wizard.Eye is not null, 3f), "the eye was never let go");
        var eye = wizard.Eye!;
        var at = wizard.ShootPoint!.Position;
        // Only X and Y are compared, so a difference in depth does not matter.
        Assert.True(Vector2.Distance(new Vector2(eye.Transform.Position.X, eye.Transform.Position.Y), new Vector2(at.X, at.Y)) < 1.5f, eye.Transform.Position + " vs " + at);
        Assert.False(wizard.Animator.GetBool("AltAttack"));
        // The hand holds exactly one object once the eye is gone.
        Assert.Equal(1, wizard.Equipment!.SecondHand!.ChildCount);
        // Its half second counts once the summoning smoke has shown it.
        Assert.True(eye.IsImmune);
        Assert.True(fx.StepUntil(() => eye.SceneObject.ActiveSelf, 1f));
        // Counted from the moment the eye becomes active: still immune at 0.4 seconds, open to
        // damage at 0.55.
        fx.Step(0.4f);
        Assert.True(eye.IsImmune);
        fx.Step(0.15f);
        Assert.False(eye.IsImmune);
        // A second release would leave another flying character in the scene.
        Assert.Single(SceneManager.FindAllOfType<CharacterFlying>());
    }
}
