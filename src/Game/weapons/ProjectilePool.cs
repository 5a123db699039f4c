using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// Projectiles that break at the end of their flight, kept per template and reused instead of copied for every
/// throw. Idle ones wait switched off under the projectiles' holder, so a scene change takes them with it.
/// Templates carrying anything beyond a picture, a trail, particles, a body and a collider are always copied:
/// their other parts keep state a reset would not know of.
/// </summary>
public static class ProjectilePool
{
    private static readonly Dictionary<Projectile, Slot?> _slots = [];

    /// <summary>The idle projectiles of one template.</summary>
    public sealed class Slot
    {
        internal Slot(Projectile template)
        {
            Template = template;
            template.SceneObject.GetComponentsInChildren(TemplateParticles, true);
        }

        internal Projectile Template { get; }

        internal List<ParticleSystem> TemplateParticles { get; } = [];

        internal Stack<Projectile> Idle { get; } = new();
    }

    /// <summary>How many idle projectiles of <paramref name="template"/> wait.</summary>
    public static int IdleCount(Projectile template) => _slots.TryGetValue(template, out var slot) && slot is not null ? slot.Idle.Count : 0;

    /// <summary>A projectile of <paramref name="template"/> at the point, from the pool where the template allows it.</summary>
    public static Projectile Take(Projectile template, Transform point)
    {
        var slot = SlotOf(template);
        if (slot is null)
        {
            return Battle.WarmedSpawns.Clone(template.SceneObject, point).GetComponent<Projectile>()!;
        }
        var idle = slot.Idle;
        while (idle.Count > 0 && !idle.Peek().IsAlive())
        {
            idle.Pop();
        }
        if (idle.Count == 0)
        {
            var made = (Battle.WarmedSpawns.Take(template.SceneObject, point) ?? SceneObject.Instantiate(template.SceneObject, point)).GetComponent<Projectile>()!;
            made.BindTo(slot);
            return made;
        }
        var p = idle.Pop();
        p.Transform.SetParent(point, false);
        p.Transform.LocalPosition = template.Transform.LocalPosition;
        p.Transform.LocalRotation = template.Transform.LocalRotation;
        p.ResetFrom(template);
        p.SceneObject.SetActive(true);
        return p;
    }

    internal static void Return(Projectile p, Slot slot)
    {
        ProjectileFlightSystem.Current.Remove(p);
        if (p.RB is { } rb)
        {
            rb.Simulated = false;
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        p.IsLaunched = false;
        p.SceneObject.SetActive(false);
        if (Projectile.ProjectilesHolder.IsAlive())
        {
            p.Transform.SetParent(Projectile.ProjectilesHolder, true);
        }
        slot.Idle.Push(p);
    }

    private static Slot? SlotOf(Projectile template)
    {
        if (!_slots.TryGetValue(template, out var slot))
        {
            // Effects left behind after the flight would be lost to a reused object.
            slot = template.IsReusable && template.LeaveAfterDestroy.Count == 0 && OnlyPlainParts(template.SceneObject) ? new Slot(template) : null;
            _slots.Add(template, slot);
        }
        return slot;
    }

    private static bool OnlyPlainParts(SceneObject root)
    {
        var parts = root.GetComponentsInChildren<SceneComponent>(true);
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is not (Projectile or SpriteRenderer or TrailRenderer or ParticleSystem or SortingGroup or Body2D or Collider2D))
            {
                return false;
            }
        }
        return true;
    }

    [StaticReset]
    internal static void ResetStatics() => _slots.Clear();
}
