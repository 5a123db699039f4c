/*
 * Casting resets the count and schedules one delayed call, which gathers the frozen enemies, sends
 * a meteor at each in list order and then ends the skill, even when nobody was hit. Gathering and
 * sorting work in one static list shared by all instances, so a result holds only until the next
 * gathering or clearing. The aim point is read once at launch; nothing here steers a meteor
 * afterwards.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A meteor falls on every frozen enemy in view, the farthest first.</summary>
public class SkillMeteors : Skill
{
    public const float START_DELAY = 0.02f;

    /// <summary>
    /// Scratch list handed out by GetFrozenTargets. A caller that needs the targets for longer must
    /// copy them.
    /// </summary>
    private static readonly List<Character> _targets = [];

    public Projectile? Projectile;
    public RangedFloat ProjectileSpeed = new(8f, 15f);

    /// <summary>Meteors launched by the last cast.</summary>
    public int Launched { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Launched = 0;
        Tweens.DelayedCall(START_DELAY, Rain).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Rain()
    {
        var targets = GetFrozenTargets();
        for (var i = 0; i < targets.Count; i++)
        {
            LaunchProjectile(AimPoint(targets[i]), null);
        }
        // Emptied at once so that the static list does not keep characters of a past scene
        // referenced.
        targets.Clear();
        FinishSkill();
    }

    private static Vector3 AimPoint(Character target)
    {
        // Prefers the body part of type Body, then a random part, and falls back to the
        // character's own position when it has no parts.
        if (target.StickmanBodyparts is { } parts)
        {
            if (parts.GetBodypart(BodypartType.Body) is { } body)
            {
                return body.Transform.Position;
            }
            if (parts.AllBodyparts.Count > 0)
            {
                return parts.AllBodyparts[GameRandom.Range(0, parts.AllBodyparts.Count)].Transform.Position;
            }
        }
        return target.Transform.Position;
    }

    /// <summary>Frozen, living, mortal enemies inside the view, the farthest from the skill first.</summary>
    public List<Character> GetFrozenTargets()
    {
        _targets.Clear();
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            if (hubs[i].Character is not { } c || !c.IsAlive() || c.SceneObject.CompareTag(SceneObject.Tag) || c.IsDead || c.IsImmune || !c.IsFrozen
                || CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                continue;
            }
            _targets.Add(c);
        }
        var from = Transform.Position;
        // Insertion sort: a handful of targets, and no comparer allocation.
        for (var i = 1; i < _targets.Count; i++)
        {
            var item = _targets[i];
            var d = Vector3.Distance(from, item.Transform.Position);
            var j = i - 1;
            // Nearer entries move back until the farther one fits: distances 3, 9, 5 become 9, 5,
            // 3. The strict comparison keeps equal distances in their found order.
            while (j >= 0 && Vector3.Distance(from, _targets[j].Transform.Position) < d)
            {
                _targets[j + 1] = _targets[j];
                j--;
            }
            _targets[j + 1] = item;
        }
        return _targets;
    }

    /// <summary>The meteor starts high and 10 units nearer the centre line than its target.</summary>
    public void LaunchProjectile(Vector3 aim, Action? callback)
    {
        if (Projectile is not null)
        {
            // With an aim at x = 14 the meteor starts at x = 4, and with x = -14 at x = -4, so it
            // falls outwards at a slant.
            var start = new Vector3(aim.X - (10f * aim.X.GetSign()), 25f, 0f);
            var meteor = SkillProjectiles.Spawn(Projectile, start, Character);
            meteor.LaunchAt(aim, ProjectileSpeed.GetRandomValue());
            Launched++;
        }
        callback?.Invoke();
    }

    [StaticReset]
    internal static void ResetScratch() => _targets.Clear();
}
