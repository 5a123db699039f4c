/*
 * Links health loss to two casts and death to a limb animation. The first frame subscribes to the
 * damage and death events; OnDamaged hands the health before and after a hit to BossPhases, which
 * calls back StartPhase to pick the cast. OnDie builds one spiral above the body and Spiral sends
 * each remaining limb along its own tail of it. OnDestroyed takes the subscriptions off again.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// A shooting spectre that raises a shield at four fifths of its health and lets a self-acting skill loose at half;
/// when it dies its limbs are drawn up a spiral into a point above it, fading and shrinking as they go.
/// </summary>
public class DemonSpectre : CharacterShooter
{
    public const float CAST_SHIELD_PERCENT_THRESHOLD = 0.8f;
    public const float CAST_BLACKHOLE_PERCENT_THRESHOLD = 0.5f;
    public const float SPIRAL_RISE = 7f;
    public const float SPIRAL_SPEED = 25f;

    private static readonly int _triggerActivateSkill = Animator.StringToHash("ActivateSkill");
    private static readonly int _triggerEnableBlackhole = Animator.StringToHash("EnableBlackhole");

    public Skill? SkillShield;
    public Skill? SkillAutoCastBlackhole;

    [NotCloned]
    private BossPhases? _phases;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action<Character?>? _onDie;

    [NotCloned]
    private Action<int>? _startPhase;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>Limbs still travelling up the death spiral.</summary>
    public int PartsInSpiral { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Cache();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Cache();
        // The order of the thresholds matters: StartPhase takes phase 0 as the shield at 0.8 and
        // the other as the skill at 0.5.
        _phases = new BossPhases(CAST_SHIELD_PERCENT_THRESHOLD, CAST_BLACKHOLE_PERCENT_THRESHOLD);
        if (Events is { } events)
        {
            // The delegates are kept in fields so that OnDestroyed can remove the same ones; a
            // null field there means nothing was subscribed.
            _onDamaged ??= OnDamaged;
            _onDie ??= OnDie;
            events.OnDamaged += _onDamaged;
            events.OnDie += _onDie;
        }
    }

    private void Cache()
    {
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // A killing blow may cross both thresholds at once, but with no health left it must not
        // start a cast.
        if (HP.Value <= 0f)
        {
            return;
        }
        _startPhase ??= StartPhase;
        _phases?.OnDamaged(this, before, after, _startPhase);
    }

    private void StartPhase(int phase)
    {
        if (phase == 0)
        {
            CastShield();
        }
        else
        {
            EnableBlackholeSpawning();
        }
    }

    /// <summary>
    /// The trigger is set by the cast's own callback and the shield is made at activation, so the
    /// animation leads and the skill follows.
    /// </summary>
    public void CastShield() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerActivateSkill)).OnActivate(() => SkillCasting.Cast(this, SkillShield));

    /// <summary>The automatic skill is only bound: from then on it acts by itself.</summary>
    public void EnableBlackholeSpawning() =>
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(_triggerEnableBlackhole))
            .OnActivate(() => SkillCasting.Create<Skill>(this, SkillAutoCastBlackhole));

    private void OnDie(Character? character)
    {
        var who = character ?? this;
        if (who.StickmanBodyparts is not { } bodyparts)
        {
            return;
        }
        var at = who.Transform.Position;
        // The spiral is laid SPIRAL_RISE above the spectre: one that dies at height 1 gets it at
        // height 8. Reversing the list puts the inner end last, which is where the limbs must
        // finish.
        var spiral = ExtensionMethods.CalculateSpiral(at.X, at.Y + SPIRAL_RISE, 6f, 0.4f, 3f, 1f, 1f);
        spiral.Reverse();
        var parts = bodyparts.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is { } part && !part.SceneObject.IsDestroyed)
            {
                Spiral(part, spiral);
            }
        }
    }

    // From the spiral point nearest the limb to its centre, fading and shrinking in step with the path.
    private void Spiral(Bodypart part, List<Vector3> spiral)
    {
        // Physics goes off before the tween starts, or the simulation and the path would both move
        // the limb.
        if (part.GetComponent<Body2D>() is { } body)
        {
            body.Simulated = false;
        }
        if (part.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
        var from = part.Transform.Position;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < spiral.Count; i++)
        {
            // Depth is left out of the comparison, since the limb keeps its own Z along the path.
            // On a tie the earlier point wins, which gives the longer way.
            var d = Vector2.DistanceSquared(new Vector2(spiral[i].X, spiral[i].Y), new Vector2(from.X, from.Y));
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        // The path is the rest of the spiral from the nearest point on: with 10 points and the
        // nearest at index 7, the limb visits 3. The length also counts the hop from the limb to
        // the first of them.
        var points = new Vector3[spiral.Count - nearest];
        var length = 0f;
        var last = from;
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector3(spiral[nearest + i].X, spiral[nearest + i].Y, from.Z);
            length += Vector3.Distance(last, points[i]);
            last = points[i];
        }
        // Dividing by the speed makes limbs travel equally fast whatever their distance: 50 units
        // take 2 seconds. Under 0.25 units the floor of 0.01 seconds applies, so the duration is
        // not zero.
        var duration = MathF.Max(length / SPIRAL_SPEED, 0.01f);
        var sprite = part.GetComponent<SpriteRenderer>();
        // Both tweens last one second and stay paused, so the path's completed fraction serves
        // directly as their time: at 0.4 of the way they are set to 0.4 seconds. A limb without a
        // sprite gets a default handle.
        var fade = sprite is null ? default : sprite.FadeTo(0f, 1f).SetEase(Ease.Linear).LinkTo(part.SceneObject).Pause();
        var shrink = part.Transform.ScaleTo(Vector3.Zero, 1f).SetEase(Ease.Linear).LinkTo(part.SceneObject).Pause();
        PartsInSpiral++;
        // The handle is declared before it is assigned because the update callback below reads it.
        TweenHandle path = default;
        path = part.Transform.PathTo(points, duration).SetEase(Ease.Linear).LinkTo(part.SceneObject)
            .OnUpdate(() =>
            {
                var t = path.ElapsedPercentage();
                fade.Goto(t);
                shrink.Goto(t);
            })
            .OnComplete(() =>
            {
                // Both are set to their end here, whatever fraction the last update reported,
                // before the limb is switched off.
                fade.Goto(1f);
                shrink.Goto(1f);
                PartsInSpiral--;
                part.SceneObject.SetActive(false);
            });
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            if (_onDamaged is not null)
            {
                events.OnDamaged -= _onDamaged;
            }
            if (_onDie is not null)
            {
                events.OnDie -= _onDie;
            }
        }
        base.OnDestroyed();
    }
}
