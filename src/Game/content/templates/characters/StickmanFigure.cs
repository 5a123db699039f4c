/*
 * Builds the jointed stick figure top-down: Build makes the body, hinges the head to it, then has
 * Chain hang three parts for each limb, and all of these go through Part. The order matters,
 * because Part reads the Body2D of the previous part to connect the hinge, so a parent must be
 * complete before its child. Once the parts exist, Build links them by type and puts the registry
 * on the root. Attach stands apart from this path and adds only a sprite, with no collider, body
 * or hinge.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// Builds the stick figure every fighter template shares: the body as the root of the chains, the head with its
/// critical point, arm and leg chains of three parts each. Every part is a flesh body part with its collider, a
/// kinematic body hinged (with limits) to the part it hangs from, and a tinted sprite on the "Stickmans" layer.
/// </summary>
public static class StickmanFigure
{
    public const string SORTING_LAYER = "Stickmans";
    public const string PHYSICS_LAYER = "Characters";

    /// <summary>
    /// Body height above the root, also the baseline of the enemy clips' vertical body keys. It
    /// fits the leg lengths: 1.1 - 0.55 - 0.5 leaves the foot's centre at 0.05 when the legs hang
    /// straight.
    /// </summary>
    public const float HIP_HEIGHT = 1.1f;
    /// <summary>
    /// These paths are relative to the root and must match the object names passed to Part and
    /// Chain, since clips and lookups address parts by them.
    /// </summary>
    public const string BODY = "Body";
    public const string HEAD = "Body/Head";
    public const string BACK_ARM = "Body/LArm";
    public const string BACK_FOREARM = "Body/LArm/LArmPart";
    public const string FRONT_ARM = "Body/RArm";
    public const string FRONT_FOREARM = "Body/RArm/RArmPart";
    public const string BACK_LEG = "Body/LLeg";
    public const string BACK_SHIN = "Body/LLeg/LLegPart";
    public const string FRONT_LEG = "Body/RLeg";
    public const string FRONT_SHIN = "Body/RLeg/RLegPart";

    /// <summary>Adds the figure's parts and registry under the root, tinted with the ink colour.</summary>
    public static StickmanBodyparts Build(SceneObject root, Color ink, Color blood)
    {
        // No previous part means no hinge, so the limit of 0 goes unused. The capsule spans -0.1
        // to 1.0 around the hip, which covers the shoulders at 0.85.
        var body = Part(root.Transform, null, "Body", BodypartType.Body, new Vector3(0f, HIP_HEIGHT, 0f), StickmanArt.Torso, ink, 6,
            new CapsuleCollider2D { Size = new Vector2(StickmanArt.TORSO, 1.1f), Offset = new Vector2(0f, 0.45f) }, 0f);
        var head = Part(body.Transform, body, "Head", BodypartType.Head, new Vector3(0f, 1.28f, 0f), StickmanArt.Head, ink, 8,
            new CircleCollider2D { Radius = StickmanArt.HEAD_RADIUS }, 25f);
        head.SceneObject.AddComponent<CriticalPointMarker>();
        // The orders put the left arm (2) and both legs (3, 4) behind the torso (6), and the right
        // arm (12) in front of the head (8).
        Chain(body, ink, "LArm", BodypartType.LArm, BodypartType.LArmPart, BodypartType.LArmHand, new Vector3(0f, 0.85f, 0f), 2, true);
        Chain(body, ink, "RArm", BodypartType.RArm, BodypartType.RArmPart, BodypartType.RArmHand, new Vector3(0f, 0.85f, 0f), 12, true);
        Chain(body, ink, "LLeg", BodypartType.LLeg, BodypartType.LLegPart, BodypartType.LLegFoot, Vector3.Zero, 3, false);
        Chain(body, ink, "RLeg", BodypartType.RLeg, BodypartType.RLegPart, BodypartType.RLegFoot, Vector3.Zero, 4, false);
        // Chain sets only the limbs' link back to the body; this is the opposite direction, so a
        // new limb must be listed here too.
        body.Info.NextPartsTypes = [BodypartType.Head, BodypartType.LArm, BodypartType.RArm, BodypartType.LLeg, BodypartType.RLeg];
        head.Info.PreviousPartType = BodypartType.Body;

        var registry = root.AddComponent<StickmanBodyparts>();
        registry.BloodColor = MinMaxColor.Between(blood, Palette.Dark(blood, 0.35f));
        StateLooks.Add(root, registry);
        return registry;
    }

    /// <summary>A sprite fixed to a part (a bow, a sword, headgear), drawn with the part.</summary>
    public static SpriteRenderer Attach(Transform part, string name, Sprite sprite, Color color, int order, Vector3 local, float angle = 0f)
    {
        // The order is absolute within the shared layer, not relative to the part: a sash meant to
        // cover the torso at 6 has to pass 7.
        var o = new SceneObject(name, part);
        o.Transform.LocalPosition = local;
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingLayerName = SORTING_LAYER;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Each part hangs at the lower end of the one above, so the offsets repeat the Limb lengths
    /// (0.45 then 0.4 for an arm) and must change together with them.
    /// </summary>
    private static void Chain(Bodypart body, Color ink, string name, BodypartType upper, BodypartType middle, BodypartType end,
        Vector3 at, int order, bool arm)
    {
        var first = Part(body.Transform, body, name, upper, at, arm ? StickmanArt.UpperArm : StickmanArt.Thigh, ink, order,
            Limb(arm ? 0.45f : 0.55f), arm ? 170f : 100f);
        var second = Part(first.Transform, first, name + "Part", middle, new Vector3(0f, arm ? -0.45f : -0.55f, 0f),
            arm ? StickmanArt.ForeArm : StickmanArt.Shin, ink, order, Limb(arm ? 0.4f : 0.5f), arm ? 160f : 120f);
        var third = Part(second.Transform, second, name + (arm ? "Hand" : "Foot"), end, new Vector3(0f, arm ? -0.4f : -0.5f, 0f),
            arm ? StickmanArt.Hand : StickmanArt.Foot, ink, order,
            arm ? new CircleCollider2D { Radius = 0.09f } : new BoxCollider2D { Size = new Vector2(0.32f, 0.12f), Offset = new Vector2(0.07f, 0f) }, 40f);
        first.Info.PreviousPartType = BodypartType.Body;
        first.Info.NextPartsTypes = [middle];
        second.Info.PreviousPartType = upper;
        second.Info.NextPartsTypes = [end];
        third.Info.PreviousPartType = middle;
    }

    /// <summary>
    /// The extra LIMB of height centres the rounded ends on the joints: for 0.45 the capsule's
    /// middle is at -0.225 and it reaches half a LIMB past both 0 and -0.45.
    /// </summary>
    private static CapsuleCollider2D Limb(float length) =>
        new() { Size = new Vector2(StickmanArt.LIMB, length + StickmanArt.LIMB), Offset = new Vector2(0f, -length * 0.5f) };

    private static Bodypart Part(Transform parent, Bodypart? previous, string name, BodypartType type, Vector3 local, Sprite sprite,
        Color ink, int order, Collider2D collider, float limit)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.NameToLayer(PHYSICS_LAYER) };
        o.Transform.LocalPosition = local;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = ink;
        renderer.SortingLayerName = SORTING_LAYER;
        renderer.SortingOrder = order;
        o.AddComponent(collider);
        var rb = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = type == BodypartType.Body ? 1.5f : 0.4f });
        // The hinge is skipped when there is no previous part or it has no Body2D. The zero anchor
        // makes the part turn about its own origin, and a limit of 25 allows -25 to 25 degrees.
        if (previous?.GetComponent<Body2D>() is { } connected)
        {
            o.AddComponent(new HingeJoint2D
            {
                ConnectedBody = connected,
                Anchor = Vector2.Zero,
                UseLimits = true,
                LowerAngle = -limit,
                UpperAngle = limit,
            });
        }
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
        var part = o.AddComponent<Bodypart>();
        part.Type = type;
        part.Info.Sprite = renderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = rb;
        return part;
    }
}
