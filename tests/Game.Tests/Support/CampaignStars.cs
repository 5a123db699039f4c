using Varnhold.Progression;

namespace Varnhold.Game.Tests.Support;

/// <summary>Records campaign results worth a given star total: three stars a level from level 1, the rest on the next.</summary>
internal static class CampaignStars
{
    public static void Give(int stars)
    {
        for (var level = 1; stars > 0; level++)
        {
            var here = Math.Min(3, stars);
            LevelsManager.SetStars(level, here);
            stars -= here;
        }
    }
}
