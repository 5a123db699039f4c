using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// A small device an enemy carries: once deployed it raises its shield skill and breaks apart when that skill ends.
/// Dropped before that, it falls as a free body.
/// </summary>
public class ShieldGenerator : Character, IUsable, IDroppable, IOwnable
{
    public const float SHOW_TIME = 0.25f;

    public Skill? SkillShield;
    public ParticleSystem? DestroyParticle;
    public ParticleSystem? ActiveParticle;

    [NotCloned] private Skill? _shield;
    [NotCloned] private bool _broken;

    public bool DropOnDeath { get; set; }

    public Character? Owner { get; set; }

    /// <summary>The shield skill raised by the deployment, if any.</summary>
    public Skill? Shield => _shield;

    protected override void OnCreate()
    {
        base.OnCreate();
        TotemBody.ResistElements(this);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Platform?.Hide(0f);
    }

    /// <summary>Deploys: the generator casts its shield and breaks when it ends.</summary>
    public void Use()
    {
        if (IsDead || SkillShield is null || _shield is not null)
        {
            return;
        }
        _shield = Instantiate(SkillShield.SceneObject, Transform).GetComponent<Skill>()!;
        _shield.Init(this, _shield.Duration);
        _shield.InvokeSkill();
        _shield.OnFinished += Die;
        Platform?.Show(SHOW_TIME);
    }

    public override void Die(DamageInfo info)
    {
        if (_broken)
        {
            return;
        }
        _broken = true;
        if (_shield is not null)
        {
            _shield.OnFinished -= Die;
        }
        base.Die(info);
        BreakParts();
        ActiveParticle?.Stop();
        DestroyParticle?.Play();
    }

    public override void ReleasePart(Bodypart? part)
    {
        TotemBody.Release(this, part);
        if (part?.Info.RigidBody is { } body && GetComponentInParent<Body2D>(true) is { } carrier && carrier != body)
        {
            body.Velocity = carrier.Velocity;
        }
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        TotemBody.Throw(this, part, 2f, 4f, 0.2f, 0.4f);
    }

    public override void SetDeadlayers() => TotemBody.DeadLayers(this);

    /// <summary>Its carrier died before deploying it: it falls a moment later.</summary>
    public void Drop(Character carrier)
    {
        _ = carrier;
        this.Invoke(GameRandom.Range(0.2f, 0.3f), Drop);
    }

    public void Drop()
    {
        if (GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        body.BodyType = BodyType2D.Dynamic;
        var parent = Transform.Parent;
        while (parent is not null)
        {
            if (parent.SceneObject.GetComponent<Body2D>() is { } other)
            {
                body.Velocity = other.Velocity;
                break;
            }
            parent = parent.Parent;
        }
    }
}
