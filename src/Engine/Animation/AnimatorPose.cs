using System.Linq.Expressions;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// The properties an animator drives, found once at bind time from every clip of its controller, with their values at
/// bind time as defaults. Each update, every layer samples its clips; a layer's properties not animated by its current
/// clips fall back to the defaults (so cross-fades return to the rest pose), and higher layers override lower ones by
/// weight for the properties they animate at all.
/// </summary>
internal sealed class AnimatorPose
{
    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<(string, AnimatedProperty, Type?, string?), int> _index = [];
    private readonly Dictionary<AnimationClip, int[]> _clipMaps = [];
    private bool[][] _layerMasks = [];
    private float[] _acc = [];
    private float[] _sum = [];
    private float[] _final = [];

    public int Count => _bindings.Count;

    /// <summary>Every clip the bound controller can play.</summary>
    public IEnumerable<AnimationClip> Clips => _clipMaps.Keys;

    public void Bind(Animator animator, AnimatorController controller)
    {
        _bindings.Clear();
        _index.Clear();
        _clipMaps.Clear();
        var layers = controller.Layers;
        var clipsPerLayer = new List<AnimationClip>[layers.Count];
        for (var l = 0; l < layers.Count; l++)
        {
            clipsPerLayer[l] = [];
            CollectClips(layers[l].StateMachine, clipsPerLayer[l]);
            foreach (var clip in clipsPerLayer[l])
            {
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

    public void Evaluate(Animator animator, AnimatorLayerState[] layers)
    {
        var n = _bindings.Count;
        if (n == 0)
        {
            return;
        }
        for (var b = 0; b < n; b++)
        {
            _final[b] = _bindings[b].Default;
        }
        for (var l = 0; l < layers.Length; l++)
        {
            var layer = layers[l];
            var weight = l == 0 ? 1f : layer.Weight;
            if (layer.Current is null || weight <= 0f && l > 0)
            {
                continue;
            }
            Array.Clear(_acc);
            Array.Clear(_sum);
            var p = layer.InTransition ? layer.Progress : 0f;
            Accumulate(layer.CurrentClips, layer.Time, 1f - p);
            if (layer.InTransition)
            {
                Accumulate(layer.NextClips, layer.NextTime, p);
            }
            var mask = _layerMasks[l];
            for (var b = 0; b < n; b++)
            {
                if (!mask[b])
                {
                    continue;
                }
                var v = _acc[b] + (1f - MathF.Min(1f, _sum[b])) * _bindings[b].Default;
                _final[b] = l == 0 ? v : _final[b] + (v - _final[b]) * weight;
            }
        }
        var root = animator.ApplyRootMotion;
        for (var b = 0; b < n; b++)
        {
            if (!(root && _bindings[b].IsRootX))
            {
                _bindings[b].Apply(_final[b]);
            }
        }
    }

    private void Accumulate(List<AnimatorClipInfo> clips, float normalized, float stateWeight)
    {
        for (var c = 0; c < clips.Count; c++)
        {
            var info = clips[c];
            var w = info.Weight * stateWeight;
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

    private int Resolve(Animator animator, ClipCurve curve)
    {
        var key = (curve.Path, curve.Property, curve.ComponentType, curve.Member);
        if (_index.TryGetValue(key, out var existing))
        {
            return existing;
        }
        var target = curve.Path.Length == 0 ? animator.Transform : animator.Transform.Find(curve.Path);
        var binding = target is null ? null : Binding.Create(target, curve);
        var index = -1;
        if (binding is not null)
        {
            index = _bindings.Count;
            _bindings.Add(binding);
        }
        _index[key] = index;
        return index;
    }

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

    private sealed class Binding
    {
        private Transform _target = null!;
        private AnimatedProperty _property;
        private SpriteRenderer? _sprite;
        private SceneComponent? _component;
        private Action<object, float>? _setter;
        private Vector2 _baseEuler;

        public float Default { get; private set; }

        public bool IsRootX { get; private set; }

        public static Binding? Create(Transform target, ClipCurve curve)
        {
            var b = new Binding { _target = target, _property = curve.Property, IsRootX = curve.Path.Length == 0 && curve.Property == AnimatedProperty.PositionX };
            var euler = target.LocalEulerAngles;
            b._baseEuler = new Vector2(euler.X, euler.Y);
            var pos = target.LocalPosition;
            var scale = target.LocalScale;
            switch (curve.Property)
            {
                case AnimatedProperty.PositionX: b.Default = pos.X; break;
                case AnimatedProperty.PositionY: b.Default = pos.Y; break;
                case AnimatedProperty.PositionZ: b.Default = pos.Z; break;
                case AnimatedProperty.RotationZ: b.Default = euler.Z; break;
                case AnimatedProperty.ScaleX: b.Default = scale.X; break;
                case AnimatedProperty.ScaleY: b.Default = scale.Y; break;
                case AnimatedProperty.ScaleZ: b.Default = scale.Z; break;
                case AnimatedProperty.Active: b.Default = target.SceneObject.ActiveSelf ? 1f : 0f; break;
                case AnimatedProperty.ColorR or AnimatedProperty.ColorG or AnimatedProperty.ColorB or AnimatedProperty.ColorA:
                    b._sprite = target.SceneObject.GetComponent<SpriteRenderer>();
                    if (b._sprite is null)
                    {
                        return null;
                    }
                    var c = b._sprite.Color;
                    b.Default = curve.Property switch
                    {
                        AnimatedProperty.ColorR => c.R,
                        AnimatedProperty.ColorG => c.G,
                        AnimatedProperty.ColorB => c.B,
                        _ => c.A,
                    };
                    break;
                case AnimatedProperty.Enabled:
                    b._component = curve.ComponentType is null ? null : target.SceneObject.GetComponent(curve.ComponentType);
                    if (b._component is null)
                    {
                        return null;
                    }
                    b.Default = b._component.Enabled ? 1f : 0f;
                    break;
                default:
                    b._component = curve.ComponentType is null ? null : target.SceneObject.GetComponent(curve.ComponentType);
                    if (b._component is null || curve.Member is null)
                    {
                        return null;
                    }
                    (b._setter, var read) = Accessors(curve.ComponentType!, curve.Member);
                    if (b._setter is null)
                    {
                        return null;
                    }
                    b.Default = read!(b._component);
                    break;
            }
            return b;
        }

        public void Apply(float v)
        {
            var t = _target;
            switch (_property)
            {
                case AnimatedProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
                case AnimatedProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
                case AnimatedProperty.PositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
                case AnimatedProperty.RotationZ: t.LocalRotation = Transform.FromEuler(new Vector3(_baseEuler, v)); break;
                case AnimatedProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
                case AnimatedProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
                case AnimatedProperty.ScaleZ: { var s = t.LocalScale; s.Z = v; t.LocalScale = s; break; }
                case AnimatedProperty.ColorR: _sprite!.Color = _sprite.Color with { R = v }; break;
                case AnimatedProperty.ColorG: _sprite!.Color = _sprite.Color with { G = v }; break;
                case AnimatedProperty.ColorB: _sprite!.Color = _sprite.Color with { B = v }; break;
                case AnimatedProperty.ColorA: _sprite!.Color = _sprite.Color with { A = v }; break;
                case AnimatedProperty.Active:
                    if (t.SceneObject.ActiveSelf != v > 0.5f)
                    {
                        t.SceneObject.SetActive(v > 0.5f);
                    }
                    break;
                case AnimatedProperty.Enabled: _component!.Enabled = v > 0.5f; break;
                default: _setter!(_component!, v); break;
            }
        }

        // Compiled once per binding so the per-frame write does not box.
        private static (Action<object, float>?, Func<object, float>?) Accessors(Type type, string member)
        {
            var obj = Expression.Parameter(typeof(object));
            var value = Expression.Parameter(typeof(float));
            MemberExpression access;
            try
            {
                access = Expression.PropertyOrField(Expression.Convert(obj, type), member);
            }
            catch (ArgumentException)
            {
                return (null, null);
            }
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
