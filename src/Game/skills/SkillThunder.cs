/*
 * The storm starts in Init, not InvokeSkill: Init shuffles the columns, moves the object to the
 * top of the view and schedules the first Hit. Each Hit takes one column, asks Sweep for a target,
 * shows a bolt and schedules the next, until the list is empty and FinishSkill runs. Sweep
 * box-casts downward and lets Attracts judge each collider; damage travels by a projectile that
 * Strike launches at the hit point. FinishSkill stops the strikes and particles at once but leaves
 * the object alive briefly so they can fade.
 */
using System.Collections;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>
/// A thunderstorm over the whole field: a cloud hangs along the top of the view, and lightning strikes 28 columns in
/// random order, each the first target below that draws lightning, or, half of the time, nothing at all.
/// </summary>
public class SkillThunder : Skill
{
    /// <summary>
    /// Has to agree with the loop in Init: from -20 in steps of 1.8 the last value below 30 is
    /// 28.6, which makes 28 columns. Changing the range or step without this number would skew the
    /// delay between strikes.
    /// </summary>
    public const int COLUMNS = 28;
    public const float FIRST_X = -20f;
    public const float LAST_X = 30f;
    public const float STEP_X = 1.8f;
    public const float FIRST_STRIKE = 1f;
    public const float SWEEP = 40f;
    public const float BOLT_TIME = 0.1f;
    public const float CLOUD_FADE = 1f;
    public const float REMOVE_AFTER = 3f;
    public const string IGNORE_LAYER = "CharactersAndProjectilesIgnore";

    /// <summary>
    /// Wider than STEP_X, so neighbouring columns overlap and one target can be struck from several
    /// of them.
    /// </summary>
    private static readonly Vector2 _sweepBox = new(5f, 5f);
    /// <summary>
    /// Scratch list shared by all storms. Sweep fills it and empties it before returning, so
    /// nothing may keep relying on its contents between calls.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];

    public ParticleSystem? RainParticles;
    public ParticleSystem? CloudParticles;
    public LightningBoltController? LightningTemplate;
    public AudioEvent? ThunderSounds;
    public SpriteRenderer? WhiteBlink;
    public Projectile? HitProjectile;

    /// <summary>
    /// The one pending strike; it is killed when Init runs again or the skill finishes, so two
    /// chains of strikes never run side by side.
    /// </summary>
    [NotCloned] private TweenHandle _hitTween;
    [NotCloned] private readonly List<float> _hitPositions = new(COLUMNS);
    /// <summary>
    /// Seconds between strikes. A Duration of 15 gives (15 - 1) / 28 = 0.5, so the first strike
    /// falls at 1 second and the last at 1 + 27 * 0.5 = 14.5.
    /// </summary>
    [NotCloned] private float _hitDelay;
    [NotCloned] private Action? _hit;
    /// <summary>
    /// Looked up on the first Sweep; Attracts reads it, so it must only be called from there or
    /// after a sweep.
    /// </summary>
    [NotCloned] private int _ignoreLayer = -1;

    /// <summary>Columns still to strike, in strike order.</summary>
    public IReadOnlyList<float> HitPositions => _hitPositions;

    public float HitDelay => _hitDelay;

    /// <summary>Raised at each strike with the column and the damageable struck, if any.</summary>
    [NotCloned]
    public Action<float, IDamagable?>? OnStrike;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _hitPositions.Clear();
        for (var x = FIRST_X; x < LAST_X; x += STEP_X)
        {
            _hitPositions.Add(x);
        }
        _hitPositions.Shuffle();
        // Under a second the strikes simply follow one another; a negative wait would be nonsense.
        _hitDelay = MathF.Max(0f, (Duration - FIRST_STRIKE) / COLUMNS);
        Transform.Position = new Vector3(0f, CameraController.GetCameraBounds().Top, 0f);
        if (character.IsAlive())
        {
            // Attracts skips colliders that carry this tag, which keeps the storm off the caster's
            // own side.
            SceneObject.Tag = character!.SceneObject.Tag;
        }
        if (WhiteBlink is not null)
        {
            WhiteBlink.Enabled = false;
        }
        ThunderSounds?.Play();
        _hit ??= Hit;
        _hitTween.Kill();
        _hitTween = Tweens.DelayedCall(FIRST_STRIKE, _hit).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Hit()
    {
        if (_hitPositions.Count == 0)
        {
            FinishSkill();
            return;
        }
        var x = _hitPositions[0];
        // Removed before OnStrike is raised, so listeners reading HitPositions see only the
        // columns still to come.
        _hitPositions.RemoveAt(0);
        var y = Transform.Position.Y;
        var target = Sweep(x, y, out var point, out var struck);
        if (target is not null)
        {
            Strike(point);
            var holder = new SceneObject("Holder");
            holder.Transform.SetParent(Transform, false);
            // Uses the hit point's X instead of the column's: the wide box may touch a target off
            // to one side, and the bolt should still start straight above that point.
            holder.Transform.Position = new Vector3(point.X, y, 0f);
            SpawnBolt(holder.Transform, struck!);
        }
        else if (GameRandom.Value < 0.5f)
        {
            var upper = new SceneObject("TempUpper");
            upper.Transform.SetParent(Transform, false);
            upper.Transform.Position = new Vector3(x, y, 0f);
            var bottom = new SceneObject("TempBottom");
            bottom.Transform.SetParent(Transform, false);
            // The mirrored height puts the lower end at the bottom of a view centred on zero. This
            // bolt is only for show, as Strike is not called.
            bottom.Transform.Position = new Vector3(x, -y, 0f);
            SpawnBolt(upper.Transform, bottom.Transform);
        }
        OnStrike?.Invoke(x, target);
        ThunderSounds?.Play();
        if (_hitPositions.Count > 0)
        {
            _hitTween = Tweens.DelayedCall(_hitDelay, _hit!).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        else
        {
            // The last strike ends the skill directly instead of waiting out one more delay.
            FinishSkill();
        }
    }

    /// <summary>The first thing under the column that draws the strike, nearest first.</summary>
    private IDamagable? Sweep(float x, float y, out Vector2 point, out Transform? struck)
    {
        point = default;
        struck = null;
        if (_ignoreLayer < 0)
        {
            _ignoreLayer = Layers.NameToLayer(IGNORE_LAYER);
        }
        var count = Physics2D.BoxCast(new Vector2(x, y), _sweepBox, 0f, -Vector2.UnitY, SWEEP, _hits, Settings.HitCheckMask);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            // A collider that draws no lightning does not block the strike; the search goes on to
            // the next hit.
            if (Attracts(hit.Collider) is { } damagable)
            {
                point = hit.Point;
                struck = hit.Collider.Transform;
                _hits.Clear();
                return damagable;
            }
        }
        _hits.Clear();
        return null;
    }

