/*
 * Uses Counter as one shared index into parallel arrays of projectiles, sounds and effect
 * templates. The projectile getters, PlayShootSound and the particle methods read it, and
 * AfterFire moves it on once the shot is done. Entries at the same index therefore belong to the
 * same spell.
 */
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A skill staff that cycles through spell kinds shot after shot, each with its own sounds and effects.</summary>
public class StaffControllerSuccessiveProjectiles : StaffControllerWithSkills
{
    public Projectile[] DefaultProjectiles = [];
    public Projectile[] ChargedProjectiles = [];
    public AudioEvent[] DefaultLaunchSounds = [];
    public AudioEvent[] ChargedLaunchSounds = [];
    public SceneObject[] ChargingTemplates = [];
    public SceneObject[] ChargingCompleteTemplates = [];
    public int Counter;

    /// <summary>
    /// An index outside the array gives null, so the arrays may differ in length.
    /// </summary>
    private static T? At<T>(T[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    public override Projectile? GetDefaultProjectile() => At(DefaultProjectiles, Counter);

    public override Projectile? GetChargedProjectile() => At(ChargedProjectiles, Counter);

    public override void AfterFire()
    {
        // The base only schedules the re-arm, so the delayed call reads the advanced Counter. With
        // three default projectiles it runs 0, 1, 2, 0.
        base.AfterFire();
        Counter++;
        if (Counter >= DefaultProjectiles.Length)
        {
            Counter = 0;
        }
    }

    public override void PlayShootSound()
    {
        SoundManager.PlayCustom(At(IsCharged ? ChargedLaunchSounds : DefaultLaunchSounds, Counter), false);
        if (CreatedProjectile is { } projectile)
        {
            projectile.LaunchSound = null;
        }
    }

    public override void StartChargingParticles()
    {
        // Set before the base call, which starts the effect.
        ChargingTemplate = At(ChargingTemplates, Counter);
        base.StartChargingParticles();
    }

    public override void StartChargingCompleteParticles()
    {
        ChargeCompleteTemplate = At(ChargingCompleteTemplates, Counter);
        base.StartChargingCompleteParticles();
    }
}
