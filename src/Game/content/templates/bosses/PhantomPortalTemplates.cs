/*
 * Builds the templates of the two portal phantoms, which PhantomSummoners.Create asks for by
 * identifier. Both begin with PhantomKit.Figure, then get their phase thresholds, shield skill,
 * orbs, CasterEnemy and clips, and are scaled at the end. Master also receives what it summons,
 * and the particle and mask objects that the private helpers Portal and Veil build under its root.
 * Variant has no summons or portal and gets wings and a flight instead. The skills come from
 * PhantomSkills and the spawn definitions from PhantomDefinitions.
 */
using System.Numerics;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The portal master: a tall, robed phantom with a crested helm standing in a swirling violet portal, a dark veil
/// over it while it is inside; and its herald, a smaller winged phantom with the same helm.
/// </summary>
internal static class PhantomPortalTemplates
{
    /// <summary>
    /// Applies to the root, so child offsets are multiplied too: the veil's centre at y 1 ends up
    /// 1.8 above the master's feet.
    /// </summary>
    public const float SCALE = 1.8f;
    public static readonly Color Hue = new(0.85f, 0.4f, 1f);

    public static SceneObject Master()
    {
        var (root, master) = PhantomKit.Figure<PhantomPortalMaster>(PhantomSummoners.PORTAL_MASTER, CharacterKind.Wizard, Hue,
            PhantomAdditionalLogics.DeathTypes.Normal, StickmanArt.Hood);
        master.SetShootDelays(1.5f, 3f, 1f);
        // The thresholds fall from phase to phase and should stay in that order. At a health share
        // of 0.5, for instance, the first two are passed and the third is not.
        master.FirstPhaseHPThreshold = 0.75f;
        master.SecondPhaseHPThreshold = 0.6f;
        master.ThirdPhaseHPThreshold = 0.4f;
        master.SpawnSound = PhantomSounds.Portal;
        master.CustomDeathScream = PhantomSounds.Vanish;
        // Lasts 5 with a cooldown of 6, at 1.2 times the bubble's size.
        master.SkillShield = PhantomSkills.Shield("PortalMasterShield", 5f, 6f, 1.2f);
        master.TotemSO = PhantomDefinitions.Get(PhantomWaveKinds.TOTEM);
        // Name repeats the identifier used for the definition, so change the two together. The
        // half phantom alone is marked as not important; the other two keep the default of
        // TripletData.
        master.TripletDatas =
        [
            new PhantomPortalMaster.TripletData { Name = PhantomMinions.GEMINI_GUNNER, SpawnWrapperSO = PhantomDefinitions.Get(PhantomMinions.GEMINI_GUNNER) },
            new PhantomPortalMaster.TripletData { Name = PhantomMinions.CRYSTAL, SpawnWrapperSO = PhantomDefinitions.Get(PhantomMinions.CRYSTAL) },
            new PhantomPortalMaster.TripletData
            {
                Name = PhantomMinions.SPLITTER_HALF,
                SpawnWrapperSO = PhantomDefinitions.Get(PhantomMinions.SPLITTER_HALF),
                IsImportant = false,
            },
        ];
        // Calls in exactly two gunners, since Summon uses the count as both ends of its range, at
        // x 4 to 10 and y 0 to 5. The cooldown of 0 puts no wait between uses on the skill itself.
        master.SkillSummonEnemies = PhantomSkills.Summon("PortalMasterSummon", PhantomMinions.GEMINI_GUNNER, 2, 0f, new Vector2(4f, 0f),
            new Vector2(10f, 5f));
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Robe", Enemies.Seasons.ZombieMageArt.Cloak, PhantomArt.Deep, 5, new Vector3(0f, 0.3f, 0f));
        PhantomKit.Helmet(root);
        PhantomKit.Orbs(root, master, 0.7f);
        root.AddComponent<CasterEnemy>();
        // The master keeps references to these two children, so its own code can reach the portal
        // and the veil without searching for them by name.
        master.Particle = Portal(root);
        master.Mask = Veil(root);
        EnemyKit.Animate(root, PhantomClips.Portal(PhantomSummoners.PORTAL_MASTER, "ActivateSkill", "ActivateSkill_2"));
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return root;
    }

    /// <summary>
    /// Has a single phase threshold, where the master has three, and a weaker shield: 4 long
    /// against 5, with the same cooldown of 6.
    /// </summary>
    public static SceneObject Variant()
    {
        var (root, herald) = PhantomKit.Figure<PhantomPortalMasterVariant1>(PhantomSummoners.PORTAL_VARIANT, CharacterKind.Wizard, Hue,
            PhantomAdditionalLogics.DeathTypes.Spiral, StickmanArt.Hood);
        herald.SetShootDelays(1.5f, 3f, 1f);
        herald.FirstPhaseHPThreshold = 0.6f;
        herald.SkillShield = PhantomSkills.Shield("HeraldShield", 4f, 6f, 1.1f);
        EnemyKit.Wings(root, EnemyArt.BatWing, PhantomArt.Deep);
        PhantomKit.Helmet(root);
        PhantomKit.Crystal(root, "HeraldCrystal", new Vector3(0f, 0.55f, 0f), 0.4f, false);
        PhantomKit.Orbs(root, herald);
        // The herald flies; Master sets up no flight, in keeping with a figure that stands in its
        // portal.
        PhantomKit.Flight(root, 5f, 1.5f, (4f, 14f, 0f, 6f));
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, PhantomClips.PortalHerald(PhantomSummoners.PORTAL_VARIANT, "ActivateSkill"));
        root.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        return root;
    }

    // The portal at its feet: the ring and its swirl of sparks; its scale is the portal's size.
    private static ParticleSystem Portal(SceneObject root)
    {
        var ps = ParticleKit.Stream(root, "Portal", 25f, EffectArt.Sparkle, MinMaxColor.Between(PhantomArt.Glow, PhantomArt.Crystal), new MinMaxValue(1f, 3f),
            new MinMaxValue(0.4f, 0.9f), new MinMaxValue(0.1f, 0.25f), -0.5f, 0.8f, 20f);
        // Creating the boss does not start the sparks; they wait until the system is played
        // through the master's Particle.
        ps.PlayOnCreate = false;
        ps.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        ps.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        // A child of the particle system's transform, so ring and sparks grow and move together
        // when the portal's scale changes. White leaves the sprite's own colours as they are.
        StickmanFigure.Attach(ps.Transform, "Ring", PhantomArt.Portal, Color.White, 1, Vector3.Zero);
        return ps;
    }

    // A dark veil over the body while it is inside the portal.
    private static SceneObject Veil(SceneObject root)
    {
        // An empty holder around the picture: switching it on or off shows or hides the veil
        // without touching the veil's own size or offset.
        var o = new SceneObject("Mask", root.Transform);
        var veil = StickmanFigure.Attach(o.Transform, "Veil", EffectArt.Glow, new Color(0.05f, 0.02f, 0.1f, 0.85f), 30, new Vector3(0f, 1f, 0f));
        // Stretched taller than wide to cover a standing figure. Under the master's 1.8 this comes
        // to 3.96 by 5.76 times the sprite's size.
        veil.Transform.LocalScale = new Vector3(2.2f, 3.2f, 1f);
        // Starts hidden, so a new master is seen unveiled until its Mask is activated.
        o.SetActive(false);
        return o;
    }
}
