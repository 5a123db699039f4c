using System.Numerics;
using System.Reflection;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Pets;

/// <summary>
/// An event bound in a template: each call names a method taking (int, 3D point) on a component of the template, so
/// a clone calls its own component.
/// </summary>
public sealed class CollisionEvent
{
    public List<SceneComponent> Targets = [];
    public List<string> Methods = [];

    public void AddPersistentListener(SceneComponent target, string method)
    {
        Targets.Add(target);
        Methods.Add(method);
    }

    public void Invoke(int count, Vector3 point)
    {
        for (var i = 0; i < Targets.Count && i < Methods.Count; i++)
        {
            var target = Targets[i];
            if (!target.IsAlive())
            {
                continue;
            }
            var method = target.GetType().GetMethod(Methods[i], BindingFlags.Public | BindingFlags.Instance, [typeof(int), typeof(Vector3)]);
            if (method is null)
            {
                Log.Error("Authored call: " + target.GetType().Name + " has no method " + Methods[i] + "(int, Vector3)");
                continue;
            }
            method.Invoke(target, [count, point]);
        }
    }
}
