/*
 * Listens to the EnergyShieldPart on the same object: each hit it reports lowers Health, and at
 * zero or below the part is told to end. The part's own end event then triggers the sound, the
 * particles and the destruction, so a shield ended by other code breaks in the same way.
 */
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Hit points of a shield: when they run out the shield ends, breaks with its effects and goes.</summary>
public class EnergyShieldHealth : SceneComponent
{
    public float Health = 1f;
    public bool TakeCharactersHeath;
    public ParticleSystem? DestroyParticles;
    public AudioEvent? DestroySound;

    [NotCloned] private EnergyShieldPart? _part;
    [NotCloned] private Action<DamageInfo>? _onDamage;
    [NotCloned] private Action<EnergyShieldPart>? _onEnd;

    protected override void OnFirstFrame()
    {
        _part = GetComponent<EnergyShieldPart>();
        if (_part is not null)
        {
            _onDamage = OnDamage;
            _onEnd = OnEnd;
            _part.OnDamageTaken += _onDamage;
            _part.OnEnd += _onEnd;
        }
        if (TakeCharactersHeath && GetComponentInParent<Character>(true) is { } character)
        {
            // Overrides the Health set on the component with the character's full hit points, not
            // its current ones.
            Health = character.HP.Full;
        }
    }

    protected override void OnDestroyed()
    {
        if (_part is not null)
        {
            _part.OnDamageTaken -= _onDamage;
            _part.OnEnd -= _onEnd;
        }
    }

    private void OnDamage(DamageInfo info)
    {
        Health -= info.DamageAmount;
        // With Health 1, two hits of 0.5 end the shield on the second; the IsActive check keeps
        // further hits from ending it again.
        if (Health <= 0f && _part is { IsActive: true } part)
        {
            part.End();
        }
    }

    private void OnEnd(EnergyShieldPart part)
    {
        DestroySound?.Play();
        if (DestroyParticles is not null)
        {
            // Detached first, since particles parented to the shield would be destroyed with it
            // before they could play.
            DestroyParticles.Transform.SetParent(null, true);
            DestroyParticles.Play();
        }
        Destroy(SceneObject);
    }
}
