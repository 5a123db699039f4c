/*
 * Spends a full set of charges on one lightning bolt. InvokeSkill returns early while Charges is
 * below MaxCharges; then it asks GetTarget for an enemy, damages one of its body parts and draws
 * the bolt to it, or, with nobody to hit, draws a bolt to a random point ahead. Either way the
 * charge count goes back to zero.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>A weapon's charged bolt: with every charge in place it strikes one enemy, otherwise nothing happens.</summary>
public class SkillLightningHit : ChargedSkill
{
    /// <summary>
    /// Scratch list shared by all instances; GetTarget empties it before filling it, so its
    /// contents mean nothing between calls.
    /// </summary>
    private static readonly List<Character> _candidates = [];

    public bool TargetClosest;
    public bool CanShootBackwards;
    public DamageInfo DamageInfo = new() { Type = DamageType.Lightning };
    public LightningBoltController? BoltTemplate;

    /// <summary>Bolts thrown so far, at an enemy or at random.</summary>
    public int Bolts { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // Checked after the base call, so the count is the one that call leaves.
        if (Charges < MaxCharges)
        {
            return;
        }
        Bolts++;
        if (GetTarget() is { } target && target.StickmanBodyparts is { AllBodyparts.Count: > 0 } parts)
        {
            var part = parts.AllBodyparts[GameRandom.Range(0, parts.AllBodyparts.Count)];
            // The target is hurt directly, not by the bolt, so this works even with no
            // BoltTemplate. The velocity grows with distance, as the difference is not normalised:
            // an enemy 3 units away gives 60, one 8 units away 160.
            var info = new DamageInfo(DamageInfo)
            {
                Damage = Character?.Damage ?? 0f,
                Position = target.Transform.Position,
                Velocity = (target.Transform.Position - Transform.Position) * 20f,
            };
            target.ReceiveDamageFromBodypart(part, info);
            Bolt(part.Transform);
            SoundEvent?.Play();
        }
        else
        {
            var holder = new SceneObject("RandomBoltHolder");
            var disc = GameRandom.InsideUnitCircle * 2.5f;
            // A point at most 2.5 units from a spot 8 units ahead, so between 5.5 and 10.5 units
            // from the skill.
            holder.Transform.Position = Transform.Position + (Transform.Right * ((Character?.Facing ?? 1) * 8f)) + new Vector3(disc, 0f);
            holder.Transform.SetParent(Transform, true);
            Bolt(holder.Transform);
            Destroy(holder, 1f);
        }
        SetChargeCount(0);
    }

    private void Bolt(Transform to)
    {
        if (BoltTemplate is null)
        {
            return;
        }
        var bolt = SceneObject.Instantiate(BoltTemplate, Transform.Parent);
        bolt.Init(Transform, to);
    }

    /// <summary>A living, mortal enemy in view (ahead of the caster unless it may shoot backwards), nearest or at random.</summary>
    public virtual Character? GetTarget()
    {
        _candidates.Clear();
        var facing = Character?.Facing ?? 1;
        var x = Transform.Position.X;
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            if (hubs[i].Character is not { } c || !c.IsAlive() || c.SceneObject.CompareTag(SceneObject.Tag) || c.IsDead || c.IsImmune
                || CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                continue;
            }
            // An enemy at exactly the same x passes for either facing.
            if (!CanShootBackwards && (facing > 0 ? c.Transform.Position.X < x : c.Transform.Position.X > x))
            {
                continue;
            }
            _candidates.Add(c);
        }
        if (_candidates.Count == 0)
        {
            return null;
        }
        if (!TargetClosest)
        {
            return _candidates[GameRandom.Range(0, _candidates.Count)];
        }
        Character? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var d = Vector3.Distance(Transform.Position, _candidates[i].Transform.Position);
            // Strictly less, so of two equally near enemies the earlier in the registry wins.
            if (d < bestDistance)
            {
                best = _candidates[i];
                bestDistance = d;
            }
        }
        _candidates.Clear();
        return best;
    }

    [StaticReset]
    internal static void ResetScratch() => _candidates.Clear();
}
