/*
 * Plans the whole approach in advance as a chain of paused jump tweens, then runs them one at a
 * time. Each landing calls the action stored for its jump: start the next one, or die if it was
 * the last. A freeze or a hit does not break a jump in the air; it wraps the current landing
 * action, so the hold or the change of form happens on the ground. Jumps, landings and the current
 * index are shared by all of these steps and must stay in line with each other.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A phantom blob that hops toward the hero in a set number of jumps and bursts when the last one lands beside them.
/// A hit may turn it into a walker instead; freezing holds it between two jumps.
/// </summary>
public class PhantomJelly : CharacterInfantry
{
    public const float SHADOW_FADE = 0.25f;
    public const float SHADOW_FULL_HEIGHT = 12f;

    private static readonly int _jumpHash = Animator.StringToHash("Jump");
    private static readonly int _jumpDownHash = Animator.StringToHash("JumpDown");
    private static readonly int _transformHash = Animator.StringToHash("Transform");

    public bool TransformOnDamage;
    public AudioEvent? TransformSound;
    public int JumpsCount = 5;
    public RangedFloat JumpsPower = new(5f, 10f);
    public RangedFloat JumpTime = new(0.5f, 2f);
    public float JumpDelay = 0.2f;
    public AudioEvent? JumpsSound;
    public SpriteRenderer? ShadowSpot;
    public SceneObject? ProjectileDestroyParticle;

    [NotCloned]
    private readonly List<TweenHandle> _jumps = [];

    // What each jump does on landing; the handlers below wrap it.
    [NotCloned]
    private readonly List<Action> _landings = [];

    /// <summary>
    /// Index into both _jumps and _landings. It is -1 until SetupJump has run, and the handlers
    /// check for that because events are subscribed in OnCreate, before any jump exists.
    /// </summary>
    [NotCloned]
    private int _current = -1;

    [NotCloned]
    private bool _hasTransformed;

    [NotCloned]
    private Action<Character?>? _onFreeze, _onUnfreeze, _onDie, _onGetHit;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public CasterEnemy? CasterEnemy { get; private set; }

    public IReadOnlyList<TweenHandle> Jumps => _jumps;
    public int CurrentJump => _current;
    public bool HasTransformed => _hasTransformed;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        // Starts invisible; the first tick gives the spot its real size.
        if (ShadowSpot is not null)
        {
            ShadowSpot.Transform.LocalScale = Vector3.Zero;
        }
        if (Events is { } events)
        {
            _onFreeze = OnFrozen;
            _onUnfreeze = OnThawed;
            _onDie = OnDied;
            _onGetHit = OnGetHit;
            _onDamaged = OnDamaged;
            events.OnFreeze += _onFreeze;
            events.OnUnfreeze += _onUnfreeze;
            events.OnDie += _onDie;
            events.OnDamaged += _onDamaged;
            events.OnGetHit += _onGetHit;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // It hops in; the walker only takes over after the change of form.
        Walker?.Stop();
        Platform?.Hide(0f);
        SetupJump();
    }

    /// <summary>
    /// Builds every jump, then starts the first. Both lists must be empty on entry, since entries
    /// are appended while the indices count from 0.
    /// </summary>
    public void SetupJump()
    {
        var count = JumpsCount;
        if (count < 1)
        {
            // Fewer than one jump would divide the way by zero.
            Log.Warning("PhantomJelly " + SceneObject.Name + ": JumpsCount " + JumpsCount + " is below 1; it jumps once");
            count = 1;
        }
        var start = Transform.Position;
        var spawner = Walker?.PlayerSpawner;
        // The last jump lands StopDistance along X from the spawner. Without a spawner the way is
        // measured from its own start.
        var end = (spawner?.Transform.Position ?? start) + new Vector3(Walker?.StopDistance ?? 0f, 0f, 0f);
        var step = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(end.X, end.Y)) / count;
        var right = Transform.Right;
        var facing = Facing;
        for (var i = 1; i <= count; i++)
        {
            var power = JumpsPower.GetRandomValue();
            var r = GameRandomRange(-step, step);
            var span = JumpsPower.MaxValue - JumpsPower.MinValue;
            // A stronger jump lasts longer: with the default ranges a power of 7.5 gives t = 0.5
            // and 1.25 seconds. A range of zero width would divide by zero, so it takes the
            // shortest time.
            var t = span == 0f ? 0f : Math.Clamp((power - JumpsPower.MinValue) / span, 0f, 1f);
            var duration = JumpTime.MinValue + t * (JumpTime.MaxValue - JumpTime.MinValue);
            // Landings between are scattered by up to a quarter step, which keeps them in order.
            // Over 20 units in 5 jumps the step is 4, so the second lands between 7 and 9; the
            // last goes exactly to the end.
            var target = i == count ? end : start + right * ((step * i + 0.25f * r) * facing);
            // A copy for each pass, because the lambdas run later and would otherwise all see the
            // final value of i.
            var index = i - 1;
            var jump = Transform.JumpTo(target, power, 1, duration).SetEase(Ease.Linear)
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).Pause()
                .OnStart(PlayJumpSound)
                .OnComplete(() => _landings[index]());
            // Each jump ends in death until the next pass redirects it. Three jumps end up with
            // StartJump(1), StartJump(2) and Die.
            _landings.Add(Die);
            if (index > 0)
            {
                var previous = index - 1;
                _landings[previous] = () => StartJump(index);
            }
            _jumps.Add(jump);
        }
        Animator?.SetTrigger(_jumpHash);
        _current = 0;
        _jumps[0].SetDelay(JumpDelay).Play();
    }

    private static float GameRandomRange(float min, float max) => Engine.Loop.GameRandom.Range(min, max);

    private void StartJump(int index)
    {
        // Moved on before anything else, so an action wrapped around this landing already sees the
        // next jump as the current one.
        _current = index;
        _jumps[index].SetDelay(JumpDelay).Play();
        Animator?.SetTrigger(_jumpDownHash);
        Animator?.SetTrigger(_jumpHash);
    }

    private void PlayJumpSound()
    {
        if (JumpsSound is not null && !CameraController.IsPointOutsideView(Transform.Position, true))
        {
            JumpsSound.Play();
        }
    }

    // The shadow stays on the ground below it and shrinks to a third as it rises.
    protected override void OnTick()
    {
        base.OnTick();
        UpdateShadowSpot();
    }

    public void UpdateShadowSpot()
    {
        if (ShadowSpot is null || (_hasTransformed && IsDead))
        {
            return;
        }
        var position = Transform.Position;
        ShadowSpot.Transform.Position = new Vector3(position.X, Battle.SpawnWrapperSO.GROUND_Y, 0f);
        var d = Vector3.Distance(ShadowSpot.Transform.Position, position);
        // Full size on the ground, 0.65 at 6 units, and 0.3 from SHADOW_FULL_HEIGHT upward, where
        // the distance is capped.
        var s = 1f - 0.7f * MathF.Min(d, SHADOW_FULL_HEIGHT) / SHADOW_FULL_HEIGHT;
        ShadowSpot.Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>
    /// Adds a step after the current jump's landing action. Calls can stack, and the earlier
    /// actions run first.
    /// </summary>
    private void Wrap(Action after)
    {
        if (_current < 0 || _current >= _landings.Count)
        {
            return;
        }
        var inner = _landings[_current];
        _landings[_current] = () =>
        {
            inner();
            after();
        };
    }

    private void OnFrozen(Character? _)
    {
        if (_current < 0)
        {
            return;
        }
        Wrap(() =>
        {
            // By now the landing has started the next jump, so that one is paused while still in
            // its delay. If it thawed in the air, nothing is held.
            if (IsFrozen && _current >= 0)
            {
                _jumps[_current].Pause();
            }
        });
    }

    private void OnThawed(Character? _)
    {
        // Resumes the held jump, but not after a change of form, when the walker does the moving.
        if (_current >= 0 && !IsDead && !_hasTransformed)
        {
            _jumps[_current].Play();
        }
    }

    private void OnDied(Character? _)
    {
        for (var i = 0; i < _jumps.Count; i++)
        {
            _jumps[i].Kill();
        }
        Transform.KillTweens();
        ShadowSpot?.FadeTo(0f, SHADOW_FADE).SetEase(Ease.InCubic).LinkTo(ShadowSpot.SceneObject);
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value <= 0f || damage is null)
        {
            return;
        }
        // These two damage types kill it outright, whatever health is left.
        if (damage.Type is DamageType.Shadow or DamageType.Blackhole)
        {
            Die();
        }
    }

    public void OnGetHit(Character? character)
    {
        if (_hasTransformed || !TransformOnDamage || _current < 0)
        {
            return;
        }
        // The change waits for the landing. The landing action first starts the next jump, which
        // is then killed so that the walker can take over. On the last jump it has already died,
        // and Transformation returns without effect.
        Wrap(() =>
        {
            if (_current >= 0)
            {
                _jumps[_current].Kill();
            }
            JumpsSound?.Play();
            Transformation();
        });
    }

    /// <summary>The change into the walking form, once; <c>Transform</c> is every component's own transform.</summary>
    public void Transformation()
    {
        if (_hasTransformed || IsDead)
        {
            return;
        }
        // Set before the cast is queued, so another call during the wind-up cannot queue a second
        // change.
        _hasTransformed = true;
        BossCasts.Queue(this, CasterEnemy, _transformHash, ActivateTransform, () => TransformSound?.Play());
        // With no caster to play the cast, the change is made directly.
        if (CasterEnemy is null)
        {
            ActivateTransform();
        }
    }

    private void ActivateTransform()
    {
        ShadowSpot?.FadeTo(0f, SHADOW_FADE).SetEase(Ease.InCubic).LinkTo(ShadowSpot.SceneObject);
        Platform?.Show(SHADOW_FADE);
        Walker?.ContinueReach();
        var stuck = GetComponentsInChildren<StackedProjectileMarker>(true);
        for (var i = 0; i < stuck.Count; i++)
        {
            // Read before the projectile is destroyed, so the particle appears where it was stuck.
            var at = stuck[i].Transform.Position;
            Destroy(stuck[i].SceneObject);
            if (ProjectileDestroyParticle is not null)
            {
                Instantiate(ProjectileDestroyParticle, at, Quaternion.Identity);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            events.OnFreeze -= _onFreeze;
            events.OnUnfreeze -= _onUnfreeze;
            events.OnDie -= _onDie;
            events.OnDamaged -= _onDamaged;
            events.OnGetHit -= _onGetHit;
        }
        base.OnDestroyed();
    }
}
