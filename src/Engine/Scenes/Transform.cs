using System.Numerics;
using Varnhold.Engine.Maths;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/> in 3D, local to its parent, with world-space views.
/// Angles are degrees; Euler angles apply Z first, then X, then Y. The world matrix is cached and rebuilt when the
/// object or one of its parents moves.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    private Transform? _parent;

    /// <summary>The object this transform places.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? Parent => _parent;

    /// <summary>The topmost transform of this hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    /// <summary>The number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Raised after the local or world pose changed (for caches such as physics bodies).</summary>
    internal int Version { get; private set; }

    private List<IPoseListener>? _poseListeners;

    /// <summary>The object's name (shortcut).</summary>
    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent. A negative x mirrors the object (see <see cref="Facing"/>).</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>The local-to-world matrix (row vectors: world = local × matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                _world = _parent is null ? local : local * _parent.LocalToWorld;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// The world-to-local matrix. Where a scale up the chain is zero on an axis, that axis maps to zero and the others
    /// still invert (a figure growing from a flat start keeps its limbs where physics puts them).
    /// </summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (Matrix4x4.Invert(LocalToWorld, out var inv))
            {
                return inv;
            }
            // Undo each step on its own, dropping the flat axes instead of giving up on the whole matrix.
            var local = Matrix4x4.CreateTranslation(-_localPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(_localRotation)) *
                        Matrix4x4.CreateScale(SafeDiv(1f, _localScale.X), SafeDiv(1f, _localScale.Y), SafeDiv(1f, _localScale.Z));
            return _parent is null ? local : _parent.WorldToLocal * local;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World scale as the product of the local scales up the chain (signs kept, rotation ignored).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>+1 when the object faces right, -1 when its world x scale is negative.</summary>
    public int Facing => LossyScale.X < 0 ? -1 : 1;

    /// <summary>The world direction of local +x. Setting it turns the object so +x points along the value.</summary>
    public Vector3 Right
    {
        get => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
        set => Rotation = FromToRotation(Vector3.UnitX, value);
    }

    /// <summary>The world direction of local +y. Setting it turns the object so +y points along the value.</summary>
    public Vector3 Up
    {
        get => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));
        set => Rotation = FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>The world direction of local +z.</summary>
    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    /// <summary>The direct child at an index in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>This transform's index among its parent's children (0 for roots outside a list).</summary>
    public int GetSiblingIndex()
    {
        if (_parent is not null)
        {
            return _parent._children.IndexOf(this);
        }
        return SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;
    }

    /// <summary>Moves this transform to an index among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is not null)
        {
            _parent.RemoveChild(this);
            _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
        }
        else
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
        }
    }

    /// <summary>Moves this transform before all its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform after all its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Re-parents this transform. With <paramref name="worldPositionStays"/> the world pose is kept and the local pose
    /// recomputed; without it the local pose is kept. A null parent makes it a root of the parent's scene.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");
            }
        }
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var oldScene = SceneObject.Scene;

        if (_parent is not null)
        {
            _parent.RemoveChild(this);
        }
        else
        {
            oldScene?.RemoveRoot(SceneObject);
        }
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else
        {
            oldScene?.AddRoot(SceneObject);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(worldScale.X, parentScale.X), SafeDiv(worldScale.Y, parentScale.Y),
                SafeDiv(worldScale.Z, parentScale.Z));
            _localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            MarkDirty();
            Position = worldPos;
        }
        else
        {
            MarkDirty();
        }
        if (SceneObject.IsDestroying && !SceneObject.DestroyStarted && parent?.SceneObject.IsDestroying != true)
        {
            Lifecycle.Escape(SceneObject);
        }
        SceneObject.OnParentChanged();
    }

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path) => TransformSearch.Find(this, path);

    /// <summary>Finds the nearest descendant with the name, searching breadth-first.</summary>
    public Transform? FindDeepChild(string name) => TransformSearch.FindDeepChild(this, name);

    /// <summary>Whether this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Turns a local point into world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Turns a world point into local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns a local direction into world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns a world direction into local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns a local vector into world space (rotation and scale).</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>Turns a world vector into local space (rotation and scale).</summary>
    public Vector3 InverseTransformVector(Vector3 world) => Vector3.TransformNormal(world, WorldToLocal);

    /// <summary>Moves by an offset in world space.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Rotates by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * FromEuler(eulerDegrees);

    /// <summary>Sets world position and rotation at once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>Sets local position and rotation at once.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>
    /// As <see cref="SetLocalPositionAndRotation"/>, but this transform's own pose listeners are not told (those of
    /// its children are): for a writer that knows every listener here would ignore its own write.
    /// </summary>
    internal void SetLocalPositionAndRotationUnheard(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty(false);
    }

    /// <summary>The children in sibling order (a copy, safe to iterate while re-parenting).</summary>
    public Transform[] GetChildren() => [.. _children];

    internal List<Transform> ChildList => _children;

    internal void CopyLocalPose(Transform from)
    {
        _localPosition = from._localPosition;
        _localRotation = from._localRotation;
        _localScale = from._localScale;
        MarkDirty();
    }

    internal void AttachClonedChild(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    internal void DetachForDestroy()
    {
        if (_parent is not null)
        {
            _parent.RemoveChild(this);
            _parent = null;
        }
    }

    // Pools park idle objects under one parent and take the newest back first: its last child goes without a search.
    private void RemoveChild(Transform child)
    {
        var last = _children.Count - 1;
        if (last >= 0 && _children[last] == child)
        {
            _children.RemoveAt(last);
        }
        else
        {
            _children.Remove(child);
        }
    }

    /// <summary>
    /// Makes the listener list ahead of the first listener (a part cloned ahead of its spawn), with the room the
    /// first add would make: a body and its colliders share it.
    /// </summary>
    internal void ReservePoseListeners() => _poseListeners ??= new List<IPoseListener>(4);

    internal void AddPoseListener(IPoseListener listener)
    {
        (_poseListeners ??= []).Add(listener);
        ListenersVersion++;
    }

    internal void RemovePoseListener(IPoseListener listener)
    {
        _poseListeners?.Remove(listener);
        ListenersVersion++;
    }

    /// <summary>
    /// Changes whenever this transform gains or loses a pose listener, or a listener says it changed what it is
    /// (a collider moving to another body), so a cached look at the listeners is asked again for this one only.
    /// </summary>
    internal int ListenersVersion { get; private set; }

    internal void ListenersChanged() => ListenersVersion++;

    internal List<IPoseListener>? PoseListeners => _poseListeners;

    private void MarkDirty() => MarkDirty(true);

    private void MarkDirty(bool tellListeners)
    {
        Version++;
        if (tellListeners && _poseListeners is not null)
        {
            for (var i = 0; i < _poseListeners.Count; i++)
            {
                _poseListeners[i].PoseChanged();
            }
        }
        if (_dirty)
        {
            // Children of a dirty transform are already dirty, unless they were read since: walk anyway.
            for (var i = 0; i < _children.Count; i++)
            {
                _children[i].MarkDirty();
            }
            return;
        }
        _dirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>Builds a rotation from Euler angles in degrees (Z first, then X, then Y).</summary>
    public static Quaternion FromEuler(Vector3 degrees) => Rotations.FromEuler(degrees);

    /// <summary>Euler angles in degrees (each 0..360) of a rotation, the inverse of <see cref="FromEuler"/>.</summary>
    public static Vector3 ToEuler(Quaternion q) => Rotations.ToEuler(q);

    /// <summary>The shortest rotation turning direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to) => Rotations.FromToRotation(from, to);
}
