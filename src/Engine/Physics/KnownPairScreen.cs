using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Stands between Aether's broad phase and its pair callback. Every move that takes a fixture out of its box (each
/// sync, each step) reports again every pair near it, and the callback looks for the pair's contact by walking the
/// whole contact list of one side (the ground's runs to hundreds) before its filters turn most of them away. Here
/// a pair is passed on only if that callback would make a contact of it: not one body, one of the two dynamic, the
/// fixtures' categories and groups, no contact yet, no joint that keeps them apart, the engine's own filter. Each of
/// those reads state only, so the pairs passed on are the ones that made contacts before, at the same moments and in
/// the same order: contacts begin and end as they did.
/// Contacts are looked up by the two proxies, not by walking the bodies' contact lists: those linked edges miss the
/// cache on every link once the world outgrows it, which made the screen's cost per pair grow with the field.
/// </summary>
internal sealed class KnownPairScreen
{
    private readonly World _world;
    private readonly ContactManager _contacts;
    private readonly BroadphaseDelegate _addPair;

    // The last contact Aether made of each pair of proxies. Every contact is made under OnPair, so a pair's live
    // contact, if any, is the one kept here; one Aether has since destroyed no longer joins the pair's fixtures
    // (its fixtures are cleared, or it was reused for another pair) and counts as none.
    private readonly Dictionary<long, Contact> _made = [];

    public KnownPairScreen(World world)
    {
        _world = world;
        _contacts = world.ContactManager;
        _addPair = _contacts.OnBroadphaseCollision;
        _contacts.OnBroadphaseCollision = OnPair;
    }

    /// <summary>Off, every pair goes to Aether's own callback as before (for tests that compare the two).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pairs reported and pairs passed on, since the world was made.</summary>
    public long Reported { get; private set; }

    public long Passed { get; private set; }

    private void OnPair(int proxyIdA, int proxyIdB)
    {
        Reported++;
        if (Enabled && !MakesContact(proxyIdA, proxyIdB))
        {
            return;
        }
        Passed++;
        var body = _contacts.BroadPhase.GetProxy(proxyIdA).Fixture.Body;
        var head = body.ContactList;
        _addPair(proxyIdA, proxyIdB);
        // A new contact goes to the head of both bodies' lists.
        if (body.ContactList != head)
        {
            Remember(Key(proxyIdA, proxyIdB), body.ContactList.Contact);
        }
    }

    private static long Key(int a, int b) => a < b ? (long)a << 32 | (uint)b : (long)b << 32 | (uint)a;

    private void Remember(long key, Contact contact)
    {
        // Pairs whose contacts are gone stay until looked for again; swept out once they outnumber the live ones.
        if (_made.Count >= 2 * _world.ContactCount + 1024)
        {
            Sweep();
        }
        _made[key] = contact;
    }

    private void Sweep()
    {
        _made.Clear();
        var head = _world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            _made[Key(c.FixtureA.Proxies[c.ChildIndexA].ProxyId, c.FixtureB.Proxies[c.ChildIndexB].ProxyId)] = c;
        }
    }

    private bool MakesContact(int proxyIdA, int proxyIdB)
    {
        var broadPhase = _contacts.BroadPhase;
        var proxyA = broadPhase.GetProxy(proxyIdA);
        var proxyB = broadPhase.GetProxy(proxyIdB);
        var fa = proxyA.Fixture;
        var fb = proxyB.Fixture;
        var ba = fa.Body;
        var bb = fb.Body;
        if (fa.BeforeCollision is not null || fb.BeforeCollision is not null)
        {
            // Callbacks of their own may do anything: Aether asks them itself.
            return true;
        }
        if (ba == bb || ba.BodyType != BodyType.Dynamic && bb.BodyType != BodyType.Dynamic || !CategoriesMeet(fa, fb))
        {
            return false;
        }
        if (HasContact(Key(proxyIdA, proxyIdB), fa, proxyA.ChildIndex, fb, proxyB.ChildIndex) || JoinedWithoutCollision(bb, ba))
        {
            return false;
        }
        return _contacts.ContactFilter is not { } filter || filter(fa, fb);
    }

    // Aether's own rule for groups, categories and masks.
    private static bool CategoriesMeet(Fixture a, Fixture b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup)
        {
            return a.CollisionGroup > 0;
        }
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (b.CollidesWith & a.CollisionCategories) != Category.None;
    }

    private bool HasContact(long key, Fixture fa, int ia, Fixture fb, int ib)
    {
        if (!_made.TryGetValue(key, out var c))
        {
            return false;
        }
        if (Joins(c, fa, ia, fb, ib))
        {
            return true;
        }
        _made.Remove(key);
        return false;
    }

    private static bool Joins(Contact c, Fixture fa, int ia, Fixture fb, int ib) =>
        c.FixtureA == fa && c.FixtureB == fb && c.ChildIndexA == ia && c.ChildIndexB == ib ||
        c.FixtureA == fb && c.FixtureB == fa && c.ChildIndexA == ib && c.ChildIndexB == ia;

    private static bool JoinedWithoutCollision(Body body, Body other)
    {
        for (var j = body.JointList; j is not null; j = j.Next)
        {
            if (j.Other == other && !j.Joint.CollideConnected)
            {
                return true;
            }
        }
        return false;
    }
}
