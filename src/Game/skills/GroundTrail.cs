using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>A patch left on the ground that works on whoever stands in it. Only what its spawners set is here so far.</summary>
public class GroundTrail : SceneComponent
{
    public Character? Owner;
    public float Damage;
    public float Duration;
    public bool IsKilled;

    /// <summary>Times its lifetime was restarted.</summary>
    public int Refreshes { get; private set; }

    /// <summary>Starts the trail's lifetime again.</summary>
    public virtual void RefreshDuration() => Refreshes++;
}
