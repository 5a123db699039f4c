using Varnhold.Core.Save;

namespace Varnhold.Services;

/// <summary>The best score, kept locally until a game service can take it; the desktop has none to sign in to.</summary>
public static class Leaderboard
{
    /// <summary>The save key of the best score not yet reported.</summary>
    public const string PENDING_BEST_KEY = "Leaderboard_PendingBest";

    /// <summary>The best score kept so far.</summary>
    public static int PendingBest => Storage.GetInt(PENDING_BEST_KEY);

    /// <summary>Keeps <paramref name="a"/> + <paramref name="b"/> when it beats the kept best.</summary>
    public static void IncludeScore(int a, int b)
    {
        var score = a + b;
        if (score > PendingBest)
        {
            Storage.SetInt(PENDING_BEST_KEY, score);
        }
    }

    /// <summary>Signs in to the game services: with none on the desktop the sign-in fails.</summary>
    public static void SignIn(Action<bool>? callback = null) => callback?.Invoke(false);
}
