using Varnhold.Engine.Loop;

namespace Varnhold.Enemies.Giants;

/// <summary>A walking giant; walkers spawned one after another open with the list's attacks in turn.</summary>
public class StickmanGiantWalker : StickmanGiantInfantry
{
    /// <summary>The next entry a walker opens with, shared by every walker for as long as the game runs.</summary>
    public static int SpecialAttackCounter;

    [StaticReset]
    internal static void ResetStatics() => SpecialAttackCounter = 0;

    public override void SelectSpecialAttack()
    {
        if (GiantTurns.Next(SpecialAttacks, ref SpecialAttackCounter) is { } attack)
        {
            StartSpecialAttack(attack);
        }
    }
}
