using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The wizards' tower: a round grey stone tower at the right edge with a glowing window, three robed wizards in pointed
/// hats on its battlements hurling violet bolts, each under a reactive bubble.
/// </summary>
internal static class WizardsTowerTemplates
{
    public static readonly Color Robe = new(0.35f, 0.3f, 0.75f);
    public const float TOP = 9f;

    // The watched area round a wizard: a full-drawn arrow crosses a unit a step, and the area is heard a step late,
    // so it reaches well past the figure for the bubble to stand before the arrow does.
    public const float WATCH_RADIUS = 5f;

    public static SceneObject Tower()
    {
        var root = SceneObject.CreateTemplate(OgreBosses.TOWER);
        root.Tag = "Enemy";
        var tower = root.AddComponent<WizardsTower>();
        tower.ID = OgreBosses.TOWER;
        tower.Type = CharacterType.EnemyAI;
        tower.ImmuneToBreak = true;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        OgreKit.Sprite(root.Transform, "Stone", OgreArt.WizardsTower, 5, Vector3.Zero);
        var wizards = new Character[3];
        for (var i = 0; i < wizards.Length; i++)
        {
            var wizard = SceneObject.Instantiate(Wizard("TowerWizard", false), root.Transform);
            wizard.Name = "Wizard" + i;
            wizard.Transform.LocalPosition = new Vector3(-1.6f + (1.6f * i), TOP, 0f);
            wizards[i] = wizard.GetComponent<Character>()!;
        }
        tower.Wizards = wizards;
        tower.AutoSkillShield = ReactiveShield();
        tower.AutoSkillTeleport = Dodge();
        return root;
    }

    /// <summary>A stationary wizard that hurls bolts from where it stands; a goblin one is small with big ears.</summary>
    public static SceneObject Wizard(string id, bool goblin)
    {
        var (root, wizard) = EnemyKit.Figure<CharacterShooter>(id, CharacterKind.Wizard, goblin ? GoblinArt.EarsCap : EnemyArt.PointedHat,
            goblin ? GoblinArt.Skin : Robe, goblin ? GoblinCrewTemplates.EarsAt : new Vector3(-0.05f, 0.1f, 0f));
        wizard.StartShootDelay = 1f;
        wizard.MinShootDelay = 2f;
        wizard.MaxShootDelay = 3.5f;
        wizard.KillReward = 5;
        wizard.CustomDeathScream = goblin ? GoblinSounds.Cackle : ZombieMageSounds.Burst;
        var equipment = EnemyKit.Equip(root);
        equipment.CoefficientHealth = 0.6f;
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        var staff = StickmanFigure.Attach(hand, "Staff", EnemyArt.Staff, Palette.Plasma, 13, Vector3.Zero, 90f);
        wizard.ShootPoint = EnemyKit.Point(staff.Transform, "ShootPoint", new Vector3(1.6f, 0f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        // A bolt leaves from a staff held across the wizard's body.
        shooter.PassesOwnBody = true;
        var bolt = BlastTemplates.Fireball(id + "Bolt", Palette.Plasma, 0.5f);
        // The wizards stand in a row on the battlements: a bolt flies through the others, not into them.
        bolt.SkipFriendlyTargets = true;
        shooter.Projectiles.Add(bolt);
        shooter.ShootPoints.Add(wizard.ShootPoint);
        shooter.HitChance = 0.5f;
        shooter.ProjectileArc = new Vector2(5f, 25f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, OgreClips.TowerWizard(id));
        if (goblin)
        {
            root.Transform.LocalScale = new Vector3(GoblinCrewTemplates.GOBLIN_SCALE, GoblinCrewTemplates.GOBLIN_SCALE, 1f);
        }
        return root;
    }

    // A bubble that pops up round the wizard when a shot is about to hit it.
    private static AutoSkillCustom ReactiveShield()
    {
        var o = SceneObject.CreateTemplate("WizardReactiveShield");
        o.Layer = Layers.NameToLayer("ProjectilesTriggers");
        o.AddComponent(new CircleCollider2D { Radius = WATCH_RADIUS, IsTrigger = true, Offset = new Vector2(0f, 1.3f) });
        var skill = o.AddComponent(new AutoSkillCustom { DoAnimation = false });
        var bubble = OgreSupportTemplates.Shield("WizardBubble", 1f);
        bubble.Duration = 2.5f;
        bubble.Cooldown = 6f;
        skill.SetSkill(bubble);
        return skill;
    }

    // The survivors' dodge: a blink away from a shot about to land, in a violet puff.
    private static AutoSkillTeleport Dodge()
    {
        var o = SceneObject.CreateTemplate("WizardDodge");
        o.Layer = Layers.NameToLayer("ProjectilesTriggers");
        o.AddComponent(new CircleCollider2D { Radius = WATCH_RADIUS, IsTrigger = true, Offset = new Vector2(0f, 1.3f) });
        var dodge = o.AddComponent(new AutoSkillTeleport { Duration = 1f, Cooldown = 4f, DoAnimation = false });
        dodge.Effect = ImpactTemplates.ShadowPoof();
        return dodge;
    }
}
