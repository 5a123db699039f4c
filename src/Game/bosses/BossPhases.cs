using Varnhold.Characters;
using Varnhold.Enemies;

namespace Varnhold.Bosses;

/// <summary>
/// A boss's health phases: each threshold (a fraction of full health) starts its phase once, the first time a hit
/// takes the health from above it to it or below. Every threshold is judged against the same hit before any phase
/// acts, so one heavy hit starts each phase it crosses in threshold order; the killing hit starts none.
/// </summary>
public sealed class BossPhases
{
    private readonly float[] _thresholds;
    private readonly bool[] _passed;
    private readonly bool[] _started;

    public BossPhases(params float[] thresholds)
    {
        ArgumentNullException.ThrowIfNull(thresholds);
        _thresholds = thresholds;
        _passed = new bool[thresholds.Length];
        _started = new bool[thresholds.Length];
    }

    public int Count => _thresholds.Length;

    public bool HasStarted(int phase) => _started[phase];

    /// <summary>
    /// Judges one hit (health fractions before and after) and calls <paramref name="start"/> with the index of each
    /// phase it starts, in threshold order.
    /// </summary>
    public void OnDamaged(Character character, float before, float after, Action<int> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (!ZombieThresholds.Evaluate(character, before, after, _thresholds, _passed))
        {
            return;
        }
        for (var i = 0; i < _passed.Length; i++)
        {
            if (_passed[i] && !_started[i])
            {
                _started[i] = true;
                start(i);
            }
        }
    }
}
