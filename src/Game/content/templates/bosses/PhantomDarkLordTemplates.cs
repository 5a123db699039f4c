using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Core.Sprites;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The dark lord: a crowned phantom in a long black-violet mantle, three crystals over its heart, that turns half
/// see-through and blue-tinged when it slips into its shadow.
/// </summary>
internal static class PhantomDarkLordTemplates
{
    public const float SCALE = 2.3f;
    public static readonly Color Hue = new(0.6f, 0.2f, 0.9f);
    public static readonly Color Shadow = new(0.3f, 0.5f, 1f);

    public static SceneObject DarkLord()
    {
        var (root, lord) = PhantomKit.Figure<PhantomDarkLord>(PhantomSummoners.DARK_LORD, CharacterKind.Wizard, Hue,
            PhantomAdditionalLogics.DeathTypes.Spiral, PhantomArt.Crown);
        lord.SetShootDelays(1.5f, 3f, 1f);
        lord.AppearDelay = 1.5f;
        lord.AppearSound = PhantomSounds.Appear;
        lord.DisappearSound = PhantomSounds.Vanish;
        lord.TauntSound = PhantomSounds.Taunt;
        lord.SpawnParticle = PhantomKit.Swirl("DarkLordSwirl", 2f);
        lord.FirstStageHPThreshold = 0.7f;
        lord.SixthStageHPThreshold = 0.5f;
        lord.NinthStageHPThreshold = 0.4f;
        lord.Stage2Delay = 1f;
        lord.Stage3Delay = 3f;
        lord.Stage4Delay = 1f;
        lord.Stage5Delay = 1f;
        lord.Stage7Delay = 1f;
        lord.Stage8Delay = 1f;
        lord.EndDelay = 1f;
        var rest = ParticleKit.Fade(PhantomArt.Glow, PhantomArt.Deep);
        var power = ParticleKit.Fade(Shadow, PhantomArt.Deep);
        lord.ColorA = rest;
        lord.ColorB = power;
        lord.SkillShadowPower = FlyerKit.ShadowPower(rest, power);
        lord.SkillMegaBall = PhantomSkills.Throw("DarkLordMegaBall", 1.3f, 7f);
        lord.SkillFireballWall = RainSkillTemplates.FireballWall("DarkLordFireballWall");
        lord.SkillWaveFireballs = ProjectileSkillTemplates.SpawnFireballs();
        lord.Stage3CharacterSO = PhantomDefinitions.Get(PhantomSummoners.PORTAL_VARIANT);
        lord.Stage6CharacterSO = PhantomDefinitions.Get(PhantomSummoners.CAULDRON_VARIANT);
        lord.Stage9CharacterSO = PhantomDefinitions.Get(PhantomMinions.EIDOLON_SWORDSMAN);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        var mantle = StickmanFigure.Attach(body, "Mantle", ZombieMageArt.Cloak, PhantomArt.Deep, 5, new Vector3(0f, 0.3f, 0f));
        mantle.Transform.LocalScale = new Vector3(1.3f, 1.2f, 1f);
        for (var i = 0; i < 3; i++)
        {
            StickmanFigure.Attach(body, "HeartCrystal" + i, PhantomArt.CrystalShard, PhantomArt.Crystal, 9, new Vector3(-0.18f + i * 0.18f, 0.75f, 0f))
                .Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        }
        var groups = root.AddComponent<SpriteGroups>();
        var group = new SpriteGroupInfo { Color = PhantomArt.Deep };
        group.SpriteRendererList.Add(mantle);
        groups.Groups = [group];
        var aura = ParticleKit.Stream(body.SceneObject, "ShadowAura", 20f, EffectArt.Glow, Color.White, new MinMaxValue(0.3f, 1f),
            new MinMaxValue(0.5f, 1f), new MinMaxValue(0.3f, 0.6f), -0.2f, 0.6f, 180f);
        aura.ColorOverLifetime = rest;
        lord.Particles = [aura];
        PhantomKit.Orbs(root, lord, 0.7f);
        root.AddComponent<CasterEnemy>();
        EnemyKit.ShotWarning(root, 3f, lord, nameof(PhantomDarkLord.Evade)).NeedToCollideWithCharacter = false;
        EnemyKit.Animate(root, PhantomClips.Caster(PhantomSummoners.DARK_LORD, "ActivateSkill", "ActivateSkill3", "ActivateSkill4", "ActivateSkill5",
            "Taunt"));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }
}
