using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>
/// A plain stick figure to shoot at: a flesh head, body and legs, each a body part with its collider, standing on its
/// origin. The test scenes and the projectile benchmark use it until the fighters' own templates are in.
/// </summary>
public static class TargetFigures
{
    public const float HEAD_Y = 2.15f;
    public const float HEAD_RADIUS = 0.35f;

    public static SceneObject Template(string tag, Color color)
    {
        var root = SceneObject.CreateTemplate("TargetFigure");
        root.Tag = tag;
        var character = root.AddComponent<Character>();
        character.Type = CharacterType.EnemyAI;
        root.AddComponent<CharacterEvents>();
        var head = Part(root, "Head", BodypartType.Head, new Vector3(0f, HEAD_Y, 0f));
        // The dot's circle has radius 0.36; scaling the head scales its collider with it.
        head.AddComponent<CircleCollider2D>().Radius = 0.36f;
        var sr = head.AddComponent<SpriteRenderer>();
        sr.Sprite = WorldArt.Dot;
        sr.Color = color;
        sr.SortingLayerName = ParticleKit.LAYER;
        head.Transform.LocalScale = new Vector3(HEAD_RADIUS / 0.36f, HEAD_RADIUS / 0.36f, 1f);
        Limb(root, "Body", BodypartType.Body, new Vector3(0f, 0.9f, 0f), new Vector3(0f, 1.8f, 0f), color);
        Limb(root, "LegL", BodypartType.Leg, new Vector3(-0.4f, 0f, 0f), new Vector3(0f, 0.9f, 0f), color);
        Limb(root, "LegR", BodypartType.Leg, new Vector3(0.4f, 0f, 0f), new Vector3(0f, 0.9f, 0f), color);
        return root;
    }

    private static SceneObject Part(SceneObject root, string name, BodypartType type, Vector3 at)
    {
        // Every collider carries its fighter's tag: that is how shots tell friend from foe.
        var o = new SceneObject(name, root.Transform) { Tag = root.Tag };
        o.Transform.LocalPosition = at;
        o.AddComponent<Bodypart>().Type = type;
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
        var blood = o.AddComponent<ColliderBlood>();
        blood.BloodColor = Palette.Health;
        return o;
    }

    private static void Limb(SceneObject root, string name, BodypartType type, Vector3 from, Vector3 to, Color color)
    {
        var o = Part(root, name, type, (from + to) * 0.5f);
        var d = to - from;
        var length = d.Length();
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.22f, length);
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-d.X, d.Y));
        var line = new SceneObject("Line", o.Transform).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.StartWidth = line.EndWidth = 0.16f;
        line.StartColor = line.EndColor = color;
        line.SortingLayerName = ParticleKit.LAYER;
        line.PositionCount = 2;
        line.SetPositions([new Vector3(0f, -length * 0.5f, 0f), new Vector3(0f, length * 0.5f, 0f)]);
    }
}
