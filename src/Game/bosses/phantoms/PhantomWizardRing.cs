using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A flying shooter that raises its staff at every attack; a shot of its own that ends before it was ever launched
/// starts the attack cycle again instead of leaving the wizard idle.
/// </summary>
public class PhantomWizardRing : CharacterFlying
{
    private static readonly int _fireTrigger = Animator.StringToHash("Fire");

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Shooter is { } shooter)
        {
            shooter.OnPreAttack(SetFire);
            shooter.OnProjectileCreated += HandleProjectileCreated;
        }
    }

    protected override void OnDestroyed()
    {
        if (Shooter is { } shooter)
        {
            shooter.OnProjectileCreated -= HandleProjectileCreated;
        }
        base.OnDestroyed();
    }

    private void SetFire() => Animator?.SetTrigger(_fireTrigger);

    private void HandleProjectileCreated(Projectile projectile)
    {
        projectile.OnEnd += ResetTrigger;
        projectile.OnLaunch += HandleLaunch;
    }

    private void HandleLaunch(Projectile projectile)
    {
        projectile.OnEnd -= ResetTrigger;
        projectile.OnLaunch -= HandleLaunch;
    }

    public void ResetTrigger(Projectile projectile, Vector2 point)
    {
        projectile.OnEnd -= ResetTrigger;
        projectile.OnLaunch -= HandleLaunch;
        Animator?.ResetTrigger(_fireTrigger);
        Shooter?.TriggerAttack(GetRandomShootDelay(), null);
    }
}
