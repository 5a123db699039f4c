/*
 * Destroys hostile projectiles that enter the skill's collider and counts them towards a limit.
 * Init places the skill at the caster and starts the hovering, a tween that restarts itself
 * through RandomMove; InvokeSkill switches the catching on and sets the timer. OnOverlapBegin
 * handles a catch and sends the familiar to the shot and back. FinishSkill, reached by the limit
 * or the timer, shrinks the familiar and then destroys it and the skill object.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A familiar that hovers by its caster and catches the hostile shots that fly into its reach, until it has caught
/// its number or its time is up; fireballs pass it, and a giant spear ends it at once.
/// </summary>
public class SkillFamiliar : Skill
{
    public Transform? Familliar;
    /// <summary>
    /// Compared after the count goes up, so with 0 the first catch still happens and then ends the
    /// cast.
    /// </summary>
    public int NumberOfHits;
    public SceneObject? FamilliarExplosion;
    public SceneObject? CollideParticles;
    public AudioEvent? CatchSound;

    /// <summary>
    /// True from InvokeSkill to FinishSkill; overlaps outside that time are ignored, though the
    /// familiar already hovers after Init.
    /// </summary>
    [NotCloned] private bool _isActive;
    [NotCloned] private TweenHandle _moveTween;
    /// <summary>
    /// World position taken once in Init, so the hovering stays around that point even if the
    /// caster walks away.
    /// </summary>
    [NotCloned] private Vector3 _familliarInitPosition;
    [NotCloned] private int _hitsTaken;

    public bool IsActive => _isActive;

    public int HitsTaken => _hitsTaken;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (character.IsAlive())
        {
            // Done before the familiar's position is read, so that a familiar parented to the
            // skill is measured at its new place.
            Transform.Position = character!.Transform.Position;
        }
        _hitsTaken = 0;
        _familliarInitPosition = Familliar?.Position ?? Transform.Position;
        RandomMove();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _isActive = true;
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public void RandomMove()
    {
        if (Familliar is not { } familiar || familiar.SceneObject.IsDestroyed)
        {
            return;
        }
        _moveTween.Kill();
        // Being speed based, the 5 to 10 is a speed, not seconds. Completion calls RandomMove
        // again, which keeps the hovering going.
        _moveTween = familiar.MoveTo(Around(familiar), GameRandom.Range(5, 10)).SetSpeedBased().SetDelay(GameRandom.Range(0.2f, 0.4f))
            .LinkTo(familiar.SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(RandomMove);
    }

    private Vector3 Around(Transform familiar)
    {
        var a = GameRandom.Range(0f, MathF.PI * 2f);
        // The square root spreads the points evenly over a disc of radius 1: a draw of 0.25 gives
        // r = 0.5, and that inner circle is a quarter of the area. Without it they would crowd the
        // centre.
        var r = MathF.Sqrt(GameRandom.Range(0f, 1f));
        return new Vector3(_familliarInitPosition.X + MathF.Cos(a) * r, _familliarInitPosition.Y + MathF.Sin(a) * r, familiar.Position.Z);
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (!_isActive || other.SceneObject.CompareTag(SceneObject.Tag) || other.GetComponentInParent<Projectile>(true) is not { } projectile
            || projectile is FireballController || projectile.SceneObject.IsDestroyed)
        {
            return;
        }
        if (projectile is SpearController { IsGiantSpear: true })
        {
            // Fills the count so that the increment below passes the limit: with 3 hits allowed it
            // becomes 4, and the cast ends.
            _hitsTaken = NumberOfHits;
        }
        else if (CollideParticles is not null)
        {
            var v = projectile.RB?.Velocity ?? Vector2.UnitX;
            // Points the effect back along the flight: a shot with velocity (-10, 0) gives an
            // angle of 0, facing right.
            var angle = MathF.Atan2(-v.Y, -v.X);
            var effect = Instantiate(CollideParticles, projectile.Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
            if (projectile is SpearController)
            {
                effect.Transform.LocalScale *= 2f;
            }
        }
        if (Familliar is { SceneObject.IsDestroyed: false } familiar)
        {
            _moveTween.Kill();
            // Jumps to the shot but keeps its own depth, then returns to the hover disc in 0.2 to
            // 0.5 s, this time a duration.
            familiar.Position = other.Transform.Position with { Z = familiar.Position.Z };
            _moveTween = familiar.MoveTo(Around(familiar), GameRandom.Range(0.2f, 0.5f)).SetDelay(GameRandom.Range(0.2f, 0.4f))
                .LinkTo(familiar.SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(RandomMove);
        }
        projectile.DestroyProjectile();
        CatchSound?.Play();
        _hitsTaken++;
        if (_hitsTaken >= NumberOfHits)
        {
            FinishSkill();
        }
    }

    public override void FinishSkill()
    {
        if (IsFinished)
        {
            return;
        }
        base.FinishSkill();
        // Stops the catching at once, since the collider lives on through the half second of
        // shrinking.
        _isActive = false;
        _moveTween.Kill();
        if (Familliar is { SceneObject.IsDestroyed: false } familiar)
        {
            if (FamilliarExplosion is not null)
            {
                Instantiate(FamilliarExplosion, familiar.Position, Quaternion.Identity);
            }
            // The skill object carries the catching area, so it goes with the familiar.
            familiar.ScaleTo(Vector3.Zero, 0.5f).LinkTo(familiar.SceneObject).OnComplete(() =>
            {
                Destroy(familiar.SceneObject);
                // The skill object may have been destroyed already while the familiar was
                // shrinking.
                if (this.IsAlive())
                {
                    Destroy(SceneObject);
                }
            });
        }
    }
}
