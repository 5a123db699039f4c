/*
 * Holds the score and best score of an endless mode, stores the best one and fills the game-over
 * texts. SetMode registers the HUD in play as CurrentModeUI, and derived classes extend
 * UpdateGameOverUI, which here only sets the mode's icon. The stored best is found through
 * BestKey, which depends on the current mode, so reading or saving it throws outside TargetHit and
 * BossFight.
 */
using System.Globalization;
using Varnhold.Core.Save;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>The HUD of one endless mode; it fills the mode's score block of the game-over screen.</summary>
public class GameModeUIGameplay : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    /// <summary>
    /// These two strings are the storage keys of the saved bests; changing one would make the
    /// scores already stored under it unreachable.
    /// </summary>
    public const string TargetHit_Best = "trgh_bst";
    public const string Boss_Best = "boss_bst";
#pragma warning restore IDE1006

    /// <summary>The HUD of the mode being played.</summary>
    public static GameModeUIGameplay? CurrentModeUI { get; private set; }

    public Image? ModeImage;
    public Text? ScoreGameOverText;
    public Text? BestScoreText;
    public Text? NewHighScoreText;
    public Text? ScoreText;

    public int Score { get; set; }
    public int BestScore { get; set; }

    [StaticReset]
    internal static void ResetStatics() => CurrentModeUI = null;

    public static void SetMode(GameModeUIGameplay mode) => CurrentModeUI = mode;

    public virtual void UpdateGameOverUI() => SetGameModeImage();

    public static int GetBestScore() => Storage.GetInt(BestKey());

    public void SaveBestScore()
    {
        var key = BestKey();
        // An equal score is not written. BestScore is left as it was, so ToggleNewHighscoreText
        // can still compare against the earlier best after saving.
        if (Score > Storage.GetInt(key))
        {
            Storage.SetInt(key, Score);
        }
    }

    private static string BestKey() => GameModesController.CurrentGameMode switch
    {
        GameMode.TargetHit => TargetHit_Best,
        GameMode.BossFight => Boss_Best,
        _ => throw new ArgumentOutOfRangeException(nameof(GameModesController.CurrentGameMode)),
    };

    public void SetScoreText(string value)
    {
        if (ScoreGameOverText is not null)
        {
            ScoreGameOverText.Value = value;
        }
    }

    public void SetBestScoreText(string value)
    {
        if (BestScoreText is not null)
        {
            BestScoreText.Value = value;
        }
    }

    /// <summary>The "Best:" line of the score block.</summary>
    protected static string BestLine(int best) =>
        UI.Localization.Localizations.GetTranslation("A34FE0F2", "Best:").Trim() + " " + best.ToString(CultureInfo.InvariantCulture);

    public void ToggleNewHighscoreText()
    {
        // BestScore must still hold the earlier best here. With a best of 12, a score of 15 shows
        // the new-high-score text and hides the plain score; a score of 12 does the opposite.
        NewHighScoreText?.SceneObject.SetActive(BestScore < Score);
        ScoreText?.SceneObject.SetActive(BestScore >= Score);
        // A best below 1 means there is nothing worth listing, so the line is hidden.
        if (BestScore < 1)
        {
            BestScoreText?.SceneObject.SetActive(false);
        }
    }

    public void SetGameModeImage()
    {
        if (ModeImage is not null)
        {
            ModeImage.Sprite = SpritesManager.GetGameModeIcon(GameModesController.CurrentGameMode);
        }
    }
}
