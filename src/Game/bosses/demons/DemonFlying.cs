/*
 * Ties a dodge to the demon's flight, shooting and animation: the start callback suspends flying
 * and shooting and raises one wing flag, and the end callback restores both and clears the flags.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Animation;

namespace Varnhold.Bosses.Demons;

/// <summary>A flying demon whose dodges beat its wings up or down.</summary>
public class DemonFlying : CharacterFlying
{
    private static readonly int _boolAscend = Animator.StringToHash("Ascend");
    private static readonly int _boolDescend = Animator.StringToHash("Descend");

    public override void Evade(int projectilesDetected, Vector3 hitPoint)
    {
        // A demon already under way to a point ignores the dodge, so the two never compete to move
        // it.
        if (Evading is not { } evading || Flying is { IsFlying: true })
        {
            return;
        }
        evading.Evade().OnBegin(up =>
        {
            Flying?.DisableFlying();
            StopShooting();
            Animator?.SetBool(_boolAscend, up);
            Animator?.SetBool(_boolDescend, !up);
        }).OnEnd(() =>
        {
            Flying?.EnableFlying();
            StartShooting();
            Animator?.SetBool(_boolAscend, false);
            Animator?.SetBool(_boolDescend, false);
        });
    }
}
