using Varnhold.Characters;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A flying gunner that fires with its second gun's clip.</summary>
public class PhantomGeminiGunner : CharacterFlying
{
    public const string FIRE_TRIGGER = "Fire2";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Shooter is { } shooter)
        {
            shooter.CustomAnimatorFire = FIRE_TRIGGER;
        }
    }
}
