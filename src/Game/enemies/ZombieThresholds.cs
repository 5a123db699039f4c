using Varnhold.Characters;
using Varnhold.Core.Extensions;

namespace Varnhold.Enemies;

/// <summary>
/// The health-phase test of the zombie casters: every threshold is judged against the same hit before any phase acts,
/// so one heavy hit starts each phase it passes, in the caller's order, and the killing hit starts none.
/// </summary>
public static class ZombieThresholds
{
    /// <summary>
    /// Fills <paramref name="passed"/> (one flag per threshold) for a hit that took health from fraction
    /// <paramref name="before"/> to <paramref name="after"/>; false, with every flag cleared, when the hit killed.
    /// </summary>
    public static bool Evaluate(Character character, float before, float after, ReadOnlySpan<float> thresholds, Span<bool> passed)
    {
        ArgumentNullException.ThrowIfNull(character);
        var alive = character.HP.Value > 0f;
        var any = false;
        for (var i = 0; i < thresholds.Length && i < passed.Length; i++)
        {
            passed[i] = alive && ExtensionMethods.PassedThreshold(before, after, thresholds[i]);
            any |= passed[i];
        }
        return any;
    }
}
