using System.Collections;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Delays;

/// <summary>Activates one object a number of real-time seconds after this component's first frame.</summary>
public sealed class DelayedStart : SceneComponent
{
    /// <summary>The object to activate (may be unset). Named apart from the component's own object.</summary>
    public SceneObject? TargetObject { get; set; }

    /// <summary>Seconds of real time to wait.</summary>
    public float Delay { get; set; }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => StartRoutine(EnableAfterDelay());

    // A routine of this component ends without firing when this object is deactivated, as the linked call must.
    private IEnumerator EnableAfterDelay()
    {
        yield return new WaitRealSeconds(Delay);
        EnableObject();
    }

    /// <summary>Activates the object when one is set.</summary>
    public void EnableObject() => TargetObject?.SetActive(true);
}
