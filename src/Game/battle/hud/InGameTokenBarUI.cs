/*
 * Shows the running total of tokens collected in this game mode. Each BattlePassToken.OnAdd opens
 * a popup with the amount added and rewrites the total in gold, and a delayed call later writes it
 * plain again. All writes to the text end in SetTokensText, which does nothing without a text
 * field.
 */
using System.Globalization;
using Varnhold.Battle.Modes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Passes;
using Varnhold.Progression;
using Varnhold.UI.Popups;

namespace Varnhold.Battle.Hud;

/// <summary>The battle's counter of earned battle-pass tokens, flashing gold for a moment when tokens come in.</summary>
public sealed class InGameTokenBarUI : SceneComponent
{
    public Text? TextField;
    public RectTransform? PopupShowRect;

    private TweenHandle _colorTween;
    private Action<int>? _showPopup;
    private Action? _plain;

#pragma warning disable IDE1006 // the name the rest of the game knows
    private static int _oneGameTokens => GameModeTokenReward.TokensCollected;
#pragma warning restore IDE1006

    protected override void OnFirstFrame()
    {
        SetTokensText(Count());
        _showPopup ??= ShowPopup;
        BattlePassToken.OnAdd += _showPopup;
    }

    protected override void OnDestroyed() => BattlePassToken.OnAdd -= _showPopup;

    public void ShowPopup(int amount)
    {
        // Once the level has ended, neither the popup nor the counter reacts.
        if (LevelsManager.LevelEnded)
        {
            return;
        }
        if (PopupShowRect is not null)
        {
            PopupsManager.ShowTokens(PopupShowRect, amount);
        }
        SetNewTokensText();
    }

    public void SetNewTokensText()
    {
        SetGoldColor(Count());
        // Killing the pending call restarts the 0.7 seconds, so tokens arriving in quick
        // succession keep the text gold until 0.7 seconds after the last.
        _colorTween.Kill();
        // The total is read again when the delay ends, not when it starts. The delay ignores the
        // time scale, so the gold also fades while the game is slowed or paused that way.
        _plain ??= () => SetTokensText(Count());
        _colorTween = Tweens.DelayedCall(0.7f, _plain, ignoreTimeScale: true).LinkTo(TextField?.SceneObject ?? SceneObject);
    }

    public void SetText(string value, bool isGoldColor)
    {
        if (isGoldColor)
        {
            SetGoldColor(value);
        }
        else
        {
            SetTokensText(value);
        }
    }

    public void SetTokensText(string value)
    {
        if (TextField is not null)
        {
            TextField.Value = value;
        }
    }

    public void SetGoldColor(string value) => SetTokensText("<color=#FFC800>" + value + "</color>");

    public void Test() => BattlePassToken.Add(10);

    private static string Count() => _oneGameTokens.ToString(CultureInfo.InvariantCulture);
}
