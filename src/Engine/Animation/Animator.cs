using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and its children: parameters, layers of state machines,
/// clips driving child properties, events calling methods on this object's components, state behaviours and root
/// motion along x. Enabled animators update in the animate phase of the frame (after ticks and routines) by scaled
/// time × <see cref="Speed"/>; <see cref="Update"/> can also be called by hand (Update(0) applies parameter changes
/// now). Disabling keeps the state. The controller is shared by clones; run-time state is each animator's own.
/// </summary>
public sealed class Animator : SceneComponent
{
    private AnimatorController? _controller;
    [NotCloned]
    private AnimatorRunner? _runner;
    [NotCloned]
    private readonly Dictionary<int, int> _paramIndex = [];
    [NotCloned]
    private float[] _floats = [];
    [NotCloned]
    private int[] _ints = [];
    [NotCloned]
    private bool[] _bools = [];
    [NotCloned]
    private readonly HashSet<int> _warned = [];

    /// <summary>The controller; setting it resets parameters and states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _runner = null;
        }
    }

    /// <summary>Multiplies the animator's time (0 freezes it).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the root curves of clips move this object along its own x axis instead of setting its position.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The hash of a name, as used for parameters, states and layers.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs and platforms.
        var h = 2166136261u;
        foreach (var c in name)
        {
            h = (h ^ c) * 16777619u;
        }
        return (int)h;
    }

    /// <summary>The controller's parameters.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _controller?.Parameters ?? [];

    /// <summary>The number of parameters.</summary>
    public int ParameterCount => Parameters.Count;

    /// <summary>Whether a parameter with this name exists.</summary>
    public bool HasParameter(string name) => HasParameter(StringToHash(name));

    /// <summary>Whether a parameter with this name hash exists.</summary>
    public bool HasParameter(int hash) => Runner() is not null && _paramIndex.ContainsKey(hash);

    /// <summary>A float parameter's value (0 when missing).</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>A float parameter's value by hash.</summary>
    public float GetFloat(int hash) => Index(hash, false) is var i and >= 0 ? _floats[i] : 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    /// <summary>Sets a float parameter by hash.</summary>
    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);

    /// <summary>An int parameter's value.</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>An int parameter's value by hash.</summary>
    public int GetInteger(int hash) => Index(hash, false) is var i and >= 0 ? _ints[i] : 0;

    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    /// <summary>Sets an int parameter by hash.</summary>
    public void SetInteger(int hash, int value) => SetInteger(hash, value, null);

    /// <summary>A bool parameter's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>A bool or trigger by hash.</summary>
    public bool GetBool(int hash) => Index(hash, false) is var i and >= 0 && _bools[i];

    /// <summary>Sets a bool parameter (or a trigger).</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    /// <summary>Sets a bool parameter by hash.</summary>
    public void SetBool(int hash, bool value) => SetBool(hash, value, null);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(StringToHash(name), true, name);

    /// <summary>Sets a trigger by hash.</summary>
    public void SetTrigger(int hash) => SetBool(hash, true, null);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => SetBool(StringToHash(name), false, name);

    /// <summary>Clears a trigger by hash.</summary>
    public void ResetTrigger(int hash) => SetBool(hash, false, null);

    /// <summary>Whether a trigger was set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => GetBool(name);

    /// <summary>Whether a trigger was set and not yet used by a transition (by hash).</summary>
    public bool IsTriggerSet(int hash) => GetBool(hash);

    /// <summary>The number of layers.</summary>
    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>A layer's name.</summary>
    public string GetLayerName(int layer) => _controller!.Layers[layer].Name;

    /// <summary>The index of a layer by name, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        var layers = _controller?.Layers;
        for (var i = 0; layers is not null && i < layers.Count; i++)
        {
            if (layers[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>A layer's weight.</summary>
    public float GetLayerWeight(int layer) => Runner() is { } r && (uint)layer < (uint)r.Layers.Length ? r.Layers[layer].Weight : 0f;

    /// <summary>Sets a layer's weight (0..1); the base layer always counts fully.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (Runner() is { } r && (uint)layer < (uint)r.Layers.Length)
        {
            r.Layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
        }
    }

    /// <summary>The state a layer plays (during a cross-fade: the one being left).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        Layer(layer) is { Current: { } s } l ? _runner!.Info(s, l.Time) : default;

    /// <summary>The state a layer cross-fades to (default when not in a transition).</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        Layer(layer) is { Next: { } s } l ? _runner!.Info(s, l.NextTime) : default;

    /// <summary>Whether a layer is cross-fading.</summary>
    public bool IsInTransition(int layer) => Layer(layer)?.InTransition ?? false;

    /// <summary>A layer's running cross-fade (default when none).</summary>
    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer) =>
        Layer(layer) is { InTransition: true } l ? new AnimatorTransitionInfo(l.DurationNormalized, l.Progress, l.DurationSeconds, l.AnyState) : default;

    /// <summary>Fills <paramref name="result"/> with the clips the current state of a layer plays and their weights.</summary>
    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> result)
    {
        result.Clear();
        if (Layer(layer) is { Current: { } s })
        {
            s.Motion?.Collect(this, 1f, result);
        }
    }

    /// <summary>Plays a state (by name or full path) at once at a normalised time; layer -1 = the first layer that has it.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(state), layer, normalizedTime);

    /// <summary>Plays a state by name or full-path hash.</summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(stateHash, layer, out var l, out var s))
        {
            _runner!.Play(l, s, normalizedTime, 0f, 0f);
        }
    }

    /// <summary>
    /// Cross-fades to a state over a fraction of the current state's length, starting the new state at
    /// <paramref name="normalizedTimeOffset"/> and the fade at <paramref name="normalizedTransitionTime"/> (0..1).
    /// </summary>
    public void CrossFade(string state, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f,
        float normalizedTransitionTime = 0f) =>
        CrossFade(StringToHash(state), normalizedDuration, layer, normalizedTimeOffset, normalizedTransitionTime);

    /// <summary>Cross-fades by state hash over a fraction of the current state's length.</summary>
    public void CrossFade(int stateHash, float normalizedDuration, int layer = -1, float normalizedTimeOffset = 0f,
        float normalizedTransitionTime = 0f)
    {
        if (Find(stateHash, layer, out var l, out var s))
        {
            var length = l.Current is { } c ? _runner!.StateLength(c) : 1f;
            _runner!.Play(l, s, normalizedTimeOffset, normalizedDuration * length, normalizedTransitionTime);
        }
    }

    /// <summary>Cross-fades to a state over a number of seconds.</summary>
    public void CrossFadeInFixedTime(string state, float seconds, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (Find(StringToHash(state), layer, out var l, out var s))
        {
            _runner!.Play(l, s, normalizedTimeOffset, seconds, 0f);
        }
    }

    /// <summary>Advances the animator by <paramref name="deltaTime"/> seconds (× <see cref="Speed"/>) and writes the pose.</summary>
    public void Update(float deltaTime) => Runner()?.Step(deltaTime * Speed);

    /// <summary>
    /// This animator's own instance of the first state behaviour of type <typeparamref name="T"/> in its controller
    /// (layers, then states and sub-machines in order), or null; code subscribes to a behaviour's events through it.
    /// </summary>
    public T? GetBehaviour<T>() where T : StateBehaviour => Runner()?.FindBehaviour<T>();

    /// <summary>
    /// Finds the animated objects again (after the hierarchy changed) and restarts every layer at its default state;
    /// parameters return to their defaults unless <paramref name="keepParameters"/>.
    /// </summary>
    public void Rebind(bool keepParameters = false)
    {
        var floats = _floats;
        var ints = _ints;
        var bools = _bools;
        _runner = null;
        if (Runner() is not { } r)
        {
            return;
        }
        if (keepParameters && floats.Length == _floats.Length)
        {
            floats.CopyTo(_floats, 0);
            ints.CopyTo(_ints, 0);
            bools.CopyTo(_bools, 0);
        }
        r.BindPose();
    }

    internal bool Holds(AnimatorCondition c)
    {
        var i = Index(c.ParameterHash, false);
        if (i < 0)
        {
            return false;
        }
        var type = _controller!.Parameters[i].Type;
        var value = type switch
        {
            AnimatorParameterType.Float => _floats[i],
            AnimatorParameterType.Int => _ints[i],
            _ => _bools[i] ? 1f : 0f,
        };
        return c.Mode switch
        {
            AnimatorConditionMode.If => _bools[i],
            AnimatorConditionMode.IfNot => !_bools[i],
            AnimatorConditionMode.Greater => value > c.Threshold,
            AnimatorConditionMode.Less => value < c.Threshold,
            AnimatorConditionMode.Equals => type == AnimatorParameterType.Int ? _ints[i] == (int)c.Threshold : value == c.Threshold,
            _ => type == AnimatorParameterType.Int ? _ints[i] != (int)c.Threshold : value != c.Threshold,
        };
    }

    internal void ConsumeTrigger(int hash)
    {
        var i = Index(hash, false);
        if (i >= 0 && _controller!.Parameters[i].Type == AnimatorParameterType.Trigger)
        {
            _bools[i] = false;
        }
    }

    // Its parameters, layer states and pose binding, checked again at the first update (what the hands were given
    // after placement, the pose it starts from).
    internal override void PrepareAhead() => Runner()?.BindAhead();

    /// <inheritdoc/>
    protected internal override void OnActivated() => EngineLoop.Current.GetSystem<AnimatorSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated() => EngineLoop.CurrentOrNull?.FindSystem<AnimatorSystem>()?.Remove(this);

    private AnimatorRunner? Runner()
    {
        if (_runner is not null || _controller is null)
        {
            return _runner;
        }
        var ps = _controller.Parameters;
        _paramIndex.Clear();
        _floats = new float[ps.Count];
        _ints = new int[ps.Count];
        _bools = new bool[ps.Count];
        for (var i = 0; i < ps.Count; i++)
        {
            _paramIndex.TryAdd(ps[i].NameHash, i);
            _floats[i] = ps[i].DefaultFloat;
            _ints[i] = ps[i].DefaultInt;
            _bools[i] = ps[i].DefaultBool;
        }
        _runner = new AnimatorRunner(this, _controller);
        return _runner;
    }

    private AnimatorLayerState? Layer(int layer) => Runner() is { } r && (uint)layer < (uint)r.Layers.Length ? r.Layers[layer] : null;

    private bool Find(int hash, int layer, out AnimatorLayerState l, out AnimatorState s)
    {
        l = null!;
        s = null!;
        if (Runner() is not { } r)
        {
            return false;
        }
        for (var i = 0; i < r.Layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && r.Layers[i].Layer.StateMachine.FindState(hash) is { } found)
            {
                l = r.Layers[i];
                s = found;
                return true;
            }
        }
        Log.Warning("Animator on '" + SceneObject.Name + "': state could not be found.");
        return false;
    }

    private int Index(int hash, bool warn, string? name = null)
    {
        if (Runner() is null)
        {
            return -1;
        }
        if (_paramIndex.TryGetValue(hash, out var i))
        {
            return i;
        }
        if (warn && _warned.Add(hash))
        {
            Log.Warning("Parameter '" + (name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "' does not exist.");
        }
        return -1;
    }

    private void SetFloat(int hash, float value, string? name)
    {
        if (Index(hash, true, name) is var i and >= 0)
        {
            _floats[i] = value;
        }
    }

    private void SetInteger(int hash, int value, string? name)
    {
        if (Index(hash, true, name) is var i and >= 0)
        {
            _ints[i] = value;
        }
    }

    private void SetBool(int hash, bool value, string? name)
    {
        if (Index(hash, true, name) is var i and >= 0)
        {
            _bools[i] = value;
        }
    }
}
