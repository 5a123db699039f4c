using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>A heal that does not fly: "launching" it heals one living walker of the caster's own side.</summary>
public class HealProjectile : Projectile
{
    public const float LIFE = 3f;
    public const float PARTICLE_FLIGHT = 0.1f;

    public float HealPercent = 70f;
    public SceneObject? HealParticles;
    public SceneObject? HealTargetParticles;

    public override void Launch(Vector3 force, bool isImpulse)
    {
        Destroy(SceneObject, LIFE);
        var walker = FindOwnWalker();
        if (walker is null)
        {
            return;
        }
        if (HealParticles is not null)
        {
            var particles = Instantiate(HealParticles, Transform.Position, Quaternion.Identity);
            var target = HealTargetParticles;
            var to = walker.Transform;
            particles.Transform.MoveTo(to.Position, PARTICLE_FLIGHT).OnComplete(() =>
            {
                if (target is not null && to.IsAlive())
                {
                    Instantiate(target, to);
                }
            });
        }
        walker.HP.Restore(walker.HP.Full * HealPercent / 100f);
    }

    // Healing the first walker in the scene would heal the caster's enemies as readily as its friends: the heal
    // goes to the caster's own side (same tag) only.
    private Character? FindOwnWalker()
    {
        var tag = Owner.IsAlive() ? Owner.SceneObject.Tag : SceneObject.Tag;
        foreach (var walker in SceneManager.FindAllOfType<Walker>())
        {
            if (walker.Character is { IsDead: false } c && c.IsAlive() && c.SceneObject.Tag == tag)
            {
                return c;
            }
        }
        return null;
    }
}
