/*
 * Builds the Suzerain on its hanging platform and the winged servant that holds a chain. The root
 * carries the lord's components, while a kinematic BodyHolder beneath it carries the slab, the
 * figure and the health bar. Four chains are then jointed to that holder and laid towards the
 * servants' places, sharing one set of link and shackle templates. Summon makes the three skills
 * that differ in strength. SuzerainClips moves staff and head by their paths, so it depends on the
 * object names chosen in Suzerain.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Core.Downloads;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The Suzerain: a crowned, horned lord with a skull staff on a stone platform, hung from four iron chains that four
/// winged servants hold up; it calls flying demons down as it weakens.
/// </summary>
internal static class DemonSuzerainTemplates
{
    /// <summary>
    /// Base sorting order that the boss's sprites are stacked on: aura at +1, slab +2, body +4,
    /// head +5, staff +6 and the shackles far in front at +20.
    /// </summary>
    public const int ORDER = 30;
    public const int LINKS = 14;
    /// <summary>
    /// The widest gap allowed between links; a short chain gets a smaller one, worked out in Chain.
    /// </summary>
    public const float LINK_SPACING = 0.32f;

    // Chain anchors on the platform and where each servant hovers, A to D.
    private static readonly Vector2[] _anchors = [new(3.5f, 0.35f), new(1.5f, 0.35f), new(-1.5f, 0.35f), new(-3.5f, 0.35f)];
    /// <summary>
    /// Read with the same index as the anchors, so entry 0 belongs to chain A in both. Each array
    /// needs four entries, because the loop that reads them runs to a fixed 4.
    /// </summary>
    private static readonly Vector2[] _slaves = [new(4.8f, 5.8f), new(2.3f, 6.6f), new(-1.6f, 4.8f), new(-4.6f, 6f)];

    public static SceneObject Suzerain()
    {
        // The lord is put together by hand and not by EnemyKit.Figure as the servant is, so tag,
        // identifier, type and the character components are all set here.
        var root = SceneObject.CreateTemplate(DemonLords.SUZERAIN);
        root.Tag = "Enemy";
        var lord = root.AddComponent<DemonSuzerain>();
        lord.ID = DemonLords.SUZERAIN;
        lord.Type = CharacterType.EnemyAI;
        lord.Kind = CharacterKind.None;
        lord.ImmuneToBreak = true;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        root.AddComponent<ShooterEnemy>();
        root.AddComponent<CasterEnemy>();

        var holder = new SceneObject("BodyHolder", root.Transform);
        // A kinematic body is not moved by gravity or by the pull of joints, so the chains can
        // hang on the platform without dragging it about.
        var platformBody = holder.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 20f });
        Sprite(holder.Transform, "Slab", SuzerainArt.Platform, ORDER + 2);
        lord.BodyHolder = holder;
        var figure = new SceneObject("Lord", holder.Transform);
        // The body's box is centred at 1.95 and 3.2 high, so it spans 0.35 to 3.55. The head's
        // circle is centred at 3.65 plus 0.35, which is 4, and reaches down to 3.45, so the two
        // overlap by 0.1 and leave no gap for a shot.
        Part(figure, "Body", SuzerainArt.RobeBody, ORDER + 4, new Vector3(0f, 1.95f, 0f), new BoxCollider2D { Size = new Vector2(1.8f, 3.2f) }, BodypartType.Body);
        Part(figure, "Head", SuzerainArt.Head, ORDER + 5, new Vector3(0f, 3.65f, 0f), new CircleCollider2D { Radius = 0.55f, Offset = new Vector2(0f, 0.35f) },
            BodypartType.Head);
        var staff = Sprite(figure.Transform, "Staff", SuzerainArt.Staff, ORDER + 6);
        staff.Transform.LocalPosition = new Vector3(1.3f, 1.2f, 0f);
        root.AddComponent<StickmanBodyparts>().ShowHeadshots = false;
        FighterTemplates.HealthPlatform(root);
        // HealthPlatform must have run first, since it provides the child looked up here. Moving
        // the bar under the holder makes it travel with the slab; its position and scale are then
        // set relative to the new parent.
        var bar = root.Transform.Find("Platform")!;
        bar.SetParent(holder.Transform, false);
        bar.LocalPosition = new Vector3(0f, -0.9f, 0f);
        bar.LocalScale = new Vector3(2f, 2f, 1f);
        var aura = Sprite(figure.Transform, "Aura", EffectArt.Glow, ORDER + 1);
        aura.Color = SuzerainArt.Robe.WithAlpha(0.45f);
        aura.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        aura.Transform.LocalScale = new Vector3(4f, 5f, 1f);

        var one = Link("ChainPartOne", SuzerainArt.LinkOne);
        var two = Link("ChainPartTwo", SuzerainArt.LinkTwo);
        var end = End();
        for (var i = 0; i < 4; i++)
        {
            // Adding i to the letter A names the chains ChainA to ChainD; i = 2 gives ChainC, from
            // (-1.5, 0.35) to the servant at (-1.6, 4.8). Chains and SpawnPos are filled in step,
            // so one index means the same servant in both.
            lord.Chains.Add(Chain(root, platformBody, "Chain" + (char)('A' + i), _anchors[i], _slaves[i], one, two, end));
            lord.SpawnPos.Add(_slaves[i]);
        }
        lord.Slave = ShipDefinitions.Load(DemonLords.FOLDER, DemonLords.SERVANT, EnemyType.Flying, Servant());
        // The three skills call 1, 2 and 3 enemies, and their health thresholds below fall from
        // 0.75 to 0.5 to 0.3. Keep that order when tuning, so that the harder calls belong to the
        // weaker lord.
        lord.SkillSummonEnemiesEasy = Summon("SuzerainSummonEasy", 1, (EnemyTemplates.FLIER, EnemyType.Flying));
        lord.SkillSummonEnemiesMedium = Summon("SuzerainSummonMedium", 2, (EnemyTemplates.FLIER, EnemyType.Flying), (EnemyTemplates.FLYING_MELEE, EnemyType.Flying));
        lord.SkillSummonEnemiesHard = Summon("SuzerainSummonHard", 3, (EnemyTemplates.FLYING_MELEE, EnemyType.Flying), (EnemyTemplates.FLIER, EnemyType.Flying));
        lord.SummonEasyEnemiesHPThreshold = 0.75f;
        lord.SummonEasyEnemiesSlaveThreshold = 3;
        lord.SummonMediumEnemiesHPThreshold = 0.5f;
        lord.SummonHardEnemiesHPThreshold = 0.3f;
        lord.SkillSpawnDemonSound = DemonSounds.SummonDemons;
        lord.CustomDeathScream = DemonSounds.DragonRoar;
        // The clips name BodyHolder, Lord, Staff and Head, so the parts must exist under those
        // names.
        EnemyKit.Animate(root, SuzerainClips(DemonLords.SUZERAIN));
        return root;
    }

    // A chain from its anchor on the platform up towards its servant's grip.
    private static Chain Chain(SceneObject root, Body2D platform, string name, Vector2 anchor, Vector2 slave, SceneObject one, SceneObject two,
        SceneObject end)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new Vector3(anchor, 0f);
        // The grip is offset from the servant's centre. Its x of 0.57 is also the x of the tether
        // in Servant, so move both together or the chain no longer ends below the tether.
        var grip = slave + new Vector2(0.57f, -1.25f);
        var up = grip - anchor;
        // Turns the chain's own up axis towards the grip. For chain A the grip is (5.37, 4.55), so
        // up is (1.87, 4.2) and the angle is about -24 degrees, a lean to the right; the minus
        // sign on X gives that direction.
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-up.X, up.Y));
        o.AddComponent(new Body2D { BodyType = BodyType2D.Dynamic, Mass = 0.2f, GravityScale = 0.4f });
        // The anchor is set by hand, so automatic configuration is switched off to keep it from
        // being overwritten. The holder sits at the root's origin, which is why one vector serves
        // as both the chain's position and the point on the platform.
        o.AddComponent(new FixedJoint2D { ConnectedBody = platform, AutoConfigureConnectedAnchor = false, ConnectedAnchor = anchor });
        var chain = o.AddComponent<Chain>();
        chain.ChainPartOne = one;
        chain.ChainPartTwo = two;
        chain.ChainEndTemplate = end;
        chain.number = LINKS;
        // Divides the distance into LINKS + 1 gaps, capped at LINK_SPACING. Chain A is about 4.6
        // long, and 4.6 / 15 gives 0.307, which is used; chain B is about 5.18 long, which would
        // give 0.346, so it gets 0.32.
        chain.distanceFromEachChainPart = MathF.Min(LINK_SPACING, up.Length() / (LINKS + 1));
        // Comes last because the links are built from the templates, count and spacing set above.
        chain.CreateChain();
        return chain;
    }

    /// <summary>
    /// A link is a light dynamic body, so it swings. The hinge is left unconnected here, because
    /// one template serves many links and each has a different neighbour.
    /// </summary>
    private static SceneObject Link(string name, Sprite sprite)
    {
        var link = SceneObject.CreateTemplate(name);
        Sprite(link.Transform, "Iron", sprite, 0).SortingLayerName = StickmanFigure.SORTING_LAYER;
        link.AddComponent(new Body2D { BodyType = BodyType2D.Dynamic, Mass = 0.1f, GravityScale = 0.4f });
        link.AddComponent(new HingeJoint2D());
        return link;
    }

    /// <summary>
    /// Unlike the links, the shackle is kinematic, so the weight of the chain does not pull it
    /// down.
    /// </summary>
    private static SceneObject End()
    {
        var end = SceneObject.CreateTemplate("ChainEnd");
        Sprite(end.Transform, "Shackle", SuzerainArt.Shackle, ORDER + 20);
        end.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.3f });
        end.AddComponent(new RelativeJoint2D());
        return end;
    }

    /// <summary>A winged demon servant holding a chain's cuff on a tether below it.</summary>
    public static SceneObject Servant()
    {
        var hue = new Color(0.7f, 0.15f, 0.2f);
        var (root, servant) = EnemyKit.Figure<CharacterFlying>(DemonLords.SERVANT, CharacterKind.Walker, EnemyArt.Horns, hue, new Vector3(0f, 0.1f, 0f));
        servant.EnableFlying = false;
        EnemyKit.Equip(root);
        EnemyKit.Wings(root, EnemyArt.BatWing, Palette.Dark(hue, 0.3f));
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Hung on the body so that it follows the servant's movements. One link sprite is
        // stretched to 5.2 times its height to pass for a length of chain.
        var tether = Sprite(body, "Tether", SuzerainArt.LinkTwo, 2);
        tether.Transform.LocalPosition = new Vector3(0.57f, -1.1f, 0f);
        tether.Transform.LocalScale = new Vector3(0.6f, 5.2f, 1f);
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        EnemyKit.Animate(root, EnemyClips.FlyingStriker(DemonLords.SERVANT));
        return root;
    }

    /// <summary>
    /// Makes one summoning skill with an entry for each kind passed in; the entries share the same
    /// spawn box, reward and attack delays.
    /// </summary>
    private static SkillSummonEnemies Summon(string name, int count, params (string Template, EnemyType Type)[] kinds)
    {
        var skill = SceneObject.CreateTemplate(name).AddComponent<SkillSummonEnemies>();
        skill.Duration = 0.8f;
        skill.Cooldown = 7f;
        skill.DestroyOnFinish = true;
        // Lowest and highest are the same, so the number called does not vary.
        skill.SpawnCount = new RangedInt(count, count);
        skill.SpawnSound = DemonSounds.SummonDemons;
        for (var i = 0; i < kinds.Length; i++)
        {
            var (template, type) = kinds[i];
            // Joining the skill's name to the template's keeps the identifiers apart, because the
            // same flier is used by all three skills, while the asset key uses the template name
            // alone.
            skill.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = template,
                EnemyData = new SpawnWrapperSO
                {
                    Name = name + template,
                    ID = name + template,
                    Type = type,
                    EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + template },
                    KillReward = 3,
                    ExcludeFromWaves = true,
                    MinAttackDelay = 2f,
                    MaxAttackDelay = 4f,
                },
                SpawnPositionMin = new Vector2(2f, 0f),
                SpawnPositionMax = new Vector2(9f, 5f),
                SpawnDelay = new RangedFloat(0.1f, 0.5f),
            });
        }
        return skill;
    }

    // The lord raises its staff to call the demons, and slumps as it falls.
    private static AnimatorController SuzerainClips(string name)
    {
        // The paths start below the animated root and repeat the object names from Suzerain. After
        // renaming or moving a part there, its path must change here as well.
        const string staff = "BodyHolder/Lord/Staff";
        const string head = "BodyHolder/Lord/Head";
        // The lord has no stickman limbs, so the controller is made from scratch and not from
        // StickmanClips.Base. Its layer and default state therefore have to be set here.
        var controller = new AnimatorController(name).Trigger("ActivateSkill").Trigger("SpecialDeath");
        var states = controller.AddLayer("Base Layer").StateMachine;
        var idle = states.AddState("Idle", new ClipBuilder("Idle", 2f)
            .Pose(0f, (staff, 0f), (head, 0f))
            .Pose(1f, (staff, 4f), (head, -3f))
            .Pose(2f, (staff, 0f), (head, 0f))
            .Build());
        states.DefaultState = idle;
        // The staff is highest at 0.45, and the skill is activated at 0.7, on the downswing.
        var cast = states.AddState("Summon", new ClipBuilder("Summon", 1.2f, false)
            .Pose(0f, (staff, 0f), (head, 0f))
            .Pose(0.45f, (staff, 35f), (head, 12f))
            .Pose(0.8f, (staff, -10f), (head, -6f))
            .Pose(1.2f, (staff, 0f), (head, 0f))
            .Event(0.2f, "BeginSkill")
            .Event(0.7f, "ActivateSkill")
            .Build());
        StickmanClips.FromAny(states, cast, "ActivateSkill");
        StickmanClips.Back(cast, idle);
        // No way back to idle is added, so the lord stays slumped once the clip has run.
        var death = states.AddState("Death", new ClipBuilder("Death", 1f, false)
            .Pose(0f, (staff, 0f), (head, 0f))
            .Pose(1f, (staff, -70f), (head, 40f))
            .Build());
        StickmanClips.FromAny(states, death, "SpecialDeath");
        return controller;
    }

    /// <summary>
    /// Fixes the values that body and head have in common, so both are flesh to whatever strikes
    /// them.
    /// </summary>
    private static Bodypart Part(SceneObject parent, string name, Sprite sprite, int order, Vector3 at, Collider2D collider, BodypartType type) =>
        EnemyKit.RigidPart(parent, name, sprite, order, at, collider, type, 4f, ColliderMaterialType.Flesh);

    /// <summary>
    /// Places the sprite at its parent's origin; callers that need an offset or a scale set it on
    /// the renderer they get back.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, int order) =>
        EnemyKit.Sprite(parent, name, sprite, order, Vector3.Zero);
}
