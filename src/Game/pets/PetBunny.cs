using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>
/// A peaceful bunny until its owner's health falls to a share: then it turns warrior for a while, bites and shoots,
/// and once per turn smashes spikes out of the ground when two ground enemies stand before it.
/// </summary>
public class PetBunny : Pet
{
    public static readonly int Animator_Transform = Animator.StringToHash("Transform");
    public static readonly int Animator_TransformBack = Animator.StringToHash("TransformBack");
    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");

    private static readonly List<Character> _targets = [];

    /// <summary>The owner's health share (0..1) at or below which the bunny transforms.</summary>
    public float PercentHPToActivate = 0.5f;

    /// <summary>Seconds a transformation lasts.</summary>
    public float Duration = 10f;

    /// <summary>Seconds after transforming back before the next transformation may start.</summary>
    public float Cooldown = 15f;

    public AudioEvent? TransformSound;
    public AudioEvent? TransformBackSound;
    public Skill? SkillGroundSpikes;
    public AudioEvent? SkillHitGroundEvent;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;

    [NotCloned]
    private bool _transformAvailable = true;

    [NotCloned]
    private bool _isTransformed;

    [NotCloned]
    private bool _skillAvailable;

    [NotCloned]
    private CharacterEvents? _ownerEvents;

    [Engine.Loop.StaticReset]
    internal static void ResetScratch() => _targets.Clear();

    public CasterPet? CasterPet { get; private set; }

    public MeleePet? MeleePet { get; private set; }

    public ShooterPet? ShooterPet { get; private set; }

    public bool IsTransformed => _isTransformed;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        MeleePet = GetComponent<MeleePet>();
        ShooterPet = GetComponent<ShooterPet>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Owner?.Events is { } events)
        {
            _ownerEvents = events;
            events.OnDamaged += OnDamaged;
        }
        if (MeleePet is { } melee)
        {
            melee.CanAttack = false;
            melee.OnPostAttack(() =>
            {
                // A shot armed but not started when the bite ends starts again at once.
                if (ShooterPet is { AttackActive: true } shooter)
                {
                    shooter.CancelAttack();
                    shooter.TriggerAttack(0f, null);
                }
            });
        }
    }

    protected override void OnDestroyed()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDamaged -= OnDamaged;
            _ownerEvents = null;
        }
        base.OnDestroyed();
    }

    protected override void OnTick()
    {
        if (_isTransformed && _skillAvailable && GetTarget(ClassificationType.Ground).Count >= 2)
        {
            CastGroundSpikes();
        }
    }

    public void OnDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        if (after <= PercentHPToActivate)
        {
            StartTransform(OnTransformed, OnTransformedBack);
        }
    }

    /// <summary>Starts a transformation: <paramref name="callback"/> when it takes effect, <paramref name="onTransformBack"/> once it is over.</summary>
    // Named apart from the component's own Transform.
    public void StartTransform(Action? callback, Action? onTransformBack)
    {
        if (!_transformAvailable || CasterPet is not { } caster)
        {
            return;
        }
        _transformAvailable = false;
        caster.CastSkill(() => Animator?.SetTrigger(Animator_Transform))
            .OnBegin(() => TransformSound?.Play())
            .OnActivate(() =>
            {
                _isTransformed = true;
                callback?.Invoke();
                PetDelays.After(SceneObject, Duration, () => TransformBack(onTransformBack));
            });
    }

    /// <summary>Transforms back; <paramref name="callback"/> when that takes effect.</summary>
    public void TransformBack(Action? callback)
    {
        CasterPet?.CastSkill(() => Animator?.SetTrigger(Animator_TransformBack))
            .OnBegin(() => TransformBackSound?.Play())
            .OnActivate(() =>
            {
                _isTransformed = false;
                callback?.Invoke();
                PetDelays.After(SceneObject, Cooldown, () => _transformAvailable = true);
            });
    }

    private void OnTransformed()
    {
        _skillAvailable = true;
        if (MeleePet is { } melee)
        {
            melee.CanAttack = true;
        }
        if (ShooterPet is { } shooter)
        {
            shooter.TriggerAttack(0f, null);
            shooter.OnPostAttack(() => shooter.TriggerAttack(shooter.Cooldown, null));
        }
    }

    private void OnTransformedBack()
    {
        if (MeleePet is { } melee)
        {
            melee.CanAttack = false;
            melee.CancelAttack();
        }
        if (ShooterPet is { } shooter)
        {
            shooter.CancelAttack();
            shooter.ClearOnPostAttack();
        }
    }

    /// <summary>The enemies in front of the bunny and in view whose classification holds every flag of <paramref name="type"/>.</summary>
    public List<Character> GetTarget(ClassificationType type)
    {
        PetTargets.Collect(Transform, SceneObject.Tag, Facing, false, _targets);
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            if ((_targets[i].Classification & type) != type)
            {
                _targets.RemoveAt(i);
            }
        }
        return _targets;
    }

    /// <summary>Smashes the ground: spikes spring up in a row before the bunny.</summary>
    public void CastGroundSpikes()
    {
        _skillAvailable = false;
        CasterPet?.CastSkill(() =>
        {
            Animator?.SetTrigger(Animator_ActivateSkill);
            if (MeleePet is { } melee)
            {
                melee.CanAttack = false;
            }
        }).OnActivate(() =>
        {
            if (SkillGroundSpikes is not null && Owner is { } owner)
            {
                var skill = Instantiate(SkillGroundSpikes.SceneObject, Transform).GetComponent<Skill>()!;
                skill.Init(owner, skill.Duration);
                skill.InvokeSkill();
            }
            CameraController.ShakeCamera(0.25f, 0.25f);
            if (MeleePet is { } m)
            {
                m.CanAttack = true;
            }
        });
    }

    public void SkillHitGround() => SkillHitGroundEvent?.Play();

    public void SkillSpikeAppear() => PlayTrickSound(TrickEvent1);

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);
}
