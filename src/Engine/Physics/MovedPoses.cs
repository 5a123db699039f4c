using System.Runtime.InteropServices;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The registered bodies and colliders whose transform changed since the last sync, so a query walks only what
/// moved. They are synced in registration order, bodies first, as a walk of every body and collider would be:
/// the order in which Aether's proxies move decides its contact order, and battles must play out the same.
/// </summary>
internal sealed class MovedPoses
{
    private readonly List<Body2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private int _nextOrder;

    // The registration numbers of what is being sorted, copied out once: a comparison that read each object's number
    // again missed the cache on a large field. The numbers are unique, so the order is the one a full walk takes.
    private int[] _keys = [];

    /// <summary>
    /// The body whose pose the step is writing back: it and its colliders are synced by the write itself, so they
    /// are not queued again (a body below it still is).
    /// </summary>
    public Body2D? Writing { get; set; }

    /// <summary>Syncs that found something to walk.</summary>
    public int Walks { get; private set; }

    /// <summary>Bodies and colliders visited by every sync so far.</summary>
    public int Visits { get; private set; }

    public void Watch(Body2D b)
    {
        b.SyncOrder = _nextOrder++;
        b.Watched = b.Transform;
        b.Watched.AddPoseListener(b);
        Mark(b);
    }

    public void Unwatch(Body2D b)
    {
        b.Watched?.RemovePoseListener(b);
        b.Watched = null;
    }

    public void Watch(Collider2D c)
    {
        c.SyncOrder = _nextOrder++;
        c.Watched = c.Transform;
        c.Watched.AddPoseListener(c);
        Mark(c);
    }

    public void Unwatch(Collider2D c)
    {
        c.Watched?.RemovePoseListener(c);
        c.Watched = null;
    }

    /// <summary>Room for this many bodies and colliders moving at once.</summary>
    public void Reserve(int bodies, int colliders)
    {
        _bodies.EnsureCapacity(bodies);
        _colliders.EnsureCapacity(colliders);
        _ = Keys(Math.Max(bodies, colliders));
    }

    public void Mark(Body2D b)
    {
        if (!b.Moved && b != Writing)
        {
            b.Moved = true;
            _bodies.Add(b);
        }
    }

    public void Mark(Collider2D c)
    {
        if (!c.Moved && (Writing is null || c.Body != Writing))
        {
            c.Moved = true;
            _colliders.Add(c);
        }
    }

    public void Sync(TransformSync sync)
    {
        if (_bodies.Count == 0 && _colliders.Count == 0)
        {
            return;
        }
        Walks++;
        Visits += _bodies.Count + _colliders.Count;
        SortBySyncOrder(_bodies, static b => b.SyncOrder);
        SortBySyncOrder(_colliders, static c => c.SyncOrder);
        // A body whose native twin is still pending (the world was locked) keeps its place in the list until it exists.
        var kept = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (b.Registered && b.Native is null)
            {
                _bodies[kept++] = b;
                continue;
            }
            b.Moved = false;
            if (b.Registered)
            {
                sync.SyncBody(b);
            }
        }
        _bodies.RemoveRange(kept, _bodies.Count - kept);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.Moved = false;
            var version = c.Transform.Version;
            if (c.Registered && version != c.SyncedVersion)
            {
                c.SyncedVersion = version;
                sync.SyncCollider(c);
            }
        }
        _colliders.Clear();
    }

    private void SortBySyncOrder<T>(List<T> list, Func<T, int> order)
    {
        var items = CollectionsMarshal.AsSpan(list);
        var keys = Keys(items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            keys[i] = order(items[i]);
        }
        keys.Sort(items);
    }

    private Span<int> Keys(int count)
    {
        if (_keys.Length < count)
        {
            _keys = new int[Math.Max(count, _keys.Length * 2)];
        }
        return _keys.AsSpan(0, count);
    }
}
