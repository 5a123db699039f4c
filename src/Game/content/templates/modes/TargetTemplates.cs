using System.Numerics;
using Varnhold.Battle;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Movement = Varnhold.Battle.TargetHit.ShootingTargetMovement;
using RewardKind = Varnhold.Battle.Modes.GameModeRemoteConfig.TargetHitSettings.RewardType;

namespace Varnhold.Content.Templates.Modes;

/// <summary>
/// The target range's targets: the bullseye board on its post, the straw dummy, the straw archer that shoots back,
/// the friend with the white flag (not to be shot), the crowned boss board, the pinata on its rope and the balloons with what they pay.
/// </summary>
public static class TargetTemplates
{
    /// <summary>The definitions the wave files name, by their IDs.</summary>
    public static List<SpawnWrapperSO> Definitions() =>
    [
        Define("Board", Board(), apple: true),
        Define("Dummy", Dummy(), apple: true),
        Define("Shooter", Shooter()),
        Define("Friendly", Friendly()),
        Define("Boss", Boss(), EnemyType.Boss),
        Define("Pinata", Pinata()),
        Define("BalloonCoins", Balloon(RewardKind.Coins)),
        Define("BalloonGems", Balloon(RewardKind.Gems)),
        Define("BalloonTokens", Balloon(RewardKind.Tokens)),
    ];

    /// <summary>
    /// A target definition; <paramref name="apple"/> lets the range put the bonus apple on it. A target counts in the
    /// mode's own score and statistics; it is no enemy killed (no frag, no kill counted).
    /// </summary>
    public static SpawnWrapperSO Define(string id, SceneObject template, EnemyType type = EnemyType.Archer, bool apple = false) =>
        new() { Name = id, ID = id, Type = type, FinalTemplate = template, KillReward = 1, AppleCanSpawn = apple, KillStatistic = false };

    /// <summary>A bullseye board on a wooden post.</summary>
    public static SceneObject Board()
    {
        var (root, _) = Root<CharacterTarget>("TargetBoard", ShootingTarget.TargetType.Enemy, 1);
        var board = BoardParts(root, 1f);
        AppleHolder(root, board.Transform, new Vector3(0f, TargetArt.BOARD_RADIUS, 0f));
        return root;
    }

    public static SceneObject Boss()
    {
        var (root, target) = Root<CharacterTarget>("TargetBoss", ShootingTarget.TargetType.Enemy, 6);
        target.Health = 6;
        var board = BoardParts(root, 1.8f);
        StickmanFigure.Attach(board.Transform, "Crown", TargetArt.Crown, Color.White, 9, new Vector3(0f, TargetArt.BOARD_RADIUS * 0.9f, 0f));
        return root;
    }

