/*
 * Builds the hero's skills by id and registers them as resources. Register runs through Ids and
 * PermanentIds once and stores two builders for each id, the skill under ROOT and its icon under
 * ICONS. The skill builder calls Create, which handles some ids itself and passes the rest along a
 * chain of other template classes until one returns a skill. Most skills built here go through
 * Aura, which adds the component, a default sound and the ring of light; shields, blades and the
 * holy shield assemble their own objects. A new id needs an entry in a list and a builder that
 * Create can reach.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core.Components;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Skills;

/// <summary>
/// What the hero's skill items cast, under the resource paths their files name ("Skills/SkillPowerUp"). Each skill
/// carries an aura in its own colour around the hero while it runs; shields carry their own pictures.
/// </summary>
public static class HeroSkillTemplates
{
    /// <summary>
    /// Joined to the id by plain concatenation, so the closing slash is part of the value. Item
    /// files name the resulting path, and a change here must be matched there.
    /// </summary>
    public const string ROOT = "Skills/";
    public const string ICONS = "Icons/Skills/";

    /// <summary>Every hero skill by its item identifier, in the order the skills scene shows them.</summary>
    public static readonly string[] Ids =
    [
        "SkillBubbleShield", "SkillMirrorShield", "SkillPowerUp", "SkillKeenEye", "SkillPowerShot", "SkillTwinShot", "SkillQuickDraw",
        "SkillEndlessQuiver", "SkillMendingShots", "SkillStoneskin", "SkillCoinPurse", "SkillGoldRush", "SkillHealing", "SkillSecondWind",
        "SkillManaToHealth", "SkillManaSteal", "SkillBulletTime", "SkillAutoFire", "SkillBladeRing", "SkillHolyShield", "SkillManaTotem",
        "WizardShieldWeakBlue",
        "SkillShadowCopies", "SkillForceSwords", "SkillFamiliar",
        .. RainSkillTemplates.Ids, .. StrikeSkillTemplates.Ids,
        "SkillHomingVolley", "SkillBurningSkulls", "SkillGroundSpikes", "SkillVineWall", "SkillFireWall", "SkillGroundBlasts", "SkillFracturedPillar",
        .. GuardSkillTemplates.Ids, .. SkySkillTemplates.Ids, .. AllySkillTemplates.Ids, .. StormSkillTemplates.Ids,
    ];

    /// <summary>Worn skills that run all battle: never cast, so the skills scene leaves them out.</summary>
    public static readonly string[] PermanentIds = ["SkillSteadyHands"];

    /// <summary>
    /// Colour of the plain bubble. WeakShield starts from it too and lowers the alpha from 0.85 to
    /// 0.6.
    /// </summary>
    public static readonly Color BubbleColor = new(0.45f, 0.75f, 1f, 0.85f);
    public static readonly Color MirrorColor = new(0.85f, 0.55f, 1f, 0.9f);

    /// <summary>
    /// Keeps repeated calls to Register from adding the same paths again; ResetStatics sets it
    /// back, so the next call registers anew.
    /// </summary>
    private static bool _registered;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _registered = false;

    /// <summary>Registers every hero skill's template once.</summary>
    public static void Register()
    {
        if (_registered)
        {
            return;
        }
        _registered = true;
        // The cast gives the merged list a type, which foreach needs. PermanentIds are included
        // because worn skills are loaded by path as well, even though the skills scene doesn't
        // list them.
        foreach (var id in (string[])[.. Ids, .. PermanentIds])
        {
            // Both lambdas below capture this variable, and each pass has its own, so every
            // resource keeps the right id after the loop has ended.
            var name = id;
            // An id that no builder knows gives null here and doesn't throw, thanks to the ?. on
            // Create's result.
            Resources.Register(ROOT + name, () => Create(name)?.SceneObject);
            // SkillIconsArt is asked first; the summon icons are tried when it has none for the
            // name.
            Resources.Register(ICONS + name, () => SkillIconsArt.Of(name) ?? SummonSkillArt.Icon(name));
        }
    }

    /// <summary>A fresh template of the hero skill, or none for an unknown identifier.</summary>
    public static Skill? Create(string id) => id switch
    {
        "SkillBubbleShield" => Shield(id, false),
        "SkillMirrorShield" => Shield(id, true),
        "SkillPowerUp" => Aura(id, new SkillDamageIncrease { Value = 0.5f }, Palette.Fire),
        "SkillKeenEye" => Aura(id, new SkillCriticalDamageMultiply { Value = 1f }, Palette.Gold),
        "SkillPowerShot" => OneShot(id),
        "SkillTwinShot" => Aura(id, new SkillDoubleProjectiles { Booster = new BoosterCount { ArrowsCount = 2 } }, Palette.Steel, true),
        "SkillQuickDraw" => Aura(id, new SkillMultiplyChargeSpeed { Multiplier = 2f }, new Color(0.5f, 1f, 0.6f)),
        "SkillEndlessQuiver" => Aura(id, new SkillInfiniteArrows(), Palette.Wood),
        "SkillMendingShots" => Aura(id, new SkillOnAttack { SkillToCastOnAttack = Mend() }, Palette.Health, true),
        "SkillStoneskin" => Aura(id, new SkillGiveBuff { Buff = Stoneskin() }, Palette.Stone, true),
        "SkillCoinPurse" => Aura(id, new SkillGiveCoins { Amount = 25 }, Palette.Gold, true),
        "SkillGoldRush" => Aura(id, new SkillMultiplyCoins(), Palette.Gold),
        "SkillHealing" => Aura(id, new SkillHealing { Percent = 0.1f, HealingSound = SkillSounds.HealLoop }, Palette.Health, true),
        "SkillSecondWind" => Aura(id, new SkillHealthRestore { Percent = 0.3f }, Palette.Health, true),
        "SkillManaToHealth" => Aura(id, new SkillHPRecovery(), Palette.Mana, true),
        "SkillManaSteal" => ManaSteal(id),
        "SkillBulletTime" => Aura(id, new SkillBulletTime { SoundEvent = SkillSounds.TimeSlow }, new Color(0.6f, 0.9f, 1f)),
        "SkillAutoFire" => Aura(id, new SkillAutoFire(), Palette.Fire),
        "SkillBladeRing" => BladeRing(id),
        "SkillHolyShield" => Holy(id),
        "SkillManaTotem" => TotemTemplates.ManaTotemSkill(id),
        "WizardShieldWeakBlue" => WeakShield(id),
        "SkillHomingVolley" => BlastSkillTemplates.HomingVolley(id),
        "SkillBurningSkulls" => SkullSkillTemplates.BurningSkulls(id),
        "SkillGroundSpikes" => ProjectileSkillTemplates.GroundSpikes(),
        "SkillVineWall" => ProjectileSkillTemplates.VineWallSkill(),
        "SkillFireWall" => ProjectileSkillTemplates.FireWall(),
        "SkillGroundBlasts" => BlastSkillTemplates.GroundExplosions(id),
        "SkillFracturedPillar" => BlastSkillTemplates.FracturedPillarSkill(id),
        "SkillSteadyHands" => Permanent(id, Aura(id + "Charge", new SkillMultiplyChargeSpeed { Multiplier = 1.25f }, new Color(0.5f, 1f, 0.6f, 0.35f))),
        _ => RainSkillTemplates.Create(id) ?? StrikeSkillTemplates.Create(id) ?? SummonSkillTemplates.CreateHero(id)
            ?? GuardSkillTemplates.Create(id) ?? SkySkillTemplates.Create(id) ?? AllySkillTemplates.Create(id) ?? StormSkillTemplates.Create(id),
    };

    // A worn item that keeps its skill running from the battle's start; it is bound once and never cast.
    private static PermanentSkill Permanent(string id, Skill skill)
    {
        // Two templates are involved: the wrapper takes the item's id, while the skill it runs
        // sits on its own object, named with "Charge" added. The resource path therefore leads to
        // the wrapper.
        var wrapper = SceneObject.CreateTemplate(id).AddComponent<PermanentSkill>();
        wrapper.Skill = skill;
        // Aura has already given the skill the default chime. It is cleared here, after Aura has
        // run, because a worn skill is never cast and has nothing to announce.
        skill.SoundEvent = null;
        return wrapper;
    }

    /// <summary>
    /// Takes a ready-made skill with its values set and puts it on a new template. DestroyOnFinish
    /// always comes from the parameter, so setting it in the skill's initialiser has no effect;
    /// pass true instead.
    /// </summary>
    private static T Aura<T>(string id, T skill, Color color, bool destroyOnFinish = false) where T : Skill
    {
        var o = SceneObject.CreateTemplate(id);
        o.AddComponent(skill);
        skill.DestroyOnFinish = destroyOnFinish;
        // Fills in the chime just where the caller set no sound: SkillBulletTime keeps its
        // TimeSlow.
        skill.SoundEvent ??= SkillSounds.Chime;
        // Adds the ring as the template's first child. OneShot relies on that position.
        AuraPicture(o.Transform, color);
        return skill;
    }

    /// <summary>The ring of light a support skill keeps around the hero's body.</summary>
    public static SpriteRenderer AuraPicture(Transform parent, Color color)
    {
        var aura = new SceneObject("Aura", parent);
        // Centres the ring 1.6 above the parent's origin, around the body and not the feet.
        aura.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        aura.Transform.LocalScale = new Vector3(3.2f, 3.2f, 1f);
        var sprite = aura.AddComponent<SpriteRenderer>();
        sprite.Sprite = ShieldArt.Aura;
        sprite.Color = color.WithAlpha(0.7f);
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 40;
        return sprite;
    }

    private static SkillDamageIncreaseOneShot OneShot(string id)
    {
        var skill = Aura(id, new SkillDamageIncreaseOneShot { Value = 1f }, Palette.Fire);
        // Child 0 is the ring that Aura has just added. If Aura ever adds another child before it,
        // this would hand the skill the wrong object.
        skill.Particles = skill.SceneObject.Transform.GetChild(0);
        return skill;
    }

    /// <summary>
    /// The small heal that SkillMendingShots casts on attack: 2 percent, against 30 for
    /// SkillSecondWind. It is built without Aura, so it brings no ring or chime of its own, and it
    /// ends after 0.1 and is destroyed so that casts don't pile up.
    /// </summary>
    private static SkillHealthRestore Mend()
    {
        var o = SceneObject.CreateTemplate("SkillMendingTouch");
        var skill = o.AddComponent(new SkillHealthRestore { Percent = 0.02f, DestroyOnFinish = true, Duration = 0.1f });
        return skill;
    }

    /// <summary>
    /// Makes a new buff for each template. With Type DamageReduction, an Amount of 0.4 is a share
    /// and not a number of points.
    /// </summary>
    private static BuffSO Stoneskin() => new() { ID = "SkillStoneskin", Name = "SkillStoneskin", Type = BuffType.DamageReduction, Duration = 8f, Amount = 0.4f };

    private static SkillManaSteal ManaSteal(string id)
    {
        var skill = Aura(id, new SkillManaSteal(), Palette.Mana, true);
        skill.DamageInfo = new DamageInfo { Type = DamageType.Lightning, DamageCoefficient = 1f };
        skill.ParticleCount = new Core.Extensions.RangedInt(2, 4);
        // The wisp is a template apart from the skill, which keeps a reference to its
        // HomingParticle to spawn from.
        var wisp = SceneObject.CreateTemplate("ManaWisp");
        var homing = wisp.AddComponent(new HomingParticle { Speed = 16f, Amplitude = 0.4f });
        var glow = wisp.AddComponent<SpriteRenderer>();
        glow.Sprite = EffectArt.Glow;
        glow.Color = Palette.Mana;
        glow.SortingLayerName = StickmanFigure.SORTING_LAYER;
        // Higher orders are drawn later, so at 45 the wisps show in front of the aura ring at 40.
        glow.SortingOrder = 45;
        wisp.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        skill.HomingParticle = homing;
        return skill;
    }

    /// <summary>A bubble shield over the body; the mirror kind sends the shots back.</summary>
    private static SkillEnergyShield Shield(string id, bool reflective)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillEnergyShield { SpawnOnBody = true, ShieldScale = 1f, DestroyOnFinish = true, SoundEvent = SkillSounds.ShieldUp });
        // The bubble is a separate template that the skill spawns. Its name comes from the skill's
        // id, and the one flag decides both its colour and whether it reflects.
        skill.Template = Bubble(id + "Bubble", reflective ? MirrorColor : BubbleColor, reflective);
        return skill;
    }

    // A new wizard's first skill: the plain bubble, thin enough to break after a few hits.
    private static SkillEnergyShield WeakShield(string id)
    {
        var skill = Shield(id, false);
        // Child 0 is "Field", the one child Bubble creates. Template is never null here, because
        // Shield has just set it.
        var field = skill.Template!.Transform.GetChild(0).SceneObject;
        field.GetComponent<SpriteRenderer>()!.Color = BubbleColor.WithAlpha(0.6f);
        // This component is what lets the bubble wear out. Shield adds none, so the ordinary
        // bubbles go without a health limit from here.
        field.AddComponent<EnergyShieldHealth>().Health = 30f;
        return skill;
    }

    /// <summary>A bubble of light that ripples where it is struck.</summary>
    public static SceneObject Bubble(string name, Color color, bool reflective, float radius = 1.9f)
    {
        // The root stays bare and "Field" carries the picture, collider and body. The offset and
        // size set on the child are thus kept when the root is placed or scaled.
        var bubble = SceneObject.CreateTemplate(name);
        var field = new SceneObject("Field", bubble.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        field.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        // The collider's radius of 0.5 is multiplied by this scale: with the default 1.9 the scale
        // is 3.8, and 0.5 x 3.8 gives back 1.9. Keep the collider at 0.5, or radius no longer
        // means the real size.
        field.Transform.LocalScale = new Vector3(radius * 2f, radius * 2f, 1f);
        var sprite = field.AddComponent<SpriteRenderer>();
        // Shows the first frame at rest; the whole set goes to AnimationSprites below for the
        // ripple.
        sprite.Sprite = ShieldArt.BubbleFrames[0];
        sprite.Color = color;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 30;
        field.AddComponent(new CircleCollider2D { Radius = 0.5f });
        field.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        field.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.ForceField;
        var part = field.AddComponent<EnergyShieldBubble>();
        part.AnimationSprites = ShieldArt.BubbleFrames;
        part.IsReflective = reflective;
        // Set from the same flag as IsReflective, so the two can't disagree.
        part.Type = reflective ? EnergyShieldPart.ShieldType.Enhanced : EnergyShieldPart.ShieldType.Normal;
        part.CollideSound = SkillSounds.ShieldHit;
        // The spark takes the bubble's colour, so a hit on the mirror kind flashes in the mirror's
        // hue.
        part.CollideParticles = Spark(name + "Spark", color);
        return bubble;
    }

    private static SceneObject Spark(string name, Color color)
    {
        var o = SceneObject.CreateTemplate(name);
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = EffectArt.Sparkle;
        sprite.Color = color;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 46;
        // The spark clears itself away after 0.25, so repeated hits leave nothing behind.
        o.AddComponent<DestroyObjectTimer>().Time = 0.25f;
        return o;
    }

    private static SkillRotatingShield BladeRing(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillRotatingShield { Count = 4, Distance = 2.2f, Scale = 1f, RotateSpeed = 220f, DestroyOnFinish = true });
        skill.SoundEvent = SkillSounds.ShieldUp;
        // One entry is enough for the four blades of Count: the list holds kinds of blade, not one
        // for each place in the ring.
        skill.Templates = [TotemTemplates.Blade()];
        return skill;
    }

    private static SkillHolyShield Holy(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillHolyShield { DestroyOnFinish = true, SoundEvent = SkillSounds.ShieldUp });
        // Unlike the bubble, this shield is a child of the skill's own object and not a template
        // to spawn, so it disappears with the skill when DestroyOnFinish removes it.
        var shield = new SceneObject("HolyShield", o.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        var sprite = shield.AddComponent<SpriteRenderer>();
        sprite.Sprite = ShieldArt.HolyShield;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 35;
        shield.AddComponent(new CircleCollider2D { Radius = 0.45f });
        shield.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        // Iron, like the circling shields of GuardSkillTemplates, where the bubbles use
        // ForceField; the material tells a hit what it has struck.
        shield.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        shield.AddComponent<HolyShieldController>();
        // Must be the child built above, since this is the transform the skill works with.
        skill.Shield = shield.Transform;
        return skill;
    }
}
