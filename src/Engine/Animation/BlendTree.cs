using System.Numerics;

namespace Varnhold.Engine.Animation;

/// <summary>
/// Mixes motions by parameters: in 1D the two children around the parameter's value blend linearly (clamped at the
/// ends); in 2D every child gets a gradient-band weight from its position. Children play in step (by normalised time)
/// and the tree's length is the weighted length of its children.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<ChildMotion> _children = [];
    private float[] _weights = new float[4];

    /// <summary>A tree of a kind driven by one or two float parameters.</summary>
    public BlendTree(string name, BlendTreeType type, string parameter, string? parameterY = null)
    {
        Name = name;
        Type = type;
        Parameter = parameter;
        ParameterY = parameterY ?? "";
        ParameterHash = Animator.StringToHash(parameter);
        ParameterYHash = Animator.StringToHash(ParameterY);
    }

    /// <summary>1D or 2D.</summary>
    public BlendTreeType Type { get; }

    /// <summary>The x parameter.</summary>
    public string Parameter { get; }

    /// <summary>The y parameter (2D).</summary>
    public string ParameterY { get; }

    internal int ParameterHash { get; }

    internal int ParameterYHash { get; }

    /// <summary>The children.</summary>
    public IReadOnlyList<ChildMotion> Children => _children;

    /// <inheritdoc/>
    public override bool IsLooping => _children.Count > 0 && _children[0].Motion.IsLooping;

    /// <summary>Adds a 1D child at a threshold (keep thresholds increasing).</summary>
    public BlendTree AddChild(Motion motion, float threshold)
    {
        _children.Add(new ChildMotion(motion, threshold, new Vector2(threshold, 0)));
        return this;
    }

    /// <summary>Adds a 2D child at a position.</summary>
    public BlendTree AddChild(Motion motion, Vector2 position)
    {
        _children.Add(new ChildMotion(motion, position.X, position));
        return this;
    }

    /// <inheritdoc/>
    public override float GetLength(Animator animator)
    {
        Weigh(animator);
        var length = 0f;
        for (var i = 0; i < _children.Count; i++)
        {
            length += _weights[i] * _children[i].Motion.GetLength(animator);
        }
        return length > 0f ? length : 1f;
    }

    internal override void Collect(Animator animator, float weight, List<AnimatorClipInfo> into)
    {
        Weigh(animator);
        // Children may be trees that reuse the weights buffer: copy ours first.
        Span<float> w = stackalloc float[_children.Count];
        _weights.AsSpan(0, _children.Count).CopyTo(w);
        for (var i = 0; i < _children.Count; i++)
        {
            if (w[i] > 1e-5f)
            {
                _children[i].Motion.Collect(animator, weight * w[i], into);
            }
        }
    }

    /// <summary>The children's weights for the animator's parameters (in child order).</summary>
    public void GetWeights(Animator animator, Span<float> weights)
    {
        Weigh(animator);
        _weights.AsSpan(0, Math.Min(weights.Length, _children.Count)).CopyTo(weights);
    }

    private void Weigh(Animator animator)
    {
        var n = _children.Count;
        if (_weights.Length < n)
        {
            _weights = new float[n * 2];
        }
        Array.Clear(_weights);
        if (n == 0)
        {
            return;
        }
        if (Type == BlendTreeType.Simple1D)
        {
            var x = animator.GetFloat(ParameterHash);
            if (x <= _children[0].Threshold)
            {
                _weights[0] = 1f;
                return;
            }
            if (x >= _children[n - 1].Threshold)
            {
                _weights[n - 1] = 1f;
                return;
            }
            for (var i = 0; i < n - 1; i++)
            {
                var a = _children[i].Threshold;
                var b = _children[i + 1].Threshold;
                if (x >= a && x <= b)
                {
                    var t = b > a ? (x - a) / (b - a) : 0f;
                    _weights[i] = 1f - t;
                    _weights[i + 1] = t;
                    return;
                }
            }
            return;
        }
        var p = new Vector2(animator.GetFloat(ParameterHash), animator.GetFloat(ParameterYHash));
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var pi = _children[i].Position;
            var h = 1f;
            for (var j = 0; j < n; j++)
            {
                if (j == i)
                {
                    continue;
                }
                var d = _children[j].Position - pi;
                var len2 = d.LengthSquared();
                if (len2 <= 0f)
                {
                    continue;
                }
                h = MathF.Min(h, Math.Clamp(1f - Vector2.Dot(p - pi, d) / len2, 0f, 1f));
            }
            _weights[i] = h;
            total += h;
        }
        for (var i = 0; i < n; i++)
        {
            _weights[i] = total > 0f ? _weights[i] / total : 1f / n;
        }
    }
}
