using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// A UI event with one argument (a toggle's state, a slider's value, a scroll position). Authored calls get the
/// event's argument or a fixed one; <see cref="RemoveAllListeners"/> drops only run-time listeners.
/// </summary>
public class UIEvent<T>
{
    private readonly List<PersistentCall> _persistent = [];
    [NotCloned] private List<Action<T>>? _runtime;
    [NotCloned] private Action<T>[]? _snapshot;

    /// <summary>The number of run-time listeners.</summary>
    public int ListenerCount => _runtime?.Count ?? 0;

    /// <summary>The authored calls.</summary>
    public IReadOnlyList<PersistentCall> PersistentCalls => _persistent;

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action<T> listener)
    {
        (_runtime ??= []).Add(listener);
        _snapshot = null;
    }

    /// <summary>Removes a run-time listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        if (_runtime?.Remove(listener) == true)
        {
            _snapshot = null;
        }
    }

    /// <summary>Removes every run-time listener; authored calls stay.</summary>
    public void RemoveAllListeners()
    {
        _runtime?.Clear();
        _snapshot = null;
    }

    /// <summary>Adds an authored call that receives the event's argument.</summary>
    public void AddPersistentListener(object target, string methodName) =>
        _persistent.Add(new PersistentCall(target, methodName, null, true));

    /// <summary>Adds an authored call with a fixed argument (or none).</summary>
    public void AddPersistentListener(object target, string methodName, object? fixedArgument) =>
        _persistent.Add(new PersistentCall(target, methodName, fixedArgument));

    /// <summary>Calls the authored calls, then the run-time listeners.</summary>
    public void Invoke(T value)
    {
        for (var i = 0; i < _persistent.Count; i++)
        {
            try
            {
                _persistent[i].Invoke(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event call failed");
            }
        }
        if (_runtime is null || _runtime.Count == 0)
        {
            return;
        }
        _snapshot ??= [.. _runtime];
        var snapshot = _snapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener failed");
            }
        }
    }
}
