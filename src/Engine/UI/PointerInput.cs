/*
 * Process sends each touch through Handle, which updates the pointer's event, raycasts, and by
 * phase runs Hover, Drag and Release; the hooks themselves are called in Deliver. Each finger's
 * PointerState persists between calls, so targets chosen at press time last until release. The hit
 * list and the chain are scratch lists shared by the pointers. IsOverUI is a separate query that
 * leaves the pointer states alone.
 */
using System.Numerics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// Turns touches and the mouse into UI hooks. Each pointer raycasts the canvases; hover enter / exit go to every
/// object on the path from the hit up to the root that gained or lost the pointer; press, click and drag go to the
/// nearest object up the hierarchy that handles them. A drag starts once the pointer moved
/// <see cref="DRAG_THRESHOLD"/> pixels from where it went down; a click needs the release over the object that took
/// the press and no drag handed to another object.
/// </summary>
internal sealed class PointerInput(UISystem ui)
{
    /// <summary>Pixels a pointer must move before a drag starts.</summary>
    public const float DRAG_THRESHOLD = 10f;

    private readonly Dictionary<int, PointerState> _states = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly List<SceneObject> _chain = [];
    /// <summary>
    /// With the next two fields, a cache of one IsOverUI answer, keyed by frame and finger; asking
    /// about another finger replaces it.
    /// </summary>
    private int _overStamp = -1;
    private int _overFinger = int.MinValue;
    private bool _overResult;

