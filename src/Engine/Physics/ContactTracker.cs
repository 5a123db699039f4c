using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Turns Aether's touching contacts into begin / stay / end hooks. After each step it walks the contact list once,
/// per collider pair (a capsule's three fixtures count once), then delivers in the order the pairs first touched:
/// begin on the first touching step, stay on every later one, end on the first step apart. Pairs are pooled.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<ContactPair> _active = [];
    private readonly Dictionary<Contact, ContactLink> _links = [];
    private readonly Stack<ContactPair> _pool = new();
    // Pairs made ahead, new ones handed out only where a new one would be made.
    private readonly Stack<ContactPair> _made = new();
    private int _stamp;

    // The touching contacts' links in the order the last walk met them: Aether keeps its contact list in a steady
    // order, so most contacts are found by reading on through last step's links instead of hashing each one.
    private ContactLink[] _lastLinks = [];
    private ContactLink[] _nextLinks = [];
    private int _lastCount;
    private const int LOOK_AHEAD = 4;

    public int ActiveCount => _active.Count;

    public bool AreTouching(Collider2D a, Collider2D b)
    {
        var p = a.InstanceId < b.InstanceId ? Find(a, b) : Find(b, a);
        return p is not null && p.Stamp == _stamp && !p.Ended;
    }

    // A pair lives in the list of its collider with the lower id; a collider touches few others at once, so a short
    // scan beats hashing every touching contact each step.
    private static ContactPair? Find(Collider2D a, Collider2D b)
    {
        var pairs = a.Pairs;
        for (var i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].B == b)
            {
                return pairs[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Makes every link to a pair of <paramref name="c"/> stale, so its next touch finds the pair through the colliders
    /// and reads the pair's trigger flag and listeners afresh, as it does for a contact of new fixtures.
    /// </summary>
    public void Unlink(Collider2D c)
    {
        for (var i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.A == c || p.B == c)
            {
                p.Generation++;
            }
        }
    }

    /// <summary>Room for this many more touching pairs (and new pairs for them) and touching contacts.</summary>
    public void Reserve(int pairs, int contacts)
    {
        while (_made.Count + _pool.Count < pairs)
        {
            _made.Push(new ContactPair());
        }
        _active.EnsureCapacity(_active.Count + pairs);
        _links.EnsureCapacity(_links.Count + contacts);
        var links = _lastCount + contacts;
        if (_nextLinks.Length < links)
        {
            // The last walk's links stay where the next walk reads them.
            Array.Resize(ref _nextLinks, Math.Max(64, links));
            Array.Resize(ref _lastLinks, Math.Max(64, links));
        }
    }

    public void Collect(World world)
    {
        _stamp++;
        (_lastLinks, _nextLinks) = (_nextLinks, _lastLinks);
        var last = _lastLinks;
        var lastCount = _lastCount;
        var next = 0;
        var cursor = 0;
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching)
            {
                continue;
            }
            ContactPair pair;
            bool swap;
            var known = false;
            ContactLink link = default;
            // Contacts that stopped touching since drop out of last step's order: look a few links ahead.
            for (var k = cursor; k < lastCount && k < cursor + LOOK_AHEAD; k++)
            {
                if (last[k].Contact == c)
                {
                    link = last[k];
                    cursor = k + 1;
                    known = true;
                    break;
                }
            }
            if (!known)
            {
                known = _links.TryGetValue(c, out link);
            }
            // Most touching contacts touched last step too: their pair is found from the contact alone, without
            // reaching into the colliders. A link is good while the contact joins the same fixtures for the same pair.
            if (known && link.FixtureA == c.FixtureA && link.FixtureB == c.FixtureB && link.Pair.Generation == link.Generation)
            {
                pair = link.Pair;
                swap = link.Swapped;
            }
            else
            {
                if (c.FixtureA.Tag is not ColliderFixture fa || c.FixtureB.Tag is not ColliderFixture fb)
                {
                    continue;
                }
                var ca = fa.Collider;
                var cb = fb.Collider;
                if (!ca.Registered || !cb.Registered)
                {
                    continue;
                }
                swap = ca.InstanceId > cb.InstanceId;
                if (swap)
                {
                    (ca, cb) = (cb, ca);
                }
                var found = Find(ca, cb);
                if (found is null)
                {
                    found = _pool.Count > 0 ? _pool.Pop() : _made.Count > 0 ? _made.Pop() : new ContactPair();
                    found.Reset(ca, cb);
                    ca.Pairs.Add(found);
                    _active.Add(found);
                }
                pair = found;
                // A collider turned trigger (or back) gets new fixtures, so this is where the pair learns it.
                pair.IsTrigger = ca.IsTrigger || cb.IsTrigger;
                // New fixtures may mean another body and so other listeners.
                pair.HearsVersion = int.MinValue;
                link = new ContactLink(c, c.FixtureA, c.FixtureB, pair, pair.Generation, swap);
                _links[c] = link;
            }
            if (next == _nextLinks.Length)
            {
                Array.Resize(ref _nextLinks, Math.Max(64, next * 2));
            }
            _nextLinks[next++] = link;
            if (pair.Stamp == _stamp)
            {
                continue;
            }
            pair.Stamp = _stamp;
            pair.Contact = c;
            pair.Swapped = swap;
            pair.HasManifold = false;
            // Only pairs someone hears about need the contact points.
            if (!pair.IsTrigger && Hears(pair))
            {
                ReadManifold(pair);
            }
        }
        _lastCount = next;
    }

    private readonly record struct ContactLink(Contact Contact, Fixture FixtureA, Fixture FixtureB, ContactPair Pair, int Generation, bool Swapped);

    // Whether anyone listens to either side; asked again only once some object gained or lost a component.
    private static bool Hears(ContactPair p)
    {
        var version = SceneObject.AnyComponentVersion;
        if (p.HearsVersion != version)
        {
            p.HearsVersion = version;
            p.HearsBodiesVersion = Collider2D.BodiesVersion;
            p.HearsA = p.A.Listeners.Refresh(p.A);
            p.HearsB = p.B.Listeners.Refresh(p.B);
            p.Hears = p.HearsA | p.HearsB;
        }
        return p.Hears;
    }

    // One side's listeners, from the pair's last look while no object's components and no collider's body changed
    // since (its listener list is then still as that look left it).
    private static bool HearsSide(ContactPair p, Collider2D c, bool heard) =>
        p.HearsVersion == SceneObject.AnyComponentVersion && p.HearsBodiesVersion == Collider2D.BodiesVersion
            ? heard
            : c.Listeners.Refresh(c);

    private static void ReadManifold(ContactPair pair)
    {
        var c = pair.Contact!;
        pair.HasManifold = true;
        c.GetWorldManifold(out var normal, out var points);
        var count = c.Manifold.PointCount;
        var swap = pair.Swapped;
        // Aether's normal points from fixture A to B; make it pair A to B.
        var n = swap ? -normal.ToNumerics() : normal.ToNumerics();
        var p0 = points[0].ToNumerics();
        var p1 = count > 1 ? points[1].ToNumerics() : p0;
        var va = c.FixtureA.Body.LinearVelocity.ToNumerics();
        var vb = c.FixtureB.Body.LinearVelocity.ToNumerics();
        if (swap)
        {
            (va, vb) = (vb, va);
        }
        pair.ForA.Set(p0, p1, count, -n, vb - va);
        pair.ForB.Set(p0, p1, count, n, va - vb);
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
                // Aether may keep the contact (the boxes still overlap): its link must not lead a later touch back
                // to this pair once it has ended.
                p.Generation++;
                var pairs = p.A.Pairs;
                var at = pairs.IndexOf(p);
                pairs[at] = pairs[^1];
                pairs.RemoveAt(pairs.Count - 1);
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
        if (!Hears(p))
        {
            return;
        }
        var a = p.A;
        var b = p.B;
        var hearA = HearsSide(p, a, p.HearsA);
        // A hook earlier in this delivery may have added the first listener of a pair read without its points.
        if (kind != ContactEvent.End && !p.IsTrigger && !p.HasManifold)
        {
            ReadManifold(p);
        }
        if (hearA)
        {
            a.Listeners.Send(b, p.ForA, p.IsTrigger, kind);
        }
        // The first side's hooks may have changed what the second side's objects hold.
        if (HearsSide(p, b, p.HearsB))
        {
            b.Listeners.Send(a, p.ForB, p.IsTrigger, kind);
        }
    }
}
