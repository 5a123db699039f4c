using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// An event of a UI control: authored (persistent) calls set up with the template, and listeners added at run time.
/// <see cref="RemoveAllListeners"/> drops only the run-time ones. Listeners may add or remove listeners while it runs.
/// </summary>
public class UIEvent
{
    private readonly List<PersistentCall> _persistent = [];
    [NotCloned] private List<Action>? _runtime;
    [NotCloned] private Action[]? _snapshot;

    /// <summary>The number of run-time listeners.</summary>
    public int ListenerCount => _runtime?.Count ?? 0;

    /// <summary>The authored calls.</summary>
    public IReadOnlyList<PersistentCall> PersistentCalls => _persistent;

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action listener)
    {
        (_runtime ??= []).Add(listener);
        _snapshot = null;
    }

    /// <summary>Removes a run-time listener (the first equal one).</summary>
    public void RemoveListener(Action listener)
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

    /// <summary>Adds an authored call of a public method by name.</summary>
    public void AddPersistentListener(object target, string methodName, object? argument = null) =>
        _persistent.Add(new PersistentCall(target, methodName, argument));

    /// <summary>Calls the authored calls, then the run-time listeners; a failing listener is logged and the rest run.</summary>
    public void Invoke()
    {
        for (var i = 0; i < _persistent.Count; i++)
        {
            try
            {
                _persistent[i].Invoke(null);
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
                snapshot[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener failed");
            }
        }
    }
}
