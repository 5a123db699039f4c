/*
 * Assembles three flying casters as templates: the full mage, a smaller lesser one and a frail
 * shadow copy. Mage and Lesser both call Body, which builds the figure, robe, core, held orb,
 * flight and plain shots, then hands back the character for its caller to give health, delays and
 * skills. Shadow calls the same helpers itself and goes without the core, the orb and the caster
 * behaviour. Order matters within a build: limbs are looked up by name once the figure exists, and
 * the shoot point must be set before Shots reads it.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.BloodMage;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The blood mages: a hooded zombie in a tattered blood-red robe, floating with its legs hanging, a beating core in its
/// chest and a blood orb in its hand; the lesser one in a purple robe; and the shadow copies, black with glowing eyes.
/// </summary>
internal static class BloodMageTemplates
{
    public static readonly Color LesserHue = new(0.45f, 0.1f, 0.4f);
    /// <summary>
    /// The alpha of 0.85 leaves the shadow slightly see-through. The same ink colours its limbs,
    /// robe and shots.
    /// </summary>
    public static readonly Color ShadowInk = new(0.05f, 0.03f, 0.06f, 0.85f);

    /// <summary>
    /// Gives the shared body the complete set of skills. The skills come from
    /// BloodMageSkillTemplates as separate templates, so tuning one here does not touch the lesser
    /// mage's.
    /// </summary>
    public static SceneObject Mage()
    {
        var (root, mage) = Body<ZombieBloodMage>(BloodMageEnemies.BLOOD_MAGE, BloodMageArt.Robe, BloodMageArt.Blood);
        mage.StartShootDelay = 1f;
        mage.MinShootDelay = 2f;
        mage.MaxShootDelay = 3.5f;
        mage.HP.Base = 60f;
        // The three volleys grow harsher together: 3, 5 and 7 orbs, with the launch delay falling
        // from 0.45 to 0.25 and the cooldown from 8 to 6.
        mage.SkillVolley = BloodMageSkillTemplates.Volley("BloodVolley", 3, 0.45f, 8f);
        mage.SkillVolleySecond = BloodMageSkillTemplates.Volley("BloodVolleySecond", 5, 0.35f, 7f);
        mage.SkillVolleyThird = BloodMageSkillTemplates.Volley("BloodVolleyThird", 7, 0.25f, 6f);
        mage.SkillShadowCopies = BloodMageSkillTemplates.ShadowCopies();
        mage.BloodLink = BloodMageSkillTemplates.Link();
        mage.SkillMegaBall = BloodMageSkillTemplates.MegaBall();
        mage.LinkCoreParticleBreak = ImpactTemplates.ShadowPoof();
        mage.SkillShield = BloodMageSkillTemplates.Shield();
        mage.SkillSummonEnemies = BloodMageSkillTemplates.Minions();
        mage.HomingParticle = BloodMageSkillTemplates.Drop("BloodDrop", 14f);
        mage.HealParticle = ProjectileTemplates.Impact("BloodHeal", BloodMageArt.BloodLight);
        mage.AbsorbSound = BloodMageSounds.Absorb;
        mage.SkillLightningBeam = BloodMageSkillTemplates.Beam();
        EnemyKit.Animate(root, BloodMageClips.Mage(BloodMageEnemies.BLOOD_MAGE, true));
        return root;
    }

    /// <summary>
    /// Uses the same body with less health and only a volley and the weaker beam; it gets no link,
    /// mega ball, shield or summons.
    /// </summary>
    public static SceneObject Lesser()
    {
        var (root, mage) = Body<ZombieBloodMageVariant1>(BloodMageEnemies.BLOOD_MAGE_LESSER, LesserHue, Palette.Void);
        // Scaling the root shrinks everything hung under it, so the core's height of 0.7 above the
        // body's origin becomes 0.63 and the shoot point moves in with the hand.
        root.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        mage.StartShootDelay = 1f;
        mage.MinShootDelay = 2f;
        mage.MaxShootDelay = 3f;
        mage.HP.Base = 40f;
        mage.SkillVolley = BloodMageSkillTemplates.Volley("LesserVolley", 3, 0.4f, 8f);
        mage.SkillLightningBeam = BloodMageSkillTemplates.LesserBeam();
        EnemyKit.Animate(root, BloodMageClips.Mage(BloodMageEnemies.BLOOD_MAGE_LESSER, false));
        return root;
    }

    /// <summary>A shadow of the mage: it floats and throws like it, black with red eyes, and dies fast.</summary>
    public static SceneObject Shadow()
    {
        var (root, shadow) = EnemyKit.Figure<CharacterFlying>(BloodMageEnemies.BLOOD_MAGE_SHADOW, CharacterKind.Wizard, BloodMageArt.Cowl,
            ShadowInk, new Vector3(0.02f, -0.15f, 0f));
        Tint(root, ShadowInk);
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.BODY)!, "Robe", BloodMageArt.Tatters, ShadowInk, 5, new Vector3(0f, 0.15f, 0f));
        // A sixth of the full mage's 60, and its waits between shots are longer, 2.5 to 4 against
        // 2 to 3.5.
        shadow.HP.Base = 10f;
        shadow.StartShootDelay = 1.5f;
        shadow.MinShootDelay = 2.5f;
        shadow.MaxShootDelay = 4f;
        EnemyKit.Equip(root);
        // There is no orb in this hand, so the point sits at the hand's own origin and keeps its
        // default rotation.
        shadow.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", Vector3.Zero);
        Flight(root, 4f, 0.6f);
        Shots(root, shadow, ShadowInk);
        EnemyKit.Animate(root, BloodMageClips.Mage(BloodMageEnemies.BLOOD_MAGE_SHADOW, false));
        return root;
    }

    /// <summary>
    /// The type parameter picks the character class, while the body around it stays the same. Robe
    /// colours the figure's clothing and glow only the core; the skin and the shots are the same
    /// for both mages.
    /// </summary>
    private static (SceneObject Root, T Mage) Body<T>(string name, Color robe, Color glow) where T : CharacterShooter, new()
    {
        var (root, mage) = EnemyKit.Figure<T>(name, CharacterKind.Wizard, BloodMageArt.Cowl, robe, new Vector3(0.02f, -0.15f, 0f));
        // Has to run before Core: the core is a Bodypart with a renderer too, so a later tint
        // would paint it in the skin colour.
        Tint(root, BloodMageArt.Rot);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Robe", BloodMageArt.Tatters, robe, 5, new Vector3(0f, 0.15f, 0f));
        Core(root, glow);
        EnemyKit.Equip(root);
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "Orb", BloodMageArt.Orb, Color.White, 14, new Vector3(0f, -0.15f, 0f)).Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        // Uses the same offset as the orb above, so shots leave from the orb. Move the two
        // together.
        mage.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.15f, 0f));
        // The point's axis runs along the arm, ten degrees under it, so what it holds out ahead of a mage facing the hero
        // follows the line the hand points: the beam's orbs hang just under the beam, on the hero's side, where arrows
        // reach them without crossing it.
        mage.ShootPoint.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 80f / 180f);
        Flight(root, 6f, 2f);
        // Needs the shoot point set above, because Shots copies it into its list at once.
        Shots(root, mage, BloodMageArt.Blood);
        root.AddComponent<CasterEnemy>();
        return (root, mage);
    }

    // The zombie's grey-green skin on every limb.
    private static void Tint(SceneObject root, Color ink)
    {
        // Includes inactive limbs, so a part that starts hidden has the right colour when it is
        // shown.
        var parts = root.GetComponentsInChildren<Bodypart>(true);
        for (var i = 0; i < parts.Count; i++)
        {
            // Parts without a renderer of their own are skipped, and props that carry no Bodypart
            // keep their colours.
            if (parts[i].GetComponent<SpriteRenderer>() is { } r)
            {
                r.Color = ink;
            }
        }
    }

    /// <summary>The glowing core: a part of its own in the chest, the one the links and blood drops go to.</summary>
    private static void Core(SceneObject root, Color glow)
    {
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var o = new SceneObject("Core", body) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = new Vector3(0.05f, 0.7f, 0f);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = BloodMageArt.Core;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = 7;
        var collider = o.AddComponent(new CircleCollider2D { Radius = 0.2f });
        // Kinematic, so forces and gravity do not pull the core out of the chest; it moves with
        // the body it is parented to.
        var rb = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.3f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
        var part = o.AddComponent<Bodypart>();
        part.Type = BodypartType.Torso;
        // The part is put together by hand, so its sprite, collider and rigid body have to be
        // linked here for code that works through Info. The previous part names the body as what
        // the core hangs from.
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = rb;
        part.Info.PreviousPartType = BodypartType.Body;
        var glowing = new SceneObject("Glow", o.Transform);
        ParticleKit.Stream(glowing, "Pulse", 14f, EffectArt.Glow, MinMaxColor.Between(glow, Palette.Light(glow, 0.4f)), new MinMaxValue(0.1f, 0.4f),
            new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.15f, 0.3f), 0f, 0.05f, 180f);
    }

    /// <summary>
    /// The region is 8 wide and 3 high, and the mages and the shadow share it. On a straight line,
    /// legs of 2 to 6 take the mages about 0.33 to 1 second at speed 6, and the shadow 0.5 to 1.5
    /// at speed 4; the shadow is slower but rests only 0.6 between flights instead of 2.
    /// </summary>
    private static void Flight(SceneObject root, float speed, float cooldown)
    {
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Arc;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = speed;
        flying.FlyCooldown = cooldown;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.9f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (2f, 10f, 1f, 4f);
    }

    /// <summary>
    /// Adds the plain attack beside the skills: one orb from one point. The shooter's ShootPoint
    /// must already be set, since a null here would go into the list unnoticed.
    /// </summary>
    private static void Shots(SceneObject root, CharacterShooter shooter, Color color)
    {
        var shots = root.AddComponent<ShooterEnemy>();
        shots.Projectiles.Add(BloodMageSkillTemplates.Orb("BloodShot", color, 0.55f));
        shots.ShootPoints.Add(shooter.ShootPoint!);
        shots.HitChance = 0.6f;
        shots.ProjectileArc = new Vector2(5f, 20f);
        shots.ProjectileLaunchSound = ProjectileSounds.Whoosh;
    }
}
