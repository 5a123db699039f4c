using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Maw;

/// <summary>
/// A walking zombie with a maw: the maw's sounds and particles, the caster that runs its casts, and the maw cast that
/// opens it around a payload and closes it again once the payload is complete.
/// </summary>
public abstract class MawZombie : CharacterInfantry
{
    public AudioEvent? OpenMawSound;
    public AudioEvent? CloseMawSound;
    public ParticleSystem? UpperMawParticle;
    public ParticleSystem? LowerMawParticle;

    [NotCloned]
    public CasterEnemy? CasterEnemy;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
    }

    /// <summary>Subscribes the health-threshold handler to this zombie's own damage events.</summary>
    protected void ListenToDamage(Action<Character?, DamageInfo, float, float, float> handler)
    {
        if (Events is { } events)
        {
            _onDamaged = handler;
            events.OnDamaged += handler;
        }
    }

    /// <summary>
    /// Opens the maw ("OpenMouth"; its sound and the upper particle, the lower one too when asked), runs the payload
    /// at the activation and, once the payload calls back, closes the maw half a second later and then runs
    /// <paramref name="afterClose"/>.
    /// </summary>
    protected void MawCast(bool lower, Action<Action> payload, Action? afterClose = null)
    {
        if (CasterEnemy is not { } caster)
        {
            return;
        }
        var lowerParticle = lower ? LowerMawParticle : null;
        caster.CastSkill(() => Animator?.SetTrigger(MawZombies.OPEN_MOUTH))
            .OnBegin(() => MawZombies.Open(OpenMawSound, UpperMawParticle, lowerParticle))
            .OnActivate(() => payload(() => MawZombies.CloseLater(this, CloseMawSound, UpperMawParticle, lowerParticle, afterClose)));
    }
}
