using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Passes;

namespace Varnhold.Battle;

/// <summary>The battle-pass tokens of an endless-mode battle. Only what the defeat screen reads is here; the mode rewards come with the game modes.</summary>
public sealed class GameModeTokenReward : SceneComponent
{
    /// <summary>Tokens earned in the current endless-mode battle.</summary>
    public static int TokensCollected { get; set; }

    /// <summary>Grants battle-pass tokens.</summary>
    public static void AddTokenReward(int amount) => BattlePassToken.Add(amount);

    [StaticReset]
    internal static void ResetStatics() => TokensCollected = 0;
}
