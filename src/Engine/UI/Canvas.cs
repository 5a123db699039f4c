using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// The root of a UI tree. A root canvas in screen space is sized to the window (scaled by its <see cref="CanvasScaler"/>)
/// and placed so its world units are screen pixels; a world-space canvas keeps its own placement. Canvases draw after
/// the world, ordered by <see cref="SortingLayerName"/> and then by <see cref="SortingOrder"/>; a nested canvas draws
/// with its parent unless it overrides sorting. Disabling the component hides the canvas and stops its input.
/// </summary>
public class Canvas : SceneComponent
{
    private int _registeredOrder;

    /// <summary>Where the canvas is drawn.</summary>
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Draw order among canvases of one sorting layer; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// The sorting layer (see <see cref="Rendering.SortingLayers"/>): canvases on a later layer draw on top whatever
    /// their order; an unknown name counts as "Default".
    /// </summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Whether a nested canvas draws on its own with its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Sprite pixels per canvas unit at scale 1.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The scale the canvas applies to its contents (screen pixels per canvas unit).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's rectangle.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Whether no canvas sits above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The topmost canvas above or at this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c is not null)
                {
                    root = c;
                }
            }
            return root;
        }
    }

    /// <summary>Whether this canvas is drawn as its own entry (a root, or a nested one that overrides sorting).</summary>
    internal bool DrawsOnItsOwn => OverrideSorting || IsRootCanvas;

    /// <summary>The order canvases were registered in, used to keep equal sorting orders stable.</summary>
    internal int RegisteredOrder => _registeredOrder;

    /// <summary>Maps a screen pixel to a point in this canvas's local space.</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen) => UIUtility.ScreenToLocal(RectTransform, screen);

    /// <summary>Maps a point in this canvas's local space to a screen pixel.</summary>
    public Vector2 CanvasToScreenPoint(Vector2 local) =>
        UIUtility.WorldToScreen(this, Vector3.Transform(new Vector3(local, 0), Transform.LocalToWorld));

    /// <inheritdoc/>
    protected internal override void OnActivated()
    {
        if (Transform is not Varnhold.Engine.UI.RectTransform)
        {
            SceneObject.UseTransform<RectTransform>();
        }
        _registeredOrder = EngineLoop.Current.GetSystem<UISystem>().Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => EngineLoop.CurrentOrNull?.FindSystem<UISystem>()?.Unregister(this);
}
