using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Characters;

/// <summary>Helmet templates: an iron cap worn over a unit head, kinematic until it falls off.</summary>
public static class HelmetTemplates
{
    public static SceneObject IronCap(float durability)
    {
        var root = SceneObject.CreateTemplate("IronCap");
        var helmet = root.AddComponent<HelmetController>();
        helmet.Durability = durability;
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = HelmetArt.IronCap;
        sprite.SortingLayerName = ParticleKit.LAYER;
        sprite.SortingOrder = 10;
        var body = root.AddComponent<Body2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 3f;
        // Heavy enough that the hit that breaks it pops it off the head instead of out of view.
        body.Mass = 8f;
        var collider = root.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.9f, 0.5f);
        collider.Offset = new Vector2(0f, 0.2f);
        root.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        return root;
    }
}
