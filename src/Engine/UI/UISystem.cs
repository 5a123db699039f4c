/*
 * Drives the registered canvases through each frame. Update fits root canvases to the window and
 * then processes pointers; LateUpdate fits them again and runs the layout groups; Draw rebuilds
 * one draw list per drawn canvas and replays it. Drawing and raycasting walk the same trees by
 * matching rules for groups, masks and nested canvases, so a change in DrawNode usually needs its
 * counterpart in UIRaycastWalk. Both paths share one emit context, whose mapping to the screen is
 * set anew for each canvas.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Runs the UI in the frame: sizes root canvases to the window, lays out every active layout group after the late
/// ticks, feeds pointers to the event system before the tweens, and draws the canvases in sorting order after the
/// world. It also answers raycasts and the pointer-over-UI test.
/// </summary>
public sealed class UISystem : EngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<SceneComponent> _layouts = [];
    private readonly List<SceneComponent> _layoutOrder = [];
    private readonly List<int> _layoutDepth = [];
    private readonly Dictionary<Canvas, CanvasDrawList> _drawLists = [];
    private readonly UIEmitContext _emit = new();
    private readonly PointerInput _pointers;
    private int _nextOrder;

    /// <summary>Creates the system (the loop does, on first use).</summary>
    public UISystem() => _pointers = new PointerInput(this);

    /// <summary>UI draws after the world and runs its input before the tweens.</summary>
    public override int Order => 1000;

    /// <summary>The projection world-space canvases draw and take hits through (a camera sets it).</summary>
    public IUIProjection Projection { get; set; } = MainCameraProjection.Instance;

    /// <summary>The live canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The pointer processing (hover, press, click, drag) of the event system.</summary>
    internal PointerInput Pointers => _pointers;

    /// <summary>The width of text at a size, from the backend or an estimate when headless.</summary>
    public static float MeasureText(string text, float size)
    {
        // Without a renderer each character counts as half the size: 10 characters at size 20 give
        // 100.
        var renderer = EngineLoop.CurrentOrNull?.Renderer;
        return renderer is not null ? renderer.MeasureText(text, size) : text.Length * size * 0.5f;
    }

    internal int Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
        // Numbers start at 1 and rise on each call, even for a canvas already listed. Compare uses
        // RegisteredOrder as its last tie-breaker.
        return ++_nextOrder;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _drawLists.Remove(canvas);
    }

    internal void RegisterLayout(SceneComponent controller)
    {
        if (!_layouts.Contains(controller))
        {
            _layouts.Add(controller);
        }
    }

    internal void UnregisterLayout(SceneComponent controller) => _layouts.Remove(controller);

    /// <inheritdoc/>
    protected internal override void Update()
    {
        // Sizing comes first so that pointer tests see root rectangles that match the current
        // window.
        UpdateRootCanvases();
        _pointers.Process(EngineLoop.Current.Input);
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        UpdateRootCanvases();
        RunLayout();
    }

    /// <inheritdoc/>
    protected internal override void Draw(IRenderBackend backend)
    {
        BuildDrawLists();
        for (var i = 0; i < _canvases.Count; i++)
        {
            // The list of a canvas that is no longer drawn stays in the dictionary, so IsDrawn is
            // asked again to keep stale content off the screen.
            if (_drawLists.TryGetValue(_canvases[i], out var list) && IsDrawn(_canvases[i]))
            {
                list.Replay(backend);
            }
        }
    }

    /// <summary>Rebuilds the draw list of every drawn canvas (what <see cref="Draw"/> does before replaying).</summary>
    public void BuildDrawLists()
    {
        SortCanvases();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!IsDrawn(canvas))
            {
                continue;
            }
            if (!_drawLists.TryGetValue(canvas, out var list))
            {
                list = new CanvasDrawList();
                _drawLists[canvas] = list;
            }
            BuildCanvas(canvas, list);
        }
    }

    /// <summary>The draw list built for a canvas this frame, or null.</summary>
    public CanvasDrawList? GetDrawList(Canvas canvas) => _drawLists.GetValueOrDefault(canvas);

    /// <summary>Lays out every active layout group and size fitter now.</summary>
    public void RunLayout()
    {
        if (_layouts.Count == 0)
        {
            return;
        }
        // Deeper controllers compute their sizes first; placements go from the top down.
        _layoutOrder.Clear();
        _layoutDepth.Clear();
        for (var i = 0; i < _layouts.Count; i++)
        {
            var c = _layouts[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            var depth = 0;
            for (var t = c.Transform.Parent; t is not null; t = t.Parent)
            {
                depth++;
            }
            var k = _layoutOrder.Count;
            _layoutOrder.Add(c);
            _layoutDepth.Add(depth);
            // Inserts by ascending depth: 2, 0, 1 end up as 0, 1, 2. The strict comparison leaves
            // equal depths in registration order. Both lists must shift together, since entry k of
            // one describes entry k of the other.
            while (k > 0 && _layoutDepth[k - 1] > depth)
            {
                _layoutOrder[k] = _layoutOrder[k - 1];
                _layoutDepth[k] = _layoutDepth[k - 1];
                k--;
            }
            _layoutOrder[k] = c;
            _layoutDepth[k] = depth;
        }
        LayoutRebuilder.RunPasses(_layoutOrder);
    }

    /// <summary>
    /// The RectTransform test is what makes the casts in BuildCanvas and RaycastInto valid, so
    /// callers ask this first.
    /// </summary>
    private bool IsDrawn(Canvas canvas) =>
        canvas.IsActiveAndEnabled && canvas.Transform is RectTransform && canvas.DrawsOnItsOwn;

    /// <summary>
    /// Insertion sort in place, which allocates no second list and is close to linear when the
    /// order has hardly changed since the last call.
    /// </summary>
    private void SortCanvases()
    {
        for (var i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var k = i;
            while (k > 0 && Compare(_canvases[k - 1], c) > 0)
            {
                _canvases[k] = _canvases[k - 1];
                k--;
            }
            _canvases[k] = c;
        }
    }

    private static int Compare(Canvas a, Canvas b)
    {
        // Layer decides first, then SortingOrder, then registration. Within one layer, order 0
        // comes before order 5 and so is drawn beneath it.
        var layer = LayerValue(a).CompareTo(LayerValue(b));
        if (layer != 0)
        {
            return layer;
        }
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.RegisteredOrder.CompareTo(b.RegisteredOrder);
    }

    private static int LayerValue(Canvas canvas) => SortingLayers.GetLayerValue(SortingLayers.NameToId(canvas.SortingLayerName));

    private void UpdateRootCanvases()
    {
        var input = EngineLoop.Current.Input;
        var screen = new Vector2(input.ScreenWidth, input.ScreenHeight);
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace || canvas.Transform is not RectTransform rt ||
                !canvas.IsRootCanvas)
            {
                continue;
            }
            var scaler = canvas.GetComponent<CanvasScaler>();
            var scale = scaler is not null && scaler.Enabled ? scaler.ComputeScale(screen) : 1f;
            // A zero, negative or NaN scale would spoil the division below, so it falls back to 1.
            if (scale <= 0 || float.IsNaN(scale))
            {
                scale = 1f;
            }
            canvas.ScaleFactor = scale;
            // The rectangle is sized in canvas units and scaled back up: a 3840 × 2160 screen at
            // scale 2 gives 1920 × 1080, and a LocalScale of 2 makes it cover the screen again.
            var size = screen / scale;
            if (rt.SizeDelta != size)
            {
                rt.SizeDelta = size;
            }
            if (rt.Pivot != new Vector2(0.5f, 0.5f))
            {
                rt.Pivot = new Vector2(0.5f, 0.5f);
            }
            var scale3 = new Vector3(scale, scale, 1f);
            if (rt.LocalScale != scale3)
            {
                rt.LocalScale = scale3;
            }
            if (rt.LocalRotation != Quaternion.Identity)
            {
                rt.LocalRotation = Quaternion.Identity;
            }
            // With the pivot at the centre, this puts the lower-left corner at (0, 0), so world
            // units equal pixels, as ToScreen expects of screen canvases.
            var centre = new Vector3(screen * 0.5f, 0f);
            if (rt.Position != centre)
            {
                rt.Position = centre;
            }
        }
    }

    private void BuildCanvas(Canvas canvas, CanvasDrawList list)
    {
        list.Clear();
        _emit.List = list;
        _emit.Backend = EngineLoop.Current.Renderer;
        _emit.ScreenSpace = canvas.RootCanvas.RenderMode != CanvasRenderMode.WorldSpace;
        _emit.Projection = Projection;
        var rt = (RectTransform)canvas.Transform;
        // The root must be synced before the walk, because DrawNode skips that for the first node
        // and derives child rectangles from the parent's CachedSize.
        rt.Sync();
        DrawNode(rt, GroupAlphaAbove(canvas), true);
    }

    /// <summary>
    /// The walk starts at the canvas, so groups above it are gathered here; the canvas's own group
    /// is left to DrawNode. Two ancestors at 0.5 give 0.25, but if the nearer one ignores its
    /// parents the result is 0.5.
    /// </summary>
    private static float GroupAlphaAbove(Canvas canvas)
    {
        var alpha = 1f;
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return alpha;
    }

    private void DrawNode(Transform t, float alpha, bool first)
    {
        var so = t.SceneObject;
        if (!so.ActiveSelf)
        {
            return;
        }
        if (!first && t is RectTransform rt && t.Parent is RectTransform parent)
        {
            rt.SyncWith(parent.CachedSize, parent.Pivot);
        }
        var comps = so.ComponentList;
        Mask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // Returns before anything of this object is drawn. A disabled canvas hides its
                // whole subtree, and one that overrides sorting does not belong in this list's
                // order. The first flag exempts the canvas the walk started from.
                case Canvas cv when !first && (!cv.Enabled || cv.OverrideSorting):
                    return;
                case CanvasGroup g when g.Enabled:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case Mask m when m.Enabled && !m.IsDestroyed:
                    mask = m;
                    break;
            }
        }
        // A second pass, so group alpha and mask count wherever they stand among the components. A
        // mask with ShowMaskGraphic off hides its own object's graphics but still clips the
        // children.
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed && (mask is null || mask.ShowMaskGraphic))
            {
                g.Emit(_emit, alpha);
            }
        }
        if (mask is not null && t is RectTransform maskRect)
        {
            // Pushed after the object's own graphics, so only descendants are clipped.
            _emit.List.PushClip(_emit.ScreenRect(maskRect));
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], alpha, false);
        }
        // Must test the same conditions as the push, or the clip would leak onto later siblings.
        if (mask is not null && t is RectTransform)
        {
            _emit.List.PopClip();
        }
    }

    /// <summary>Every UI graphic under a screen point on canvases with an enabled raycaster, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        SortCanvases();
        // Runs on across canvases, so a graphic on a later canvas has a greater depth than those
        // on earlier ones.
        var depth = 0;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            var raycaster = canvas.GetComponent<GraphicRaycaster>();
            if (raycaster is null || !raycaster.Enabled || !IsDrawn(canvas))
            {
                continue;
            }
            RaycastInto(canvas, screen, results, ref depth);
        }
        results.Reverse();
    }

    internal void RaycastCanvas(Canvas canvas, Vector2 screen, List<RaycastResult> results)
    {
        if (!IsDrawn(canvas))
        {
            return;
        }
        // Keeps results already in the list: with 3 present and 2 added, only entries 3 and 4 are
        // reversed.
        var start = results.Count;
        var depth = 0;
        RaycastInto(canvas, screen, results, ref depth);
        results.Reverse(start, results.Count - start);
    }

    private void RaycastInto(Canvas canvas, Vector2 screen, List<RaycastResult> results, ref int depth)
    {
        // The shared context may still hold another canvas's settings. The walk starts without a
        // clip, so masks above the canvas do not apply.
        _emit.ScreenSpace = canvas.RootCanvas.RenderMode != CanvasRenderMode.WorldSpace;
        _emit.Projection = Projection;
        var rt = (RectTransform)canvas.Transform;
        rt.Sync();
        new UIRaycastWalk(_emit, canvas, screen, results).Node(rt, BlocksAbove(canvas), true, default, false, ref depth);
    }

    /// <summary>
    /// Counterpart of GroupAlphaAbove for input: the first enabled group above that does not block
    /// ends the search with false. A blocking group that ignores its parents ends it with true,
    /// whatever stands higher.
    /// </summary>
    private static bool BlocksAbove(Canvas canvas)
    {
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var g = t.SceneObject.GetComponent<CanvasGroup>();
            if (g is not null && g.Enabled)
            {
                if (!g.BlocksRaycasts)
                {
                    return false;
                }
                if (g.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    /// <summary>Whether the last pointer processing found a UI graphic under a finger (-1: any finger).</summary>
    public bool IsPointerOverUI(int fingerId = -1) => _pointers.IsOverUI(fingerId);
}
