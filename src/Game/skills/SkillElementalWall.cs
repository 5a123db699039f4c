/*
 * Carries a collider from the left end of the field to the right and damages the characters it
 * meets. Init places the wall at its start and fills in the damage, InvokeSkill opens the collider
 * and starts the tween, OnOverlapBegin deals the hits on the way, and SweepDone closes the
 * collider and ends the cast.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Sweeps a wall of an element across the whole battlefield, striking every character of the other side once.</summary>
public class SkillElementalWall : Skill
{
    public const float START_X = -50f;
    public const float END_X = 60f;
    /// <summary>
    /// The 110 units from START_X to END_X take 1.35 s, about 81 units a second on average.
    /// </summary>
    public const float SWEEP_TIME = 1.35f;

    public DamageInfo DamageInfo = new();

    [NotCloned]
    private Collider2D? _collider;

    [NotCloned]
    private readonly HashSet<Character> _affectedCharacters = [];

    public int Struck => _affectedCharacters.Count;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _collider = GetComponent<Collider2D>();
        Transform.Position = new Vector3(START_X, 0f, 0f);
        DamageInfo.Owner = character;
        DamageInfo.Damage = character?.Damage ?? 0f;
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _affectedCharacters.Clear();
        if (_collider is not null)
        {
            _collider.Enabled = true;
        }
        // Runs on the fixed update, in step with the physics that reports the overlaps.
        Tweens.To(() => Transform.Position.X, x => Transform.Position = Transform.Position with { X = x }, END_X, SWEEP_TIME)
            .SetUpdate(UpdateKind.Fixed)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(SweepDone);
    }

    private void SweepDone()
    {
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }
        FinishSkill();
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (other.SceneObject.Tag == SceneObject.Tag || CameraController.IsPointOutsideView(other.Transform.Position, true)
            || other.GetComponent<Bodypart>() is not { Character: { } character } part || _affectedCharacters.Contains(character))
        {
            return;
        }
        // Falls back to the wall's own position when the caster is gone.
        var from = Character.IsAlive() ? Character!.Transform.Position : Transform.Position;
        var closest = other.ClosestPoint(new Vector2(from.X, from.Y));
        var point = new Vector3(closest.X, closest.Y, 0f);
        // Velocity keeps its full length here: from x = -10 to a point at x = 5 it is 15, not 1.
        var record = new DamageInfo(DamageInfo) { Position = point, Velocity = point - from };
        // A refused hit isn't recorded, so another part of the same character can still be struck.
        if (part.TakeDamage(record))
        {
            _affectedCharacters.Add(character);
        }
    }

    // The flames are let go to die out on their own.
    public override void FinishSkill()
    {
        // Detaching the particles must come before the base call, while IsFinished is still false;
        // that check also keeps a second call from repeating it.
        if (!IsFinished && this.IsAlive() && GetComponentInChildren<ParticleSystem>(true) is { } particles)
        {
            particles.Transform.SetParent(null, true);
            particles.Stop(true);
            Destroy(particles.SceneObject, 2f);
        }
        base.FinishSkill();
    }
}
