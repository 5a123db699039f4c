using nkast.Aether.Physics2D.Dynamics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Turns Aether's touching contacts into begin / stay / end hooks. After each step it walks the contact list once,
/// per collider pair (a capsule's three fixtures count once), then delivers in the order the pairs first touched:
/// begin on the first touching step, stay on every later one, end on the first step apart. Pairs are pooled.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _pairs = [];
    private readonly List<ContactPair> _active = [];
    private readonly Stack<ContactPair> _pool = new();
    private int _stamp;

    public int ActiveCount => _active.Count;

    public bool AreTouching(Collider2D a, Collider2D b) =>
        _pairs.TryGetValue(CollisionFilter.PairKey(a, b), out var p) && p.Stamp == _stamp && !p.Ended;

    public void Collect(World world)
    {
        _stamp++;
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not ColliderFixture fa || c.FixtureB.Tag is not ColliderFixture fb)
            {
                continue;
            }
            var ca = fa.Collider;
            var cb = fb.Collider;
            if (!ca.Registered || !cb.Registered)
            {
                continue;
            }
            var swap = ca.InstanceId > cb.InstanceId;
            if (swap)
            {
                (ca, cb) = (cb, ca);
            }
            var key = CollisionFilter.PairKey(ca, cb);
            if (!_pairs.TryGetValue(key, out var pair))
            {
                pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
                pair.Reset(ca, cb, key);
                _pairs.Add(key, pair);
                _active.Add(pair);
            }
            if (pair.Stamp == _stamp)
            {
                continue;
            }
            pair.Stamp = _stamp;
            pair.IsTrigger = ca.IsTrigger || cb.IsTrigger;
            if (!pair.IsTrigger)
            {
                c.GetWorldManifold(out var normal, out var points);
                var count = c.Manifold.PointCount;
                // Aether's normal points from fixture A to B; make it pair A to B.
                var n = swap ? -normal.ToNumerics() : normal.ToNumerics();
                var p0 = points[0].ToNumerics();
                var p1 = count > 1 ? points[1].ToNumerics() : p0;
                var va = fa.Fixture.Body.LinearVelocity.ToNumerics();
                var vb = fb.Fixture.Body.LinearVelocity.ToNumerics();
                if (swap)
                {
                    (va, vb) = (vb, va);
                }
                pair.ForA.Set(p0, p1, count, -n, vb - va);
                pair.ForB.Set(p0, p1, count, n, va - vb);
            }
        }
    }

    public void Deliver()
    {
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var p = _active[i];
            if (p.Stamp == _stamp)
            {
                var kind = p.IsNew ? ContactEvent.Begin : ContactEvent.Stay;
                p.IsNew = false;
                Send(p, kind);
            }
            else
            {
                p.Ended = true;
                p.ForA.MarkEnded();
                p.ForB.MarkEnded();
                Send(p, ContactEvent.End);
            }
        }
        var w = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.Ended)
            {
                _pairs.Remove(p.Key);
                _pool.Push(p);
            }
            else
            {
                _active[w++] = p;
            }
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    private static void Send(ContactPair p, ContactEvent kind)
    {
        SendSide(p.A, p.B, p.ForA, p.IsTrigger, kind);
        SendSide(p.B, p.A, p.ForB, p.IsTrigger, kind);
    }

    private static void SendSide(Collider2D self, Collider2D other, Collision2D collision, bool trigger, ContactEvent kind)
    {
        var obj = self.SceneObject;
        SendTo(obj, other, collision, trigger, kind);
        // The body's object hears about its colliders' contacts too.
        var body = self.Body;
        if (body is not null && body.SceneObject != obj && !body.IsDestroyed)
        {
            SendTo(body.SceneObject, other, collision, trigger, kind);
        }
    }

    private static void SendTo(SceneObject obj, Collider2D other, Collision2D collision, bool trigger, ContactEvent kind)
    {
        var comps = obj.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!comp.IsActiveAndEnabled || !comp.Hooks.Physics)
            {
                continue;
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

    private enum ContactEvent
    {
        Begin,
        Stay,
        End,
    }
}