    /// <summary>A straw stick figure with a bullseye on its chest.</summary>
    public static SceneObject Dummy()
    {
        var (root, _) = Root<CharacterTarget>("TargetDummy", ShootingTarget.TargetType.Enemy, 1);
        StickmanFigure.Build(root, TargetArt.Straw, FighterTemplates.Blood);
        var chest = root.Transform.Find("Body")!;
        StickmanFigure.Attach(chest, "Bullseye", TargetArt.Board, Color.White, 7, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale = new Vector3(0.38f, 0.38f, 1f);
        AppleHolder(root, root.Transform.Find("Body/Head")!, new Vector3(0f, StickmanArt.HEAD_RADIUS * 0.8f, 0f));
        return root;
    }

    /// <summary>
    /// A straw archer with a bullseye on its chest and a bow: it shoots at the hero once a wave and once more when the
    /// wave ends, then sinks out of sight.
    /// </summary>
    public static SceneObject Shooter()
    {
        var root = SceneObject.CreateTemplate("TargetShooter");
        root.Tag = "Enemy";
        var archer = root.AddComponent<CharacterShooterTarget>();
        archer.Kind = CharacterKind.Archer;
        archer.Type = CharacterType.EnemyAI;
        archer.Health = 1;
        archer.ShotDamage = 1;
        archer.CustomDeathScream = TargetSounds.Event("TargetBreak", TargetSounds.Break);
        root.AddComponent<CharacterEvents>();
        var target = root.AddComponent<ShootingTarget>();
        target.Type = ShootingTarget.TargetType.Enemy;
        target.ShowSound = TargetSounds.Event("TargetShow", TargetSounds.Show);
        root.AddComponent<Movement>();
        StickmanFigure.Build(root, TargetArt.Straw, FighterTemplates.Blood);
        root.GetComponent<StickmanBodyparts>()!.ShowDamageNumbers = false;
        var chest = root.Transform.Find("Body")!;
        StickmanFigure.Attach(chest, "Bullseye", TargetArt.Board, Color.White, 7, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale = new Vector3(0.38f, 0.38f, 1f);
        var bow = FighterTemplates.Bow(root, archer);
        bow.ShootSound = ProjectileSounds.Twang;
        var aim = root.AddComponent<ShooterAimEnemy>();
        aim.ShowDialogOnHit = false;
        aim.PullDuration = 0.6f;
        root.AddComponent<Animator>().Controller = ShooterClips();
        // Turned to face the hero on the left; it never walks, so nothing else would turn it.
        root.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        return root;
    }

    // The hero-style draw and release, and a sink into the ground on "Hide" that takes the target away at its end.
    private static AnimatorController ShooterClips()
    {
        var controller = StickmanClips.Shooter("TargetShooter").Trigger("Hide");
        var states = controller.Layers[0].StateMachine;
        var hide = states.AddState("Hide", new ClipBuilder("Hide", 0.6f, false)
            .Key(StickmanFigure.BODY, AnimatedProperty.PositionY, 0f, StickmanFigure.HIP_HEIGHT)
            .Key(StickmanFigure.BODY, AnimatedProperty.PositionY, 0.6f, StickmanFigure.HIP_HEIGHT - 2.6f)
            .Event(0.6f, nameof(ShootingTarget.Hide))
            .Build());
        StickmanClips.FromAny(states, hide, "Hide");
        return controller;
    }

    /// <summary>A friend in blue waving a white flag: hitting it costs an apple.</summary>
    public static SceneObject Friendly()
    {
        var (root, _) = Root<CharacterTarget>("TargetFriend", ShootingTarget.TargetType.Friendly, 1);
        StickmanFigure.Build(root, TargetArt.Friendly, FighterTemplates.Blood);
        var hand = root.Transform.Find("Body/RArm/RArmPart/RArmHand")!;
        StickmanFigure.Attach(hand, "Flag", TargetArt.Flag, Color.White, 13, Vector3.Zero, 180f);
        root.Transform.Find("Body/RArm")!.LocalEulerAngles = new Vector3(0f, 0f, 160f);
        return root;
    }

    public static SceneObject Pinata()
    {
        var (root, target) = Root<CharacterTargetPinata>("TargetPinata", ShootingTarget.TargetType.Enemy, 5);
        target.Health = 5;
        Part(root, "Star", BodypartType.Body, Vector3.Zero, TargetArt.Pinata, Color.White, 6, new CircleCollider2D { Radius = 0.62f },
            ColliderMaterialType.Wood);
        target.Rope = Rope(root, new Vector3(0f, 0.8f, 0f), false);
        return root;
    }

    public static SceneObject Balloon(RewardKind reward)
    {
        var (root, balloon) = Root<CharacterTargetBalloon>("Balloon" + reward, ShootingTarget.TargetType.Enemy, 1);
        root.GetComponent<ShootingTarget>()!.RewardType = reward;
        var part = Part(root, "Balloon", BodypartType.Body, Vector3.Zero, TargetArt.Balloon, Color.White, 6,
            new CircleCollider2D { Radius = 0.5f, Offset = new Vector2(0.05f, 0.3f) }, ColliderMaterialType.Balloon);
        balloon.SpriteToColor = part.GetComponent<SpriteRenderer>();
        balloon.HasRandomColor = true;
        balloon.ColorVariants = [.. TargetArt.BalloonColors];
        var mark = reward switch
        {
            RewardKind.Gems => TargetArt.GemMark,
            RewardKind.Tokens => TargetArt.TokenMark,
            _ => TargetArt.CoinMark,
        };
        StickmanFigure.Attach(part.Transform, "Reward", mark, Color.White, 7, new Vector3(0.05f, 0.3f, 0f)).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        balloon.Rope = Rope(root, new Vector3(0f, -0.5f, 0f), true);
        var movement = root.AddComponent<Movement>();
        movement.Info = new Movement.MovementInfo
        {
            MovePath = Movement.MovePathInfo.Wave,
            MoveDirection = new ShootingTargetsWaveEditor.Point { y = 1f },
            MoveDistance = 26f,
            MoveSpeed = 2.6f,
            Amplitude = 0.6f,
            Frequency = 0.8f,
        };
        return root;
    }

    // Where the bonus apple sits when the range hands one out: on the head, or on top of the board.
    private static void AppleHolder(SceneObject root, Transform top, Vector3 at)
    {
        var holder = new SceneObject("(Head_Armor)", top);
        holder.Transform.LocalPosition = at;
        // Plain equipment: the enemy kind would scale the target's health with a level it does not have.
        root.AddComponent<Equipment>().HeadArmor = holder.Transform;
    }

    private static (SceneObject Root, T Target) Root<T>(string name, ShootingTarget.TargetType type, int health) where T : CharacterTarget, new()
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = "Enemy";
        var character = root.AddComponent<T>();
        character.Type = CharacterType.EnemyAI;
        character.Health = health;
        root.AddComponent<CharacterEvents>();
        var target = root.AddComponent<ShootingTarget>();
        target.Type = type;
        target.ShowSound = TargetSounds.Event("TargetShow", TargetSounds.Show);
        target.HitSound = TargetSounds.Event("TargetFriendHit", TargetSounds.FriendHit);
        character.CustomDeathScream = TargetSounds.Event("TargetBreak", TargetSounds.Break);
        if (typeof(T) != typeof(CharacterTargetBalloon))
        {
            root.AddComponent<Movement>();
        }
        return (root, character);
    }

    private static Bodypart BoardParts(SceneObject root, float scale)
    {
        var post = Part(root, "Post", BodypartType.Leg, new Vector3(0f, -0.55f * scale, 0f), TargetArt.Post, Color.White, 4,
            new BoxCollider2D { Size = new Vector2(0.22f, 1.2f), Offset = new Vector2(0f, -0.6f) }, ColliderMaterialType.Wood);
        post.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var board = Part(root, "Board", BodypartType.Body, Vector3.Zero, TargetArt.Board, Color.White, 6,
            new CircleCollider2D { Radius = TargetArt.BOARD_RADIUS }, ColliderMaterialType.Wood);
        board.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return board;
    }

    private static Bodypart Part(SceneObject root, string name, BodypartType type, Vector3 local, Sprite sprite, Color color, int order,
        Collider2D collider, ColliderMaterialType material)
    {
        var o = new SceneObject(name, root.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = local;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = order;
        o.AddComponent(collider);
        var body = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.6f });
        o.AddComponent<ColliderMaterial>().Type = material;
        var part = o.AddComponent<Bodypart>();
        part.Type = type;
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = body;
        if (root.GetComponent<StickmanBodyparts>() is null)
        {
            root.AddComponent<StickmanBodyparts>().ShowDamageNumbers = false;
        }
        return part;
    }

    // A string from the target: up to above the view for the pinata, hanging below for a balloon.
    private static TargetRope Rope(SceneObject root, Vector3 at, bool hangs)
    {
        var o = new SceneObject("Rope", root.Transform);
        var rope = o.AddComponent<TargetRope>();
        var start = new SceneObject("Start", hangs ? root.Transform : o.Transform);
        start.Transform.LocalPosition = at;
        var end = new SceneObject("End", root.Transform);
        end.Transform.LocalPosition = hangs ? at - new Vector3(0f, 1.6f, 0f) : at;
        rope.Start = start.Transform;
        rope.End = end.Transform;
        var line = new SceneObject("Line", o.Transform).AddComponent<SpriteRenderer>();
        line.Sprite = TargetArt.Rope;
        line.SortingLayerName = StickmanFigure.SORTING_LAYER;
        line.SortingOrder = 3;
        rope.Line = line;
        return rope;
    }
}