    private IDamagable? Attracts(Collider2D collider)
    {
        // Things out of view are passed over, so the player does not miss what was struck.
        if (collider.SceneObject.CompareTag(SceneObject.Tag) || CameraController.IsPointOutsideView(collider.Transform.Position, true))
        {
            return null;
        }
        if (collider.GetComponentInParent<ColliderMaterial>() is not { IsMaterialAttractLightning: true } material)
        {
            return null;
        }
        var damagable = material.GetComponentInParent<IDamagable>();
        if (damagable is Bodypart part)
        {
            var owner = part.Character;
            var partCollider = part.GetComponent<Collider2D>();
            // A body part counts only if its owner is alive and not immune, it is off the ignored
            // layer and damagable, and its own collider, if it has one, is enabled.
            return owner.IsAlive() && !owner!.IsDead && !owner.IsImmune && part.SceneObject.Layer != _ignoreLayer && part.Damagable
                && (partCollider is null || partCollider.Enabled) ? part : null;
        }
        if (damagable is not SceneComponent component)
        {
            return null;
        }
        if (component.GetComponent<IEquipable>() is null)
        {
            // Anything that is not equipment, such as a prop, is accepted without further checks.
            return damagable;
        }
        // Worn gear draws the strike for its wearer, unless nothing can break it.
        if (material.GetComponentInParent<Character>() is not { IsImmune: false })
        {
            // Gear with no character above it, or with an immune wearer, draws nothing.
            return null;
        }
        return damagable is DamageableItem { Unbreakable: true } || damagable is HelmetController { Unbreakable: true } ? null : damagable;
    }

    private void Strike(Vector2 at)
    {
        if (HitProjectile is null)
        {
            return;
        }
        var shot = Instantiate(HitProjectile.SceneObject, new Vector3(at.X, at.Y, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        shot.Init(Character, null);
        shot.IsClone = true;
        shot.Damage = Character?.Damage ?? 0f;
        // Launched with no force, since it already starts at the point it should hit.
        shot.Launch(Vector3.Zero, true);
    }

    private void SpawnBolt(Transform from, Transform to)
    {
        if (LightningTemplate is not null)
        {
            var bolt = Instantiate(LightningTemplate, Transform);
            bolt.DelayToDestroy = BOLT_TIME;
            bolt.Init(from, to);
        }
        if (WhiteBlink is not null)
        {
            StartRoutine(Blink(GameRandom.Value > 0.5f));
        }
    }

    /// <summary>
    /// Waiting for the end of the frame lets the flash be drawn before it is switched off. With
    /// twice set, the sequence is one lit frame, one dark, one lit.
    /// </summary>
    private IEnumerator Blink(bool twice)
    {
        WhiteBlink!.Enabled = true;
        yield return WaitEndOfFrame.Instance;
        WhiteBlink.Enabled = false;
        if (!twice)
        {
            yield break;
        }
        yield return null;
        yield return WaitEndOfFrame.Instance;
        WhiteBlink.Enabled = true;
        yield return null;
        yield return WaitEndOfFrame.Instance;
        WhiteBlink.Enabled = false;
    }

    public override void FinishSkill()
    {
        // Both Hit and outside callers can finish the skill, so a repeat call must not restart the
        // fade or queue a second removal.
        if (IsFinished || !this.IsAlive())
        {
            return;
        }
        base.FinishSkill();
        _hitTween.Kill();
        RainParticles?.Stop(true);
        CloudParticles?.EndParticles(CLOUD_FADE, true);
        // Checked again because the base call may already have destroyed the skill. REMOVE_AFTER
        // exceeds CLOUD_FADE, 3 seconds against 1, so the cloud can fade out before the object
        // goes.
        if (this.IsAlive())
        {
            Destroy(SceneObject, REMOVE_AFTER);
        }
    }

    /// <summary>
    /// Static state outlives any single storm; clearing it drops references to colliders from an
    /// earlier run.
    /// </summary>
    [StaticReset]
    internal static void ResetScratch() => _hits.Clear();
}
