/*
 * Subscribes to the character's weapon charge event on the first frame, once creation has looked
 * the character up. Each event moves the slider and compares the charge coefficient with 1 to
 * choose between the two particle objects.
 */
using Varnhold.Engine.Rendering;
using Varnhold.UI.Layout;

namespace Varnhold.Characters.Platforms;

/// <summary>A platform with a bar of the held weapon's charge; its particles switch while the character charges faster.</summary>
public class CharacterPlatformCharge : CharacterPlatform
{
    public SpriteSlider? ChargeSlider;
    public ParticleSystem? NormalParticles;
    public ParticleSystem? ImprovedParticles;
    /// <summary>
    /// The particle state last applied, so the objects are switched only when the coefficient
    /// crosses 1 and not on each charge event.
    /// </summary>
    private bool _improvedChargeEnabled;

    protected override void OnFirstFrame()
    {
        if (Character?.Events is { } events)
        {
            events.OnWeaponCharge += HandleCharge;
        }
    }

    public void HandleCharge(float value)
    {
        if (ChargeSlider is not null)
        {
            ChargeSlider.Value = value;
        }
        // A coefficient of exactly 1 is normal charge: 1.2 shows the improved particles, and a
        // return to 1 brings the normal ones back.
        if (Character is CharacterShooter { ChargeCoefficient: > 1f })
        {
            if (!_improvedChargeEnabled)
            {
                _improvedChargeEnabled = true;
                NormalParticles?.SceneObject.SetActive(false);
                ImprovedParticles?.SceneObject.SetActive(true);
            }
        }
        else if (_improvedChargeEnabled)
        {
            _improvedChargeEnabled = false;
            NormalParticles?.SceneObject.SetActive(true);
            ImprovedParticles?.SceneObject.SetActive(false);
        }
    }
}
