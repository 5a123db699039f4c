using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A rectangular mask (in this object's local space, so it turns and scales with it). It acts on the renderers with a
/// mask interaction that sit below the mask's parent (a mask at the root acts on every such renderer): inside-masked
/// renderers show only within it, outside-masked ones are hidden within it (a spear's buried tip).
/// </summary>
public sealed class SpriteMask : SceneComponent
{
    /// <summary>The rectangle's size in local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The rectangle's centre in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether the mask acts on a renderer (it lies below the mask's parent).</summary>
    public bool Affects(Renderer renderer)
    {
        var scope = Transform.Parent;
        return scope is null || renderer.Transform == scope || renderer.Transform.IsChildOf(scope);
    }

    /// <summary>The four world corners, counter-clockwise from the lower left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var h = Size * 0.5f;
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(Offset.X - h.X, Offset.Y - h.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(Offset.X + h.X, Offset.Y - h.Y, 0), m);
        corners[2] = Vector3.Transform(new Vector3(Offset.X + h.X, Offset.Y + h.Y, 0), m);
        corners[3] = Vector3.Transform(new Vector3(Offset.X - h.X, Offset.Y + h.Y, 0), m);
    }

    /// <inheritdoc/>
    protected internal override void OnActivated() => EngineLoop.Current.GetSystem<RenderSystem>().AddMask(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => EngineLoop.CurrentOrNull?.FindSystem<RenderSystem>()?.RemoveMask(this);
}
