using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.Stores;

namespace Varnhold.Services;

/// <summary>
/// The main menu's cross-promotion strip. The game promotes nothing, so the strip is done as soon as it starts;
/// from the second session on it then hands the menu to the packs offer.
/// </summary>
public sealed class PromoBanners : SceneComponent
{
    public const float DEMONSTRATION_DELAY = 0.25f;

    /// <summary>Whether banners are still to be shown.</summary>
    public static bool HasBanners => false;

    protected override void OnFirstFrame() => this.Invoke(DEMONSTRATION_DELAY, AskForPacks, true);

    private static void AskForPacks()
    {
        if (!HasBanners && StatisticsManager.TotalSessions > 1)
        {
            PacksDemonstration.ShowDemonstration(PacksRemoteKeys.Kits.Demonstration_1, null);
        }
    }
}
