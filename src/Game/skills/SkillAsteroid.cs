using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A single asteroid lands 25 units ahead of the caster and leaves a burning patch where it lands.</summary>
public class SkillAsteroid : Skill
{
    public const float AHEAD = 25f;

    public Projectile? Projectile;
    public RangedFloat ProjectileSpeed = new(10f, 15f);
    public float LaunchDelay = 0.15f;
    public GroundTrail? Trail;
    public float TrailDuration = 4f;

    [NotCloned] private Action? _finish;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _finish ??= FinishSkill;
        Tweens.DelayedCall(LaunchDelay, LaunchLater).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void LaunchLater() => LaunchProjectile(_finish);

    public void LaunchProjectile(Action? callback)
    {
        if (Projectile is not null && Character is { } caster)
        {
            var asteroid = SkillProjectiles.Spawn(Projectile, new Vector3(caster.Transform.Position.X, 20f, 0f), caster);
            var target = caster.Transform.Position + new Vector3(AHEAD * caster.Facing, 0f, 0f);
            asteroid.LaunchAt(target, ProjectileSpeed.GetRandomValue());
            // The landing outlives the cast, so the asteroid keeps what it needs on a component of its own.
            var landing = asteroid.SceneObject.AddComponent<AsteroidLanding>();
            landing.Set(asteroid, target, Trail, TrailDuration);
        }
        callback?.Invoke();
    }
}
