/*
 * Blows an enemy up on its death, on reaching its target, or both. Init subscribes Explode to
 * those events and ties a carried explosion to the character's death; OnDestroyed removes the
 * character and walker subscriptions. Explode prefers the explosive body part and otherwise sets
 * off the remembered explosion after a delay. Death and explosion can trigger each other, so the
 * delayed step checks that the explosion is still usable.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Enemies;

/// <summary>
/// Makes an enemy blow up when it dies, when its walker reaches its target, or both: through its explosive body part,
/// or through the explosion it carries, which goes off after a random delay and takes the enemy with it.
/// </summary>
public class ExplosiveEnemy : SceneComponent, ICharacterComponent
{
    public bool ExplodeOnDie = true;
    public bool ExplodeOnReach = true;
    public RangedFloat ExplodeDelay = new(0f, 0f);
    public bool ClearCharacterOnExplode;
    public ExplosiveBodypartController? ExplosivePart;
    public ProjectileExplosion? ProjectileExplosion;

    /// <summary>
    /// The explosion that Explode will set off; null once it has been removed, which also stops its
    /// OnExplode handler from killing the enemy.
    /// </summary>
    [NotCloned]
    private ProjectileExplosion? _remembered;
    [NotCloned]
    private CharacterEvents? _events;
    [NotCloned]
    private Walker? _walker;

    public Character? Character { get; set; }

    public virtual void Init(Character character)
    {
        Character = character;
        if (ExplodeOnDie)
        {
            ExplodeOnCharacterDie();
        }
        if (ExplodeOnReach)
        {
            ExplodeOnTargetReached();
        }
        if (ProjectileExplosion is { } explosion)
        {
            AddExplosion(explosion);
            // Losing the explosion without a blast kills the enemy too.
            explosion.OnDestroyWithoutExplode += Die;
        }
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= ExplodeOnCharacterDeath;
        }
        if (_walker is not null)
        {
            _walker.OnCharacterReached -= Explode;
        }
    }

    public void ExplodeOnCharacterDie()
    {
        _events = Character?.Events;
        if (_events is not null)
        {
            _events.OnDie += ExplodeOnCharacterDeath;
        }
    }

    public void ExplodeOnTargetReached()
    {
        _walker = Character?.GetComponent<Walker>();
        if (_walker is not null)
        {
            _walker.OnCharacterReached += Explode;
        }
    }

    public void AddExplosion(ProjectileExplosion explosion)
    {
        _remembered = explosion;
        ProjectileExplosion = explosion;
        // The handler stays subscribed after RemoveExplosion, hence the check when it runs.
        explosion.OnExplode += () =>
        {
            if (_remembered is not null)
            {
                Die();
            }
        };
    }

    public void RemoveExplosion(ProjectileExplosion explosion)
    {
        // Ignores an explosion other than the one currently carried.
        if (_remembered == explosion)
        {
            _remembered = null;
            ProjectileExplosion = null;
        }
    }

    public void Explode()
    {
        if (ExplosivePart is not null)
        {
            // The body part goes off at once: ExplodeDelay and ClearCharacterOnExplode apply only
            // to the carried explosion.
            ExplosivePart.Explode(null);
            return;
        }
        if (_remembered is not { } explosion)
        {
            return;
        }
        Tweens.DelayedCall(ExplodeDelay.GetRandomValue(), () =>
        {
            // The explosion may have gone off, or been destroyed or disabled, during the delay.
            // The lambda holds the one found when Explode was called, so a later RemoveExplosion
            // does not cancel it.
            if (!explosion.IsAlive() || !explosion.Enabled)
            {
                return;
            }
            var at = explosion.Transform.Position;
            explosion.Explode(Character?.Damage ?? 0f, at with { Z = 0f });
            // Tested after the blast, because its OnExplode handler can kill the character first.
            if (ClearCharacterOnExplode && Character.IsAlive())
            {
                Destroy(Character!.SceneObject);
            }
        }).LinkTo(explosion.SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void Die() => Character?.Die();

    private void ExplodeOnCharacterDeath(Character? _) => Explode();
}
