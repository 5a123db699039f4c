using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The maw zombies' skills and what they throw: green poison balls (one small, one big) that burst into poison, purple
/// fireballs (a quick volley and one big) from the shaman, its wall of bones and its ghost skull.
/// </summary>
public static class MawSkills
{
    public static readonly Color Purple = new(0.72f, 0.3f, 1f);

    public static SkillThrowProjectile Poisonball() =>
        Throw("SkillPoisonball", Ball("Poisonball", Palette.Poison, 0.55f, 1.2f, DamageType.Poison), 0.7f, new Vector2(15f, 40f), 0.6f);

    public static SkillThrowProjectile MegaPoisonball() =>
        Throw("SkillMegaPoisonball", Ball("MegaPoisonball", Palette.Poison, 1.3f, 3f, DamageType.Poison), 1.4f, new Vector2(10f, 30f), 0.8f);

    public static SkillThrowProjectile BigPurpleFireball()
    {
        var skill = Throw("SkillBigPurpleFireball", Ball("BigPurpleFireball", Purple, 1.4f, 3.5f, DamageType.Fire), 1.2f, new Vector2(10f, 25f), 0.8f);
        skill.Cooldown = 9f;
        // Held up in the staff hand, clear of the shaman's own body.
        skill.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.MainHand;
        return skill;
    }

    public static SkillPurpleFireballs PurpleFireballs()
    {
        var skill = SceneObject.CreateTemplate("SkillPurpleFireballs").AddComponent<SkillPurpleFireballs>();
        skill.Projectile = Ball("PurpleFireball", Purple, 0.6f, 1.5f, DamageType.Fire);
        skill.ProjectileCount = 4;
        skill.LaunchDelay = 0.3f;
        skill.Speed = 24f;
        skill.HitChance = 0.6f;
        skill.LaunchSound = MawSounds.PurpleFire;
        skill.Cooldown = 7f;
        skill.DestroyOnFinish = true;
        return skill;
    }

    /// <summary>The shaman's own ranged shot: a small purple ball that bursts where it lands.</summary>
    public static FireballController Orb() => Ball("ShamanOrb", Purple, 0.45f, 1f, DamageType.Fire);

    public static SkillWallOfBones WallOfBones()
    {
        var skill = SceneObject.CreateTemplate("SkillWallOfBones").AddComponent<SkillWallOfBones>();
        skill.WallTemplate = BoneWall();
        skill.Duration = 8f;
        skill.Distance = 5f;
        skill.RiseSound = MawSounds.Bones;
        return skill;
    }

    /// <summary>A ghost skull: hangs in the sky until it is shot down or its shaman dies and sends it at the player.</summary>
    public static Projectile GhostSkull()
    {
        var skull = BlastTemplates.Fireball("GhostSkull", MawArt.Ghost, 0.9f);
        var picture = skull.SceneObject.GetComponentInChildren<SpriteRenderer>()!;
        picture.Sprite = MawArt.GhostSkull;
        picture.Color = Color.White;
        picture.Transform.LocalScale = new Vector3(0.9f / MawArt.GhostSkull.Size.X * 1.4f, 0.9f / MawArt.GhostSkull.Size.X * 1.4f, 1f);
        skull.Type = DamageType.Shadow;
        skull.SkipFriendlyTargets = true;
        skull.LaunchSound = MawSounds.GhostWail;
        Burst(BlastTemplates.Explosive(skull, 2f), MawArt.Ghost, Palette.Void);
        var marker = new SceneObject("TargetRadius", skull.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        marker.AddComponent(new CircleCollider2D { Radius = 1.5f, IsTrigger = true });
        marker.AddComponent<TargetRadiusCollider>();
        return skull;
    }

    private static SkillThrowProjectile Throw(string name, Projectile ball, float duration, Vector2 arc, float hitChance)
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<SkillThrowProjectile>();
        skill.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.ShootPoint;
        skill.Projectile = ball;
        skill.ProjectileLaunchSound = MawSounds.Poisonball;
        skill.ProjectileArc = arc;
        skill.HitChance = hitChance;
        skill.Duration = duration;
        skill.Cooldown = 6f;
        skill.DestroyOnFinish = true;
        return skill;
    }

    private static FireballController Ball(string name, Color color, float size, float radius, DamageType type)
    {
        var ball = BlastTemplates.Fireball(name, color, size);
        ball.Type = type;
        // They fly through their own side: the thrower's body, its wall and its minions.
        ball.SkipFriendlyTargets = true;
        Burst(BlastTemplates.Explosive(ball, radius), color, Palette.Dark(color, 0.4f));
        return ball;
    }

    private static void Burst(ProjectileExplosion explosion, Color hot, Color cool) =>
        explosion.ExplosionTemplate = BlastTemplates.Burst(explosion.SceneObject.Name + "Blast", hot, cool, explosion.ExplosionRadius / 3f);

    // A heap of bones with a solid body the player's shots hit and break.
    private static SceneObject BoneWall()
    {
        var root = SceneObject.CreateTemplate("WallOfBones");
        var part = new SceneObject("Bones", root.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.Sprite = MawArt.BoneWall;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 30;
        part.AddComponent(new BoxCollider2D { Size = new Vector2(1.3f, 4.8f), Offset = new Vector2(0f, 2.4f) });
        part.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        part.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Bones;
        var bones = part.AddComponent<DamageableItem>();
        bones.Durability = 80f;
        bones.ShowDamage = true;
        bones.OnBreakSound = MawSounds.Bones;
        bones.OnBreakParticle = BlastTemplates.Burst("BoneWallBreak", Palette.Bone, Palette.StoneDark, 1f);
        return root;
    }
}
