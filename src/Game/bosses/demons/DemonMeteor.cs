using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A demon that comes down like a meteor: its body falls from high above onto its standing point, and only then does
/// it start to fight. Enraged, its hands glow.
/// </summary>
public abstract class DemonMeteor : CharacterShooter
{
    public const float LANDING_SPEED = 18f;
    public const float ENRAGE_FADE = 0.75f;

    /// <summary>Where the fall starts, from the resting place, in the demon's own facing: 14 back and 30 up.</summary>
    public static readonly Vector3 LandingOffset = new(-14f, 30f, 0f);

    protected static readonly int TriggerActivateSkill = Animator.StringToHash("ActivateSkill");
    protected static readonly int BoolIsChanneling = Animator.StringToHash("IsChanneling");
    protected static readonly int TriggerRoar = Animator.StringToHash("Roar");

    /// <summary>The visible body moved by the fall; the demon's own root when it has no separate holder.</summary>
    public SceneObject? BodyHolder;
    public ParticleSystem? GroundSparksParticle;
    public AudioEvent? CrashSound;
    public SpriteRenderer? EnragedHand_L;
    public SpriteRenderer? EnragedHand_R;
    public ParticleSystem? EnrageParticle;

    [NotCloned]
    protected Vector3 _initialPosition;

    [NotCloned]
    private TweenHandle _landing;

    public CasterEnemy? CasterEnemy { get; private set; }
    public ShooterEnemy? ShooterEnemy { get; private set; }

    /// <summary>The fall is under way.</summary>
    public bool IsLanding => _landing.IsActive;

    /// <summary>The fall has ended and the demon fights.</summary>
    public bool HasLanded { get; private set; }

    public Vector3 InitialPosition => _initialPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        ShooterEnemy = GetComponent<ShooterEnemy>();
    }

    /// <summary>The landing: the body falls at a steady speed from high above and behind onto its resting place.</summary>
    public void Spawn()
    {
        Animator?.SetBool(BoolIsChanneling, true);
        var holder = (BodyHolder ?? SceneObject).Transform;
        var rest = holder.LocalPosition;
        // The root has no parent to mirror the offset, so its facing does.
        var back = holder.Parent is null ? Facing : 1;
        holder.LocalPosition = rest + new Vector3(LandingOffset.X * back, LandingOffset.Y, 0f);
        _landing = holder.LocalMoveTo(rest, LANDING_SPEED).SetSpeedBased().SetEase(Ease.Linear).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(Landed);
    }

    private void Landed()
    {
        HasLanded = true;
        Animator?.SetBool(BoolIsChanneling, false);
        CrashSound?.Play();
        GroundSparksParticle?.Play();
        Init();
    }

    /// <summary>Starts attacking once landed.</summary>
    public virtual void Init() => BossKit.StartShootingLoop(this, ShooterEnemy);

    /// <summary>The enraged look: a flare, then the hands glowing up.</summary>
    public virtual void Enrage()
    {
        EnrageParticle?.Play();
        EnragedHand_L?.FadeTo(1f, ENRAGE_FADE).LinkTo(SceneObject);
        EnragedHand_R?.FadeTo(1f, ENRAGE_FADE).LinkTo(SceneObject);
    }
}
