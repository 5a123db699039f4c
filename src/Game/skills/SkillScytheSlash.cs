using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// A slash that follows the caster's weapon point from the start of its swing to its end and leaves a line of
/// projectile-blocking objects along the path, evenly spaced however fast the weapon moves. It has no timer of its own.
/// </summary>
public class SkillScytheSlash : Skill
{
    public SceneObject? Particle;
    public SceneObject? ProjectileDestroyer;

    [NotCloned]
    private bool _isStarted;
    [NotCloned]
    private SceneObject? _particle;
    [NotCloned]
    private Vector3 _lastPosition;
    [NotCloned]
    private Transform? _targetToFollow;

    private float _minDist = 1.5f;

    /// <summary>How many blocking objects this cast has laid.</summary>
    public int CollidersCreated { get; private set; }

    public bool IsStarted => _isStarted;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _targetToFollow = (character as CharacterShooter)?.ShootPoint ?? character?.Transform;
    }

    public void SetTarget(Transform targetToFollow) => _targetToFollow = targetToFollow;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (_targetToFollow is not { } target || !target.IsAlive())
        {
            return;
        }
        if (Particle is not null)
        {
            _particle = Instantiate(Particle, target);
            _particle.Transform.LocalPosition = Vector3.Zero;
            _particle.Transform.LocalRotation = Quaternion.Identity;
            _particle.GetComponent<ParticleSystem>()?.Play();
        }
        _isStarted = true;
        CreateCollider(target.Position);
    }

    protected override void OnLateTick()
    {
        if (_isStarted)
        {
            CheckDistance();
        }
    }

    /// <summary>Lays objects exactly the spacing apart from the last one towards the followed point.</summary>
    public void CheckDistance()
    {
        if (_targetToFollow is not { } target || !target.IsAlive())
        {
            return;
        }
        var to = target.Position;
        while (Vector3.Distance(to, _lastPosition) >= _minDist)
        {
            CreateCollider(_lastPosition + (Vector3.Normalize(to - _lastPosition) * _minDist));
        }
    }

    public void CreateCollider(Vector3 position)
    {
        _lastPosition = position;
        CollidersCreated++;
        if (ProjectileDestroyer is null)
        {
            return;
        }
        var o = Instantiate(ProjectileDestroyer, position, Quaternion.Identity);
        o.Tag = SceneObject.Tag;
        Destroy(o, Duration);
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        _isStarted = false;
        CheckDistance();
        if (_particle is { } particle && !particle.IsDestroyed)
        {
            particle.GetComponent<ParticleSystem>()?.Stop();
            particle.Transform.SetParent(null, true);
            Destroy(particle, 1f);
            _particle = null;
        }
    }
}
