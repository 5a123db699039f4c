/*
 * Begin works out the gains from the walker's speeds at that moment and stores them, and End
 * subtracts the same amounts, so speed changes made by others in between are kept.
 */
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Buffs.Kinds;

/// <summary>Speeds a walking carrier up by a share (<see cref="Buff.Value"/>) of its walk and run speeds.</summary>
public class SpeedBuff : Buff
{
    private float _walkSpeedDiff;
    private float _runSpeedDiff;
    private Walker? _walker;

    public override void Begin()
    {
        base.Begin();
        if (Character?.GetComponent<Walker>() is not { } walker)
        {
            return;
        }
        _walker = walker;
        // With Value 0.2, a walk speed of 5 gains 1.
        _walkSpeedDiff = walker.WalkSpeed * Value;
        _runSpeedDiff = walker.RunSpeed * Value;
        walker.SetSpeed(walker.WalkSpeed + _walkSpeedDiff, walker.RunSpeed + _runSpeedDiff);
    }

    public override void End()
    {
        if (_walker.IsAlive())
        {
            _walker.SetSpeed(_walker.WalkSpeed - _walkSpeedDiff, _walker.RunSpeed - _runSpeedDiff);
            // Forgetting the walker stops a second End from subtracting again.
            _walker = null;
        }
        base.End();
    }
}
