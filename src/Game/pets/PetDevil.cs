using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// After every few of its owner's attacks the devil looses a salvo: shots at a jittered pace for a while, from its two
/// groups of muzzles in turn, then a rest before the next.
/// </summary>
public class PetDevil : Pet
{
    /// <summary>The pace used when the authored one would never end a salvo.</summary>
    public const float SAFE_SPAWN_DELAY = 0.25f;

    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");

    public int ShootPerOwnerAttackCount = 3;
    public float Cooldown = 4f;
    public float Duration = 1.5f;
    public List<Projectile> ProjectileTemplates = [];

    /// <summary>Mean time between two shots; must be above 0.</summary>
    public float ProjectileSpawnDelay = SAFE_SPAWN_DELAY;

    public List<Transform> ShootPointsOne = [];
    public List<Transform> ShootPointsTwo = [];
    public float DMGCoeficient = 0.5f;
    public AudioEvent? SkillEvent;
    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;

    [NotCloned]
    private bool _skillAvailable = true;

    [NotCloned]
    private int _ownerAttackCount;

    [NotCloned]
    private CharacterEvents? _attackEvents;

    public CasterPet? CasterPet { get; private set; }

    public bool SkillAvailable => _skillAvailable;

    /// <summary>Shots fired since the pet came.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Salvos that have played out.</summary>
    public int SalvosDone { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        // A pace of 0 or less would schedule shots forever at the same instant.
        if (!(ProjectileSpawnDelay > 0f))
        {
            Log.Warning("PetDevil " + SceneObject.Name + ": ProjectileSpawnDelay " + ProjectileSpawnDelay + " never ends a salvo; using "
                + SAFE_SPAWN_DELAY);
            ProjectileSpawnDelay = SAFE_SPAWN_DELAY;
        }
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
        if (_ownerAttackCount < ShootPerOwnerAttackCount || !_skillAvailable || CasterPet is not { } caster)
        {
            return;
        }
        _skillAvailable = false;
        SkillEvent?.Play();
        caster.CastSkill(() => Animator?.SetTrigger(Animator_ActivateSkill)).OnActivate(() => SpawnProjectiles(EndSalvo));
    }

    /// <summary>Schedules the whole salvo at once; the callback follows its last shot.</summary>
    public void SpawnProjectiles(Action? callback)
    {
        var t = 0f;
        var first = true;
        do
        {
            t += ProjectileSpawnDelay * PetRandom.Range(0.75f, 1.25f);
            var group = first ? ShootPointsOne : ShootPointsTwo;
            first = !first;
            var template = ProjectileTemplates.Count > 0 ? ProjectileTemplates[PetRandom.Range(0, ProjectileTemplates.Count)] : null;
            var point = group.Count > 0 ? group[PetRandom.Range(0, group.Count)] : null;
            var last = t >= Duration;
            // Scaled time, kept running while the pet is hidden: a salvo once begun plays out.
            Tweens.DelayedCall(t, () =>
            {
                SpawnProjectile(template, point);
                if (last)
                {
                    callback?.Invoke();
                }
            }).LinkTo(SceneObject);
        }
        while (t < Duration);
    }

    private void EndSalvo()
    {
        Animator?.SetTrigger(Animator_FinishSkill);
        SalvosDone++;
        _ownerAttackCount = 0;
        Tweens.DelayedCall(Cooldown, () => _skillAvailable = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void SpawnProjectile(Projectile? template, Transform? shootPoint)
    {
        if (template is null || shootPoint is null || !shootPoint.SceneObject.IsAlive())
        {
            return;
        }
        var clone = SceneObject.Instantiate(template.SceneObject, shootPoint).GetComponent<Projectile>()!;
        clone.IsClone = true;
        clone.Damage = (Owner?.Damage ?? 0f) * DMGCoeficient;
        clone.Init(Owner, null);
        PetTargets.PassThroughOwner(clone, Owner);
        clone.Launch(Force.Get(clone.Transform), true);
        ShotsFired++;
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);
}
