/*
 * Blends the curve values of an animator's playing clips and writes the results to transforms,
 * sprites and component members. Bind walks the controller's state machines, turns each distinct
 * curve key into one Binding and gives it an index that the clip maps, layer masks and value
 * arrays all share. Evaluate then starts from the defaults, lets Accumulate sum the clips of each
 * layer, mixes the layers and applies the final values. Bind must come before Evaluate, and the
 * layers passed in must match the bound controller's in count and order. Confirm can follow an
 * early Bind to check that its targets still hold and to refresh the defaults.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// The properties an animator drives, found once at bind time from every clip of its controller, with their values at
/// bind time as defaults (a pose bound ahead of the object's first update reads them again then). Each update, every
/// layer samples its clips; a layer's properties not animated by its current clips fall back to the defaults (so
/// cross-fades return to the rest pose), and higher layers override lower ones by weight for the properties they
/// animate at all.
/// </summary>
internal sealed class AnimatorPose
{
    /// <summary>
    /// Shared by all poses. A member that is missing or not a float is stored as a pair of nulls,
    /// so its failed lookup is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), (Action<object, float>? Set, Func<object, float>? Get)> _accessors = new();

    /// <summary>
    /// A binding's position here is its index in _acc, _sum, _final and every layer mask, so the
    /// list must not change after Bind has sized those arrays.
    /// </summary>
    private readonly List<Binding> _bindings = [];
    /// <summary>
    /// Maps a curve's identity to its binding index, or to -1 when nothing could be bound. Curves
    /// in different clips that drive the same property share one index, which is what lets them
    /// blend.
    /// </summary>
    private readonly Dictionary<(string, AnimatedProperty, Type?, string?), int> _index = [];
    // What each curve key was found on, in the order they were found: a pose bound ahead checks them again.
    private readonly List<Found> _found = [];
    /// <summary>
    /// For each clip, the binding index of each of its curves in curve order, with -1 for a curve
    /// to skip.
    /// </summary>
    private readonly Dictionary<AnimationClip, int[]> _clipMaps = [];
    /// <summary>
    /// Indexed by layer, then binding: true when any clip the layer's state machine can play
    /// animates that property, whether or not it is playing now.
    /// </summary>
    private bool[][] _layerMasks = [];
    /// <summary>
    /// Sum of weight times curve value per binding, for the layer being evaluated.
    /// </summary>
    private float[] _acc = [];
    /// <summary>
    /// Sum of the weights behind _acc; what it lacks to reach 1 is filled with the default.
    /// </summary>
    private float[] _sum = [];
    private float[] _final = [];

    public int Count => _bindings.Count;

    /// <summary>Every clip the bound controller can play.</summary>
    public IEnumerable<AnimationClip> Clips => _clipMaps.Keys;

    /// <summary>
    /// Rebuilds everything from the controller and reads the defaults from the objects as they
    /// stand, so a call in mid-animation would take the animated values as the rest pose.
    /// </summary>
    public void Bind(Animator animator, AnimatorController controller)
    {
        _bindings.Clear();
        _index.Clear();
        _found.Clear();
        _clipMaps.Clear();
        var layers = controller.Layers;
        var clipsPerLayer = new List<AnimationClip>[layers.Count];
        for (var l = 0; l < layers.Count; l++)
        {
            clipsPerLayer[l] = [];
            CollectClips(layers[l].StateMachine, clipsPerLayer[l]);
            foreach (var clip in clipsPerLayer[l])
            {
                // A clip used by two layers is mapped once; both layers still list it in
                // clipsPerLayer, so both masks include it.
                if (_clipMaps.ContainsKey(clip))
                {
                    continue;
                }
                var map = new int[clip.Curves.Count];
                for (var i = 0; i < map.Length; i++)
                {
                    map[i] = Resolve(animator, clip.Curves[i]);
                }
                _clipMaps[clip] = map;
            }
        }
        // The number of bindings is final only after every layer's clips are resolved, so the
        // arrays are sized here and the masks need a second pass.
        var n = _bindings.Count;
        _acc = new float[n];
        _sum = new float[n];
        _final = new float[n];
        _layerMasks = new bool[layers.Count][];
        for (var l = 0; l < layers.Count; l++)
        {
            _layerMasks[l] = new bool[n];
            foreach (var clip in clipsPerLayer[l])
            {
                foreach (var b in _clipMaps[clip])
                {
                    if (b >= 0)
                    {
                        _layerMasks[l][b] = true;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Whether a pose bound earlier (ahead of the object's first update) is still the one binding now would make: every
    /// curve finds the same object and the same component it found then. If so, the defaults are read again from the
    /// pose the animator starts from now, and nothing is allocated.
    /// </summary>
    public bool Confirm(Animator animator)
    {
        // All checks run before any default is touched, so a false result leaves the pose
        // unchanged for the caller to bind again.
        for (var i = 0; i < _found.Count; i++)
        {
            var f = _found[i];
            var target = Target(animator, f.Curve.Path);
            // Curves that found nothing are compared as well. If a path had no object at bind time
            // but has one now, the targets differ and the answer is false; if it still has none,
            // both are null and the component check is skipped.
            if (target != f.Target || target is not null && Binding.PartOf(target, f.Curve) != f.Part)
            {
                return false;
            }
        }
        for (var b = 0; b < _bindings.Count; b++)
        {
            _bindings[b].ReadDefault();
        }
        return true;
    }

    public void Evaluate(Animator animator, AnimatorLayerState[] layers)
    {
        var n = _bindings.Count;
        if (n == 0)
        {
            return;
        }
        for (var b = 0; b < n; b++)
        {
            // Starting from the rest value means a property that no active layer touches is
            // written back to its default each update.
            _final[b] = _bindings[b].Default;
        }
        for (var l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            // The first layer counts fully whatever its Weight says; higher layers with zero or
            // negative weight are skipped below.
            var weight = l == 0 ? 1f : layer.Weight;
            if (layer.Current is null || weight <= 0f && l > 0)
            {
                continue;
            }
            // The sums belong to one layer at a time; left uncleared, a lower layer's values would
            // leak into the next one's blend.
            Array.Clear(_acc);
            Array.Clear(_sum);
            var p = layer.InTransition ? layer.Progress : 0f;
            // The two states share a total weight of 1: at progress 0.25 the current state's clips
            // count 0.75 and the next state's 0.25.
            Accumulate(layer.CurrentClips, layer.Time, 1f - p);
            if (layer.InTransition)
            {
                Accumulate(layer.NextClips, layer.NextTime, p);
            }
            var mask = _layerMasks[l];
            for (var b = 0; b < n; b++)
            {
                // Properties outside the mask keep the lower layers' result, so a layer with one
                // animated arm does not pull the rest of the body back to the defaults.
                if (!mask[b])
                {
                    continue;
                }
                // Fills missing weight with the default. With a default of 2 and only the current
                // state animating the property, at value 6 and weight 0.75, _acc is 4.5 and _sum
                // 0.75, so v is 4.5 + 0.25 * 2 = 5. The Min keeps the filler from going negative
                // when the weights add up to more than 1.
                var v = _acc[b] + (1f - MathF.Min(1f, _sum[b])) * _bindings[b].Default;
                // A higher layer moves the result so far towards its own value: from 2 towards 6
                // at weight 0.5 gives 4.
                _final[b] = l == 0 ? v : _final[b] + (v - _final[b]) * weight;
            }
        }
        var root = animator.ApplyRootMotion;
        for (var b = 0; b < n; b++)
        {
            // Under root motion the runner moves the object by the clips' root delta instead, and
            // writing the curve's x here as well would overwrite that movement.
            if (!(root && _bindings[b].IsRootX))
            {
                _bindings[b].Apply(_final[b]);
            }
        }
    }

    /// <summary>
    /// Adds one state's clips to the layer's sums without normalising them. A clip at blend weight
    /// 0.5 in a state at 0.5 contributes 0.25 of its value and 0.25 to the weight.
    /// </summary>
    private void Accumulate(List<AnimatorClipInfo> clips, float normalized, float stateWeight)
    {
        for (var c = 0; c < clips.Count; c++)
        {
            var info = clips[c];
            var w = info.Weight * stateWeight;
            // A clip that was not collected at bind time has no map and is left out, so it adds
            // neither value nor weight.
            if (w <= 0f || !_clipMaps.TryGetValue(info.Clip, out var map))
            {
                continue;
            }
            var t = info.Clip.LocalTime(normalized);
            var curves = info.Clip.Curves;
            for (var i = 0; i < map.Length; i++)
            {
                var b = map[i];
                if (b >= 0)
                {
                    _acc[b] += w * curves[i].Curve.Evaluate(t);
                    _sum[b] += w;
                }
            }
        }
    }

    /// <summary>
    /// Returns the shared index of the curve's binding, creating it at first sight. Failures are
    /// remembered as -1, so each key is searched and recorded in _found once per bind.
    /// </summary>
    private int Resolve(Animator animator, ClipCurve curve)
    {
        var key = (curve.Path, curve.Property, curve.ComponentType, curve.Member);
        if (_index.TryGetValue(key, out var existing))
        {
            return existing;
        }
        var target = Target(animator, curve.Path);
        var binding = target is null ? null : Binding.Create(target, curve);
        var index = -1;
        if (binding is not null)
        {
            index = _bindings.Count;
            _bindings.Add(binding);
        }
        _index[key] = index;
        // Recorded even when no binding was made, because an object or component that turns up
        // later must make Confirm fail.
        _found.Add(new Found(curve, target, target is null ? null : Binding.PartOf(target, curve)));
        return index;
    }

    /// <summary>
    /// An empty path means the animator's own transform; others are looked up below it.
    /// </summary>
    private static Transform? Target(Animator animator, string path) => path.Length == 0 ? animator.Transform : animator.Transform.Find(path);

    /// <summary>
    /// Target and Part are compared by Confirm with a fresh lookup; either may be null when the
    /// curve found nothing or needs no component.
    /// </summary>
    private readonly record struct Found(ClipCurve Curve, Transform? Target, SceneComponent? Part);

    /// <summary>
    /// Goes through the machine's own states, then its nested machines, adding to the same list so
    /// that clips stay distinct across the whole layer.
    /// </summary>
    private static void CollectClips(AnimatorStateMachine machine, List<AnimationClip> into)
    {
        foreach (var s in machine.States)
        {
            CollectClips(s.Motion, into);
        }
        foreach (var m in machine.StateMachines)
        {
            CollectClips(m, into);
        }
    }

    private static void CollectClips(Motion? motion, List<AnimationClip> into)
    {
        switch (motion)
        {
            // A clip already in the list matches neither case and is passed over, as is a state
            // without a motion.
            case AnimationClip clip when !into.Contains(clip):
                into.Add(clip);
                break;
            case BlendTree tree:
                foreach (var child in tree.Children)
                {
                    CollectClips(child.Motion, into);
                }
                break;
        }
    }

    /// <summary>
    /// Ties one property of one object to its rest value and its write. Create fills just the
    /// fields the property needs, and ReadDefault and Apply rely on that when they use them without
    /// a null check.
    /// </summary>
    private sealed class Binding
    {
        private Transform _target = null!;
        private AnimatedProperty _property;
        private SpriteRenderer? _sprite;
        private SceneComponent? _component;
        private Action<object, float>? _setter;
        private Func<object, float>? _getter;
        /// <summary>
        /// The rest x and y angles, kept because writing RotationZ rebuilds the whole rotation from
        /// three angles.
        /// </summary>
        private Vector2 _baseEuler;

        public float Default { get; private set; }

        /// <summary>
        /// True for the x position of the animator's own object, the one property Evaluate
        /// withholds under root motion.
        /// </summary>
        public bool IsRootX { get; private set; }

        /// <summary>The component a curve drives on its object (its sprite for colours), if it needs one.</summary>
        public static SceneComponent? PartOf(Transform target, ClipCurve curve) => curve.Property switch
        {
            AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA =>
                target.SceneObject.GetComponent<SpriteRenderer>(),
            AnimatedProperty.Enabled or AnimatedProperty.Float => curve.ComponentType is null ? null : target.SceneObject.GetComponent(curve.ComponentType),
            _ => null,
        };

        /// <summary>
        /// Returns null when the curve lacks the component or float member it drives, which Resolve
        /// turns into -1. Transform properties and Active need no component and pass straight
        /// through the switch.
        /// </summary>
        public static Binding? Create(Transform target, ClipCurve curve)
        {
            var b = new Binding { _target = target, _property = curve.Property, IsRootX = curve.Path.Length == 0 && curve.Property == AnimatedProperty.PositionX };
            switch (curve.Property)
            {
                case AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA:
                    b._sprite = (SpriteRenderer?)PartOf(target, curve);
                    if (b._sprite is null)
                    {
                        return null;
                    }
                    break;
                case AnimatedProperty.Enabled:
                    b._component = PartOf(target, curve);
                    if (b._component is null)
                    {
                        return null;
                    }
                    break;
                case AnimatedProperty.Float:
                    b._component = PartOf(target, curve);
                    if (b._component is null || curve.Member is null)
                    {
                        return null;
                    }
                    (b._setter, b._getter) = _accessors.GetOrAdd((curve.ComponentType!, curve.Member), static key => Accessors(key.Item1, key.Item2));
                    if (b._setter is null)
                    {
                        return null;
                    }
                    break;
            }
            // Must come last: the read goes through the sprite, component or getter assigned
            // above.
            b.ReadDefault();
            return b;
        }

        /// <summary>Takes the bound property's value now as its rest value.</summary>
        public void ReadDefault()
        {
            var target = _target;
            var euler = target.LocalEulerAngles;
            _baseEuler = new Vector2(euler.X, euler.Y);
            // Switches are read as 1 or 0 so that they blend like any other number; Apply turns
            // them back at a threshold.
            switch (_property)
            {
                case AnimatedProperty.PositionX: Default = target.LocalPosition.X; break;
                case AnimatedProperty.PositionY: Default = target.LocalPosition.Y; break;
                case AnimatedProperty.PositionZ: Default = target.LocalPosition.Z; break;
                case AnimatedProperty.RotationZ: Default = euler.Z; break;
                case AnimatedProperty.ScaleX: Default = target.LocalScale.X; break;
                case AnimatedProperty.ScaleY: Default = target.LocalScale.Y; break;
                case AnimatedProperty.ScaleZ: Default = target.LocalScale.Z; break;
                case AnimatedProperty.Active: Default = target.SceneObject.ActiveSelf ? 1f : 0f; break;
                case AnimatedProperty.ColorR: Default = _sprite!.Color.R; break;
                case AnimatedProperty.ColorG: Default = _sprite!.Color.G; break;
                case AnimatedProperty.ColorB: Default = _sprite!.Color.B; break;
                case AnimatedProperty.ColorA: Default = _sprite!.Color.A; break;
                case AnimatedProperty.Enabled: Default = _component!.Enabled ? 1f : 0f; break;
                // Float is the property that ends up here, with _getter set by Create.
                default: Default = _getter!(_component!); break;
            }
        }

        /// <summary>
        /// Position and scale are copied, changed in one component and written back, so bindings
        /// for x, y and z of the same object do not undo one another.
        /// </summary>
        public void Apply(float v)
        {
            var t = _target;
            switch (_property)
            {
                case AnimatedProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
                case AnimatedProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
                case AnimatedProperty.PositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
                // Takes x and y from the rest pose, so a turn made around those axes since the
                // default was read is replaced on each write.
                case AnimatedProperty.RotationZ: t.LocalRotation = Transform.FromEuler(new Vector3(_baseEuler, v)); break;
                case AnimatedProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
                case AnimatedProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
                case AnimatedProperty.ScaleZ: { var s = t.LocalScale; s.Z = v; t.LocalScale = s; break; }
                case AnimatedProperty.ColorR: _sprite!.Color = _sprite.Color with { R = v }; break;
                case AnimatedProperty.ColorG: _sprite!.Color = _sprite.Color with { G = v }; break;
                case AnimatedProperty.ColorB: _sprite!.Color = _sprite.Color with { B = v }; break;
                case AnimatedProperty.ColorA: _sprite!.Color = _sprite.Color with { A = v }; break;
                case AnimatedProperty.Active:
                    // The comparison with 0.5 binds tighter than !=, so this asks whether the
                    // state would change and calls SetActive only then. Fading from 1 to 0, the
                    // object goes off at exactly 0.5, since that is not above the threshold.
                    if (t.SceneObject.ActiveSelf != v > 0.5f)
                    {
                        t.SceneObject.SetActive(v > 0.5f);
                    }
                    break;
                case AnimatedProperty.Enabled: _component!.Enabled = v > 0.5f; break;
                default: _setter!(_component!, v); break;
            }
        }

        // Compiled once per component type and member so the per-frame write does not box.
        private static (Action<object, float>?, Func<object, float>?) Accessors(Type type, string member)
        {
            // Both delegates take a plain object and cast inside, so one delegate type serves
            // every component type in the cache.
            var obj = Expression.Parameter(typeof(object));
            var value = Expression.Parameter(typeof(float));
            MemberExpression access;
            try
            {
                // PropertyOrField throws ArgumentException when the type has no such member; that
                // becomes a pair of nulls, and Create then gives up on the curve.
                access = Expression.PropertyOrField(Expression.Convert(obj, type), member);
            }
            catch (ArgumentException)
            {
                return (null, null);
            }
            // The value expression is a float and no conversion is added, so an int or double
            // member is turned down here.
            if (access.Type != typeof(float))
            {
                return (null, null);
            }
            var set = Expression.Lambda<Action<object, float>>(Expression.Assign(access, value), obj, value).Compile();
            var get = Expression.Lambda<Func<object, float>>(access, obj).Compile();
            return (set, get);
        }
    }
}
