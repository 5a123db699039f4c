/*
 * Runs a repeating launch loop that spends mana on stars aimed at visible enemies. InvokeSkill
 * starts it, and LaunchStars picks a target, pays, launches and schedules itself again until the
 * skill finishes or the caster is gone. GetTarget also keeps the hold list, which stops one enemy
 * from being chosen again too soon. Lack of mana does not end the loop: it keeps checking and
 * resumes launching once there is enough.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Dialogue;
using Varnhold.UI.Localization;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Homing stars fall on enemies in view, one every short while, each paid for with the caster's mana; a struck enemy
/// is left out of the choice for a moment.
/// </summary>
public class SkillStarFall : Skill
{
    public const float HEIGHT = 20f;

    /// <summary>
    /// Scratch lists shared by all instances and filled afresh on each search; they are emptied
    /// again before the search returns, so they keep no hold on characters between searches.
    /// </summary>
    private static readonly List<Character> _candidates = [];
    private static readonly List<CriticalPointMarker> _points = [];

    public Projectile? Projectile;
    public float DelayBetweenLaunches = 0.15f;
    public float DelayBetweenHits = 1f;
    public float ManaCostPerSecond = 10f;

    /// <summary>
    /// Runs in step with _releaseAt: entry i there is the game time at which enemy i may be chosen
    /// again, so add to and remove from both together.
    /// </summary>
    [NotCloned] private readonly List<Character> _currentTargets = [];
    [NotCloned] private readonly List<float> _releaseAt = [];
    /// <summary>
    /// True while the last attempt could be paid for; it makes the out-of-mana message appear once
    /// per shortage instead of on every pass.
    /// </summary>
    [NotCloned] private bool _isActive;
    [NotCloned] private Action? _launch;

    /// <summary>Stars launched so far.</summary>
    public int Launched { get; private set; }

    /// <summary>Out-of-mana messages shown so far.</summary>
    public int OutOfManaShown { get; private set; }

    [StaticReset]
    internal static void ResetScratch()
    {
        _candidates.Clear();
        _points.Clear();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // LaunchStars stays silent on a first attempt without mana because _isActive is still
        // false, so a cast that starts short is announced here.
        if (Character.IsAlive() && Character!.MP.Value < ManaCostPerSecond)
        {
            ShowOutOfManaPopup();
        }
        // The fall never stops by itself; a worn item bounds it by its duration so the skill button comes back.
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        LaunchStars();
    }

    public void ShowOutOfManaPopup()
    {
        OutOfManaShown++;
        DialogueManager.ShowMessageDefault(Character, Strings.NotEnoughMP);
    }

    public void LaunchStars()
    {
        // Returning before the reschedule below is what ends the loop.
        if (IsFinished || !Character.IsAlive())
        {
            return;
        }
        // Mana is looked at only when there is a target, so an empty view costs nothing and shows
        // no message.
        if (GetTarget() is { } target)
        {
            if (Character!.MP.Value < ManaCostPerSecond)
            {
                if (_isActive)
                {
                    ShowOutOfManaPopup();
                }
                _isActive = false;
            }
            else
            {
                _isActive = true;
                // The full amount is taken for each star, not spread over a second: at 10 mana and
                // a 0.15 s spacing a steady fall uses about 67 mana per second.
                Character.MP.Drain(ManaCostPerSecond);
                // Critical points come first; the chosen target's own body is the fallback when
                // none is in view.
                var aim = GetCriticalPoint() ?? AimOf(target);
                LaunchProjectile(aim, null);
                // Left out of the choice until its time is up; kept as times rather than a timer per star.
                _currentTargets.Add(target);
                // With a hold of 1 s, an enemy chosen at game time 10 can be chosen again from 11
                // on.
                _releaseAt.Add(Time.GameTime + DelayBetweenHits);
            }
        }
        // The delegate is kept so that the loop does not allocate a new one on every pass.
        _launch ??= LaunchStars;
        Tweens.DelayedCall(DelayBetweenLaunches, _launch).LinkTo(SceneObject);
    }

    /// <summary>
    /// Prefers the body part, then a random part, and falls back to the character's own transform,
    /// so there is an aim point even without body parts.
    /// </summary>
    private static Transform AimOf(Character target)
    {
        if (target.StickmanBodyparts is { } parts)
        {
            if (parts.GetBodypart(BodypartType.Body) is { } body)
            {
                return body.Transform;
            }
            if (parts.AllBodyparts.Count > 0)
            {
                return parts.AllBodyparts[GameRandom.Range(0, parts.AllBodyparts.Count)].Transform;
            }
        }
        return target.Transform;
    }

    public Character? GetTarget()
    {
        // Walks backwards so that removing entry i does not shift entries still to be checked.
        for (var i = _currentTargets.Count - 1; i >= 0; i--)
        {
            if (Time.GameTime >= _releaseAt[i])
            {
                _currentTargets.RemoveAt(i);
                _releaseAt.RemoveAt(i);
            }
        }
        _candidates.Clear();
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            // IsAlive asks whether the object still exists and IsDead whether the character has
            // fallen, so both are needed. A shared tag marks the caster's own side.
            if (hubs[i].IsAlive() && hubs[i].Character is { } c && c.IsAlive() && !c.SceneObject.CompareTag(SceneObject.Tag) && !c.IsDead
                && !c.IsImmune && !CameraController.IsPointOutsideView(c.Transform.Position, true) && !_currentTargets.Contains(c))
            {
                _candidates.Add(c);
            }
        }
        var picked = _candidates.Count == 0 ? null : _candidates[GameRandom.Range(0, _candidates.Count)];
        _candidates.Clear();
        return picked;
    }

    public Transform? GetCriticalPoint()
    {
        _points.Clear();
        var all = CriticalPointMarker.AllPoints;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsAlive() && all[i].GetComponentInParent<Character>(true) is { } owner && owner.IsAlive()
                && !owner.SceneObject.CompareTag(SceneObject.Tag) && !owner.IsImmune
                && !CameraController.IsPointOutsideView(owner.Transform.Position, true))
            {
                _points.Add(all[i]);
            }
        }
        // The draw is over points, not owners: an enemy with two visible points is twice as likely
        // to be hit as one with a single point.
        var picked = _points.Count == 0 ? null : _points[GameRandom.Range(0, _points.Count)].Transform;
        _points.Clear();
        return picked;
    }

    public void LaunchProjectile(Transform target, Action? callback)
    {
        if (Projectile is null)
        {
            // The callback runs even when there is nothing to launch, so a caller waiting on it is
            // not left hanging.
            callback?.Invoke();
            return;
        }
        // Starts straight above the target, at its X and at the fixed height.
        var star = Instantiate(Projectile.SceneObject, new Vector3(target.Position.X, HEIGHT, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        star.Damage = Character?.Damage ?? 0f;
        star.IsClone = true;
        star.Init(Character, null);
        star.LaunchAt(target);
        if (star.Col is not null)
        {
            // Done after Init and LaunchAt, so the collider is off on return whatever those two
            // did to it.
            star.Col.Enabled = false;
        }
        Launched++;
        callback?.Invoke();
    }
}
