/*
 * Builds a hero from parented sprite parts and gives it an animator with a walking layer and an
 * aiming layer. Build creates the hierarchy through Part, then attaches the controller that
 * Controller assembles from clips. The clips reach the parts by their name path from the hero's
 * root, so the names in Build and the paths in Controller have to change together. Both layers
 * drive the arms, while the legs and the body's bob belong to the walk alone.
 */
using System.Numerics;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Showcases;

/// <summary>Builds the showcase's stick figure out of vector sprites, and its walk cycle and aim controller.</summary>
internal static class StickFigureFactory
{
    public const string FRONT_ARM = "Body/ArmFront";
    public const string BACK_ARM = "Body/ArmBack";

    public static Animator Build(Vector3 position)
    {
        var root = new SceneObject("Hero");
        root.Transform.Position = position;
        var legL = Part("LegL", root.Transform, new Vector3(0, 1.1f, 0), ShowcaseArt.Limb("Leg", 1.0f, 0.16f), 0);
        var legR = Part("LegR", root.Transform, new Vector3(0, 1.1f, 0), ShowcaseArt.Limb("Leg", 1.0f, 0.16f), 1);
        _ = legL;
        _ = legR;
        var body = Part("Body", root.Transform, new Vector3(0, 1.1f, 0), ShowcaseArt.Torso(0.9f, 0.18f), 2);
        Part("Head", body, new Vector3(0, 1.0f, 0), ShowcaseArt.Head(0.28f), 3);
        Part("ArmBack", body, new Vector3(0, 0.85f, 0), ShowcaseArt.Limb("Arm", 0.8f, 0.14f), -1);
        var front = Part("ArmFront", body, new Vector3(0, 0.85f, 0), ShowcaseArt.Limb("Arm", 0.8f, 0.14f), 4);
        var bow = Part("Bow", front, new Vector3(0, -0.85f, 0), ShowcaseArt.Bow(), 5);
        // Cancels the arm's turn at the middle of the aim: with the front arm at 90 degrees, 90 -
        // 90 leaves the bow unrotated against the body.
        bow.LocalEulerAngles = new Vector3(0, 0, -90);

        var animator = root.AddComponent<Animator>();
        animator.ApplyRootMotion = true;
        animator.Controller = Controller();
        return animator;
    }

    private static Transform Part(string name, Transform parent, Vector3 local, Sprite sprite, int order)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = local;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Stickmans";
        r.SortingOrder = order;
        return o.Transform;
    }

    public static AnimatorController Controller()
    {
        // The second pose mirrors the first at half the clip's length. The bob peaks between the
        // poses and starts from 1.1, the height Build gives both body and legs, so the two values
        // must stay equal or the torso leaves the hips.
        var walk = new ClipBuilder("Walk", 0.8f)
            .Pose(0f, ("LegL", 28), ("LegR", -28), (FRONT_ARM, -20), (BACK_ARM, 20))
            .Pose(0.4f, ("LegL", -28), ("LegR", 28), (FRONT_ARM, 20), (BACK_ARM, -20))
            .Key("Body", AnimatedProperty.PositionY, 0f, 1.1f)
            .Key("Body", AnimatedProperty.PositionY, 0.2f, 1.16f)
            .Key("Body", AnimatedProperty.PositionY, 0.4f, 1.1f)
            .Key("Body", AnimatedProperty.PositionY, 0.6f, 1.16f)
            .RootMotion(1.3f)
            .Event(0.4f, "OnStep")
            .Build();
        // "Aim" 0 is the highest pose, 1 the lowest, 0.5 level with the facing.
        var high = new ClipBuilder("AimHigh", 1f).Pose(0f, (FRONT_ARM, 150), (BACK_ARM, 140)).Build();
        var low = new ClipBuilder("AimLow", 1f).Pose(0f, (FRONT_ARM, 30), (BACK_ARM, 45)).Build();

        var controller = new AnimatorController("ShowcaseHero").Float("Aim", 0.5f).Trigger("Shoot");
        var baseLayer = controller.AddLayer("Base Layer");
        baseLayer.StateMachine.AddState("Walk", walk);
        var aim = controller.AddLayer("Aim Layer", 1f);
        // The last argument names the float parameter declared above. At its default of 0.5 the
        // front arm blends to (150 + 30) / 2 = 90 degrees.
        var tree = new BlendTree("Aim", BlendTreeType.Simple1D, "Aim").AddChild(high, 0f).AddChild(low, 1f);
        aim.StateMachine.AddState("Aiming", tree);
        return controller;
    }
}
