using System.Reflection;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Varnhold.Engine.Physics;

/// <summary>
/// Room in Aether's own lists for bodies, joints, proxies and contacts still to come: its world lists, its island's
/// arrays, its contact pool and its broad phase's node pool and buffers grow when they first need more, so they are
/// grown before.
/// Only capacities change: each step resets the island to its own counts, nothing reads a buffer past its count, and
/// the node pool's new nodes are chained after the free ones in the order its own growth would chain them, so every
/// proxy still gets the node it would have got.
/// </summary>
internal static class AetherLists
{
    private const BindingFlags INNER = BindingFlags.Instance | BindingFlags.NonPublic;
    private static readonly FieldInfo _treeOf = typeof(DynamicTreeBroadPhase<FixtureProxy>).GetField("_tree", INNER)!;
    private static readonly FieldInfo _movesOf = typeof(DynamicTreeBroadPhase<FixtureProxy>).GetField("_moveBuffer", INNER)!;
    private static readonly FieldInfo _moveCapacityOf = typeof(DynamicTreeBroadPhase<FixtureProxy>).GetField("_moveCapacity", INNER)!;
    private static readonly FieldInfo _pairsOf = typeof(DynamicTreeBroadPhase<FixtureProxy>).GetField("_pairBuffer", INNER)!;
    private static readonly FieldInfo _pairCapacityOf = typeof(DynamicTreeBroadPhase<FixtureProxy>).GetField("_pairCapacity", INNER)!;
    private static readonly FieldInfo _nodesOf = typeof(DynamicTree<FixtureProxy>).GetField("_nodes", INNER)!;
    private static readonly FieldInfo _nodeCapacityOf = typeof(DynamicTree<FixtureProxy>).GetField("_nodeCapacity", INNER)!;
    private static readonly FieldInfo _nodeCountOf = typeof(DynamicTree<FixtureProxy>).GetField("_nodeCount", INNER)!;
    private static readonly FieldInfo _freeListOf = typeof(DynamicTree<FixtureProxy>).GetField("_freeList", INNER)!;
    private static readonly FieldInfo _stackOf = typeof(World).GetField("_stack", INNER)!;
    private static readonly FieldInfo _poolOf = typeof(ContactManager).GetField("_contactPoolList", INNER)!;
    private static readonly ConstructorInfo _newContact = typeof(Contact).GetConstructor(INNER, [typeof(Fixture), typeof(int), typeof(Fixture), typeof(int)])!;
    private static readonly Type _nodeType = _nodesOf.FieldType.GetElementType()!;
    // A free node's link to the next free one is its parent field.
    private static readonly FieldInfo _nextOf = _nodeType.GetField("Parent", INNER)!;
    private static readonly FieldInfo _heightOf = _nodeType.GetField("Height", INNER)!;

    public static void Reserve(World world, int bodies, int joints, int contacts, int proxies)
    {
        if (world.IsLocked)
        {
            return;
        }
        var bodyList = BodiesOf(world.BodyList);
        var jointList = JointsOf(world.JointList);
        bodyList.EnsureCapacity(bodyList.Count + bodies);
        // The step's stack of bodies to visit holds up to all of them.
        if (_stackOf.GetValue(world) is Body[] stack && stack.Length < bodyList.Count + bodies)
        {
            _stackOf.SetValue(world, new Body[Math.Max(stack.Length * 2, bodyList.Count + bodies)]);
        }
        jointList.EnsureCapacity(jointList.Count + joints);
        world.Island.Reset(bodyList.Count + bodies, world.ContactManager.ContactCount + contacts, jointList.Count + joints, world.ContactManager);
        SeedContacts(world.ContactManager, world.ContactManager.ContactCount + contacts);
        if (world.ContactManager.BroadPhase is DynamicTreeBroadPhase<FixtureProxy> broadPhase)
        {
            ReserveProxies(broadPhase, proxies);
        }
    }

    private static void ReserveProxies(DynamicTreeBroadPhase<FixtureProxy> broadPhase, int proxies)
    {
        var total = broadPhase.ProxyCount + proxies;
        Grow(broadPhase, _movesOf, _moveCapacityOf, total);
        Grow(broadPhase, _pairsOf, _pairCapacityOf, total);
        var tree = _treeOf.GetValue(broadPhase)!;
        var capacity = (int)_nodeCapacityOf.GetValue(tree)!;
        // A leaf and the branch above it for each proxy.
        var wanted = (int)_nodeCountOf.GetValue(tree)! + 2 * proxies;
        if (wanted <= capacity)
        {
            return;
        }
        var grown = capacity;
        while (grown < wanted)
        {
            grown *= 2;
        }
        var old = (Array)_nodesOf.GetValue(tree)!;
        var nodes = Array.CreateInstance(_nodeType, grown);
        Array.Copy(old, nodes, capacity);
        for (var i = capacity; i < grown; i++)
        {
            SetNode(nodes, i, i + 1 < grown ? i + 1 : -1);
        }
        var free = (int)_freeListOf.GetValue(tree)!;
        if (free == -1)
        {
            _freeListOf.SetValue(tree, capacity);
        }
        else
        {
            var last = free;
            for (var next = NextFree(nodes, last); next != -1; next = NextFree(nodes, last))
            {
                last = next;
            }
            SetNode(nodes, last, capacity);
        }
        _nodesOf.SetValue(tree, nodes);
        _nodeCapacityOf.SetValue(tree, grown);
    }

    // Contacts made now wait at the end of Aether's contact pool: the pool hands back the contacts the world let go of
    // first, and one of these only where it would have made a new one, which is what each of these is.
    private static void SeedContacts(ContactManager manager, int wanted)
    {
        var head = (Contact)_poolOf.GetValue(manager)!;
        var tail = head;
        var have = manager.ContactCount;
        for (var c = head.Next; c != head; c = c.Next)
        {
            tail = c;
            have++;
        }
        for (; have < wanted; have++)
        {
            var made = (Contact)_newContact.Invoke([null, 0, null, 0]);
            SetNext(tail, made);
            SetNext(made, head);
            tail = made;
        }
    }

    private static int NextFree(Array nodes, int i) => (int)_nextOf.GetValue(nodes.GetValue(i))!;

    // A free node as the pool's growth leaves it: no height, linked to the next.
    private static void SetNode(Array nodes, int i, int next)
    {
        var node = nodes.GetValue(i)!;
        _nextOf.SetValue(node, next);
        _heightOf.SetValue(node, -1);
        nodes.SetValue(node, i);
    }

    // Doubles a buffer as its own growth would, until it holds <paramref name="wanted"/>, keeping what it holds.
    private static void Grow(object owner, FieldInfo buffer, FieldInfo capacityOf, int wanted)
    {
        var capacity = (int)capacityOf.GetValue(owner)!;
        if (wanted <= capacity)
        {
            return;
        }
        var grown = capacity;
        while (grown < wanted)
        {
            grown *= 2;
        }
        var old = (Array)buffer.GetValue(owner)!;
        var bigger = Array.CreateInstance(old.GetType().GetElementType()!, grown);
        Array.Copy(old, bigger, old.Length);
        buffer.SetValue(owner, bigger);
        capacityOf.SetValue(owner, grown);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_Next")]
    private static extern void SetNext(Contact contact, Contact next);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    private static extern ref List<Body> BodiesOf(BodyCollection bodies);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_list")]
    private static extern ref List<Joint> JointsOf(JointCollection joints);
}
