/*
 * Names the scenes by build index and tells which one the player is on. The checks compare these
 * numbers with CurrentScene, the active scene's build index, and some also with PreviousScene,
 * which LoadScene writes as soon as it accepts a change. The same numbers are passed to the scene
 * manager's load calls, so they must match the build order.
 */
namespace Varnhold.Core.Scenes;

#pragma warning disable IDE1006 // the scene names every caller knows
public static partial class ScenesLoader
{
    public const int GDPR_SceneIndex = 0;
    public const int Init_SceneIndex = 1;
    public const int Subscription_SceneIndex = 2;
    public const int Main_SceneIndex = 3;
    public const int EndlessGame_SceneIndex = 4;
    public const int LevelsMap_SceneIndex = 5;
    public const int LevelGame_SceneIndex = 6;
    public const int Shop_SceneIndex = 7;
    public const int Hotseat_SceneIndex = 8;
    public const int CharactersSelect_SceneIndex = 9;
    public const int AssetLoad_SceneIndex = 10;
    public const int AdsScene = 11;
    public const int GeneralStoreScene = 12;
    public const int GameModes_SceneIdenx = 13;
    public const int TargetHit_SceneIndex = 14;
    public const int ShootingRange_SceneIndex = 15;

    public static bool IsOnInitScene => CurrentScene == Init_SceneIndex;
    public static bool IsOnSubscriptionScene => CurrentScene == Subscription_SceneIndex;
    public static bool IsOnMainScene => CurrentScene == Main_SceneIndex;
    public static bool IsOnCampaignMapScene => CurrentScene == LevelsMap_SceneIndex;
    public static bool IsOnCampaignScene => CurrentScene == LevelGame_SceneIndex;
    public static bool IsOnShopScene => CurrentScene == Shop_SceneIndex;
    public static bool IsHotseatScene => CurrentScene == Hotseat_SceneIndex;
    public static bool IsCharacterSelectScene => CurrentScene == CharactersSelect_SceneIndex;
    public static bool IsOnGameModeScene => CurrentScene == GameModes_SceneIdenx;
    public static bool IsTargetHitScene => CurrentScene == TargetHit_SceneIndex;
    public static bool IsOnShootingRange => CurrentScene == ShootingRange_SceneIndex;
    /// <summary>
    /// Reads the flag that SetFlags writes at the request, not the active scene: it turns true for
    /// scene 4 or 14 while the old scene is still showing.
    /// </summary>
    public static bool IsOnEndlessScene => IsEndlessScene;

    /// <summary>
    /// Includes the two-player scene, which IsStatisticableScene leaves out.
    /// </summary>
    public static bool InOnGameScene => CurrentScene is LevelGame_SceneIndex or EndlessGame_SceneIndex or TargetHit_SceneIndex
        or Hotseat_SceneIndex or ShootingRange_SceneIndex;

    /// <summary>
    /// Going from 9 to 8 sets PreviousScene to 9, and this turns true once 8 is active. A restart
    /// of 8 leaves PreviousScene alone, so it stays true.
    /// </summary>
    public static bool IsHotseatFromCharacterSelectScene => CurrentScene == Hotseat_SceneIndex && PreviousScene == CharactersSelect_SceneIndex;
    public static bool IsCharacterSelectFromHotseatScene => CurrentScene == CharactersSelect_SceneIndex && PreviousScene == Hotseat_SceneIndex;
    public static bool IsOnShopFromCampaignLevel => CurrentScene == Shop_SceneIndex && PreviousScene == LevelGame_SceneIndex;

    /// <summary>
    /// The "or" joins two patterns of the same "is", so the shop test covers both: 7 after 4 and 7
    /// after 14 are true, 3 after 14 is false.
    /// </summary>
    public static bool IsOnShopFromEndlessMode =>
        CurrentScene == Shop_SceneIndex && PreviousScene is EndlessGame_SceneIndex or TargetHit_SceneIndex;
}
#pragma warning restore IDE1006
