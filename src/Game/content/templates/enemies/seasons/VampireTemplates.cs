using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core.Components;
using Varnhold.Enemies;
using Varnhold.Enemies.Vampires;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The vampire (a pale figure in a black cape with a crimson lining and a high collar, throwing blood bolts) and its
/// bat (a small dark bat with red eyes and leathery wings), each naming the other's spawn definition.
/// </summary>
internal static class VampireTemplates
{
    public const string DEFINITIONS = "SeasonEnemies/Season_4/";
    public const float AHEAD = 1.8f;

    public static readonly Color VampireHue = new(0.62f, 0.06f, 0.12f);
    public static readonly Color PaleSkin = new(0.8f, 0.78f, 0.86f);
    public static readonly Color BatHue = new(0.3f, 0.16f, 0.32f);

    public static SceneObject Vampire(string id, string batId)
    {
        var (root, vampire) = EnemyKit.Figure<ZombieVampire>(id, CharacterKind.Archer, FlyerArt.Collar, VampireHue, new Vector3(-0.12f, -0.15f, 0f));
        Skin(root, Palette.Dark(PaleSkin, 0.45f));
        vampire.StartShootDelay = 1f;
        vampire.MinShootDelay = 1.5f;
        vampire.MaxShootDelay = 3f;
        EnemyKit.Equip(root);
        F.Attach(root.Transform.Find(F.BODY)!, "Cape", FlyerArt.Cape, Color.White, 1, new Vector3(-0.05f, 1.05f, 0f));
        vampire.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", Vector3.Zero);
        var bolt = FlyerKit.Orb("BloodBolt", VampireHue, 0.45f, DamageType.Physical);
        FlyerKit.Shoots<ShooterEnemy>(root, bolt, vampire.ShootPoint, true).ProjectileLaunchSound = FlyerSounds.Spit;
        vampire.VampireBatSO = Definition(batId);
        vampire.TransformParticle = FlyerKit.Puff("BatPuff", BatHue, 1f);
        vampire.TransformSound = FlyerSounds.Flutter;
        // The figure stands a little ahead of its spot, where a stationary enemy sent in at the edge of the field is seen.
        root.Transform.Find(F.BODY)!.LocalPosition = new Vector3(AHEAD, F.HIP_HEIGHT, 0f);
        EnemyKit.ShotWarning(root, 3.5f, vampire, nameof(ZombieVampire.Evade)).Transform.LocalPosition = new Vector3(AHEAD, 1.3f, 0f);
        var controller = EnemyClips.Archer(id);
        Idle(controller);
        EnemyKit.Animate(root, controller);
        return root;
    }

    public static SceneObject Bat(string id, string vampireId)
    {
        var (root, bat, part) = FlyerKit.Creature<ZombieVampireBat>(id, FlyerArt.BatBody, new Vector3(0f, 1.3f, 0f),
            new CircleCollider2D { Radius = 0.4f, Offset = new Vector2(0f, 0.05f) }, _batBlood);
        var body = part.SceneObject;
        var back = F.Attach(body.Transform, "WingBack", EnemyArt.BatWing, Palette.Dark(BatHue, 0.3f), 4, new Vector3(-0.05f, 0.15f, 0f), 30f);
        back.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var front = F.Attach(body.Transform, "WingFront", EnemyArt.BatWing, BatHue, 8, new Vector3(0f, 0.15f, 0f), 25f);
        front.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var flying = FlyerKit.Flight(root, FlyingPath.Arc, 7f, 0f);
        flying.FlyMinDistance = 3f;
        flying.FlyMaxDistance = 7f;
        // Low over the ground; a bat made by a vampire keeps to the height the vampire stood at instead.
        (flying.MinY, flying.MaxY) = (0f, 0f);
        bat.VampireSO = Definition(vampireId);
        bat.TransformParticle = FlyerKit.Puff("VampirePuff", VampireHue, 1f);
        bat.TransformSound = FlyerSounds.Flutter;
        EnemyKit.Animate(root, BatClips(id));
        return root;
    }

    private static readonly Color _batBlood = new(0.82f, 0.08f, 0.1f);

    // The other form's definition, from the battle resources (registered here when nothing else has yet).
    private static SpawnWrapperSO? Definition(string id)
    {
        BattleTemplates.Register();
        return Resources.Load<SpawnWrapperSO>(DEFINITIONS + id);
    }

    private static void Skin(SceneObject root, Color color)
    {
        foreach (var part in root.GetComponentsInChildren<Bodypart>(true))
        {
            if (part.Info.Sprite is { } sprite)
            {
                sprite.Color = color;
            }
        }
    }

    // "IsIdle" is on while the figure stands in its idle pose and off as soon as it leaves it.
    private static void Idle(AnimatorController controller)
    {
        controller.Bool("IsIdle");
        var idle = controller.Layers[0].StateMachine.DefaultState!;
        idle.AddBehaviour(new AnimatorSetBoolOnState());
        var leave = new SetAnimatorValue();
        leave.ParamInfos.Add(new SetAnimatorValue.ParamInfo
        {
            Name = "Not idle",
            TransitionState = SetAnimatorValue.TransitionStates.Exit,
            ParamString = "IsIdle",
            ParamType = SetAnimatorValue.ParamTypes.Boolean,
            BooleanValue = false,
        });
        idle.AddBehaviour(leave);
    }

    private static AnimatorController BatClips(string id)
    {
        var controller = new AnimatorController(id).Bool("CanAttack", true);
        var states = controller.AddLayer("Base Layer").StateMachine;
        states.DefaultState = states.AddState("Flap", new ClipBuilder("Flap", 0.3f)
            .Pose(0f, ("Body/WingBack", 40f), ("Body/WingFront", 35f))
            .Pose(0.15f, ("Body/WingBack", -35f), ("Body/WingFront", -40f))
            .Pose(0.3f, ("Body/WingBack", 40f), ("Body/WingFront", 35f))
            .Key("Body", AnimatedProperty.PositionY, 0f, 1.3f)
            .Key("Body", AnimatedProperty.PositionY, 0.15f, 1.42f)
            .Key("Body", AnimatedProperty.PositionY, 0.3f, 1.3f)
            .Build());
        return controller;
    }
}
