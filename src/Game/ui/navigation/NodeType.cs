/*
 * Keys by which UINodesHolder matches panel objects to show or hide; PreviousScene is no panel but
 * the answer its static getters give without a holder, and closing it loads the previous scene.
 */
namespace Varnhold.UI.Navigation;

/// <summary>The panel kinds of the main-menu scene.</summary>
public enum NodeType
{
    PreviousScene = -1,
    MainMenu = 0,
    MiniSettingsMenu = 10,
    SettingsMenu = 20,
    LanguageMenu = 30,
    Statistics = 40,
    Mail = 41,
    Info = 50,
    InventoryP1 = 60,
    InventoryP2 = 70,
    InventorySkills = 80,
    ShopSupplies = 100,
    ShopItems = 110,
    ShopSkills = 120,
    PetsInventory = 130,
    FreeChest = 200,
    ChestOpening = 210,
    DailyReward = 230,
    Packs = 240,
    Subscriptions = 250,
    SwitchCharacterP1 = 300,
    SwitchCharacterP2 = 310,
    SelectGameMode = 800,
    EndlessGameModePopup = 810,
    Gdpr = 900,
    ExitConfirm = 1000,
}
