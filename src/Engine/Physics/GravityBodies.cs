using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The registered bodies as gravity sees them (Aether twin, gravity scale, bullet flag), in one dense array: the pass
/// before every step then reads no component. Each body keeps its slot; a removed one gives its slot to the last,
/// which is harmless since each body's force is its own.
/// </summary>
internal sealed class GravityBodies
{
    private struct Entry
    {
        public Body2D Owner;
        public Body? Native;
        public float Scale;
        public bool Bullet;
    }

    private Entry[] _entries = new Entry[16];
    private int _count;

    /// <summary>Room for this many bodies.</summary>
    public void Reserve(int bodies)
    {
        if (_entries.Length < bodies)
        {
            Array.Resize(ref _entries, Math.Max(bodies, _entries.Length * 2));
        }
    }

    public void Add(Body2D b)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, _count * 2);
        }
        b.GravitySlot = _count;
        _entries[_count++].Owner = b;
        Refresh(b);
    }

    public void Remove(Body2D b)
    {
        var slot = b.GravitySlot;
        if (slot < 0)
        {
            return;
        }
        b.GravitySlot = -1;
        var last = --_count;
        if (slot != last)
        {
            _entries[slot] = _entries[last];
            _entries[slot].Owner.GravitySlot = slot;
        }
        _entries[last] = default;
    }

    /// <summary>Copies the body's twin, scale and bullet flag into its slot (called whenever one of them changes).</summary>
    public void Refresh(Body2D b)
    {
        var slot = b.GravitySlot;
        if (slot < 0)
        {
            return;
        }
        ref var e = ref _entries[slot];
        e.Native = b.Native;
        e.Scale = b.GravityScale;
        e.Bullet = b.IsBullet;
    }

    /// <summary>Applies scaled gravity to awake dynamic bodies; true when one of them is a bullet.</summary>
    public bool Apply(Vector2 g)
    {
        var bullets = false;
        var entries = _entries;
        for (var i = 0; i < _count; i++)
        {
            ref var e = ref entries[i];
            var n = e.Native;
            // Forces wake bodies: a sleeping body gets none, as it would get no gravity in Aether either.
            if (n is null || n.BodyType != BodyType.Dynamic || !n.Enabled || !n.Awake)
            {
                continue;
            }
            bullets |= e.Bullet;
            if (e.Scale != 0 && g != Vector2.Zero)
            {
                var f = (g * (n.Mass * e.Scale)).ToAether();
                n.ApplyForce(ref f);
            }
        }
        return bullets;
    }
}
