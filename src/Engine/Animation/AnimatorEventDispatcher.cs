/*
 * Turns an animation event's function name into calls on the components of the animator's object,
 * passing an int, float, string or whole event as the found method's signature asks. Bind resolves
 * names ahead through Resolve, which asks Find for a method per component type and wraps each hit
 * in a Receiver; Fire then looks the list up by name and calls its receivers in order. The method
 * cache is shared by all dispatchers, while receiver lists belong to one dispatcher and hold its
 * components. Call Reset before binding again, because Bind skips names that already have a list.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Animation;

/// <summary>
/// Delivers clip events to the methods they name on the animator's object's components. Methods are found by
/// reflection once per type and name; each animator keeps its receivers per name until it is rebound.
/// </summary>
internal sealed class AnimatorEventDispatcher
{
    /// <summary>
    /// Keyed by a component's run-time type and the event name. A failed search is stored too, as a
    /// null Method, so a type without the method is not searched again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? Method, ArgKind Kind)> _methods = new();
    /// <summary>
    /// An empty list is a real entry: the name was looked up and nothing received it.
    /// </summary>
    private readonly Dictionary<string, List<Receiver>> _receivers = [];
    /// <summary>
    /// Reset leaves this set alone, so a name without a receiver is logged once in the dispatcher's
    /// lifetime, not once per bind.
    /// </summary>
    private readonly HashSet<string> _warned = [];

    // The event a fire delivers, lent for the length of that fire (clips fire on most frames); a fire inside a fire
    // gets one of its own.
    private readonly AnimationEvent _lent = new();
    /// <summary>
    /// True while some Fire on the stack holds _lent; a nested Fire reads it to know that it must
    /// allocate.
    /// </summary>
    private bool _lentOut;

    // Names bound ahead that found no receiver then: looked up once more at their first fire, in case the receiving
    // component came after the bind.
    private readonly HashSet<string> _unfound = [];

    /// <summary>
    /// Drops both the lists and the pending second lookups, which only have meaning for the lists
    /// they were made with.
    /// </summary>
    public void Reset()
    {
        _receivers.Clear();
        _unfound.Clear();
    }

    /// <summary>
    /// Finds the receivers of every event of these clips now, when the animator binds them, so the first fire in a
    /// battle neither reflects nor allocates.
    /// </summary>
    public void Bind(Animator animator, IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
        {
            var events = clip.Events;
            for (var i = 0; i < events.Count; i++)
            {
                var name = events[i].FunctionName;
                // Resolve stores its list even when empty, so a name used by several events or
                // clips is resolved once here.
                if (!_receivers.ContainsKey(name) && Resolve(animator, name).Count == 0)
                {
                    _unfound.Add(name);
                }
            }
        }
    }

    /// <summary>
    /// Builds a new list and replaces the stored one instead of refilling it, so a Fire further up
    /// the stack that is still looping over the old list is not disturbed. Receivers follow the
    /// order of the object's components, at most one per component.
    /// </summary>
    private List<Receiver> Resolve(Animator animator, string name)
    {
        var list = new List<Receiver>();
        foreach (var c in animator.SceneObject.Components)
        {
            // The static lambda captures nothing and takes its input from the key, so a cache hit
            // allocates no closure.
            var (method, kind) = _methods.GetOrAdd((c.GetType(), name), static key => Find(key.Item1, key.Item2));
            if (method is not null)
            {
                list.Add(new Receiver(c, method, kind));
            }
        }
        _receivers[name] = list;
        return list;
    }

    public void Fire(Animator animator, AnimationEvent e, AnimatorClipInfo clip, AnimatorStateInfo state)
    {
        // Remove returns true just once per name, which limits the second lookup to one. Say "Hit"
        // was bound with no receiver: the first fire finds the empty list, removes "Hit" from
        // _unfound and resolves again; the second fire finds nothing to remove and uses the stored
        // list as it is.
        if (!_receivers.TryGetValue(e.FunctionName, out var list) || (_unfound.Count > 0 && _unfound.Remove(e.FunctionName)))
        {
            list = Resolve(animator, e.FunctionName);
        }
        if (list.Count == 0)
        {
            if (_warned.Add(e.FunctionName))
            {
                Log.Warning("AnimationEvent '" + e.FunctionName + "' on clip '" + clip.Clip.Name + "' has no receiver on '" +
                            animator.SceneObject.Name + "'.");
            }
            return;
        }
        // Filled when the first receiver that takes an event is reached, then shared by the later
        // ones of this fire. Fires whose receivers take simpler arguments never copy the event.
        AnimationEvent? delivered = null;
        var lending = false;
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                var r = list[i];
                // Lists are not pruned when a component is destroyed, and an earlier receiver in
                // this same loop may have destroyed a later one, so the check is made right before
                // each call.
                if (r.Target.IsDestroyed)
                {
                    continue;
                }
                try
                {
                    if (r.Kind == ArgKind.Event)
                    {
                        if (delivered is null)
                        {
                            // The outermost fire sees false and borrows _lent. A fire started from
                            // inside a receiver sees true, so lending stays false and it gets a
                            // new event; reusing _lent there would overwrite what the outer fire's
                            // remaining receivers are about to get.
                            lending = !_lentOut;
                            _lentOut = true;
                            delivered = e.CopyFor(clip, state, lending ? _lent : new AnimationEvent());
                        }
                        r.Call(e, delivered);
                    }
                    else
                    {
                        r.Call(e, null);
                    }
                }
                catch (TargetInvocationException ex) when (ex.InnerException is not null)
                {
                    // Reflection wraps what the receiver threw, so the inner exception is logged.
                    // Exceptions from delegate calls arrive unwrapped in the next catch. Both are
                    // caught inside the loop, so one failing receiver does not stop those after
                    // it.
                    Log.Exception(ex.InnerException, "Animation event " + e.FunctionName + " failed on " + r.Target);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "Animation event " + e.FunctionName + " failed on " + r.Target);
                }
            }
        }
        finally
        {
            // Only the fire that borrowed the event gives it back; a nested one clearing the flag
            // would release it while the outer fire is still delivering.
            if (lending)
            {
                _lentOut = false;
            }
        }
    }

    /// <summary>
    /// Walks from the component's own type towards SceneComponent, which is itself excluded, so the
    /// most derived match wins. Asking level by level with DeclaredOnly also reaches private
    /// methods of base classes, which a single query on the derived type would leave out.
    /// </summary>
    private static (MethodInfo?, ArgKind) Find(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(SceneComponent); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }
                var ps = m.GetParameters();
                if (ps.Length == 0)
                {
                    return (m, ArgKind.None);
                }
                if (ps.Length != 1)
                {
                    // An overload that does not fit is passed over, not treated as a failure: with
                    // Hit(int, int) on the type and Hit() on its base, the base's method is
                    // returned.
                    continue;
                }
                var p = ps[0].ParameterType;
                if (p == typeof(int))
                {
                    return (m, ArgKind.Int);
                }
                if (p == typeof(float))
                {
                    return (m, ArgKind.Float);
                }
                if (p == typeof(string))
                {
                    return (m, ArgKind.String);
                }
                if (p == typeof(AnimationEvent))
                {
                    return (m, ArgKind.Event);
                }
            }
        }
        return (null, ArgKind.None);
    }

    /// <summary>
    /// One receiving method, bound once as a typed delegate so a call neither boxes its argument nor makes an
    /// argument array; a method that returns a value is wrapped once so its result is dropped.
    /// </summary>
    private sealed class Receiver
    {
        private static readonly MethodInfo _dropNone = typeof(Receiver).GetMethod(nameof(DropResult), BindingFlags.Static | BindingFlags.NonPublic)!;
        private static readonly MethodInfo _dropArg = typeof(Receiver).GetMethod(nameof(DropResultOf), BindingFlags.Static | BindingFlags.NonPublic)!;

        /// <summary>
        /// Null when the return type cannot be used as a generic type argument; Call then goes
        /// through _method.
        /// </summary>
        private readonly Delegate? _bound;
        private readonly MethodInfo _method;

        public Receiver(SceneComponent target, MethodInfo method, ArgKind kind)
        {
            Target = target;
            Kind = kind;
            _method = method;
            var returns = method.ReturnType;
            if (returns == typeof(void))
            {
                // Each delegate is closed over the target, so the argument type chosen here must
                // agree with the parameter type Find matched, or CreateDelegate throws.
                _bound = kind switch
                {
                    ArgKind.Int => method.CreateDelegate<Action<int>>(target),
                    ArgKind.Float => method.CreateDelegate<Action<float>>(target),
                    ArgKind.String => method.CreateDelegate<Action<string>>(target),
                    ArgKind.Event => method.CreateDelegate<Action<AnimationEvent>>(target),
                    _ => method.CreateDelegate<Action>(target),
                };
            }
            else if (!returns.IsByRef && !returns.IsByRefLike && !returns.IsPointer)
            {
                var arg = kind switch
                {
                    ArgKind.Int => typeof(int),
                    ArgKind.Float => typeof(float),
                    ArgKind.String => typeof(string),
                    ArgKind.Event => typeof(AnimationEvent),
                    _ => null,
                };
                // The types are known only at run time, so the generic helper is closed by
                // reflection. For a method bool Hit(int) this gives DropResultOf<int, bool>, whose
                // result is an Action<int> that Call handles like a void method's.
                var drop = arg is null ? _dropNone.MakeGenericMethod(returns) : _dropArg.MakeGenericMethod(arg, returns);
                _bound = (Delegate)drop.Invoke(null, [target, method])!;
            }
        }

        public SceneComponent Target { get; }

        public ArgKind Kind { get; }

        private static Action DropResult<TResult>(SceneComponent target, MethodInfo method)
        {
            var f = method.CreateDelegate<Func<TResult>>(target);
            return () => f();
        }

        private static Action<T> DropResultOf<T, TResult>(SceneComponent target, MethodInfo method)
        {
            var f = method.CreateDelegate<Func<T, TResult>>(target);
            return a => f(a);
        }

        /// <summary>
        /// The delegate's type alone selects the argument, and a null _bound matches no case and
        /// falls through to reflection. The caller must pass a non-null delivered event for a
        /// receiver of kind Event; other kinds ignore it.
        /// </summary>
        public void Call(AnimationEvent e, AnimationEvent? delivered)
        {
            switch (_bound)
            {
                case Action a:
                    a();
                    return;
                case Action<int> a:
                    a(e.IntParameter);
                    return;
                case Action<float> a:
                    a(e.FloatParameter);
                    return;
                case Action<string> a:
                    a(e.StringParameter);
                    return;
                case Action<AnimationEvent> a:
                    a(delivered!);
                    return;
            }
            // A result that cannot be held in a delegate's return (by reference, a span): called by reflection.
            object?[]? args = Kind switch
            {
                ArgKind.Int => [e.IntParameter],
                ArgKind.Float => [e.FloatParameter],
                ArgKind.String => [e.StringParameter],
                ArgKind.Event => [delivered],
                _ => null,
            };
            _method.Invoke(Target, args);
        }
    }

    /// <summary>
    /// The parameter shape Find accepted. None means no parameter, and also accompanies a null
    /// method when nothing was found.
    /// </summary>
    private enum ArgKind
    {
        None,
        Int,
        Float,
        String,
        Event,
    }
}