    public void Process(InputState input)
    {
        var mouseSeen = false;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            // Finger 0 shares its state with the mouse, so a touch with that id replaces the hover
            // step below.
            mouseSeen |= t.FingerId == 0;
            Handle(State(t.FingerId), t.Position, t.Phase);
        }
        if (!mouseSeen)
        {
            // The mouse hovers while no button is down.
            var s = State(0);
            var pos = input.MousePosition;
            s.Event.Delta = pos - s.Event.Position;
            s.Event.Position = pos;
            Hover(s, TopAt(pos));
        }
        if (input.Scroll != 0)
        {
            // Scrolling follows the mouse position even while other touches are down, and is
            // dropped when nothing lies under it.
            var top = TopAt(input.MousePosition);
            top?.GetComponentInParent<ScrollRect>()?.Scroll(input.Scroll);
        }
    }

    public bool IsOverUI(int fingerId)
    {
        var loop = EngineLoop.Current;
        var frame = loop.Time.FrameCount;
        if (_overStamp == frame && _overFinger == fingerId)
        {
            return _overResult;
        }
        _overStamp = frame;
        _overFinger = fingerId;
        _overResult = false;
        var touches = loop.Input.Touches;
        var found = false;
        for (var i = 0; i < touches.Count && !_overResult; i++)
        {
            // A negative id asks about any touch and stops at the first one over UI.
            if (fingerId < 0 || touches[i].FingerId == fingerId)
            {
                found = true;
                _overResult = TopAt(touches[i].Position) is not null;
            }
        }
        // Ids of 0 or less fall back to the mouse when no touch matched; a positive id without a
        // touch gives false.
        if (!found && fingerId <= 0)
        {
            _overResult = TopAt(loop.Input.MousePosition) is not null;
        }
        return _overResult;
    }

    private PointerState State(int finger)
    {
        if (!_states.TryGetValue(finger, out var s))
        {
            s = new PointerState();
            s.Event.FingerId = finger;
            _states[finger] = s;
        }
        return s;
    }

    private SceneObject? TopAt(Vector2 pos)
    {
        ui.RaycastAll(pos, _hits);
        // The first hit counts as topmost, so this relies on the order RaycastAll leaves.
        return _hits.Count > 0 ? _hits[0].SceneObject : null;
    }

    private void Handle(PointerState s, Vector2 pos, TouchPhase phase)
    {
        var e = s.Event;
        // Must come before Position is overwritten, as it measures from the previous one.
        e.Delta = pos - e.Position;
        e.Position = pos;
        var top = TopAt(pos);
        e.CurrentTarget = top;
        switch (phase)
        {
            case TouchPhase.Began:
                e.PressPosition = pos;
                e.PressTime = EngineLoop.Current.Time.RealTime;
                // The difference from where this pointer was last seen is not a movement of the
                // new press.
                e.Delta = Vector2.Zero;
                e.Used = false;
                s.Dragging = false;
                e.IsDragging = false;
                Hover(s, top);
                // The three targets are looked up separately and may differ: for a button inside a
                // draggable list, press and click can go to the button and drag to the list.
                s.Press = PointerHooks.FindHandler(top, PointerHook.PressStart | PointerHook.PressEnd);
                s.Click = PointerHooks.FindHandler(top, PointerHook.Pressed);
                s.Drag = PointerHooks.FindHandler(top, PointerHook.AnyDrag);
                s.EligibleForClick = true;
                e.PressTarget = s.Press ?? s.Click;
                e.DragTarget = s.Drag;
                Deliver(s.Press, PointerHook.PressStart, e);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                Hover(s, top);
                // A stationary pointer can still start a drag if it is past the threshold, but
                // sends no DragMove.
                Drag(s, pos, phase == TouchPhase.Moved);
                break;
            default:
                Hover(s, top);
                // Movement that arrives with the release is delivered first, so the drag ends at
                // the final position. It can even start a drag.
                if (e.Delta != Vector2.Zero)
                {
                    Drag(s, pos, true);
                }
                // Only Ended may click; any other closing phase just ends the press and drag.
                Release(s, top, phase == TouchPhase.Ended);
                // A lifted finger leaves all it hovered, while pointer 0 may go on hovering as the
                // mouse.
                if (e.FingerId != 0)
                {
                    Hover(s, null);
                }
                break;
        }
    }

    private void Drag(PointerState s, Vector2 pos, bool moved)
    {
        var e = s.Event;
        // From (100, 100) to (106, 108) is exactly 10 pixels, which starts the drag.
        if (s.Drag is not null && !s.Dragging && Vector2.Distance(pos, e.PressPosition) >= DRAG_THRESHOLD)
        {
            s.Dragging = true;
            e.IsDragging = true;
            e.DragTarget = s.Drag;
            Deliver(s.Drag, PointerHook.DragStart, e);
            // When one object takes both press and drag, the press goes on and a click stays
            // possible.
            if (s.Press != s.Drag)
            {
                // The press was handed over to the drag: it ends here and cannot become a click.
                Deliver(s.Press, PointerHook.PressEnd, e);
                s.Press = null;
                s.EligibleForClick = false;
            }
        }
        if (s.Dragging && moved)
        {
            Deliver(s.Drag, PointerHook.DragMove, e);
        }
    }

    private void Release(PointerState s, SceneObject? top, bool ended)
    {
        var e = s.Event;
        Deliver(s.Press, PointerHook.PressEnd, e);
        // The handler is looked up again, so releasing over another child of the clicked object
        // still counts.
        if (ended && s.EligibleForClick && s.Click is not null && PointerHooks.FindHandler(top, PointerHook.Pressed) == s.Click)
        {
            Deliver(s.Click, PointerHook.Pressed, e);
        }
        if (s.Dragging)
        {
            Deliver(s.Drag, PointerHook.DragEnd, e);
        }
        // Cleared only after the hooks ran, so handlers can still read the event's targets.
        s.Press = null;
        s.Click = null;
        s.Drag = null;
        s.Dragging = false;
        e.IsDragging = false;
        e.PressTarget = null;
        e.DragTarget = null;
    }

    private void Hover(PointerState s, SceneObject? top)
    {
        _chain.Clear();
        for (var t = top?.Transform; t is not null; t = t.Parent)
        {
            _chain.Add(t.SceneObject);
        }
        var e = s.Event;
        e.IsDragging = s.Dragging;
        var old = s.Hovered;
        for (var i = 0; i < old.Count; i++)
        {
            // Exits go out before enters. Moving from child A to its sibling B exits A and enters
            // B; their shared parents get neither.
            if (!_chain.Contains(old[i]))
            {
                Deliver(old[i], PointerHook.HoverExit, e);
            }
        }
        for (var i = 0; i < _chain.Count; i++)
        {
            if (!old.Contains(_chain[i]))
            {
                Deliver(_chain[i], PointerHook.HoverEnter, e);
            }
        }
        old.Clear();
        // Copied, because the next Hover call refills _chain, perhaps for another pointer.
        old.AddRange(_chain);
    }

    /// <summary>
    /// The hook must be a single flag: a combination would pass the mask test but match no case
    /// below.
    /// </summary>
    private static void Deliver(SceneObject? target, PointerHook hook, PointerEvent e)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        var comps = target.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled || (PointerHooks.Of(c.GetType()) & hook) == 0)
            {
                continue;
            }
            // Caught per component, so one failing handler does not keep the hook from the others.
            try
            {
                switch (hook)
                {
                    case PointerHook.Pressed:
                        c.OnPressed(e);
                        break;
                    case PointerHook.PressStart:
                        c.OnPressStart(e);
                        break;
                    case PointerHook.PressEnd:
                        c.OnPressEnd(e);
                        break;
                    case PointerHook.HoverEnter:
                        c.OnHoverEnter(e);
                        break;
                    case PointerHook.HoverExit:
                        c.OnHoverExit(e);
                        break;
                    case PointerHook.DragStart:
                        c.OnDragStart(e);
                        break;
                    case PointerHook.DragMove:
                        c.OnDragMove(e);
                        break;
                    case PointerHook.DragEnd:
                        c.OnDragEnd(e);
                        break;
                }
            }
            catch (Exception ex)
            {
                // The method name is built from the flag's name, so the two must keep matching.
                Lifecycle.Report(ex, c, "On" + hook);
            }
        }
    }

    private sealed class PointerState
    {
        /// <summary>
        /// One event object is reused for the pointer's whole life, so a handler that keeps it will
        /// see later values.
        /// </summary>
        public PointerEvent Event { get; } = new();
        public List<SceneObject> Hovered { get; } = [];
        public SceneObject? Press { get; set; }
        public SceneObject? Click { get; set; }
        public SceneObject? Drag { get; set; }
        public bool Dragging { get; set; }
        public bool EligibleForClick { get; set; }
    }
}
