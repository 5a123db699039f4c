/*
 * Builds the enemy templates of the skeleton family as scene objects, with their parts, weapons,
 * skills and animator controllers set in code. The warrior, archer and wizard start from the
 * shared bone figure and then add what sets them apart, while the floating eye starts from the
 * flying-creature kit instead. The wizard and the eye are linked by identifier: the wizard's
 * summon skill names the eye's id and holds no reference to its template. Clips find body parts by
 * path, so object names and the paths in the clips must change together.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// Skeletons: bone-white figures with grinning skulls and ribcages that fall apart a moment after they die. The
/// warrior's skull may be knocked off by a head hit, and it fights on headless; the archer shoots bone arrows; the
/// wizard arrives holding a bloodshot eye, lets it fly and then casts with a bone staff.
/// </summary>
internal static class SkeletonTemplates
{
    /// <summary>
    /// Path by which the clips of HeldEyeLayer reach the sprite that WizardEye attaches to the
    /// hand. The last segment must equal the name given there, otherwise the scale keys would
    /// address no object and the eye would not vanish from the hand.
    /// </summary>
    public const string HELD_EYE = "Body/RArm/RArmPart/RArmHand/HeldEye";
    /// <summary>
    /// Resting height of the eye's body, used both to place the part and as the base of the bob,
    /// which swings between 0.4 and 0.7. Sharing the constant keeps the built pose and the clip
    /// from disagreeing.
    /// </summary>
    public const float EYE_HEIGHT = 0.4f;

    /// <summary>
    /// The three hues tint only the sash; the bones take their colour from SkeletonArt.Marrow in
    /// Figure.
    /// </summary>
    public static readonly Color WarriorHue = new(0.45f, 0.12f, 0.12f);
    public static readonly Color ArcherHue = new(0.25f, 0.35f, 0.2f);
    public static readonly Color WizardHue = new(0.35f, 0.2f, 0.5f);

    public static SceneObject Warrior()
    {
        var (root, _) = Figure<CharacterWalker>(SkeletonEnemies.WARRIOR, CharacterKind.Walker, WarriorHue);
        var bones = root.AddComponent<SkeletonAdditionalLogics>();
        // Head breaking is switched on for the warrior alone; the archer and wizard add the same
        // component and leave its settings as they come.
        bones.BreakHeadOnDamage = true;
        bones.BreakChance = 0.35f;
        // Equip has to run before Melee, because the blade hangs on the main hand that it returns.
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Blade", SkeletonArt.Blade, 1.3f);
        EnemyKit.Walk(root, 1.5f, false);
        EnemyKit.Blows(root, EnemySounds.Swing);
        EnemyKit.Animate(root, EnemyClips.Melee(SkeletonEnemies.WARRIOR));
        return root;
    }

    public static SceneObject Archer()
    {
        var (root, archer) = Figure<CharacterInfantry>(SkeletonEnemies.ARCHER, CharacterKind.Archer, ArcherHue);
        // Added without settings, so the archer gets the component's own defaults, unlike the
        // warrior.
        root.AddComponent<SkeletonAdditionalLogics>();
        archer.StartShootDelay = 1.2f;
        archer.MinShootDelay = 1.8f;
        archer.MaxShootDelay = 3f;
        ShootingEnemies.Bowman(root, archer, SkeletonEnemies.ARCHER, 0.55f);
        return root;
    }

    public static SceneObject WizardEye()
    {
        // The concrete type matters here: the summon skill and staff outfit assigned below are
        // stored on SkeletonWizardEye, while the shooting and casting components sit beside it on
        // the same root.
        var (root, wizard) = Figure<SkeletonWizardEye>(SkeletonEnemies.WIZARD_EYE, CharacterKind.Wizard, WizardHue);
        root.AddComponent<SkeletonAdditionalLogics>();
        wizard.StartShootDelay = 1.5f;
        wizard.MinShootDelay = 2.5f;
        wizard.MaxShootDelay = 4f;
        var equipment = EnemyKit.Equip(root);
        // On the hand, not in its holder: taking up the staff empties the holders.
        var hand = equipment.MainHand!.Parent!;
        // Drawn at order 14, one above the staff's 13. The name is the last segment of HELD_EYE
        // and must stay in step with it.
        var held = StickmanFigure.Attach(hand, "HeldEye", SkeletonArt.Eye, Color.White, 14, new Vector3(0f, -0.25f, 0f));
        // The same 0.45 that the "Holding" clip keys, so the eye does not change size when the
        // animator takes over.
        held.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        wizard.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.3f, 0f));
        EnemyKit.Walk(root, 8f, false).RangeStopDistance = new RangedFloat(4f, 8f);
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = false;
        shooter.Projectiles.Add(FlyerKit.Orb("SkeletonHex", SkeletonArt.Gaze, 0.5f, DamageType.Shadow));
        // The shooter and the character share one point on the hand, so moving it shifts the
        // origin for both.
        shooter.ShootPoints.Add(wizard.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 25f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        root.AddComponent<CasterEnemy>();
        EnemyKit.Casts(root, "Helix skulls", Skills.SkullSkillTemplates.HelixSkulls(), new RangedFloat(3f, 6f));
        wizard.SkillSummonEye = EyeSummon();
        wizard.StaffOutfit = Staff();
        var controller = ZombieMageClips.WizardOnFoot(SkeletonEnemies.WIZARD_EYE);
        // The extra layer is added to the walking controller before Animate receives it, so the
        // wizard's legs and the held eye run from one controller but in separate layers.
        HeldEyeLayer(controller);
        EnemyKit.Animate(root, controller);
        return root;
    }

    /// <summary>The eye a wizard lets go: it floats about the field, glaring hexes at the hero.</summary>
    public static SceneObject Eye()
    {
        var (root, eye, part) = FlyerKit.Creature<CharacterFlying>(SkeletonEnemies.EYE, SkeletonArt.Eye, new Vector3(0f, EYE_HEIGHT, 0f),
            new CircleCollider2D { Radius = 0.5f, Offset = new Vector2(0.05f, 0.05f) }, SkeletonArt.Iris);
        // Unlike the skeletons, the eye does not pass through Figure, so it gets no ribs, sash,
        // bone-dust colour or ObstacleUnit.
        eye.StartShootDelay = 1f;
        eye.MinShootDelay = 1.8f;
        eye.MaxShootDelay = 3f;
        eye.ShootPoint = EnemyKit.Point(part.Transform, "ShootPoint", new Vector3(0.5f, 0f, 0f));
        FlyerKit.Flight(root, FlyingPath.Wave, 1.4f, 1f);
        FlyerKit.Shoots<ShooterEnemy>(root, FlyerKit.Orb("EyeHex", SkeletonArt.Gaze, 0.4f, DamageType.Shadow), eye.ShootPoint, true)
            .ProjectileLaunchSound = FlyerSounds.Spit;
        EnemyKit.Animate(root, EyeClips(SkeletonEnemies.EYE));
        return root;
    }

    /// <summary>
    /// Common base of the three walking skeletons: makes the fighter, gives it the id both as its
    /// name and as its character ID, then dresses it. The caller gets the character already typed
    /// as T and adds weapons, movement and the animator afterwards.
    /// </summary>
    private static (SceneObject Root, T Character) Figure<T>(string id, CharacterKind kind, Color hue) where T : Character, new()
    {
        var (root, character) = FighterTemplates.Fighter<T>(id, "Enemy", kind, CharacterType.EnemyAI, SkeletonArt.Marrow, SkeletonArt.Skull,
            Color.White, Vector3.Zero);
        character.ID = id;
        character.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        // The figure must already have a part at F.BODY, since the ribs and sash are attached to
        // it. The sash's order 8 puts it over the ribs' 7.
        var body = root.Transform.Find(F.BODY)!;
        StickmanFigure.Attach(body, "Ribs", SkeletonArt.Ribs, Color.White, 7, new Vector3(0f, 0.2f, 0f));
        // A rag of a sash in the skeleton's old colour.
        StickmanFigure.Attach(body, "Sash", EnemyArt.Sash, hue, 8, new Vector3(0f, 0.05f, 0f));
        // Hits knock out bone dust, not blood.
        root.GetComponent<StickmanBodyparts>()!.BloodColor = MinMaxColor.Between(SkeletonArt.Marrow, Palette.Dark(SkeletonArt.Marrow, 0.4f));
        root.AddComponent<ObstacleUnit>();
        return (root, character);
    }

    private static SkillSummonEnemies EyeSummon()
    {
        var skill = ZombieMageSkills.Skill<SkillSummonEnemies>("SkillSummonEye", 0.3f, 0f);
        skill.IsWave = true;
        skill.SpawnParticle = ZombieMageSkills.Puff("EyeRelease", SkeletonArt.Gaze);
        skill.SpawnSound = ZombieMageSounds.Summon;
        // The eye is requested by its identifier, so the constant must remain one that
        // SkeletonEnemies.Create knows.
        var eye = ZombieMageSkills.Minion("SkeletonReleasedEye", SkeletonEnemies.EYE, EnemyType.Flying, 3);
        skill.Enemies.Add(ZombieMageSkills.Entry(eye, Vector2.Zero, Vector2.Zero, 0f));
        return skill;
    }

    /// <summary>
    /// Wraps a single staff sprite as an outfit, with the sprite turned a quarter turn on its own
    /// template so that whatever holds it need not rotate it.
    /// </summary>
    private static Outfit Staff()
    {
        var template = SceneObject.CreateTemplate("SkeletonStaff");
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = SkeletonArt.Staff;
        renderer.SortingLayerName = F.SORTING_LAYER;
        renderer.SortingOrder = 13;
        template.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        return new Outfit { Name = "SkeletonStaff", Type = OutfitType.Staff, FinalTemplate = template };
    }

    // While "AltAttack" holds, the eye sits in the wizard's hand; once let go the hand is empty.
    private static void HeldEyeLayer(AnimatorController controller)
    {
        // Declares the parameter that both transitions below test; it must exist on the controller
        // for the layer to switch.
        controller.Bool("AltAttack");
        var states = controller.AddLayer("HeldEye").StateMachine;
        // One key per axis at time zero makes this a held pose, not a movement. "Empty" keys the
        // same two axes to 0, so the visible shrinking comes from the 0.05 transition between the
        // states.
        var holding = states.AddState("Holding", new ClipBuilder("Holding", 0.2f, false)
            .Key(HELD_EYE, AnimatedProperty.ScaleX, 0f, 0.45f).Key(HELD_EYE, AnimatedProperty.ScaleY, 0f, 0.45f).Build());
        var empty = states.AddState("Empty", new ClipBuilder("Empty", 0.2f, false)
            .Key(HELD_EYE, AnimatedProperty.ScaleX, 0f, 0f).Key(HELD_EYE, AnimatedProperty.ScaleY, 0f, 0f).Build());
        states.DefaultState = holding;
        // "Holding" is the default state but lasts only while "AltAttack" is true; as soon as it
        // is false the eye shrinks away, and setting it again brings the eye back.
        holding.AddTransition(empty).IfNot("AltAttack").Duration = 0.05f;
        empty.AddTransition(holding).If("AltAttack").Duration = 0.05f;
    }

    // The eye bobs, pops in from nothing when let go ("Spawn"), and narrows to shoot ("Fire").
    private static AnimatorController EyeClips(string id)
    {
        // "CanAttack" starts true, so "Fire" works until something clears it.
        var controller = new AnimatorController(id).Trigger("Fire").Trigger("Spawn").Bool("CanAttack", true);
        var states = controller.AddLayer("Base Layer").StateMachine;
        // The height goes 0.4, 0.7, 0.4, ending where it began so that repeats join without a
        // jump. The ScaleY key holds the eye at full height after a glare has squeezed it.
        var idle = states.AddState("Idle", new ClipBuilder("Bob", 1.4f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, EYE_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.7f, EYE_HEIGHT + 0.3f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.4f, EYE_HEIGHT)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0f, 1f)
            .Build());
        states.DefaultState = idle;
        var spawn = states.AddState("Spawn", new ClipBuilder("Spawn", 0.4f, false)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0f, 0.2f).Key(F.BODY, AnimatedProperty.ScaleY, 0f, 0.2f)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0.4f, 1f).Key(F.BODY, AnimatedProperty.ScaleY, 0.4f, 1f)
            .Build());
        StickmanClips.FromAny(states, spawn, "Spawn");
        StickmanClips.Back(spawn, idle);
        // The eye narrows to 0.6 of its height at 0.25 and the release comes at 0.3, just after
        // the narrowest moment. The charge event at 0.1 must stay ahead of the release.
        var glare = states.AddState("Glare", new ClipBuilder("Glare", 0.6f, false)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0f, 1f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0.25f, 0.6f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0.6f, 1f)
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.3f, "ReleaseAttack")
            .Build());
        // Needs the trigger and "CanAttack" together, so clearing the flag keeps the eye from
        // glaring.
        StickmanClips.FromAny(states, glare, "Fire").If("CanAttack");
        StickmanClips.Back(glare, idle);
        return controller;
    }
}
