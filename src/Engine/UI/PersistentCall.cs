using System.Reflection;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>
/// An authored listener: a method called by name on a target (a component or an object), with an optional fixed
/// argument or the event's own argument. Clones of a template call the cloned target.
/// </summary>
public sealed class PersistentCall
{
    [NotCloned] private MethodInfo? _method;

    /// <summary>Creates a call.</summary>
    public PersistentCall(object target, string methodName, object? argument = null, bool passEventArgument = false)
    {
        Target = target;
        MethodName = methodName;
        Argument = argument;
        PassEventArgument = passEventArgument;
    }

    /// <summary>What the method is called on.</summary>
    public object Target { get; }

    /// <summary>The public instance method's name.</summary>
    public string MethodName { get; }

    /// <summary>A fixed argument, or null for none.</summary>
    public object? Argument { get; }

    /// <summary>Whether the event's argument is passed instead of <see cref="Argument"/>.</summary>
    public bool PassEventArgument { get; }

    /// <summary>Calls the method; a destroyed target is skipped, a missing method logged.</summary>
    public void Invoke(object? eventArgument)
    {
        if (Target is SceneComponent { IsDestroyed: true } or SceneObject { IsDestroyed: true })
        {
            return;
        }
        var arg = PassEventArgument ? eventArgument : Argument;
        var hasArg = PassEventArgument || Argument is not null;
        if (_method is null)
        {
            foreach (var m in Target.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance))
            {
                if (m.Name == MethodName && m.GetParameters().Length == (hasArg ? 1 : 0))
                {
                    _method = m;
                    break;
                }
            }
        }
        if (_method is null)
        {
            Log.Error("Authored call: " + Target.GetType().Name + " has no method " + MethodName);
            return;
        }
        _method.Invoke(Target, hasArg ? [arg] : null);
    }
}
