/*
 * Keeps targets and method names as two parallel lists and calls them by reflection, in the order
 * they were added, with the projectile as the only argument.
 */
using System.Reflection;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>An event bound in a template: each call names a method taking a projectile on a component of the template.</summary>
public sealed class ProjectileCollisionEvent
{
    public List<SceneComponent> Targets = [];
    public List<string> Methods = [];

    public void AddPersistentListener(SceneComponent target, string method)
    {
        Targets.Add(target);
        Methods.Add(method);
    }

    public void Invoke(Projectile projectile)
    {
        // Stops at the end of the shorter list: three targets with two names give two calls.
        for (var i = 0; i < Targets.Count && i < Methods.Count; i++)
        {
            var target = Targets[i];
            if (!target.IsAlive())
            {
                continue;
            }
            // The lookup uses the target's runtime type and finds only public instance methods
            // that accept a Projectile.
            var method = target.GetType().GetMethod(Methods[i], BindingFlags.Public | BindingFlags.Instance, [typeof(Projectile)]);
            if (method is null)
            {
                Log.Error("Authored call: " + target.GetType().Name + " has no method " + Methods[i] + "(Projectile)");
                continue;
            }
            method.Invoke(target, [projectile]);
        }
    }
}
