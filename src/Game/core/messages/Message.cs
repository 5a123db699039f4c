/*
 * Keys the Messenger listener table; InspectorMessages fields are cast to this enum by integer
 * value, so renumbering a member makes components with stored numbers publish or await a different
 * message.
 */
namespace Varnhold.Core.Messages;

/// <summary>The game-wide announcements carried by the message bus.</summary>
public enum Message
{
    GameStart = 10,
    TogglePause = 30,
    LevelComplete = 40,
    GameOver = 50,
    PlayerSpawned = 100,
    PlayerEquipped = 110,
    PlayerSwitched = 120,
    MoneyChanged = 1010,
    PackBought = 1020,
    NoMoney = 1030,
    VideoReady = 2010,
    KillAllEnemies = 3010,
    FoodDrain = 4010,
    FoodRestore = 4020,
    NoFood = 4030,
    ShowMainMenu = 9010,
    ShowShopMenu = 9020,
    ShowSettings = 9030,
    ShowStatistics = 9040,
    OpenGift = 9050,
    ShowCoinsShop = 9060,
    ToggleDebug = 9070,
}
