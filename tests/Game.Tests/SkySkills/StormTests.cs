/*
 * Checks the storm-orb skill in two ways: a whole cast, whose orb positions, strike count and end
 * time are measured, and direct calls to its line damage against blocks and projectiles placed in
 * the bolt's way. Each test opens its own SkillStage, binds the skill to a caster and reads the
 * outcome from the cast it gets back. The nested Target only counts the hits it takes, which lets
 * the line test tell one strike per call from several.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.StrikeSkills;

namespace Varnhold.Game.Tests.SkySkills;

public class StormTests
{
    /// <summary>
    /// From 25 short of the edge the first orb has 15 left and the row steps 2 to the right: 15,
    /// 13, 11, 9, 7 and 5 make six, and 3 is already out. From 13 the first place would have just 3
    /// left, so there are none. Facing left at the edge, the row starts 10 inside it and still runs
    /// right: 10, 8, 6, 4.
    /// </summary>
    [Theory]
    // Distance from the view's right edge, facing => orbs.
    [InlineData(25f, 1, 6)]
    [InlineData(13f, 1, 0)]
    [InlineData(10f, 1, 0)]
    [InlineData(0f, -1, 4)]
    public void The_orb_row_runs_from_ten_ahead_to_three_short_of_the_edge(float fromEdge, int facing, int orbs)
    {
        using var stage = new SkillStage();
        var right = CameraController.GetCameraBounds().Right;
        var caster = stage.Send(EnemyTemplates.ARCHER, new Vector3(right - fromEdge, -9f, 0f));
        var s = caster.Transform.LocalScale;
        // Facing is the sign of the X scale. Abs comes first so the result doesn't depend on which
        // way the enemy was facing when it was sent.
        caster.Transform.LocalScale = new Vector3(MathF.Abs(s.X) * facing, s.Y, s.Z);
        var cast = stage.Bind(caster, SkySkillTemplates.StormOrbs()).Invoke();
        var xs = new List<float>();
        foreach (var p in cast.Skill.HitPositions)
        {
            xs.Add(p.X);
            Assert.InRange(p.Y, 8f, 10f);
        }
        xs.Sort();
        Assert.Equal(orbs, xs.Count);
        for (var i = 0; i < xs.Count; i++)
        {
            Assert.Equal(caster.Transform.Position.X + (10f * facing) + (2f * i), xs[i], 3);
        }
        Assert.True(stage.StepUntil(() => cast.Endings.Count > 0, 3f), "the storm never ended");
        Assert.Equal(orbs, cast.Skill.Strikes);
        if (orbs == 0)
        {
            // With no orb to wait for, the cast ends at the moment it is invoked.
            Assert.Equal(0f, cast.Endings[0]);
        }
    }

    private sealed class Target : SceneComponent, IDamagable
    {
        public int Hits;

        public SceneObject AffectedSceneObject => SceneObject;

        public bool TakeDamage(DamageInfo damageInfo)
        {
            Hits++;
            return true;
        }
    }

    private static Target Block(Vector3 at, ColliderMaterialType material)
    {
        var o = new SceneObject("Block");
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f) });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Static });
        o.AddComponent<ColliderMaterial>().Type = material;
        return o.AddComponent<Target>();
    }

    [Fact]
    public void A_bolt_strikes_each_thing_under_it_once_but_never_wood_or_arrows_and_breaks_fireballs()
    {
        using var stage = new SkillStage();
        var wood = Block(new Vector3(4f, 2f, 0f), ColliderMaterialType.Wood);
        var iron = Block(new Vector3(4.5f, 4f, 0f), ColliderMaterialType.Iron);
        var arrow = SceneObject.Instantiate(ProjectileTemplates.Arrow().SceneObject, new Vector3(3.5f, 6f, 0f), Quaternion.Identity).GetComponent<Varnhold.Weapons.Projectile>()!;
        arrow.Init(null, null);
        arrow.SceneObject.Tag = "Enemy";
        // Without gravity the arrow stays at its height, in the bolt's way, until the line is
        // tried.
        arrow.RB!.GravityScale = 0f;
        arrow.LaunchAt(new Vector3(3.4f, 6f, 0f), 0.05f);
        var fireball = SceneObject.Instantiate(BlastTemplates.Fireball("TestFireball", Varnhold.Content.Art.Palette.Fire, 0.5f).SceneObject,
            new Vector3(4.2f, 5f, 0f), Quaternion.Identity).GetComponent<Varnhold.Weapons.Projectile>()!;
        fireball.Init(null, null);
        fireball.SceneObject.Tag = "Enemy";
        fireball.RB!.GravityScale = 0f;
        fireball.LaunchAt(new Vector3(4.1f, 5f, 0f), 0.05f);
        stage.Step(0.05f);
        var cast = stage.Bind(stage.Hero, SkySkillTemplates.StormOrbs());
        // The line is tried by a direct call with no step before it, so the colliders must first
        // be brought up to their transforms.
        Physics2D.SyncTransforms();
        cast.Skill.DamageInLine(new Vector3(4f, 9f, 0f), new Vector3(4f, -1f, 0f));
        Assert.Equal(0, wood.Hits);
        Assert.Equal(1, iron.Hits);
        cast.Skill.DamageInLine(new Vector3(4f, 9f, 0f), new Vector3(4f, -1f, 0f));
        // Once means once per call: a second bolt strikes the same block again.
        Assert.Equal(2, iron.Hits);
        stage.Step(0.05f);
        Assert.False(arrow.SceneObject.IsDestroyed);
        Assert.True(fireball.SceneObject.IsDestroyed);
    }
}
