using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Draws the world. In the late phase it advances camera shakes and renderers that change over time (particles,
/// trails, bolts) and hands the main camera's background to the frame's clear colour. In the draw phase it renders
/// cameras with a target texture into their targets, then the screen cameras in depth order: each collects the
/// active renderers it sees, sorts them (sorting layer, order, sorting groups, depth, activation order) and sends them
/// to the backend in batches; debug shapes come last. Its <see cref="Order"/> is <see cref="DRAW_ORDER"/>, so a UI
/// system with a higher order draws its canvases after (over) the world.
/// </summary>
public sealed class RenderSystem : EngineSystem
{
    /// <summary>This system's place among systems; UI systems use a higher order to draw over the world.</summary>
    public const int DRAW_ORDER = -1000;

    private readonly List<Renderer> _renderers = [];

    // The renderers that change by themselves over time (particles, trails, bolts): only these are advanced.
    private readonly List<Renderer> _animated = [];
    private readonly List<Camera> _cameras = [];
    private readonly List<SpriteMask> _masks = [];
    private readonly RenderContext _context = new();
    private readonly MaskClipper _clipper = new();
    private readonly DebugShapes _debug = new();
    private Renderer[] _snapshot = new Renderer[64];
    private DrawItem[] _items = new DrawItem[64];
    private Vector2[] _maskQuads = new Vector2[16];
    private int _sequence;

    /// <inheritdoc/>
    public override int Order => DRAW_ORDER;

    /// <summary>The active renderers in activation order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>The active cameras.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The timed debug shapes.</summary>
    public DebugShapes Debug => _debug;

    /// <summary>Whether a camera is drawing into a render target right now.</summary>
    public bool DrawingTarget { get; private set; }

    /// <summary>The camera tagged "MainCamera", else the first active camera that draws to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c.TargetTexture is not null || !c.IsActiveAndEnabled)
                {
                    continue;
                }
                if (c.SceneObject.Tag == Camera.MAIN_CAMERA_TAG)
                {
                    return c;
                }
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>How many renderers are registered, and how many of them animate.</summary>
    internal (int All, int Animated) Registered => (_renderers.Count, _animated.Count);

    // Draw order comes from the sort (its last key is the sequence), so both lists may swap-remove.
    internal void Add(Renderer r)
    {
        r.Sequence = ++_sequence;
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
        if (r is IAnimatedRenderer)
        {
            r.AnimatedIndex = _animated.Count;
            _animated.Add(r);
        }
    }

    internal void Remove(Renderer r)
    {
        SwapRemove(_renderers, r, r.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        r.RegistryIndex = -1;
        if (r.AnimatedIndex >= 0)
        {
            SwapRemove(_animated, r, r.AnimatedIndex, static (x, i) => x.AnimatedIndex = i);
            r.AnimatedIndex = -1;
        }
    }

    private static void SwapRemove(List<Renderer> list, Renderer r, int index, Action<Renderer, int> setIndex)
    {
        if (index < 0 || index >= list.Count || list[index] != r)
        {
            return;
        }
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    internal void AddCamera(Camera c) => _cameras.Add(c);

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    internal void AddMask(SpriteMask m) => _masks.Add(m);

    internal void RemoveMask(SpriteMask m) => _masks.Remove(m);

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        var loop = EngineLoop.Current;
        var delta = loop.Time.DeltaTime;
        for (var i = 0; i < _cameras.Count; i++)
        {
            _cameras[i].AdvanceShake(delta);
        }
        if (MainCamera is { } main)
        {
            loop.ClearColor = main.BackgroundColor;
        }
        // A snapshot, because a stopping effect may disable or destroy itself.
        var count = _animated.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new Renderer[count * 2];
        }
        _animated.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var r = _snapshot[i];
            _snapshot[i] = null!;
            if (r is IAnimatedRenderer animated && r.IsActiveAndEnabled)
            {
                animated.Advance(delta);
            }
        }
        _debug.Advance(delta);
    }

    /// <inheritdoc/>
    protected internal override void Draw(IRenderBackend backend)
    {
        for (var i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            if (c.TargetTexture is not null && c.IsActiveAndEnabled)
            {
                RenderToTarget(c, backend);
            }
        }
        // Screen cameras by depth; a handful, so an insertion pass over indices is enough.
        var last = float.NegativeInfinity;
        var lastId = int.MinValue;
        while (true)
        {
            Camera? next = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var c = _cameras[i];
                if (c.TargetTexture is not null || !c.IsActiveAndEnabled)
                {
                    continue;
                }
                var after = c.Depth > last || c.Depth == last && c.InstanceId > lastId;
                if (after && (next is null || c.Depth < next.Depth || c.Depth == next.Depth && c.InstanceId < next.InstanceId))
                {
                    next = c;
                }
            }
            if (next is null)
            {
                break;
            }
            RenderCamera(next, backend, true);
            last = next.Depth;
            lastId = next.InstanceId;
        }
        if (MainCamera is { } main && _debug.Count > 0)
        {
            _context.Begin(backend, main, main.WorldToScreenMatrix, main.PixelsPerUnit);
            _debug.Emit(_context);
            _context.Flush();
        }
    }

    internal bool RenderToTarget(Camera camera, IRenderBackend backend)
    {
        if (camera.TargetTexture is not { } target || !target.EnsureCreated(backend))
        {
            return false;
        }
        backend.BeginRenderTarget(target.Texture, camera.BackgroundColor);
        DrawingTarget = true;
        try
        {
            RenderCamera(camera, backend, false);
        }
        finally
        {
            DrawingTarget = false;
            backend.EndRenderTarget();
        }
        return true;
    }

    /// <summary>Draws everything a camera sees into the backend.</summary>
    public void RenderCamera(Camera camera, IRenderBackend backend, bool toScreen)
    {
        var clip = toScreen && camera.ViewportRect != new Vector4(0, 0, 1, 1);
        if (clip)
        {
            var o = camera.ViewportToScreenPoint(Vector3.Zero);
            backend.PushClip(new Vector2(o.X, o.Y), new Vector2(camera.PixelWidth, camera.PixelHeight));
        }
        var worldToScreen = camera.WorldToScreenMatrix;
        _context.Begin(backend, camera, worldToScreen, camera.PixelsPerUnit);
        var n = Collect(camera, worldToScreen);
        _items.AsSpan(0, n).Sort(DrawItemComparer.Comparison);
        for (var i = 0; i < n; i++)
        {
            var r = _items[i].Renderer;
            _items[i].Renderer = null!;
            if (r.MaskInteraction == SpriteMaskInteraction.None || _masks.Count == 0 && r.MaskInteraction == SpriteMaskInteraction.VisibleOutsideMask)
            {
                r.Emit(_context);
                continue;
            }
            var batch = _context.Batch;
            var v0 = batch.VertexCount;
            var i0 = batch.IndexCount;
            r.Emit(_context);
            batch = _context.Batch;
            if (batch.VertexCount < v0)
            {
                // The renderer flushed (text or a texture change): its earlier triangles are gone already.
                v0 = 0;
                i0 = 0;
            }
            var quads = GatherMasks(r, worldToScreen);
            _clipper.Clip(batch, v0, i0, _maskQuads, quads, r.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask);
        }
        _context.Flush();
        if (clip)
        {
            backend.PopClip();
        }
    }

    private int Collect(Camera camera, Matrix4x4 worldToScreen)
    {
        var n = 0;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsActiveAndEnabled || (camera.CullingMask & (1 << (r.SceneObject.Layer & 31))) == 0)
            {
                continue;
            }
            var depth = Vector3.Transform(r.Transform.Position, worldToScreen).Z;
            if (depth < camera.NearClipPlane || depth > camera.FarClipPlane)
            {
                continue;
            }
            if (n == _items.Length)
            {
                Array.Resize(ref _items, n * 2);
            }
            ref var item = ref _items[n++];
            item = default;
            item.Renderer = r;
            item.Sequence = r.Sequence;
            item.Depth = depth;
            var inner = FindGroup(r.Transform);
            var outer = inner is null ? null : FindGroup(inner.Transform.Parent);
            var outermost = outer is null ? null : FindGroup(outer.Transform.Parent);
            if (outermost is not null)
            {
                // Deeper nesting sorts by the two outer groups only.
                (inner, outer) = (outer, outermost);
            }
            var rl = SortingLayers.GetLayerValue(r.SortingLayerId);
            if (inner is null)
            {
                item.Levels = 1;
                (item.Layer0, item.Order0) = (rl, r.SortingOrder);
            }
            else if (outer is null)
            {
                item.Levels = 2;
                (item.Layer0, item.Order0, item.Group0) = (SortingLayers.GetLayerValue(inner.SortingLayerId), inner.SortingOrder, inner.InstanceId);
                (item.Layer1, item.Order1) = (rl, r.SortingOrder);
            }
            else
            {
                item.Levels = 3;
                (item.Layer0, item.Order0, item.Group0) = (SortingLayers.GetLayerValue(outer.SortingLayerId), outer.SortingOrder, outer.InstanceId);
                (item.Layer1, item.Order1, item.Group1) = (SortingLayers.GetLayerValue(inner.SortingLayerId), inner.SortingOrder, inner.InstanceId);
                (item.Layer2, item.Order2) = (rl, r.SortingOrder);
            }
        }
        return n;
    }

    private static SortingGroup? FindGroup(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup { IsActiveAndEnabled: true } g)
                {
                    return g;
                }
            }
        }
        return null;
    }

    private int GatherMasks(Renderer r, Matrix4x4 worldToScreen)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var count = 0;
        for (var i = 0; i < _masks.Count; i++)
        {
            var m = _masks[i];
            if (!m.IsActiveAndEnabled || !m.Affects(r))
            {
                continue;
            }
            if ((count + 1) * 4 > _maskQuads.Length)
            {
                Array.Resize(ref _maskQuads, _maskQuads.Length * 2);
            }
            m.GetWorldCorners(corners);
            for (var k = 0; k < 4; k++)
            {
                var s = Vector3.Transform(corners[k], worldToScreen);
                _maskQuads[count * 4 + k] = new Vector2(s.X, s.Y);
            }
            count++;
        }
        return count;
    }
}
