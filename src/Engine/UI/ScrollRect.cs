using System.Numerics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> horizontally and / or vertically;
/// released, it glides on (inertia) and springs back inside the edges (elastic) or stops at them (clamped). The
/// normalised position is 0..1 per axis, where 1 is the top (vertical) and 0 the left (horizontal). The drag hooks
/// are virtual so subclasses can add to them; content can pass its drags on with <see cref="HandleDragStart"/> and
/// friends. Runs in real time.
/// </summary>
public class ScrollRect : SceneComponent
{
    [NotCloned] private Vector2 _pointerStart;
    [NotCloned] private Vector2 _contentStart;
    [NotCloned] private Vector2 _prevPosition;
    [NotCloned] private UIRect _prevContentBounds;
    [NotCloned] private bool _dragging;

    /// <summary>The moving rectangle.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; null uses the scroll view's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the edges.</summary>
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>How fast pulled-out content springs back (smoothing time in seconds).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether released content glides on.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of velocity left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>The content's velocity in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDraggingContent => _dragging;

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; set; } = new();

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>The position as fractions: x 0 = left edge shown, y 1 = top edge shown.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    /// <summary>The horizontal fraction (0 = left).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>The vertical fraction (1 = top).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops any gliding.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Starts a drag as if the pointer went down on the view (for content that forwards its drags).</summary>
    public void HandleDragStart(PointerEvent e) => OnDragStart(e);

    /// <summary>Moves a drag (for content that forwards its drags).</summary>
    public void HandleDragMove(PointerEvent e) => OnDragMove(e);

    /// <summary>Ends a drag (for content that forwards its drags).</summary>
    public void HandleDragEnd(PointerEvent e) => OnDragEnd(e);

    /// <inheritdoc/>
    protected internal override void OnDragStart(PointerEvent e)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }
        Velocity = Vector2.Zero;
        _pointerStart = UIUtility.ScreenToLocal(View, e.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc/>
    protected internal override void OnDragMove(PointerEvent e)
    {
        if (!_dragging || Content is null || !IsActiveAndEnabled)
        {
            return;
        }
        var local = UIUtility.ScreenToLocal(View, e.Position);
        var pos = _contentStart + (local - _pointerStart);
        var offset = CalculateOffset(pos - Content.AnchoredPosition);
        pos += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = View.Size;
            if (offset.X != 0)
            {
                pos.X -= RubberDelta(offset.X, view.X);
            }
            if (offset.Y != 0)
            {
                pos.Y -= RubberDelta(offset.Y, view.Y);
            }
        }
        SetContentPosition(pos);
    }

    /// <inheritdoc/>
    protected internal override void OnDragEnd(PointerEvent e) => _dragging = false;

    internal void Scroll(float steps)
    {
        if (Content is null || !IsActiveAndEnabled)
        {
            return;
        }
        var delta = Vertical ? new Vector2(0, -steps) : new Vector2(steps, 0);
        var pos = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped)
        {
            pos += CalculateOffset(pos - Content.AnchoredPosition);
        }
        SetContentPosition(pos);
    }

    /// <inheritdoc/>
    protected internal override void OnLateTick()
    {
        if (Content is null)
        {
            return;
        }
        var dt = EngineLoop.Current.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0)
        {
            var pos = Content.AnchoredPosition;
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                if (MovementType == ScrollMovementType.Elastic && offset[axis] != 0)
                {
                    var speed = v[axis];
                    pos[axis] = SmoothDamp(pos[axis], pos[axis] + offset[axis], ref speed, Elasticity, dt);
                    if (MathF.Abs(speed) < 1)
                    {
                        speed = 0;
                    }
                    v[axis] = speed;
                }
                else if (Inertia)
                {
                    v[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v[axis]) < 1)
                    {
                        v[axis] = 0;
                    }
                    pos[axis] += v[axis] * dt;
                }
                else
                {
                    v[axis] = 0;
                }
            }
            Velocity = v;
            if (MovementType == ScrollMovementType.Clamped)
            {
                pos += CalculateOffset(pos - Content.AnchoredPosition);
            }
            SetContentPosition(pos);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var fresh = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1, dt * 10));
        }
        var bounds = ContentBounds();
        if (Content.AnchoredPosition != _prevPosition || bounds != _prevContentBounds)
        {
            OnValueChanged.Invoke(NormalizedPosition);
            _prevPosition = Content.AnchoredPosition;
            _prevContentBounds = bounds;
        }
    }

    private void SetContentPosition(Vector2 pos)
    {
        if (!Horizontal)
        {
            pos.X = Content!.AnchoredPosition.X;
        }
        if (!Vertical)
        {
            pos.Y = Content!.AnchoredPosition.Y;
        }
        if (pos != Content!.AnchoredPosition)
        {
            Content.AnchoredPosition = pos;
        }
    }

    /// <summary>The content's rectangle in the view's local space, grown to the view's size when smaller.</summary>
    private UIRect ContentBounds()
    {
        var view = View;
        var content = Content!;
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var inv = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], inv);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var viewRect = view.Rect;
        var size = max - min;
        var excess = viewRect.Size - size;
        var pivot = content.Pivot;
        if (excess.X > 0)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1 - pivot.X);
        }
        if (excess.Y > 0)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1 - pivot.Y);
        }
        return UIRect.FromMinMax(min, max);
    }

    /// <summary>How far the content must move to sit inside the edges after moving by <paramref name="delta"/>.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted || Content is null)
        {
            return offset;
        }
        var b = ContentBounds();
        var view = View.Rect;
        var min = b.Min + delta;
        var max = b.Max + delta;
        if (Horizontal)
        {
            if (min.X > view.X)
            {
                offset.X = view.X - min.X;
            }
            else if (max.X < view.Max.X)
            {
                offset.X = view.Max.X - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < view.Max.Y)
            {
                offset.Y = view.Max.Y - max.Y;
            }
            else if (min.Y > view.Y)
            {
                offset.Y = view.Y - min.Y;
            }
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0;
        }
        var b = ContentBounds();
        var view = View.Rect;
        var hidden = b.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return view.Min[axis] > b.Min[axis] ? 1 : 0;
        }
        return (view.Min[axis] - b.Min[axis]) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }
        var b = ContentBounds();
        var view = View.Rect;
        var hidden = b.Size[axis] - view.Size[axis];
        var wantMin = view.Min[axis] - value * hidden;
        var delta = wantMin - b.Min[axis];
        if (MathF.Abs(delta) < 0.0001f)
        {
            return;
        }
        // Move in the content's parent space: the view's units may be scaled against it.
        var pos = Content.AnchoredPosition;
        pos[axis] += delta;
        Content.AnchoredPosition = pos;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
