/*
 * Plays a boss fight as a chain of callbacks, where each tween or queued cast starts the next step
 * when it is done. OnFirstFrame opens the hole, slides the eye out and starts the loop of summoned
 * enemies; from then on EyeHit drives the script by the number of hits counted. _eyeCanBeDamaged
 * admits one hit for each showing of the eye, and _leaving stops the summon loop. The fourth hit
 * leads through CastGreatEyes and HideHole to Leave, which removes the boss without an ordinary
 * death.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Maths;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A phantom in a hole in the side wall that damage cannot kill. Its eye slides out and back; four hits on the open
/// eye drive its script (megaball and arms, megaball, marbles), and after the fourth it sends out a file of great
/// eyes, shrinks its hole and goes. The last great eye to fall ends the fight.
/// </summary>
public partial class PhantomHoleInTheWall : CharacterShooter
{
    /// <summary>Large enough that no hit matters, small enough that bonuses and multipliers stay finite.</summary>
    public const float UNKILLABLE_HEALTH = 1e8f;

    public const string REGEN_KEY = "hpRegen";
    /// <summary>
    /// The eye's local X runs from -2.75 when hidden to 0 when shown, and back by the same
    /// distance.
    /// </summary>
    public const float EYE_SLIDE = 2.75f;
    public const float HOLE_DELAY = 3f;
    public const float HOLE_SCALE_TIME = 0.1f;
    public const float FIRST_EYE_DELAY = 1f;
    /// <summary>
    /// Counted from the end of the great eyes' summon. HideHole adds its own second, so the boss
    /// goes 7 seconds after it. A third linked eye is out 2 * 2 + 0.5 + 1 = 5.5 seconds after its
    /// spawn.
    /// </summary>
    public const float LEAVE_DELAY = 6f;
    public const float TINY = 0.00001f;

    private static readonly int _showArmsHash = Animator.StringToHash("ShowArms");
    private static readonly int _hideArmsHash = Animator.StringToHash("HideArms");
    private static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");

    public SceneObject? SpawnParticle;
    public AudioEvent? SpawnSound;
    public Engine.Scenes.Transform? BodyHolder;
    public Bodypart? Eye;
    public AnimationCurve? EasingCurve;
    public SkillSummonEnemies? SkillSummonEnemies;
    public Vector2 SummonEnemiesCooldownRange = new(6f, 9f);
    public SkillThrowProjectile? SkillMegaball;
    public Skill? SkillMarbles;
    public Skill? SkillGreatEyes;

    [NotCloned]
    private bool _eyeCanBeDamaged;

    /// <summary>
    /// Kept so that the fourth hit can cancel a summon that is still waiting for its turn.
    /// </summary>
    [NotCloned]
    private TweenHandle _summonEnemiesCooldown;

    [NotCloned]
    private int _eyeHits;

    /// <summary>
    /// Set once the eye and the arms are hidden after the fourth hit, not at the hit itself, so a
    /// summon can still start in between.
    /// </summary>
    [NotCloned]
    private bool _leaving;

    [NotCloned]
    private Action<DamageInfo>? _onEyeHit;

    public Shooter? Shooter { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    public bool EyeCanBeDamaged => _eyeCanBeDamaged;
    public int EyeHits => _eyeHits;
    public int SummonsCast { get; private set; }
    public int MegaballsCast { get; private set; }
    public int MarblesCast { get; private set; }
    public bool ArmsOut { get; private set; }
    public bool IsLeaving => _leaving;

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
        // SkillGreatEyes is declared as a plain Skill, so its summoning component has to be looked
        // up before it can be preloaded.
        SkillGreatEyes?.GetComponent<SkillSummonEnemies>()?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shooter = GetComponent<Shooter>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BossKit.AfterLevelHealth(this, MakeUnkillable);
        Eye?.SceneObject.SetActive(false);
        if (SpawnParticle is not null)
        {
            var effect = Instantiate(SpawnParticle, Transform.Position, Quaternion.Identity, Transform);
            // Detached with its world placement kept, so the effect neither follows the boss nor
            // goes with it.
            effect.Transform.SetParent(null, true);
        }
        SpawnSound?.Play();
        // The hole is open after 3 + 0.1 seconds; the eye then waits 1 and slides for 1, so it can
        // first be hurt, and the first summon is cast, about 5.1 seconds in.
        ShowHole(() => ShowEye(FIRST_EYE_DELAY, CastSummonEnemies));
        _eyeHits = 0;
        if (Eye is not null)
        {
            _onEyeHit = EyeHit;
            Eye.OnDamaged += _onEyeHit;
        }
    }

    private void MakeUnkillable()
    {
        HP.Base = UNKILLABLE_HEALTH;
        HP.ClearIncreasers();
        // Read after the base is replaced and the increasers are cleared, so the regeneration
        // matches the new health and not the old.
        HPRegen.AddIncreaser(REGEN_KEY, HP.Full);
    }

    public void ShowHole(Action? callback)
    {
        if (BodyHolder is not { } body)
        {
            // Without a body to scale, a timer of the same 3.1 seconds keeps the script in step.
            BossTimers.After(this, HOLE_DELAY + HOLE_SCALE_TIME, () => callback?.Invoke());
            return;
        }
        // Taken before the body shrinks, since it is the size the tween must grow back to.
        var scale = body.LocalScale;
        body.LocalScale = new Vector3(TINY);
        var tween = body.ScaleTo(scale, HOLE_SCALE_TIME).SetDelay(HOLE_DELAY).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => callback?.Invoke());
        if (EasingCurve is { } curve)
        {
            tween.SetEase(curve.Evaluate);
        }
    }

    public void HideHole(float delay, Action? callback)
    {
        if (BodyHolder is not { } body)
        {
            // The extra second equals the length of the shrinking tween below, so both ways take
            // equally long.
            BossTimers.After(this, delay + 1f, () => callback?.Invoke());
            return;
        }
        body.ScaleTo(new Vector3(TINY), 1f).SetEase(Ease.InBack).SetDelay(delay).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => callback?.Invoke());
    }

    /// <summary>
    /// Slides the eye out after the delay. The collider comes on past the middle of the slide, but
    /// _eyeCanBeDamaged is set at its end, so EyeHit ignores a hit that lands in between.
    /// </summary>
    public void ShowEye(float delay, Action? callback)
    {
        if (Eye is not { } eye)
        {
            return;
        }
        var t = eye.Transform;
        t.LocalPosition = new Vector3(-EYE_SLIDE, 0f, t.LocalPosition.Z);
        eye.SceneObject.SetActive(true);
        var collider = eye.GetComponent<Collider2D>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }
        // Declared before the tween is built because the update lambda reads it; the captured
        // variable holds the real handle once updates run.
        TweenHandle move = default;
        move = t.BlendableLocalMoveBy(new Vector3(EYE_SLIDE, 0f, 0f), 1f).SetEase(Ease.InOutQuad).SetDelay(delay)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnUpdate(() =>
            {
                if (collider is not null && move.ElapsedPercentage() > 0.5f)
                {
                    collider.Enabled = true;
                }
            })
            .OnComplete(() =>
            {
                _eyeCanBeDamaged = true;
                callback?.Invoke();
            });
    }

    public void HideEye(Action? callback)
    {
        // Cleared before the slide begins, so further hits on the retreating eye do not advance
        // the script.
        _eyeCanBeDamaged = false;
        if (Eye is not { } eye)
        {
            // The callback still runs without an eye, so whatever waits on the hiding goes ahead.
            callback?.Invoke();
            return;
        }
        var collider = eye.GetComponent<Collider2D>();
        TweenHandle move = default;
        move = eye.Transform.BlendableLocalMoveBy(new Vector3(-EYE_SLIDE, 0f, 0f), 1f).SetEase(Ease.InOutQuad)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnUpdate(() =>
            {
                if (collider is not null && move.ElapsedPercentage() > 0.5f)
                {
                    collider.Enabled = false;
                }
            })
            .OnComplete(() =>
            {
                eye.SceneObject.SetActive(false);
                callback?.Invoke();
            });
    }

    /// <summary>
    /// ArmsOut changes when the queued cast runs its action, not when the cast is requested; the
    /// callback follows it.
    /// </summary>
    public void ShowArms(Action? callback) => BossCasts.Queue(this, CasterEnemy, _showArmsHash, () =>
    {
        ArmsOut = true;
        callback?.Invoke();
    });

    public void HideArms(Action? callback) => BossCasts.Queue(this, CasterEnemy, _hideArmsHash, () =>
    {
        ArmsOut = false;
        callback?.Invoke();
    });

    public void CastSummonEnemies()
    {
        // Once it is leaving, a summon still running must not start the loop again.
        if (IsDead || _leaving || SkillCasting.Create(this, SkillSummonEnemies) is not { } summon)
        {
            return;
        }
        // The next cast is timed from the end of this one, 6 to 9 seconds by default. The flag is
        // tested again here because the boss may have begun to leave while the summon ran.
        summon.OnFinished += () =>
        {
            if (!_leaving)
            {
                _summonEnemiesCooldown = BossTimers.After(this,
                    Engine.Loop.GameRandom.Range(SummonEnemiesCooldownRange.X, SummonEnemiesCooldownRange.Y), CastSummonEnemies);
            }
        };
        SummonsCast++;
        summon.InvokeSkill();
    }

    public void CastMegaball(Action? callback) => BossCasts.Queue(this, CasterEnemy, _activateSkillHash, () =>
    {
        BossCasts.Direct(this, SkillMegaball);
        MegaballsCast++;
        callback?.Invoke();
    });

    /// <summary>
    /// The first callback runs once the cast has been made, the second when the marbles are
    /// finished.
    /// </summary>
    public void CastMarbles(Action? callback, Action? onSkillFinished) => BossCasts.Queue(this, CasterEnemy, _activateSkillHash, () =>
    {
        if (SkillCasting.Create(this, SkillMarbles) is { } marbles)
        {
            marbles.OnFinished += () => onSkillFinished?.Invoke();
            MarblesCast++;
            marbles.InvokeSkill();
        }
        else
        {
            // With no cast nothing would ever finish, so the second callback runs at once;
            // otherwise EyeHit's script would stall with the eye hidden.
            onSkillFinished?.Invoke();
        }
        callback?.Invoke();
    });

    private void EyeHit(DamageInfo damage)
    {
        if (!_eyeCanBeDamaged)
        {
            return;
        }
        // The count before this hit picks the step, so the first hit is case 0. After case 3 the
        // eye is not shown again, and the script ends there.
        var k = _eyeHits++;
        switch (k)
        {
            case 0:
                // The nesting sets the order: the eye is hidden, the megaball cast and the arms
                // out before shooting starts and the eye returns.
                HideEye(() => CastMegaball(() => ShowArms(() =>
                {
                    BossKit.StartShootingLoop(this, Shooter);
                    ShowEye(0f, null);
                })));
                break;
            case 1:
                HideEye(() => CastMegaball(() => ShowEye(0f, null)));
                break;
            case 2:
                // The eye waits for the marbles to finish, whereas after a megaball it returns as
                // soon as the cast is made.
                HideEye(() => CastMarbles(null, () => ShowEye(0f, null)));
                break;
            case 3:
                StopShooting();
                HideEye(() => HideArms(() =>
                {
                    // The flag stops a running summon from scheduling another, and the kill below
                    // cancels one already scheduled; both are needed to end the loop.
                    _leaving = true;
                    _summonEnemiesCooldown.Kill();
                    CastGreatEyes(null, () => HideHole(LEAVE_DELAY, Leave));
                }));
                break;
        }
    }

    protected override void OnDestroyed()
    {
        if (Eye.IsAlive() && _onEyeHit is not null)
        {
            Eye!.OnDamaged -= _onEyeHit;
        }
        // Great eyes still parented to the boss would be destroyed with it, so they are let out
        // first. After Leave this finds nothing left to release.
        ReleaseGreatEyes();
        base.OnDestroyed();
    }
}
