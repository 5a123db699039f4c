using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The components that hear one collider's contacts: those with contact or overlap hooks on its object, then those on
/// its body's object. Kept per collider and rebuilt only when a component is added to or removed from either object
/// or the collider moves to another body, so a step costs a few compares per touching pair.
/// </summary>
internal sealed class ContactListeners
{
    private SceneComponent[] _items = [];
    private int _count;
    private int _ownCount;
    private SceneObject? _own;
    private int _ownVersion;
    private Body2D? _body;
    private SceneObject? _bodyObject;
    private int _bodyVersion;

    /// <summary>Brings the list up to date; true when anyone listens.</summary>
    public bool Refresh(Collider2D c)
    {
        var own = c.SceneObject;
        var body = c.Body;
        var bodyObject = body is not null && body.SceneObject != own ? body.SceneObject : null;
        if (own != _own || own.ComponentVersion != _ownVersion || body != _body || bodyObject != _bodyObject ||
            bodyObject is not null && bodyObject.ComponentVersion != _bodyVersion)
        {
            Rebuild(own, body, bodyObject);
        }
        return _count > 0;
    }

    /// <summary>Sends one event to the listeners found by the last <see cref="Refresh"/>.</summary>
    public void Send(Collider2D other, Collision2D collision, bool trigger, ContactEvent kind)
    {
        for (var i = 0; i < _ownCount; i++)
        {
            SendTo(_items[i], other, collision, trigger, kind);
        }
        if (_count > _ownCount && !_body!.IsDestroyed)
        {
            for (var i = _ownCount; i < _count; i++)
            {
                SendTo(_items[i], other, collision, trigger, kind);
            }
        }
    }

    private void Rebuild(SceneObject own, Body2D? body, SceneObject? bodyObject)
    {
        _own = own;
        _ownVersion = own.ComponentVersion;
        _body = body;
        _bodyObject = bodyObject;
        _bodyVersion = bodyObject?.ComponentVersion ?? 0;
        _count = 0;
        Collect(own);
        _ownCount = _count;
        if (bodyObject is not null)
        {
            Collect(bodyObject);
        }
    }

    private void Collect(SceneObject obj)
    {
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (!comps[i].Hooks.Physics)
            {
                continue;
            }
            if (_count == _items.Length)
            {
                Array.Resize(ref _items, Math.Max(2, _count * 2));
            }
            _items[_count++] = comps[i];
        }
    }

    private static void SendTo(SceneComponent comp, Collider2D other, Collision2D collision, bool trigger, ContactEvent kind)
    {
        if (!comp.IsActiveAndEnabled)
        {
            return;
        }
        try
        {
            switch (kind)
            {
                case ContactEvent.Begin when trigger:
                    comp.OnOverlapBegin(other);
                    break;
                case ContactEvent.Stay when trigger:
                    comp.OnOverlapStay(other);
                    break;
                case ContactEvent.End when trigger:
                    comp.OnOverlapEnd(other);
                    break;
                case ContactEvent.Begin:
                    comp.OnContactBegin(collision);
                    break;
                case ContactEvent.Stay:
                    comp.OnContactStay(collision);
                    break;
                default:
                    comp.OnContactEnd(collision);
                    break;
            }
        }
        catch (Exception e)
        {
            Lifecycle.Report(e, comp, kind.ToString());
        }
    }
}
