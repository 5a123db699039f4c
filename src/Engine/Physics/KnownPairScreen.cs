using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Stands between Aether's broad phase and its pair callback. Every move that takes a fixture out of its box (each
/// sync, each step) reports again every pair near it, and the callback looks for the pair's contact by walking the
/// whole contact list of one side (the ground's runs to hundreds) before its filters turn most of them away. Here
/// a pair is passed on only if that callback would make a contact of it: not one body, one of the two dynamic, the
/// fixtures' categories and groups, no contact yet (looked for in both bodies' lists at once, so the
/// shorter one decides), no joint that keeps them apart, the engine's own filter. Each of those reads state only, so
/// the pairs passed on are the ones that made contacts before, at the same moments and in the same order: contacts
/// begin and end as they did.
/// </summary>
internal sealed class KnownPairScreen
{
    private readonly ContactManager _contacts;
    private readonly BroadphaseDelegate _addPair;

    public KnownPairScreen(World world)
    {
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
        _addPair(proxyIdA, proxyIdB);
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
        if (HasContact(ba, bb, fa, proxyA.ChildIndex, fb, proxyB.ChildIndex) || JoinedWithoutCollision(bb, ba))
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

    // A contact sits in both bodies' lists: walking the two side by side ends with the shorter.
    private static bool HasContact(Body ba, Body bb, Fixture fa, int ia, Fixture fb, int ib)
    {
        var x = ba.ContactList;
        var y = bb.ContactList;
        while (x is not null && y is not null)
        {
            if (x.Other == bb && Joins(x.Contact, fa, ia, fb, ib) || y.Other == ba && Joins(y.Contact, fa, ia, fb, ib))
            {
                return true;
            }
            x = x.Next;
            y = y.Next;
        }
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
