/*
 * Assembles the dragon's template, which the dragon mage takes as its second form. `Dragon` puts
 * the fighting components on the root and the pictures under a mirrored "Model" child, where
 * `Part` makes the pieces of hide. `Throat`, `Crystal` and `Mouth` then add their objects and
 * store them in fields of the `DemonDragon` component, which is how it reaches them during the
 * fight. The neck and head must exist before these helpers run, because the throat hangs on the
 * neck and the mouth on the head.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The demon dragon: a crimson, horned dragon twice a giant's height with bat wings and a violet crystal on its chest;
/// its throat glows while it charges its breath.
/// </summary>
internal static class DemonDragonTemplates
{
    /// <summary>
    /// The lowest sorting order of the dragon's pictures, which use offsets from 1 to 12. The back
    /// wing is drawn at 31, the body at 35, the head at 38, the front wing at 39, and the throat's
    /// ring and the crystal at 42.
    /// </summary>
    public const int ORDER = 30;

    /// <summary>
    /// Builds a new template on each call; nothing is cached here.
    /// </summary>
    public static SceneObject Dragon()
    {
        var root = SceneObject.CreateTemplate(DemonLords.DRAGON);
        root.Tag = "Enemy";
        var dragon = root.AddComponent<DemonDragon>();
        dragon.ID = DemonLords.DRAGON;
        dragon.Type = CharacterType.EnemyAI;
        dragon.Kind = CharacterKind.None;
        dragon.ImmuneToBreak = true;
        // Twice the base damage that `EnemyKit` defines.
        dragon.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        dragon.StartShootDelay = 2.5f;
        dragon.MinShootDelay = 1.6f;
        dragon.MaxShootDelay = 2.6f;
        // The breath hits every frame: at the default it would burn through ten thousand health in a second.
        dragon.FlameCoef = 0.5f;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        // Must come before the next lookup, which expects a child named "Platform" and would fail
        // without it.
        FighterTemplates.HealthPlatform(root);
        // A wide slab under the great body, no taller than the hero's: a taller one would push its bar below the view.
        root.Transform.Find("Platform")!.LocalScale = new Vector3(2.5f, 1f, 1f);

        // Drawn facing left; the battle mirrors every enemy template once more to face the hero.
        var model = new SceneObject("Model", root.Transform);
        // The flip here and the battle's own cancel out, so positions below can be read as they
        // will appear in the fight. The neck, at x 0.6, lies at -0.6 from the template's root and
        // at 0.6 again once mirrored.
        model.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var m = model.Transform;
        var back = Palette.Dark(Color.White, 0.25f);
        // The offset of 2.2 is half the width of 4.4, so the collider starts at the tail's root
        // and runs backwards, from 3.6 to 8 in the model's space.
        Part(dragon, m, "Tail", DragonArt.Tail, ORDER + 2, new Vector3(3.6f, 2.4f, 0f), new BoxCollider2D { Size = new Vector2(4.4f, 0.8f), Offset = new Vector2(2.2f, 0.2f) });
        // Wings get no collider, so they take no hits for the dragon. The darker tint sets the far
        // wing and far leg behind the near ones.
        Part(dragon, m, "WingBack", DragonArt.Wing, ORDER + 1, new Vector3(2.6f, 5.2f, 0f), null).Color = back;
        // The collider hangs from the hip: 2.8 high and centred 1.4 below it, it reaches from 2.9
        // down to 0.1 above the model's origin.
        Part(dragon, m, "LegBack", DragonArt.Leg, ORDER + 3, new Vector3(3.4f, 2.9f, 0f), new BoxCollider2D { Size = new Vector2(1.2f, 2.8f), Offset = new Vector2(0f, -1.4f) })
            .Color = back;
        Part(dragon, m, "Body", DragonArt.Body, ORDER + 5, new Vector3(2.5f, 3.8f, 0f), new BoxCollider2D { Size = new Vector2(5.4f, 3.2f), Offset = new Vector2(0f, 0.1f) });
        Part(dragon, m, "LegFront", DragonArt.Leg, ORDER + 7, new Vector3(1.4f, 2.9f, 0f), new BoxCollider2D { Size = new Vector2(1.2f, 2.8f), Offset = new Vector2(0f, -1.4f) });
        // The transform is kept because the head and the throat become its children and so move
        // with the neck.
        var neck = Part(dragon, m, "Neck", DragonArt.Neck, ORDER + 6, new Vector3(0.6f, 4.6f, 0f),
            new BoxCollider2D { Size = new Vector2(1.2f, 3.2f), Offset = new Vector2(-0.5f, 1.6f) }).Transform;
        // Placed relative to the neck: (0.6, 4.6) plus (-1, 3.3) puts the head at (-0.4, 7.9) in
        // the model while the neck is unturned.
        var head = Part(dragon, neck, "Head", DragonArt.Head, ORDER + 8, new Vector3(-1f, 3.3f, 0f),
            new BoxCollider2D { Size = new Vector2(2.6f, 1.1f), Offset = new Vector2(-1f, 0.1f) }).Transform;
        // Slightly smaller than the back wing, and drawn over the head.
        Part(dragon, m, "WingFront", DragonArt.Wing, ORDER + 9, new Vector3(2f, 5.5f, 0f), null).Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);

        Throat(dragon, neck);
        Crystal(dragon, m);
        Mouth(dragon, head);
        dragon.EyeParticles = ParticleKit.Stream(head.SceneObject, "EyeEmbers", 6f, EffectArt.Glow, new Color(1f, 0.75f, 0.2f),
            new MinMaxValue(0.2f, 0.5f), new MinMaxValue(0.4f, 0.8f), new MinMaxValue(0.1f, 0.25f));
        dragon.EyeParticles.Transform.LocalPosition = new Vector3(-0.55f, 0.38f, 0f);

        dragon.ScreamAE = DemonSounds.DragonRoar;
        dragon.AttackAE = DemonSounds.Fireball;
        dragon.BreathChargeAE = DemonSounds.BreathCharge;
        dragon.BreathAE = DemonSounds.Breath;
        dragon.BreathInterruptAE = DemonSounds.Cough;
        dragon.CrystalBreakAE = DemonSounds.CrystalBreak;
        EnemyKit.Animate(root, DragonClips.Dragon(DemonLords.DRAGON));
        return root;
    }

    // A piece of hide: it takes a small share of each hit for the dragon.
    private static SpriteRenderer Part(DemonDragon dragon, Transform parent, string name, Sprite sprite, int order, Vector3 at, Collider2D? collider)
    {
        // Layer and tag are set on the piece itself, since the root's "Enemy" tag belongs to the
        // root object alone.
        var o = new SceneObject(name, parent) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER), Tag = "Enemy" };
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = order;
        // Without a collider the piece is only a picture, and gets no body, material or link to
        // the dragon.
        if (collider is not null)
        {
            o.AddComponent(collider);
            // Kinematic, so gravity and collisions don't move the piece and it stays where its
            // parent and the animation put it.
            o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
            o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
            // Links the piece to the dragon, which lets a hit on any collider count against the
            // one fighter.
            o.AddComponent<DragonBody>().Dragon = dragon;
        }
        return renderer;
    }

    // The glowing throat, shown only while the breath charges.
    private static void Throat(DemonDragon dragon, Transform neck)
    {
        // Built like a piece of hide, but with a `DragonBreathInteruptor` in place of a
        // `DragonBody`, so a hit here is handled by other code than a hit on the neck around it.
        var throat = new SceneObject("BreathInterruptor", neck) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER), Tag = "Enemy" };
        throat.Transform.LocalPosition = new Vector3(-0.95f, 2.1f, 0f);
        // The three pictures take orders 40 to 42, above the front wing at 39, so the target is
        // not hidden behind it.
        Sprite(throat.Transform, "Glow", EffectArt.Glow, new Color(1f, 0.55f, 0.1f, 0.9f), ORDER + 10).Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        Sprite(throat.Transform, "Core", EffectArt.Glow, new Color(1f, 0.95f, 0.5f), ORDER + 11).Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Sprite(throat.Transform, "Ring", EffectArt.Ring, new Color(1f, 0.3f, 0.1f), ORDER + 12).Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        throat.AddComponent(new CircleCollider2D { Radius = 0.6f });
        throat.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        throat.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
        throat.AddComponent<DragonBreathInteruptor>();
        // Starts switched off, collider included, so it can be neither seen nor hit until it is
        // activated through the field set below.
        throat.SetActive(false);
        dragon.BreathInterruptor = throat;
    }

    /// <summary>
    /// Makes the crystal's three states as renderers at one spot, along with its glow and the burst
    /// of shards.
    /// </summary>
    private static void Crystal(DemonDragon dragon, Transform model)
    {
        var holder = new SceneObject("Crystal", model);
        holder.Transform.LocalPosition = new Vector3(1.2f, 4.1f, 0f);
        dragon.CrystalFull = Sprite(holder.Transform, "Full", DragonArt.CrystalFull, Color.White, ORDER + 12);
        dragon.CrystalDamaged = Sprite(holder.Transform, "Damaged", DragonArt.CrystalDamaged, Color.White, ORDER + 12);
        dragon.CrystalDestroyed = Sprite(holder.Transform, "Destroyed", DragonArt.CrystalBroken, Color.White, ORDER + 12);
        // Only the full crystal starts visible. The three share one place and one sorting order,
        // so a change of state has to hide the old picture as well as show the new one.
        dragon.CrystalDamaged.Enabled = false;
        dragon.CrystalDestroyed.Enabled = false;
        dragon.CrystalGlowEffect = ParticleKit.Stream(holder, "Glow", 5f, EffectArt.Glow, DragonArt.Crystal.WithAlpha(0.6f),
            new MinMaxValue(0.1f, 0.3f), new MinMaxValue(0.8f, 1.4f), new MinMaxValue(0.6f, 1.1f), 0f, 0.3f, 180f);
        var shatter = new SceneObject("CrystalBreak", holder.Transform);
        ParticleKit.Burst(shatter, "Shards", 24, EffectArt.Shard, DragonArt.CrystalLight, new MinMaxValue(3f, 7f), new MinMaxValue(0.6f, 1.1f),
            new MinMaxValue(0.15f, 0.35f), 1f, 0.3f);
        // The whole object is off here, whereas the mouth's effects are only kept from playing.
        // Showing the shards therefore takes activating the object.
        shatter.SetActive(false);
        dragon.CrystalBreakEffect = shatter;
    }

    // The mouth: four spit points, the breath flame along +x, the charge ball and the choke.
    private static void Mouth(DemonDragon dragon, Transform head)
    {
        var mouth = new SceneObject("Mouth", head);
        mouth.Transform.LocalPosition = new Vector3(-2f, -0.2f, 0f);
        // The shooter goes on the dragon's root, while its points sit under the mouth and follow
        // the head.
        var shooter = dragon.SceneObject.AddComponent<ShooterEnemy>();
        shooter.HitChance = 0.7f;
        shooter.ProjectileArc = new Vector2(5f, 25f);
        // Each pass adds one point and one fireball, keeping the two lists equally long and in the
        // same order. The points zigzag forward: (0, 0), (-0.1, 0.08), (-0.2, 0), (-0.3, 0.08).
        for (var i = 0; i < 4; i++)
        {
            shooter.ShootPoints.Add(EnemyKit.Point(mouth.Transform, "ShootPoint" + (i + 1), new Vector3(-0.1f * i, 0.08f * (i % 2), 0f)));
            shooter.Projectiles.Add(Fireball(i));
        }
        // Needs the loop above to have run, as the list is empty before it.
        dragon.ShootPoint = shooter.ShootPoints[0];
        // The flame's right axis is the breath: the model is mirrored, so +x here is world +x once in the battle.
        var flame = ParticleKit.Stream(mouth, "Breath", 90f, EffectArt.Flame, MinMaxColor.Between(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.35f, 0.05f)),
            new MinMaxValue(20f, 28f), new MinMaxValue(0.9f, 1.3f), new MinMaxValue(0.9f, 1.9f), 0f, 0.25f, 6f).Pointing(new Vector2(1f, 0f));
        // Keeps the flame from streaming as soon as the dragon appears; the same is done for the
        // three effects below.
        flame.PlayOnCreate = false;
        dragon.BreathParticles = flame;
        var ball = ParticleKit.Stream(mouth, "ChargeBall", 40f, EffectArt.Glow, new Color(1f, 0.6f, 0.15f), new MinMaxValue(0.05f, 0.3f),
            new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.6f, 1.4f), 0f, 0.25f, 180f);
        // Local space makes the glowing particles move along with the mouth, so the ball holds
        // together while the head moves.
        ball.SimulationSpace = ParticleSimulationSpace.Local;
        ball.PlayOnCreate = false;
        dragon.BreathChargeParticles = ball;
        var burst = ParticleKit.Burst(mouth, "ChargeExplode", 30, EffectArt.Flame, new Color(1f, 0.5f, 0.1f), new MinMaxValue(3f, 8f),
            new MinMaxValue(0.3f, 0.7f), new MinMaxValue(0.4f, 0.9f), 0f, 0.3f);
        burst.PlayOnCreate = false;
        dragon.BreathChargeExplodeParticles = burst;
        var cough = ParticleKit.Burst(mouth, "Cough", 16, EffectArt.Smoke, Palette.Dark(Palette.Stone, 0.3f), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.8f, 1.4f), new MinMaxValue(0.6f, 1.2f), -0.3f, 0.3f);
        cough.PlayOnCreate = false;
        dragon.CoughParticles = cough;
    }

    // Four fireballs, each a little bigger and hotter than the last.
    private static Projectile Fireball(int n)
    {
        // For `n` from 0 to 3 the sizes are 0.8, 0.95, 1.1 and 1.25, and the green falls from 0.7
        // through 0.58 and 0.46 to 0.34, which turns yellow-orange into red. From `n` = 6 the
        // green would drop below zero.
        var size = 0.8f + n * 0.15f;
        var hue = new Color(1f, 0.7f - n * 0.12f, 0.15f);
        // The name counts from one, so `n` = 0 gives "DragonFireball1".
        var ball = ProjectileTemplates.Make<Projectile>("DragonFireball" + (n + 1), ProjectileArt.Orb, new Vector3(size, size, 1f), new Vector2(size * 0.7f, size * 0.7f),
            hue, DemonSounds.Fireball, ProjectileSounds.Burst, 0.35f);
        ball.Type = DamageType.Fire;
        ball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = hue;
        return ball;
    }

    /// <summary>
    /// Makes a picture at its parent's origin, with no collider, tag or physics layer, unlike
    /// `Part`. The renderer is returned so that callers can scale it, or keep it to switch on and
    /// off.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, Color color, int order)
    {
        var o = new SceneObject(name, parent);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = order;
        return renderer;
    }
}
