/*
 * Seeks a living, visible character with a different tag, launches at one of its body parts and
 * steers after it, choosing again once that character is gone or dead. OnFixedTick drives
 * everything: a tick either looks for a target or steers, not both. GetTarget gathers candidates
 * in a static list shared by all swarms, so it empties the list before and after use.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A homing carrier that picks an enemy by itself, follows its body for as long as it lives, then moves on.</summary>
public class HomingSwarm : HomingParticle
{
    public bool TargetClosest;

    [NotCloned]
    private Character? _targetCharacter;

    private static readonly List<Character> _candidates = [];

    public Character? TargetCharacter => _targetCharacter;

    protected override void OnFixedTick()
    {
        if (!_targetCharacter.IsAlive() || _targetCharacter!.IsDead)
        {
            if (GetTarget() is { } found)
            {
                var parts = found.StickmanBodyparts;
                var part = parts?.GetBodypart(BodypartType.Body);
                // Without a Body part a random part is followed, and without any parts the
                // character's own transform.
                if (part is null && parts is { AllBodyparts.Count: > 0 })
                {
                    part = parts.AllBodyparts[GameRandom.Range(0, parts.AllBodyparts.Count)];
                }
                _targetCharacter = found;
                Launch(part?.Transform ?? found.Transform, false);
            }
            // Steering starts on a later tick; if nobody was found, the search runs again on the
            // next one.
            return;
        }
        if (!_positionReached)
        {
            Homing();
        }
    }

    public Character? GetTarget()
    {
        _candidates.Clear();
        var hubs = CharacterEvents.AllEvents;
        for (var i = 0; i < hubs.Count; i++)
        {
            if (hubs[i].IsAlive() && hubs[i].Character is { } c && c.IsAlive() && !c.SceneObject.CompareTag(SceneObject.Tag) && !c.IsDead
                && !c.IsImmune && !CameraController.IsPointOutsideView(c.Transform.Position, true))
            {
                _candidates.Add(c);
            }
        }
        if (_candidates.Count == 0)
        {
            return null;
        }
        var pick = _candidates[0];
        if (TargetClosest)
        {
            for (var i = 1; i < _candidates.Count; i++)
            {
                // The strict comparison keeps the earlier candidate on a tie: at distances 5, 3
                // and 3 the second is picked.
                if (Vector3.Distance(Transform.Position, _candidates[i].Transform.Position) < Vector3.Distance(Transform.Position, pick.Transform.Position))
                {
                    pick = _candidates[i];
                }
            }
        }
        else
        {
            pick = _candidates[GameRandom.Range(0, _candidates.Count)];
        }
        _candidates.Clear();
        return pick;
    }

    public override void Homing()
    {
        if (!_targetTransform.IsAlive())
        {
            return;
        }
        _targetPosition = _targetTransform!.Position;
        var d = Vector3.Distance(Transform.Position, _targetPosition.Value);
        // Closer than half a unit there is no Step, though _targetPosition has already been
        // refreshed.
        if (d < 0.5f)
        {
            return;
        }
        Step(_targetPosition.Value, d, 0f);
    }

    [StaticReset]
    internal static void ResetCandidates() => _candidates.Clear();
}
