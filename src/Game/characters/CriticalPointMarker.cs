using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>A weak spot (the head): homing and targeting pick their targets from the active ones.</summary>
public sealed class CriticalPointMarker : SceneComponent
{
    /// <summary>Every active critical point.</summary>
    public static List<CriticalPointMarker> AllPoints { get; } = [];

    protected override void OnActivated()
    {
        if (!AllPoints.Contains(this))
        {
            AllPoints.Add(this);
        }
    }

    protected override void OnDeactivated() => AllPoints.Remove(this);

    [StaticReset]
    internal static void ResetStatics() => AllPoints.Clear();
}
