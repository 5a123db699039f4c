using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Components;

/// <summary>Frees listed particle effects when this object goes away, so their live particles finish their lives.</summary>
public sealed class DetachOnDestroy : SceneComponent
{
    /// <summary>The effects to leave behind.</summary>
    public List<ParticleSystem> LeaveAfterDestroy { get; set; } = [];

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        for (var i = 0; i < LeaveAfterDestroy.Count; i++)
        {
            var ps = LeaveAfterDestroy[i];
            if (ps is not null && !ps.IsDestroyed)
            {
                // Unparents to the scene root and stops emitting, children included.
                ps.Detach();
            }
        }
    }
}
