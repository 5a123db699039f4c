using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world: it has a sorting layer and order, reacts to sprite masks, and describes its
/// geometry when the <see cref="RenderSystem"/> draws a camera's view. Draw order: sorting layer, then sorting order,
/// then sorting group, then distance (larger z first), then the order the renderers became active.
/// </summary>
public abstract class Renderer : SceneComponent
{
    private int _sortingLayerId = SortingLayers.DEFAULT_ID;

    /// <summary>The sorting layer by name (unknown names fall back to "Default").</summary>
    public string SortingLayerName
    {
        get => SortingLayers.IdToName(_sortingLayerId);
        set => _sortingLayerId = SortingLayers.NameToId(value);
    }

    /// <summary>The sorting layer id.</summary>
    public int SortingLayerId
    {
        get => _sortingLayerId;
        set => _sortingLayerId = value;
    }

    /// <summary>Order within the sorting layer: higher is drawn later (in front).</summary>
    public int SortingOrder { get; set; }

    /// <summary>How sprite masks act on this renderer.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>Whether the renderer is drawn this frame (enabled and active).</summary>
    public bool IsVisible => IsActiveAndEnabled;

    [NotCloned]
    internal int Sequence;

    // Where the render system keeps this renderer, for removal in constant time; -1 while not registered.
    [NotCloned]
    internal int RegistryIndex = -1;

    [NotCloned]
    internal int AnimatedIndex = -1;

    /// <inheritdoc/>
    protected internal override void OnActivated() => EngineLoop.Current.GetSystem<RenderSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => EngineLoop.CurrentOrNull?.FindSystem<RenderSystem>()?.Remove(this);

    /// <summary>Adds this renderer's triangles, in screen pixels, to the frame through <paramref name="context"/>.</summary>
    protected internal abstract void Emit(RenderContext context);
}
