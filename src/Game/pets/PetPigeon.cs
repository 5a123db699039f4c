using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// Whenever it is rested and an enemy stands in front of it, the pigeon flies up above the view, drops a line of
/// eggs across the field from in front of it towards the right edge, hovers a moment and lands.
/// </summary>
public sealed class PetPigeon : Pet
{
    public const float GROUND_Y = -9.74f;
    public const float DEFAULT_SPAWN_DISTANCE = 1f;

    public static readonly int Animator_ActivateSkill = Animator.StringToHash("ActivateSkill");
    public static readonly int Animator_FinishSkill = Animator.StringToHash("FinishSkill");

    /// <summary>Wait before the first flight and rest after each landing, in seconds.</summary>
    public float Cooldown = 6f;

    /// <summary>Flight speed of the body, in units per second.</summary>
    public float Speed = 10f;

    public Projectile? ProjectileTemplate;
    public float ProjectileSpeed = 50f;

    /// <summary>Mean time between two eggs, in seconds.</summary>
    public float ProjectileSpawnDelay = 1f;

    /// <summary>Spacing of the drop points; above 0.</summary>
    public float ProjectileSpawnDistance = DEFAULT_SPAWN_DISTANCE;

    public SceneObject? GroundHitParticle;

    /// <summary>The child that flies; the pet's own transform stays with the owner.</summary>
    public Transform? BodyHolder;

    /// <summary>The ground shadow, shrunk while the body is away.</summary>
    public SpriteRenderer? ShadowSpot;

    public AudioEvent? TrickEvent1;
    public AudioEvent? TrickEvent2;
    public AudioEvent? TrickEvent3;
    public AudioEvent? TrickEvent4;
    public AudioEvent? TrickEvent5;
    public AudioEvent? TrickEvent6;
    public AudioEvent? TrickEvent7;
    public AudioEvent? DropEggEvent;
    public AudioEvent? TakeOffEvent;
    public AudioEvent? LandingEvent;

    [NotCloned]
    private bool _skillAvailable;
    [NotCloned]
    private readonly List<Vector3> _hitPositions = [];
    [NotCloned]
    private readonly List<Character> _targets = [];
    [NotCloned]
    private Vector3 _home;

    public CasterPet? CasterPet { get; private set; }

    /// <summary>Whether a flight may start.</summary>
    public bool SkillAvailable => _skillAvailable;

    /// <summary>The drop points of the current run.</summary>
    public IReadOnlyList<Vector3> HitPositions => _hitPositions;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterPet = GetComponent<CasterPet>();
        // A spacing of 0 or less would never end the line of drop points.
        if (!(ProjectileSpawnDistance > 0f))
        {
            Log.Warning("Pigeon egg spacing " + ProjectileSpawnDistance + " is not above 0; " + DEFAULT_SPAWN_DISTANCE + " is used");
            ProjectileSpawnDistance = DEFAULT_SPAWN_DISTANCE;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartCoolDown(Cooldown, () => _skillAvailable = true);
    }

    protected override void OnTick()
    {
        if (_skillAvailable && GetTarget() is not null)
        {
            TakeFlight();
        }
    }

    /// <summary>A random enemy in front of the pigeon and in view; it only decides whether to fly.</summary>
    public Character? GetTarget()
    {
        PetTargets.Collect(Transform, SceneObject.Tag, Facing, false, _targets);
        return _targets.Count == 0 ? null : _targets[PetRandom.Range(0, _targets.Count)];
    }

    public void TakeFlight()
    {
        if (CasterPet is not { } caster || BodyHolder is null)
        {
            return;
        }
        _skillAvailable = false;
        caster.CastSkill(() =>
        {
            Animator?.SetTrigger(Animator_ActivateSkill);
            TrickEvent2?.Play();
        }).OnActivate(FlyUp);
    }

    private void FlyUp()
    {
        if (BodyHolder is not { } body)
        {
            return;
        }
        // The body is moved by hand while it flies; the animator would hold it at its rest pose.
        if (Animator is not null)
        {
            Animator.Enabled = false;
        }
        TakeOffEvent?.Play();
        _home = body.Position;
        var top = CameraController.GetCameraBounds().Top + 3f;
        GoToPosition(_home, new Vector3(_home.X, top, 0f), Ease.InQuad, () => SpawnProjectiles(Hover));
    }

    private void Hover() => Tweens.DelayedCall(2f, Land).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    private void Land()
    {
        LandingEvent?.Play();
        GoToPosition(_home, _home, Ease.OutQuad, Landed);
    }

