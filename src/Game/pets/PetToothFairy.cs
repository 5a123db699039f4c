using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Pets;

/// <summary>
/// While it is beside its owner every coin reward is larger; the first kill after one of the owner's headshots pays
/// the victim's kill reward once more, then it rests.
/// </summary>
public sealed class PetToothFairy : Pet
{
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");

    /// <summary>Rest after a reward, in seconds.</summary>
    public float CooldownTime = 20f;

    /// <summary>Added to the player's coin multiplier while the fairy is present.</summary>
    public float BonusCoinsMultiplier = 0.1f;

    public SceneObject? Particle;

    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? SkillEvent;

    [NotCloned]
    private bool _isInCooldown;
    [NotCloned]
    private bool _diedFromHeadshot;
    [NotCloned]
    private TweenHandle _cooldownTween;
    [NotCloned]
    private CharacterEvents? _ownerEvents;
    // The exact amount added, so that leaving takes back only that.
    [NotCloned]
    private float _addedBonus;
    [NotCloned]
    private bool _bonusAdded;

    public CasterPet? CasterPet { get; private set; }

    public bool IsInCooldown => _isInCooldown;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner?.Events is { } events)
        {
            _ownerEvents = events;
            events.OnHeadshot += SetHeadshot;
            events.OnKill += EventsOnOnKill;
        }
        if (!_bonusAdded)
        {
            _bonusAdded = true;
            _addedBonus = BonusCoinsMultiplier;
            EventsPlayer.MoneyMultiplier += _addedBonus;
        }
    }

    protected override void OnDestroyed()
    {
        _cooldownTween.Kill();
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnHeadshot -= SetHeadshot;
            _ownerEvents.OnKill -= EventsOnOnKill;
            _ownerEvents = null;
        }
        // A fairy gone before its first frame never added its bonus, and must not take it away.
        if (_bonusAdded)
        {
            _bonusAdded = false;
            EventsPlayer.MoneyMultiplier -= _addedBonus;
        }
        base.OnDestroyed();
    }

    public void SetHeadshot() => _diedFromHeadshot = true;

    public void EventsOnOnKill(Character? victim, DamageInfo info)
    {
        if (_isInCooldown || !_diedFromHeadshot || CasterPet is not { } caster)
        {
            return;
        }
        _diedFromHeadshot = false;
        var reward = victim?.KillReward ?? 0;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(() =>
        {
            RunCooldownTween();
            EventsPlayer.AddGold(reward);
            if (Particle is not null && Owner is { } owner)
            {
                SceneObject.Instantiate(Particle, owner.Transform);
            }
        });
    }

    public void RunCooldownTween()
    {
        _cooldownTween.Kill();
        _cooldownTween = Tweens.DelayedCall(CooldownTime, () => _isInCooldown = false).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        _isInCooldown = true;
    }

    public void PlaySkill() => SkillEvent?.Play();

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
