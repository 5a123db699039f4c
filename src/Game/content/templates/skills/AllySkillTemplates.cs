/*
 * Builds the templates of the skills that put a fighter on the caster's side. Create picks the
 * builder for an id and answers null for an id it doesn't know, which lets
 * HeroSkillTemplates.Create go on to the next family of skills. The two shadows and the hired
 * archer share one figure, built by Archer and stored in the skill as the thing to spawn. The
 * helper works differently: its skill names a flier by resource path, so SummonHelper first has
 * Register put a builder under that path, guarded by a flag that ResetStatics clears.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Skills;

/// <summary>The skills that bring fighters to the caster's side: the shadow archer and wizard, a hired archer and the
/// hovering helpers.</summary>
public static class AllySkillTemplates
{
    /// <summary>
    /// HeroSkillTemplates splices this list into its own and registers a resource for each entry.
    /// An id added here needs an arm in Create as well, or the lookup falls through to the families
    /// after this one.
    /// </summary>
    public static readonly string[] Ids = ["SkillShadowArcher", "SkillShadowWizard", "SkillSummonCharacter", "SkillSummonHelper", "SkillShadowHydra"];

    /// <summary>The helpers' flier, facing right as the hero does (the regular enemies' copies face left).</summary>
    public const string HELPER_TEMPLATE = "HeroHelperFlier";

    /// <summary>
    /// True once the helper's flier has been registered, so that building the skill repeatedly
    /// registers it a single time.
    /// </summary>
    private static bool _registered;

    /// <summary>
    /// After a reset the next SummonHelper call registers the flier again.
    /// </summary>
    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _registered = false;

    /// <summary>
    /// Null means "not one of mine" and is no error: the caller chains the families with ?? and
    /// tries the next.
    /// </summary>
    public static Skill? Create(string id) => id switch
    {
        "SkillShadowArcher" => ShadowArcher(id),
        "SkillShadowWizard" => ShadowWizard(id),
        "SkillSummonCharacter" => SummonCharacter(id),
        "SkillSummonHelper" => SummonHelper(id),
        "SkillShadowHydra" => ShadowSkillTemplates.HeroHydraSkill(id),
        _ => null,
    };

    public static SkillShadowArcher ShadowArcher(string id = "SkillShadowArcher")
    {
        var skill = Make<SkillShadowArcher>(id, GuardSkillSounds.Shadow);
        skill.Duration = 8f;
        skill.Cooldown = 14f;
        // Archer returns the root object, while the skill wants the Character on it, hence the
        // lookup.
        skill.ShadowArcher = Archer("ShadowArcher", Palette.ShadowMagic, true).GetComponent<Character>();
        return skill;
    }

    public static SkillShadowWizard ShadowWizard(string id = "SkillShadowWizard")
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillShadowWizard { Duration = 12f, Cooldown = 20f, Distance = 4f, StartDistance = 0.75f, DestroyOnFinish = true });
        skill.SoundEvent = GuardSkillSounds.Shadow;
        skill.RespawnSound = SkillSounds.Chime;
        // The shadow wizard has the same body, bow and arrows as the shadow archer. Just the name,
        // which also picks the clips, and the hue differ.
        skill.SpawnTemplate = Archer("ShadowWizard", Palette.Void, true).GetComponent<Character>();
        var flash = ParticleKit.Root(id + "Save", 0.8f);
        ParticleKit.Burst(flash, "Glow", 16, EffectArt.Glow, Palette.Light(Palette.Void, 0.4f), new MinMaxValue(2f, 5f), new MinMaxValue(0.3f, 0.6f),
            new MinMaxValue(0.4f, 0.8f));
        // Raises the burst 1.5 above the point where the effect is placed, so it doesn't open at
        // the origin.
        flash.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        skill.Effect = flash;
        return skill;
    }

    public static SkillSummonCharacter SummonCharacter(string id = "SkillSummonCharacter")
    {
        var skill = Make<SkillSummonCharacter>(id, SummonSkillSounds.ShadowShow);
        skill.Duration = 12f;
        skill.Cooldown = 16f;
        skill.StartDistance = 4f;
        // Passing false leaves out ShadowBody, so the hired archer is no dark copy, but it is
        // still marked as summoned.
        skill.CharacterTemplate = Archer("HiredArcher", Palette.Archer, false).GetComponent<Character>();
        return skill;
    }

    public static SkillSummonHelper SummonHelper(string id = "SkillSummonHelper")
    {
        // Must stay in this method: EnemyTemplate below holds just a path, and this call is what
        // puts a flier behind it.
        Register();
        var o = SceneObject.CreateTemplate(id);
        o.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var skill = o.AddComponent(new SkillSummonHelper { Duration = 0.4f, Cooldown = 6f, DestroyOnAttackCount = 5f, DamageCoefficient = 0.5f });
        // The skill stays with the hero: it keeps the slots of the helpers it has made.
        skill.DestroyOnFinish = false;
        skill.SoundEvent = SkillSounds.Chime;
        skill.SpawnSound = SummonSkillSounds.ShadowShow;
        // Describes the helper with the kind of record used for enemies. KillReward 0 and
        // ExcludeFromWaves keep it from paying out or being picked as a regular wave enemy.
        skill.CharacterSO = new SpawnWrapperSO
        {
            Name = "HeroHelper",
            ID = "HeroHelper",
            Type = EnemyType.Flying,
            EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + HELPER_TEMPLATE },
            KillReward = 0,
            ExcludeFromWaves = true,
            MinAttackDelay = 1f,
            MaxAttackDelay = 2f,
        };
        // One puff serves both arrival and departure, so a change to it shows in both.
        var puff = ParticleKit.Root(id + "Puff", 0.8f);
        ParticleKit.Burst(puff, "Glow", 12, EffectArt.Sparkle, Palette.Gold, new MinMaxValue(1f, 3f), new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.2f, 0.4f));
        skill.SpawnParticle = puff;
        skill.DespawnParticle = puff;
        return skill;
    }

    private static void Register()
    {
        if (_registered)
        {
            return;
        }
        _registered = true;
        // The same ENEMIES + HELPER_TEMPLATE path is written into the skill's EnemyTemplate;
        // change one without the other and the reference no longer finds this flier.
        Resources.Register(BattleTemplates.ENEMIES + HELPER_TEMPLATE, static () =>
        {
            // The enemies' flier, called up for the hero: a summon the other side's hunter strikes.
            var helper = FlyingEnemies.Flier();
            // Using |= adds the flag to those the flier already has; a plain assignment would wipe
            // them.
            helper.GetComponent<Character>()!.Classification |= ClassificationType.Summoned;
            return helper;
        });
    }

    /// <summary>An archer of the caster's side that stands and shoots; the shadow kind is a dark copy.</summary>
    private static SceneObject Archer(string name, Color hue, bool shadow)
    {
        var (root, archer) = EnemyKit.Figure<CharacterShooter>(name, CharacterKind.Archer, StickmanArt.Hood, hue, new Vector3(-0.02f, -0.05f, 0f));
        root.Tag = "Player";
        // Called up by a skill: the other side's summon hunter strikes it.
        archer.Classification |= ClassificationType.Summoned;
        archer.StartShootDelay = 0.6f;
        archer.MinShootDelay = 0.9f;
        archer.MaxShootDelay = 1.6f;
        var bow = FighterTemplates.Bow(root, archer);
        bow.ShootSound = ProjectileSounds.Twang;
        var shooter = root.AddComponent<Shooter>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(ProjectileTemplates.Arrow());
        // ShootPoint has to be filled in by now. The ! only quiets the compiler, so a missing
        // point would go into the list as null.
        shooter.ShootPoints.Add(archer.ShootPoint!);
        shooter.HitChance = 0.7f;
        shooter.ProjectileArc = new Vector2(6f, 18f);
        EnemyKit.Animate(root, EnemyClips.Archer(name));
        if (shadow)
        {
            root.AddComponent<ShadowBody>();
        }
        return root;
    }

    /// <summary>
    /// Puts a skill on a fresh template of its own and sets it to be destroyed when it finishes.
    /// The caller fills in the timings afterwards; a null sound leaves SoundEvent empty.
    /// </summary>
    private static T Make<T>(string id, AudioEvent? sound) where T : Skill, new()
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent<T>();
        skill.DestroyOnFinish = true;
        skill.SoundEvent = sound;
        return skill;
    }
}
