namespace Varnhold.Services;

/// <summary>Which scene changes may show an interstitial.</summary>
public static class InterstitialsController
{
    /// <summary>Whether a change from <paramref name="currentSceneIndex"/> to <paramref name="toSceneIndex"/> may show one.</summary>
    public static bool StatusInterstitialByScene(int currentSceneIndex, int toSceneIndex)
    {
        if (currentSceneIndex == 15 || toSceneIndex is 1 or 15)
        {
            return false;
        }
        // The campaign pairs that depend on the player's final level wait for the level progress to exist and
        // say no until then.
        return currentSceneIndex switch
        {
            0 or 2 or 10 or 11 or 12 => true,
            < 0 or > 15 => true,
            1 or 9 => false,
            3 => toSceneIndex is 4 or 8 or 13 or 14,
            4 => toSceneIndex is 3 or 4 or 13,
            5 => toSceneIndex == 3,
            6 => toSceneIndex is 3 or 6,
            7 => toSceneIndex is 3 or 5,
            8 => toSceneIndex is 3 or 8,
            13 => toSceneIndex == 3,
            14 => toSceneIndex is 3 or 13 or 14,
            _ => false,
        };
    }
}
