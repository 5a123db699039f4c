/*
 * Keeps two static token totals, one for the battle and one for the animation and game-over
 * display. OnFirstFrame clears both and subscribes to BattlePassToken.OnAdd; OnTokensAdded then
 * sums what that event reports. AddTokenReward only hands tokens to BattlePassToken and leaves the
 * totals alone. Being static, the totals outlive the component, so OnDestroyed decides what is
 * cleared.
 */
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Passes;

namespace Varnhold.Battle.Modes;

/// <summary>Counts the battle-pass tokens earned in one endless-mode battle (or shooting-range visit).</summary>
public sealed class GameModeTokenReward : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    private static GameModeTokenReward? _instance;
    private static int _tokensCollected;
#pragma warning restore IDE1006

    /// <summary>Tokens earned since the last reset, for the fly-in animation and the game-over screen.</summary>
    public static int TokensCollectedAnimation { get; set; }

    /// <summary>Tokens earned in this battle; set only where tokens can be received.</summary>
    public static int TokensCollected
    {
        get => _tokensCollected;
        set
        {
            // Where tokens can't be received, a write is dropped silently, even a reset to zero.
            if (CanRecieveTokens())
            {
                _tokensCollected = value;
            }
        }
    }

    private Action<int>? _onAdded;

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        // Sets the field directly, since the property could refuse the zero.
        _tokensCollected = 0;
        TokensCollectedAnimation = 0;
    }

    public static bool CanRecieveTokens() =>
        GameModesController.IsOneOfEndlessModes() || ScenesLoader.CurrentScene == ScenesLoader.ShootingRange_SceneIndex;

    protected override void OnFirstFrame()
    {
        _instance = this;
        TokensCollected = 0;
        TokensCollectedAnimation = 0;
        // Held in a field so that OnDestroyed removes the very delegate added here.
        _onAdded ??= OnTokensAdded;
        BattlePassToken.OnAdd += _onAdded;
    }

    protected override void OnDestroyed()
    {
        TokensCollected = 0;
        BattlePassToken.OnAdd -= _onAdded;
        // Elsewhere the animation total is kept, so it can still be read after this component is
        // gone.
        if (ScenesLoader.CurrentScene == ScenesLoader.ShootingRange_SceneIndex)
        {
            TokensCollectedAnimation = 0;
        }
        // A newer instance that has already registered itself must not be cleared by the old one.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public static void AddTokenReward(int tokens)
    {
        if (_instance is not null && tokens > 0 && CanRecieveTokens())
        {
            BattlePassToken.Add(tokens);
        }
    }

    public static void ResetAnimatedTokens() => TokensCollectedAnimation = 0;

    public void OnTokensAdded(int amount)
    {
        // Goes through the guarded setter, while the next line has no guard, so the two totals can
        // differ.
        TokensCollected += amount;
        TokensCollectedAnimation += amount;
    }
}
