/*
 * Plans a whole cast up front and then plays it out through delayed calls. InvokeSkill lays out
 * and shuffles the orb positions and schedules one Strike per orb; Strike shows the orb and, after
 * STRIKE_DELAY, Land throws the bolt and deals the damage. The Land of the last orb finishes the
 * skill, which also stops the looping sound. Init must run before a cast, since it fills in the
 * damage and owner that every hit copies.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>
/// A row of storm orbs forms ahead of the caster up to the far edge of the view; in a shuffled order each throws a
/// bolt straight down and everything in the strip under it is struck.
/// </summary>
public class SkillStormOrbs : Skill
{
    public const float ROW_START = 10f;
    public const float ROW_STEP = 2f;
    public const float EDGE_MARGIN = 3f;
    public const float STRIKE_DELAY = 0.2f;

    /// <summary>
    /// Scratch collections shared by all instances; DamageInLine clears them before and after use,
    /// so nothing carries over from one bolt to the next.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];
    private static readonly HashSet<SceneObject> _struck = [];

    public SceneObject? EffectStart;
    public SceneObject? EffectEnd;
    public LightningBoltController? Lightning;
    public DamageInfo DamageInfo = new() { Type = DamageType.Lightning };
    public AudioEvent? LoopSound;
    public AudioEvent? HitSound;
    public float HitRadius = 2f;
    public float DelayBetweenHits = 0.1f;

    [NotCloned] private readonly List<Vector3> _hitPositions = [];
    [NotCloned] private AudioSource? _loopAudioSource;
    /// <summary>
    /// Height at which the bolts of this cast end, fixed at the start so that a caster who moves or
    /// jumps later does not shift them.
    /// </summary>
    [NotCloned] private float _startY;

    /// <summary>The orb positions of the last cast, in striking order.</summary>
    public IReadOnlyList<Vector3> HitPositions => _hitPositions;

    /// <summary>Bolts thrown so far.</summary>
    public int Strikes { get; private set; }

    [StaticReset]
    internal static void ResetScratch()
    {
        _hits.Clear();
        _struck.Clear();
    }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // Read once here: later changes to the caster's damage do not reach the bolts until Init
        // runs again.
        DamageInfo.Damage = character.IsAlive() ? character!.Damage : 0f;
        DamageInfo.Owner = character;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var right = CameraController.GetCameraBounds().Right;
        var origin = Character?.Transform ?? Transform;
        var start = origin.Position + (origin.Right * (ROW_START * (Character?.Facing ?? 1)));
        _startY = start.Y;
        _hitPositions.Clear();
        // With a start at 10 and a view edge at 20 the limit is 17, which gives orbs at 10, 12, 14
        // and 16. A start at or past the limit gives none.
        for (var x = start.X; x < right - EDGE_MARGIN; x += ROW_STEP)
        {
            _hitPositions.Add(new Vector3(x, GameRandom.Range(8f, 10f), 0f));
        }
        _hitPositions.Shuffle();
        if (_hitPositions.Count == 0)
        {
            // No room for a single orb: the storm is over before it began.
            FinishSkill();
            return;
        }
        var at = 0f;
        var lastQuick = false;
        for (var i = 0; i < _hitPositions.Count; i++)
        {
            // The first orb strikes at once. Later gaps vary by a quarter either way, 0.075 to
            // 0.125 s for a setting of 0.1, and about one in four is halved, but never two in a
            // row because lastQuick blocks the second.
            if (i > 0)
            {
                var quick = !lastQuick && GameRandom.Value < 0.25f;
                var gap = DelayBetweenHits * GameRandom.Range(0.75f, 1.25f);
                at += quick ? gap * 0.5f : gap;
                lastQuick = quick;
            }
            // Locals of the loop body, so each delayed call captures its own position and flag.
            var p = _hitPositions[i];
            // Times only add up for a positive delay, so the last entry in shuffled order is also
            // the last to land and may end the skill.
            var last = i == _hitPositions.Count - 1;
            Tweens.DelayedCall(at, () => Strike(p, last)).LinkTo(SceneObject);
        }
        // Started only after the empty-row exit, so a cast without orbs leaves no loop playing.
        if (LoopSound is not null)
        {
            _loopAudioSource = LoopSound.Play(true);
        }
    }

    private void Strike(Vector3 p, bool last)
    {
        if (EffectStart is not null)
        {
            Instantiate(EffectStart, p, Quaternion.Identity);
        }
        Tweens.DelayedCall(STRIKE_DELAY, () => Land(p, last)).LinkTo(SceneObject);
    }

    private void Land(Vector3 p, bool last)
    {
        var target = new Vector3(p.X, _startY, 0f);
        Strikes++;
        CreateLightning(p, target);
        DamageInLine(p, target);
        HitSound?.Play();
        if (last)
        {
            FinishSkill();
        }
    }

    public void CreateLightning(Vector3 origin, Vector3 target)
    {
        // The bolt follows transforms, not points, so two temporary objects mark its ends; they
        // are destroyed after 0.3 s.
        var from = new SceneObject("Origin_Holder");
        from.Transform.Position = new Vector3(origin.X, origin.Y, 0f);
        var to = new SceneObject("Target_Holder");
        to.Transform.Position = new Vector3(target.X, target.Y, 0f);
        SoundEvent?.Play();
        if (EffectEnd is not null)
        {
            Instantiate(EffectEnd, target, Quaternion.Identity);
        }
        if (Lightning is not null)
        {
            var bolt = Instantiate(Lightning.SceneObject).GetComponent<LightningBoltController>()!;
            bolt.DestroyWhenTargetGone = true;
            bolt.DelayToDestroy = 0.3f;
            bolt.Init(from.Transform, to.Transform);
        }
        Destroy(from, 0.3f);
        Destroy(to, 0.3f);
    }

    public void DamageInLine(Vector3 origin, Vector3 target)
    {
        var from = new Vector2(origin.X, origin.Y);
        var delta = new Vector2(target.X, target.Y) - from;
        var distance = delta.Length();
        // A zero distance would divide by zero and give an invalid direction, so straight down is
        // used instead.
        var direction = distance > 0f ? delta / distance : -Vector2.UnitY;
        // The box is two radii wide and high, so the strip reaches one radius past both ends: a 9
        // unit drop with radius 2 covers 4 by 13 units, which is the size the debug box draws.
        var size = new Vector2(2f * HitRadius, 2f * HitRadius);
        _hits.Clear();
        _struck.Clear();
        Physics2D.BoxCast(from, size, 0f, direction, distance, _hits, Settings.ExplosionMask);
        if (DebugDraw.Enabled)
        {
            DebugDraw.Box(new Vector3(from + (delta / 2f), 0f), new Vector2(size.X, distance + size.Y), Color.Red, 0.75f);
        }
        for (var i = 0; i < _hits.Count; i++)
        {
            // Damage dealt earlier in this loop may have destroyed a later collider, so each is
            // checked just before use.
            if (_hits[i].Collider is { } col && col.IsAlive())
            {
                Hit(col, origin);
            }
        }
        _hits.Clear();
        _struck.Clear();
    }

    private void Hit(Collider2D col, Vector3 origin)
    {
        // Objects with the skill's own tag count as its side and are spared.
        if (col.SceneObject.CompareTag(SceneObject.Tag))
        {
            return;
        }
        // Wood does not carry lightning.
        if (DamageInfo.Type == DamageType.Lightning && col.GetComponent<ColliderMaterial>() is { Type: ColliderMaterialType.Wood })
        {
            return;
        }
        if (col.GetComponentInParent<IDamagable>(true) is not { } receiver || receiver.AffectedSceneObject is not { } affected || !affected.IsAlive()
            || affected == SceneObject)
        {
            return;
        }
        // Projectiles in flight are ignored, apart from these four kinds, which can be struck like
        // other targets.
        if (affected.GetComponent<Projectile>() is { } projectile
            && projectile is not (FireballController or RockController or DynamiteController or RocketController))
        {
            return;
        }
        // One object may own several colliders in the strip; it takes damage from a bolt only
        // once.
        if (_struck.Contains(affected))
        {
            return;
        }
        var position = col.Transform.Position;
        // Works on a copy so that the shared DamageInfo keeps no data of a single hit. The
        // velocity is the plain offset from orb to collider, so it grows with distance.
        if (receiver.TakeDamage(new DamageInfo(DamageInfo) { Position = position, Velocity = position - origin }))
        {
            // Marked only when the damage was accepted, so after a refusal another collider of the
            // same object may still be tried.
            _struck.Add(affected);
        }
    }

    public override void FinishSkill()
    {
        // A repeated call does nothing, so the base finish and the sound stop run once per cast.
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_loopAudioSource.IsAlive() && _loopAudioSource!.IsPlaying)
        {
            _loopAudioSource.Stop();
        }
    }
}
