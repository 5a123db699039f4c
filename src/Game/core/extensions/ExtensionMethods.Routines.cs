using System.Collections;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>A routine, not yet started, that waits for the next physics step and then runs the callback.</summary>
    public static IEnumerator AfterPhysicsUpdate(Action? callback = null)
    {
        yield return WaitFixedStep.Instance;
        callback?.Invoke();
    }
}
