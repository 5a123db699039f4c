using System.Text.Json;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Services;

/// <summary>
/// The rate prompt beside the win screen: on the levels the remote value "RateUsVictoryLevels" lists (a JSON list of
/// level numbers), until the player has gone to rate the game. It sits on an always-active holder so the screen can
/// reach it while the prompt itself is hidden.
/// </summary>
public sealed class RateUsVictoryPanel : SceneComponent
{
    public const string LEVELS_KEY = "RateUsVictoryLevels";

    /// <summary>The prompt: its question and the two buttons.</summary>
    public RectTransform? Panel;
    public Button? RateButton;
    public Button? LaterButton;

    /// <summary>The panel of the loaded win screen; none elsewhere.</summary>
    public static RateUsVictoryPanel? Instance { get; private set; }

    /// <summary>Whether the prompt is on screen.</summary>
    public bool IsShown => Panel is { SceneObject.ActiveInHierarchy: true };

    protected override void OnCreate()
    {
        Instance = this;
        Panel?.SceneObject.SetActive(false);
        RateButton?.OnClick.AddListener(Rate);
        LaterButton?.OnClick.AddListener(Hide);
    }

    protected override void OnDestroyed()
    {
        RateButton?.OnClick.RemoveListener(Rate);
        LaterButton?.OnClick.RemoveListener(Hide);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Shows the prompt after a win of <paramref name="level"/> when the remote list names it and the game is not rated yet.</summary>
    public void ShowRateUs(int level)
    {
        if (!RateUs.IsRated && IsChosen(level))
        {
            Panel?.SceneObject.SetActive(true);
        }
    }

    private void Rate()
    {
        Hide();
        RateUs.RateGame();
    }

    private void Hide() => Panel?.SceneObject.SetActive(false);

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    // A list that does not read is no list: the prompt stays away, and the log says why.
    private static bool IsChosen(int level)
    {
        var text = RemoteConfigManager.GetString(LEVELS_KEY);
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        try
        {
            return JsonSerializer.Deserialize<int[]>(text) is { } levels && Array.IndexOf(levels, level) >= 0;
        }
        catch (JsonException e)
        {
            Log.Error(LEVELS_KEY + ": the rate prompt's levels are not a list of numbers (" + e.Message + ")");
            return false;
        }
    }
}
