namespace Varnhold.Pets;

public sealed partial class PetsManager
{
    /// <summary>The way a locked pet is obtained.</summary>
    public enum LockedBy
    {
        Gems = 100,
        Coins = 200,
        Ads = 300,
        Campaign = 400,
        BattlePass = 500,
    }
}
