using System.Collections;

namespace Varnhold.Engine.Scenes;

/// <summary>
/// Runs builds written in steps (see <see cref="SceneGraph.Register(int, string, Func{Scene, IEnumerator})"/>): a
/// <c>yield return null</c> ends a step, and a yielded build is entered at once and, when it ends, the one that
/// yielded it goes on in the same step, as a routine's nested routines do.
/// </summary>
public static class SceneBuildSteps
{
    /// <summary>Runs a build in steps to its end at once, for a caller that needs all of it now.</summary>
    public static void RunToEnd(IEnumerator build)
    {
        var steps = new Stack<IEnumerator>();
        steps.Push(build);
        while (RunStep(steps))
        {
        }
    }

    /// <summary>Runs the build on top of the stack to its next plain yield; false once the whole build has ended.</summary>
    internal static bool RunStep(Stack<IEnumerator> steps)
    {
        while (steps.Count > 0)
        {
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                steps.Push(nested);
                continue;
            }
            return true;
        }
        return false;
    }
}
