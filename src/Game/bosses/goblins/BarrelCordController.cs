using Varnhold.Characters;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>The barrel's fuse: a fire hit lights it, and when it has burnt down the barrel goes off.</summary>
public class BarrelCordController : SceneComponent, IDamagable
{
    // A lit fuse burns fast: the player has little time to get clear.
    public const float BURN_SPEED = 50f;

    public Animator? CordAnimator;
    public ParticleSystem? CordParticles;

    public event Action? OnFinished;

    /// <summary>The fuse has been lit.</summary>
    public bool IsLit { get; private set; }

    public SceneObject AffectedSceneObject => SceneObject;

    public bool TakeDamage(DamageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        // An explosion does not light it: the barrel's own blast would otherwise chain through it.
        if (info.IsExplosion)
        {
            return false;
        }
        if (info.Type == DamageType.Fire)
        {
            IsLit = true;
            if (CordAnimator is not null)
            {
                CordAnimator.Speed = BURN_SPEED;
                CordAnimator.Enabled = true;
            }
            CordParticles?.Play();
        }
        return true;
    }

    /// <summary>Animation event at the end of the burning fuse.</summary>
    public void CordFinished() => OnFinished?.Invoke();
}
