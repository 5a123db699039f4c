/*
 * Counts the owner's attacks and has the ShooterPet fire when the count reaches its threshold. The
 * first frame subscribes Attack to the owner's events, in the game scene alone, and destruction
 * unsubscribes it. The count returns to zero in the shooter's post-attack callback, not when the
 * volley is ordered.
 */
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;

namespace Varnhold.Pets;

/// <summary>A whelp: it breathes one volley of its element after every few of its owner's attacks.</summary>
public abstract class PetWhelp : Pet
{
    /// <summary>The owner attacks that arm a volley; 0 or less never does.</summary>
    public int ShootPerOwnerAttackCount = 3;

    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    [Engine.Scenes.NotCloned]
    private int _ownerAttackCount;

    /// <summary>
    /// Kept so that OnDestroyed unsubscribes from the same object that was subscribed to, whatever
    /// Owner is by then.
    /// </summary>
    [Engine.Scenes.NotCloned]
    private CharacterEvents? _attackEvents;

    public ShooterPet? ShooterPet { get; private set; }

    public int OwnerAttackCount => _ownerAttackCount;

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterPet = GetComponent<ShooterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ScenesLoader.InOnGameScene && Owner?.Events is { } events)
        {
            _attackEvents = events;
            events.OnAttack += Attack;
        }
    }

    protected override void OnDestroyed()
    {
        if (_attackEvents is not null)
        {
            _attackEvents.OnAttack -= Attack;
            _attackEvents = null;
        }
        base.OnDestroyed();
    }

    public void Attack(Character? character)
    {
        _ownerAttackCount++;
        // Tests for equality, so owner attacks during a volley don't order another: with 3, the
        // third fires, and a fourth before the callback just raises the count to 4.
        if (_ownerAttackCount != ShootPerOwnerAttackCount || ShooterPet is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(0f, null);
        shooter.OnPostAttack(() =>
        {
            _ownerAttackCount = 0;
            shooter.ClearOnPostAttack();
        });
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
