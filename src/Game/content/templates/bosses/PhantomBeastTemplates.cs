/*
 * Builds the templates of the hydra, its smaller heads and the jelly, which PhantomBosses.Create
 * asks for by identifier. Each builder takes a plain figure from PhantomKit, hangs extra sprites
 * on its parts, fills in the fight settings, then adds the animator controller and scales the root
 * last. Hydra serves both the great form and the small heads, which differ in scale and in the
 * minions they list. Neck and CancelCrystal make pieces for it alone.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The hydra, a hulking phantom with two serpent heads curling from its shoulders and a fire-lit maw, its smaller heads,
/// and the hopping jelly phantom with the shadow it casts below.
/// </summary>
internal static class PhantomBeastTemplates
{
    public const float HYDRA_SCALE = 2.6f;
    public const float HEAD_SCALE = 1.5f;
    public const float JELLY_SCALE = 1.3f;

    /// <summary>
    /// One attack variant is made for each colour, in this order, and the first is the one loaded
    /// at the start, so reordering them changes the opening spit.
    /// </summary>
    private static readonly Color[] _variants = [PhantomArt.Glow, PhantomArt.EyeRed, PhantomArt.Crystal];

    /// <summary>
    /// The head flag picks the small form, with scale 1.5 and no minions of its own. The identifier
    /// also prefixes the orbs' names, which keeps the two forms' spit apart: "PhantomHydraSpit1"
    /// against "PhantomHydraHeadSpit1".
    /// </summary>
    public static SceneObject Hydra(string id, bool head)
    {
        var (root, hydra) = PhantomKit.PlainFigure<PhantomHydra>(id, CharacterKind.Wizard, Palette.Fire);
        hydra.StartShootDelay = 1f;
        hydra.MinShootDelay = 1.8f;
        hydra.MaxShootDelay = 3f;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Serpent necks from the shoulders, each ending in a horned head with a burning eye.
        Neck(body, "NeckBack", new Vector3(-0.25f, 1.15f, 0f), 35f, -1);
        Neck(body, "NeckFront", new Vector3(0.25f, 1.15f, 0f), -35f, 8);
        var headPart = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(headPart, "Maw", EffectArt.Flame, Palette.Fire, 13, new Vector3(0.2f, -0.1f, 0f)).Transform.LocalScale =
            new Vector3(0.35f, 0.35f, 1f);
        // This shard is part of the body; the crystal that is shot to stop a breath is a separate
        // object, made by CancelCrystal.
        hydra.Crystal = StickmanFigure.Attach(body, "Crystal", PhantomArt.CrystalShard, Color.White, 10, new Vector3(0.05f, 0.9f, 0f)).SceneObject;
        hydra.SpawnSound = PhantomSounds.Hiss;
        hydra.SpawnDelay = 1f;
        EnemyKit.Equip(root);
        var shooter = PhantomKit.Shooter(root, hydra, Palette.Fire);
        // Whatever the kit put in the projectile and shoot point lists is dropped, so that only
        // the hydra's own spit and mouth remain in them.
        shooter.Projectiles.Clear();
        // The point hangs on the head, so it follows the head's poses, such as the throw back to
        // 30 degrees during the breath's wind-up.
        hydra.ShootPoint = EnemyKit.Point(headPart, "Mouth", new Vector3(0.3f, -0.1f, 0f));
        shooter.ShootPoints.Clear();
        shooter.ShootPoints.Add(hydra.ShootPoint);
        hydra.AttackVariantData = new PhantomHydra.AttackVariant[_variants.Length];
        for (var i = 0; i < _variants.Length; i++)
        {
            // Attack types count from 1 while the array counts from 0: index 2 gives type 3, its
            // orb named with the ending "Spit3".
            hydra.AttackVariantData[i] = new PhantomHydra.AttackVariant
            {
                Name = "Attack Type: " + (i + 1),
                AttackType = i + 1,
                Projectiles = [FlyerKit.Orb(id + "Spit" + (i + 1), _variants[i], 0.6f, DamageType.Physical)],
            };
        }
        // The first variant, type 1, is loaded to match the animator's "AttackType", which also
        // starts at 1.
        shooter.Projectiles.Add(hydra.AttackVariantData[0].Projectiles[0]);
        hydra.SkillFlameBreath = StrikeSkillTemplates.FireBreath();
        // PhantomClips begins the breath at 0.2 seconds and activates it at 1.8, which leaves the
        // hero 1.6 seconds to hit this crystal.
        hydra.CancelCollider = CancelCrystal();
        // Only the great hydra lists minions, so a head has no further heads to bring out. All
        // three entries name the same form, and they refer to its definition instead of calling
        // Hydra again here.
        if (!head)
        {
            hydra.SpawnDatas =
            [
                new PhantomHydra.SpawnData { Name = PhantomBosses.HYDRA_HEAD, SpawnWrapperSO = PhantomBosses.Form(PhantomBosses.HYDRA_HEAD, PhantomBosses.FOLDER_5) },
                new PhantomHydra.SpawnData { Name = PhantomBosses.HYDRA_HEAD, SpawnWrapperSO = PhantomBosses.Form(PhantomBosses.HYDRA_HEAD, PhantomBosses.FOLDER_5) },
                new PhantomHydra.SpawnData
                {
                    Name = PhantomBosses.HYDRA_HEAD,
                    SpawnWrapperSO = PhantomBosses.Form(PhantomBosses.HYDRA_HEAD, PhantomBosses.FOLDER_5),
                    IsImportant = false,
                },
            ];
        }
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, PhantomClips.Hydra(id));
        // Scaling the root enlarges everything hung on it, so the offsets above are in unscaled
        // units: a neck placed 0.25 to the side ends up 2.6 times as far out on the great hydra,
        // 0.65, before any scale of the body itself.
        var scale = head ? HEAD_SCALE : HYDRA_SCALE;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return root;
    }

    /// <summary>
    /// The angle is the neck's lean from upright in degrees; a positive one leans towards negative
    /// x. The order is the neck's own, with the head and the eye drawn one and two above it.
    /// </summary>
    private static void Neck(Transform body, string name, Vector3 at, float angle, int order)
    {
        var neck = StickmanFigure.Attach(body, name, EffectArt.Splinter, PhantomArt.Body, order, at, 90f + angle);
        neck.Transform.LocalScale = new Vector3(1.4f, 0.9f, 1f);
        // The sideways shift follows the angle but the rise is a fixed 0.8. At 35 degrees from x
        // -0.25, the tip lies at -0.25 - 0.574 * 0.9, about -0.77, and at y 1.95. A much steeper
        // or flatter neck would need another rise to keep its head on.
        var tip = new Vector3(at.X - MathF.Sin(angle * MathF.PI / 180f) * 0.9f, at.Y + 0.8f, 0f);
        // The head and the eye hang on the body, not on the neck, whose uneven scale would
        // otherwise stretch them.
        StickmanFigure.Attach(body, name + "Head", EnemyArt.Horns, PhantomArt.BodyDark, order + 1, tip).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        StickmanFigure.Attach(body, name + "Eye", EffectArt.Glow, Palette.Fire, order + 2, tip + new Vector3(0.08f, -0.05f, 0f)).Transform.LocalScale =
            new Vector3(0.18f, 0.18f, 1f);
    }

    // The glowing crystal that hangs at the maw while a breath winds up; one hit breaks it. It is on the hydra's side,
    // so the hydra's own flame and spit pass through it and only the hero's shots break it.
    private static DamageableItem CancelCrystal()
    {
        var o = SceneObject.CreateTemplate("HydraCancelCrystal");
        o.Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER);
        o.Tag = "Enemy";
        StickmanFigure.Attach(o.Transform, "Crystal", PhantomArt.CrystalShard, Color.White, 18, Vector3.Zero);
        o.AddComponent(new CircleCollider2D { Radius = 0.4f });
        // A kinematic body takes hits but is not moved by gravity or by the force of a shot, so
        // the crystal does not drop or get knocked away.
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Glass;
        var item = o.AddComponent<DamageableItem>();
        // Durability counts hits here, not damage, so the strength of the shot makes no
        // difference.
        item.HitsInsteadOfDamage = true;
        item.Durability = 1f;
        item.OnBreakSound = PhantomSounds.Chime;
        return item;
    }

    public static SceneObject Jelly()
    {
        var (root, jelly) = PhantomKit.PlainFigure<PhantomJelly>(PhantomBosses.JELLY, CharacterKind.Walker, PhantomArt.Glow);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "JellyBody", PhantomArt.Blob, Color.White, 8, new Vector3(0f, -0.45f, 0f)).Transform.LocalScale =
            new Vector3(1.1f, 1.2f, 1f);
        jelly.TransformOnDamage = true;
        jelly.TransformSound = PhantomSounds.Moan;
        jelly.JumpsCount = 5;
        jelly.JumpsPower = new RangedFloat(4f, 8f);
        jelly.JumpTime = new RangedFloat(0.6f, 1.2f);
        jelly.JumpDelay = 0.3f;
        jelly.JumpsSound = PhantomSounds.Hop;
        var shadow = new SceneObject("ShadowSpot", root.Transform);
        var spot = shadow.AddComponent<SpriteRenderer>();
        spot.Sprite = PhantomArt.ShadowSpot;
        // Sorting orders compare only within one layer, so the shadow shares the figure's layer
        // for its -8 to put it behind the jelly's body at 8.
        spot.SortingLayerName = StickmanFigure.SORTING_LAYER;
        spot.SortingOrder = -8;
        jelly.ShadowSpot = spot;
        jelly.ProjectileDestroyParticle = FlyerKit.Puff("JellyShotPop", PhantomArt.Glow, 0.5f);
        var equipment = EnemyKit.Equip(root);
        // The search includes inactive children, so the fist is tinted even if its sprite is
        // switched off at this point.
        EnemyKit.Melee(equipment.MainHand!, "JellyFist", PhantomArt.Blob, 1f).GetComponentInChildren<SpriteRenderer>(true)!.Color = PhantomArt.Glow;
        EnemyKit.Walk(root, 2f, false);
        EnemyKit.Blows(root, JellySounds.Squelch);
        root.AddComponent<CasterEnemy>();
        // "Transform" is passed as a cast, so its clip raises "BeginSkill" at 0.3 seconds and
        // "ActivateSkill" at 0.65, and no shot can cut it short in between.
        var controller = PhantomClips.Phantom(PhantomBosses.JELLY, "Transform");
        controller.Trigger("Jump").Trigger("JumpDown");
        EnemyKit.Animate(root, controller);
        root.Transform.LocalScale = new Vector3(JELLY_SCALE, JELLY_SCALE, 1f);
        return root;
    }
}
