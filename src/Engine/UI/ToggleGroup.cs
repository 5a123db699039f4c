using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Keeps at most one of its toggles on; unless <see cref="AllowSwitchOff"/> is set the last one cannot be turned off by a click.</summary>
public class ToggleGroup : SceneComponent
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether every toggle of the group may be off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles of the group.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>Whether any toggle is on.</summary>
    public bool AnyTogglesOn()
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Turns every toggle off (with their change events).</summary>
    public void SetAllTogglesOff()
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        for (var i = 0; i < _toggles.Count; i++)
        {
            _toggles[i].IsOn = false;
        }
        AllowSwitchOff = allow;
    }

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t))
        {
            _toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != t && _toggles[i].IsOn)
            {
                return false;
            }
        }
        return true;
    }

    internal void NotifyOn(Toggle on)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != on && _toggles[i].IsOn)
            {
                _toggles[i].IsOn = false;
            }
        }
    }
}
