/*
 * Supplies a boss with two kinds of support, floating totems that shield it and goblin healers
 * that mend it. Totems and Healers are the entry points: each adds a spawner component to the
 * boss, fills it with the templates to use and returns it, so that the caller can tune it further.
 * Totem, Healer and Shield build those templates. The timing of the fight is left to the spawners,
 * which get only thresholds and delays from here.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// What the ogres call to their side: three floating stone totems whose blue bolts feed an energy bubble on the boss,
/// and goblin healers who hover over the field mending the boss along a green beam.
/// </summary>
internal static class OgreSupportTemplates
{
    /// <summary>
    /// The alpha of 0.55 keeps the boss visible through its bubble.
    /// </summary>
    public static readonly Color ShieldBlue = new(0.45f, 0.8f, 1f, 0.55f);
    public static readonly Color HealGreen = new(0.45f, 1f, 0.5f);

    /// <summary>Raises the totems and their shield on the boss once it is hurt.</summary>
    public static ShieldTotemsSpawner Totems(SceneObject boss)
    {
        var spawner = boss.AddComponent<ShieldTotemsSpawner>();
        spawner.TotemShield = Totem();
        // The shield is made by the same Shield method that other callers can use, here with a
        // scale of 1.6 to enclose an ogre.
        spawner.SkillShield = Shield("TotemFedShield", 1.6f);
        spawner.LigtningTemplate = LightningTemplates.Bolt("TotemBolt", new Color(0.85f, 0.97f, 1f), Palette.Lightning.WithAlpha(0.5f), 0.08f, 0f);
        spawner.DelayToSpawnNewTotems = 5f;
        return spawner;
    }

    /// <summary>Calls in goblin healers once the boss is below four fifths of its health.</summary>
    public static HealersSpawner Healers(SceneObject boss)
    {
        var spawner = boss.AddComponent<HealersSpawner>();
        spawner.HealerSpawner = ShipDefinitions.Load(OgreBosses.FOLDER, OgreBosses.HEALER, EnemyType.Mage, Healer());
        // Given in percent, not as a fraction: 80 is four fifths, while 0.8 would hold the healers
        // back until the boss had less than one percent left.
        spawner.HealthPercentToStartSpawn = 80f;
        return spawner;
    }

    /// <summary>
    /// A totem is a full character without a stickman body, so the tag, layer, character type,
    /// events and equipment are all set by hand here instead of coming from the enemy kit.
    /// </summary>
    public static TotemShield Totem()
    {
        var root = SceneObject.CreateTemplate("TotemShield");
        root.Tag = "Enemy";
        root.Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER);
        var totem = root.AddComponent<TotemShield>();
        totem.ID = "TotemShield";
        totem.Type = CharacterType.EnemyAI;
        totem.HP.Base = 1f;
        totem.CustomDeathScream = OgreSounds.TotemHum;
        root.AddComponent<CharacterEvents>();
        var equipment = root.AddComponent<EquipmentEnemy>();
        // A totem's health grows with the boss's level, a fifth of a regular enemy's.
        equipment.CoefficientHealth = 0.2f;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        root.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 2f) });
        // Kinematic, so the stone hangs in the air instead of falling.
        root.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.5f });
        root.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        OgreKit.Sprite(root.Transform, "Stone", OgreArt.Totem, 10, Vector3.Zero);
        // The orders put the stone at 10, the glow at 11 and the gem at 12, so the glow lights the
        // stone without covering the gem. The glow is a child of the gem and moves with it.
        var gem = OgreKit.Sprite(root.Transform, "Gem", OgreArt.Gem, 12, new Vector3(0f, 0.6f, 0f));
        StickmanFigure.Attach(gem.Transform, "Glow", EffectArt.Glow, OgreArt.TotemGlow.WithAlpha(0.5f), 11, Vector3.Zero).Transform.LocalScale =
            new Vector3(0.9f, 0.9f, 1f);
        // The totem keeps the gem's renderer so that it can change the gem's look without
        // searching for it.
        totem.GemSpriteRenderer = gem;
        return totem;
    }

    /// <summary>
    /// Used both as the spawner's template and for the healer's own identifier, so a change here
    /// reaches both.
    /// </summary>
    public static SceneObject Healer()
    {
        var (root, healer) = Enemies.EnemyKit.Figure<Character>(OgreBosses.HEALER, CharacterKind.Wizard, GoblinArt.EarsCap, HealGreen,
            GoblinCrewTemplates.EarsAt);
        healer.CustomDeathScream = GoblinSounds.Cackle;
        Enemies.EnemyKit.Equip(root);
        // The hand, head and body are all required: the figure must have them under these paths,
        // or the build fails.
        var hand = root.Transform.Find(Enemies.EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "Staff", EnemyArt.Staff, HealGreen, 13, Vector3.Zero, 90f);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        // Squashing the ring to 0.5 by 0.2 makes it read as a halo seen at a slant.
        StickmanFigure.Attach(head, "Halo", EffectArt.Ring, HealGreen.WithAlpha(0.7f), 12, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale =
            new Vector3(0.5f, 0.2f, 1f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // The negative order draws the aura behind the healer's body.
        StickmanFigure.Attach(body, "Aura", EffectArt.Glow, HealGreen.WithAlpha(0.3f), -2, new Vector3(0f, 0.4f, 0f)).Transform.LocalScale =
            new Vector3(2f, 2.6f, 1f);
        var heal = root.AddComponent<GretchinHealer>();
        heal.Beam = LightningTemplates.Bolt("HealBeam", Palette.Light(HealGreen, 0.5f), HealGreen.WithAlpha(0.5f), 0.07f, 0.5f);
        root.AddComponent<GretchinHealth>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        // Takes the plain walker controller of the stickmen, not an ogre one, so no stomp events
        // are added here for its steps.
        Enemies.EnemyKit.Animate(root, StickmanClips.Walker(OgreBosses.HEALER));
        // Scaling the root shrinks or grows the staff, halo and aura along with the goblin.
        root.Transform.LocalScale = new Vector3(GoblinCrewTemplates.GOBLIN_SCALE, GoblinCrewTemplates.GOBLIN_SCALE, 1f);
        return root;
    }

    /// <summary>A pale blue bubble round the body with no time limit of its own.</summary>
    public static SkillEnergyShield Shield(string id, float scale)
    {
        // Zero duration means the shield does not run out by itself, so whoever raised it must end
        // it; it then destroys itself, as DestroyOnFinish asks.
        var shield = SceneObject.CreateTemplate(id).AddComponent<SkillEnergyShield>();
        shield.Duration = 0f;
        shield.Cooldown = 0f;
        shield.DestroyOnFinish = true;
        shield.ShieldScale = scale;
        shield.SpawnOnBody = true;
        shield.SoundEvent = SkillSounds.ShieldUp;
        // The bubble's name is derived from the shield's, for example "TotemFedShieldBubble", so
        // shields with different identifiers get differently named bubbles.
        shield.Template = HeroSkillTemplates.Bubble(id + "Bubble", ShieldBlue, false);
        return shield;
    }
}
