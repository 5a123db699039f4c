namespace Varnhold.Tutorial;

/// <summary>The tutorial's lesson that leads a new player to the campaign button.</summary>
public static class LessonCampaign
{
    /// <summary>
    /// Whether the player has finished the campaign-button lesson; the menu's exit confirmation waits for it.
    /// The lesson does not exist yet (it comes with the tutorial), so it counts as finished, as for a returning player.
    /// </summary>
    public static bool IsLessonCampaignButtonFinished() => true;
}