    private void Landed()
    {
        if (Animator is not null)
        {
            Animator.Enabled = true;
        }
        Animator?.SetTrigger(Animator_FinishSkill);
        Tweens.DelayedCall(Cooldown, () => _skillAvailable = true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>Moves the body at <see cref="Speed"/>, shrinking the shadow as it gets away from <paramref name="origin"/>.</summary>
    public void GoToPosition(Vector3 origin, Vector3 target, Ease ease, Action callback)
    {
        if (BodyHolder is not { } body)
        {
            return;
        }
        body.MoveTo(target, Speed).SetSpeedBased().SetEase(ease).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnUpdate(() => ShadowFor(Vector3.Distance(origin, body.Position))).OnComplete(() =>
            {
                ShadowFor(Vector3.Distance(origin, body.Position));
                callback();
            });
    }

    /// <summary>Full size at the origin, none from 5 units away.</summary>
    public static float ShadowScale(float distance) => Math.Clamp((5f - distance) / 5f, 0f, 1f);

    private void ShadowFor(float distance)
    {
        if (ShadowSpot is not null)
        {
            var s = ShadowScale(distance);
            ShadowSpot.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>Fills <see cref="HitPositions"/> from the body's position: 5 units ahead, then every spacing, short of the right edge.</summary>
    public void ComputeDropPoints(float rightEdge)
    {
        _hitPositions.Clear();
        if (BodyHolder is not { } body)
        {
            return;
        }
        var p = body.Position;
        var r = body.Right;
        var f = TransformsExtensions.Facing(body);
        var x0 = p.X + (r.X * f * 5f);
        var y = p.Y + (r.Y * f * 5f);
        for (var k = 0; ; k++)
        {
            var x = x0 + (k * ProjectileSpawnDistance);
            if (x >= rightEdge - 2f)
            {
                break;
            }
            _hitPositions.Add(new Vector3(x, y, 0f));
        }
    }

    /// <summary>Drops the eggs one after another; <paramref name="callback"/> runs after the last.</summary>
    public void SpawnProjectiles(Action callback)
    {
        ComputeDropPoints(CameraController.GetCameraBounds().Right);
        if (_hitPositions.Count == 0)
        {
            // Nothing fits on screen: land at once rather than hang aloft.
            callback();
            return;
        }
        var at = 0f;
        for (var i = 0; i < _hitPositions.Count; i++)
        {
            if (i > 0)
            {
                at += ProjectileSpawnDelay * PetRandom.Range(0.75f, 1.25f);
            }
            var point = _hitPositions[i];
            var last = i == _hitPositions.Count - 1;
            Tweens.DelayedCall(at, () =>
            {
                SpawnProjectile(point);
                if (last)
                {
                    callback();
                }
            }).LinkTo(SceneObject, LinkBehaviour.KillOnDestroy);
        }
    }

    public void SpawnProjectile(Vector3 point)
    {
        if (ProjectileTemplate is null)
        {
            return;
        }
        var egg = SceneObject.Instantiate(ProjectileTemplate.SceneObject, point, Quaternion.Identity).GetComponent<Projectile>()!;
        egg.SceneObject.Tag = SceneObject.Tag;
        egg.Damage = Owner?.Damage ?? 0f;
        egg.IsClone = true;
        egg.Init(Owner, null);
        var target = new Vector3(point.X, GROUND_Y, 0f);
        var broken = false;
        void Break(Vector3 at)
        {
            if (broken || !egg.IsAlive())
            {
                return;
            }
            broken = true;
            egg.Transform.Position = at;
            egg.DestroyProjectile(true, true);
            DropEggEvent?.Play();
            if (GroundHitParticle is not null)
            {
                SceneObject.Instantiate(GroundHitParticle, at, Quaternion.Identity);
            }
        }
        egg.OnTargetReach += () => Break(target);
        // An egg that stops short of its point (on the ground's edge, on a body) breaks where it stopped.
        egg.OnEnd += (_, at) => Break(new Vector3(at.X, at.Y, 0f));
        egg.LaunchAt(target, ProjectileSpeed);
    }

    public void PlayTrick1() => PlayTrickSound(TrickEvent1);

    public void PlayTrick2() => PlayTrickSound(TrickEvent2);

    public void PlayTrick3() => PlayTrickSound(TrickEvent3);

    public void PlayTrick4() => PlayTrickSound(TrickEvent4);

    public void PlayTrick5() => PlayTrickSound(TrickEvent5);

    public void PlayTrick6() => PlayTrickSound(TrickEvent6);

    public void PlayTrick7() => PlayTrickSound(TrickEvent7);
}
