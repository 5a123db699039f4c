using Varnhold.Inventory;
using Varnhold.Passes;
using Varnhold.Progression;
using Varnhold.Stores;

namespace Varnhold.Characters;

/// <summary>The fighters' class-wide state, cleared when a test starts a fresh engine, as a new start of the app would.</summary>
internal static class CharacterStatics
{
    public static void ResetAll()
    {
        CharacterEvents.ResetStatics();
        EventsPlayer.ResetStatics();
        PlayersManager.ResetStatics();
        StatisticsManager.ResetStatics();
        SubscriptionsManager.ResetStatics();
        BattlePassToken.ResetStatics();
        ShopUIController.ResetStatics();
        OutfitsManager.ResetStatics();
        Aiming.ShooterAimPlayer.ResetStatics();
        Materials.ColliderMaterial.ResetStatics();
        Materials.BloodPool.ResetStatics();
        QuestManager.ResetStatics();
        LevelsManager.ResetStatics();
        Battle.DifficultyManager.ResetStatics();
        Battle.DeathCounter.Instance = null;
    }
}
