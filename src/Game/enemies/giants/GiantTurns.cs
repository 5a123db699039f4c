namespace Varnhold.Enemies.Giants;

/// <summary>The shared turn of a giant class through its special-attack list.</summary>
internal static class GiantTurns
{
    /// <summary>
    /// The entry at the counter, moving the counter on (back to 0 after the last); none when the counter is past this
    /// list (it stays) or the entry has no name.
    /// </summary>
    public static StickmanGiantInfantry.SpecialAttack? Next(List<StickmanGiantInfantry.SpecialAttack> list, ref int counter)
    {
        var i = counter;
        if (i >= list.Count)
        {
            return null;
        }
        var attack = list[i];
        counter = i + 1 >= list.Count ? 0 : i + 1;
        return string.IsNullOrEmpty(attack.Name) ? null : attack;
    }
}
