using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Loop;

/// <summary>
/// The live components that override one hook, in activation order. Removal during a pass leaves a hole that is
/// closed after the pass, so iteration never skips or repeats a component.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<SceneComponent?> _items = [];
    private int _iterating;
    private bool _holes;

    public int Count => _items.Count;

    public void Add(SceneComponent c) => _items.Add(c);

    public void Remove(SceneComponent c)
    {
        var i = _items.IndexOf(c);
        if (i < 0)
        {
            return;
        }
        if (_iterating > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    /// <summary>Calls the hook on every started, live component; exceptions are logged and the pass goes on.</summary>
    public void Run(Action<SceneComponent> hook, string name, bool requireStarted = true)
    {
        _iterating++;
        try
        {
            for (var i = 0; i < _items.Count; i++)
            {
                var c = _items[i];
                if (c is null || requireStarted && !c.IsStarted || !c.IsActivated)
                {
                    continue;
                }
                try
                {
                    hook(c);
                }
                catch (Exception e)
                {
                    Lifecycle.Report(e, c, name);
                }
            }
        }
        finally
        {
            _iterating--;
            if (_iterating == 0 && _holes)
            {
                _items.RemoveAll(static c => c is null);
                _holes = false;
            }
        }
    }
}
