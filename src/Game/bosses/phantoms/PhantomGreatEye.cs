/*
 * Runs one flying eye that reacts both to its own death and to the deaths of the characters it is
 * linked with. OnCreate fetches the links and OnFirstFrame subscribes to both events, so that
 * order matters. The two paths meet in _throwsOnDeath: OnDeath casts a megaball while the eye's
 * own handler is attached, and LinkedDeath detaches that handler at the second linked death.
 */
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A great eye of the wall phantom. Linked with its fellows, it throws a megaball as it dies; each fellow's death makes
/// the survivors fiercer, and the last one dies without a throw.
/// </summary>
public class PhantomGreatEye : CharacterFlying
{
    public const float ANGRY_SPEED = 20f;

    private static readonly int _attackTypeHash = Animator.StringToHash("AttackType");

    public SkillThrowProjectile? SkillMegaball;
    public SceneObject? Particle;
    public float Delay = 1f;

    [NotCloned]
    private int _totalDeath;

    [NotCloned]
    private Action<Character?>? _onDeath;

    [NotCloned]
    private Action<Character>? _onLinkedDeath;

    /// <summary>
    /// True while OnDeath is attached to the eye's own OnDie event.
    /// </summary>
    [NotCloned]
    private bool _throwsOnDeath;

    public ConnectedCharacters? ConnectedCharacters { get; private set; }

    /// <summary>How many linked eyes have died.</summary>
    public int TotalDeath => _totalDeath;

    public int MegaballsThrown { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ConnectedCharacters = GetComponent<ConnectedCharacters>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDeath = OnDeath;
            events.OnDie += _onDeath;
            _throwsOnDeath = true;
        }
        if (ConnectedCharacters is { } links)
        {
            _onLinkedDeath = LinkedDeath;
            links.OnCharacterDeath += _onLinkedDeath;
        }
        ParticleStartDelay();
    }

    public void ParticleStartDelay()
    {
        if (Particle is not { } particle)
        {
            return;
        }
        Bosses.BossTimers.Realtime(this, Delay, () => particle.SetActive(true));
    }

    public void OnDeath(Character? character) => CastMegaball();

    public void CastMegaball()
    {
        if (SkillCasting.Create(this, SkillMegaball) is not { } ball)
        {
            return;
        }
        MegaballsThrown++;
        // Started and finished in one call, so the throw does not wait on a later frame of a dying
        // eye.
        ball.InvokeSkill();
        ball.FinishSkill();
    }

    private void LinkedDeath(Character _)
    {
        if (IsDead)
        {
            return;
        }
        // The count before this death picks the step. With three eyes, the first death gives k =
        // 0: AttackType 1 and speed 20. The second gives k = 1: AttackType 2 and no more throw, so
        // the last eye falls without one. Later deaths raise the count alone.
        var k = _totalDeath++;
        if (k == 0)
        {
            Animator?.SetInteger(_attackTypeHash, 1);
            if (Flying is not null)
            {
                Flying.FlySpeed = ANGRY_SPEED;
            }
        }
        else if (k == 1)
        {
            Animator?.SetInteger(_attackTypeHash, 2);
            StopThrowingOnDeath();
        }
    }

    /// <summary>
    /// LinkedDeath and OnDestroyed both come here; the flag makes a second call do nothing.
    /// </summary>
    private void StopThrowingOnDeath()
    {
        if (_throwsOnDeath && Events is { } events)
        {
            events.OnDie -= _onDeath;
            _throwsOnDeath = false;
        }
    }

    protected override void OnDestroyed()
    {
        StopThrowingOnDeath();
        if (ConnectedCharacters.IsAlive() && _onLinkedDeath is not null)
        {
            ConnectedCharacters!.OnCharacterDeath -= _onLinkedDeath;
        }
        base.OnDestroyed();
    }
}
