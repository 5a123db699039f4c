/*
 * Fires one straight wave from the shoot point plus one for every charge, then deals the damage in
 * one go when the skill finishes. InvokeSkill creates the waves, records each with its start point
 * and sets them moving. FinishSkill hands the living ones to Strike, which sweeps a box from the
 * recorded start to where the wave has got to, and Hit decides for every collider found whether it
 * takes damage. Init has to run before the cast, since it fills the DamageInfo that the hits are
 * built from.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Straight waves from the shoot point, one more per charge, fanned out; when the skill ends, everything in view along
/// each wave's travelled path is struck at once.
/// </summary>
public class SkillSoundWave : ChargedSkill
{
    public const float SOUND_SPEED = 325f;
    public const float SOUND_RADIUS = 0.5f;
    public const float TRAVEL = 65f;

    /// <summary>
    /// Static, so shared by all instances; Strike clears it before and after use, and no result
    /// outlives one wave's sweep.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];

    public SceneObject? SoundWave;
    public float SpreadAngle = 5f;
    public DamageInfo DamageInfo = new();
    public AudioEvent? StringSound;

    /// <summary>
    /// Objects already damaged by the wave being struck. It is cleared per wave, so a target with
    /// several colliders is hurt once by a wave, yet two waves crossing it both count.
    /// </summary>
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private readonly List<KeyValuePair<SceneObject, Vector2>> _createdProjectiles = [];

    /// <summary>The waves fired by the last cast, with their start points.</summary>
    public IReadOnlyList<KeyValuePair<SceneObject, Vector2>> Waves => _createdProjectiles;

    [Engine.Loop.StaticReset]
    internal static void ResetScratch() => _hits.Clear();

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // A missing or dead character gives zero damage. The value is read here, so later changes
        // to the character's damage do not reach the hits.
        DamageInfo.Damage = character.IsAlive() ? character!.Damage : 0f;
        DamageInfo.Owner = character;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _createdProjectiles.Clear();
        var point = (Character as CharacterShooter)?.ShootPoint ?? Character?.Transform ?? Transform;
        var first = CreateProjectile(point.Position);
        first.Transform.Right = point.Right;
        Record(first);
        for (var i = 0; i < Charges; i++)
        {
            // A wave leaves from its own charge while that is alive, else from the shoot point;
            // its heading comes from the first wave either way.
            var from = i < ChargeTransforms.Length && ChargeTransforms[i].IsAlive() ? ChargeTransforms[i].Position : point.Position;
            var wave = CreateProjectile(from);
            wave.Transform.Right = first.Transform.Right;
            var k = (i / 2) + 1;
            // Waves alternate sides and widen in pairs: with SpreadAngle 5, i = 0, 1, 2, 3 gives k
            // = 1, 1, 2, 2 and angles 5, -5, 10, -10.
            var angle = SpreadAngle * (i % 2 == 0 ? k : -k);
            wave.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f) * wave.Transform.Rotation;
            Record(wave);
        }
        for (var i = 0; i < _createdProjectiles.Count; i++)
        {
            var wave = _createdProjectiles[i].Key.Transform;
            // 65 units at 325 per second take 0.2 s; a skill that finishes sooner strikes just the
            // part of the path covered so far.
            wave.MoveTo(wave.Position + (wave.Right * TRAVEL), TRAVEL / SOUND_SPEED).SetEase(Ease.Linear).LinkTo(wave.SceneObject);
        }
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Record(SceneObject wave) =>
        _createdProjectiles.Add(new KeyValuePair<SceneObject, Vector2>(wave, new Vector2(wave.Transform.Position.X, wave.Transform.Position.Y)));

    /// <summary>A visible wave at that place, unturned.</summary>
    public SceneObject CreateProjectile(Vector3 position)
    {
        if (SoundWave is not null)
        {
            return Instantiate(SoundWave, position, Quaternion.Identity);
        }
        var bare = new SceneObject("SoundWave");
        bare.Transform.Position = position;
        return bare;
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        for (var i = 0; i < _createdProjectiles.Count; i++)
        {
            var (wave, start) = (_createdProjectiles[i].Key, _createdProjectiles[i].Value);
            if (!wave.IsAlive())
            {
                continue;
            }
            Strike(wave, start);
            StringSound?.Play();
            Destroy(wave, 5f);
        }
    }

    private void Strike(SceneObject wave, Vector2 start)
    {
        var here = new Vector2(wave.Transform.Position.X, wave.Transform.Position.Y);
        var right = wave.Transform.Right;
        var direction = Vector2.Normalize(new Vector2(right.X, right.Y));
        var distance = Vector2.Distance(start, here);
        _hits.Clear();
        // The sweep is as long as the distance flown, so targets the wave has passed count and
        // those still ahead of it do not.
        Physics2D.BoxCast(start, new Vector2(SOUND_RADIUS, SOUND_RADIUS), 0f, direction, distance, _hits, Settings.ExplosionMask);
        if (DebugDraw.Enabled)
        {
            var centre = (start + here) / 2f;
            var angle = MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
            // The swept box sticks out by half its side at both ends, hence the added
            // SOUND_RADIUS: a level flight of 10 is drawn 10.5 long.
            DebugDraw.Box(new Vector3(centre, 0f), new Vector2(distance + SOUND_RADIUS, SOUND_RADIUS), Color.Red, 0.75f, angle);
        }
        _affectedObjects.Clear();
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider is { } col && col.IsAlive())
            {
                Hit(col, hit.Point, start);
            }
        }
        _hits.Clear();
    }

    private void Hit(Collider2D col, Vector2 point, Vector2 start)
    {
        if (CameraController.IsPointOutsideView(col.Transform.Position, true) || col.SceneObject.CompareTag(SceneObject.Tag))
        {
            return;
        }
        if (col.GetComponentInParent<IDamagable>(true) is not { } receiver || receiver.AffectedSceneObject is not { } affected || !affected.IsAlive()
            || affected == SceneObject)
        {
            return;
        }
        if (col.GetComponentInParent<Projectile>(true) is { } projectile)
        {
            // Light, quick shots pass through the sound; the heavy ones break in it.
            if (projectile.Type == DamageType.Shadow || projectile.IgnoreDamage
                || projectile is ArrowController or BulletController or AxeController or EnergyProjectileController)
            {
                return;
            }
            // This comes before the remaining checks, so a projectile is destroyed even if one of
            // them then denies the damage.
            projectile.DestroyProjectile();
        }
        if (col.GetComponentInParent<ColliderMaterial>(true) is { Type: ColliderMaterialType.Glass or ColliderMaterialType.Void } material
            && material.GetComponent<Bodypart>() is null)
        {
            return;
        }
        if (col.GetComponent<LightningBeamOrb>() is not null)
        {
            return;
        }
        if (affected.GetComponent<Character>() is { } character && (character.IsDead || character.IsImmune))
        {
            return;
        }
        // Entered last, so a collider turned down above does not use up the object's one hit;
        // another of its colliders can still land it.
        if (!_affectedObjects.Add(affected))
        {
            return;
        }
        // A new DamageInfo per hit keeps this hit's point and velocity out of the shared one. The
        // velocity is not normalised: start (0, 0) and point (10, 0) give (10, 0).
        receiver.TakeDamage(new DamageInfo(DamageInfo)
        {
            Position = new Vector3(point, 0f),
            Velocity = new Vector3(point - start, 0f),
        });
    }
}
