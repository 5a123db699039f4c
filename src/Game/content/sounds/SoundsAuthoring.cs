/*
 * Wires clips and events from GameSounds, ImpactSounds and GameMusic into a sound manager and a
 * music object. Fill writes to a SoundManager its caller supplies, taking some entries as they are
 * and passing others through Event, which adds a name, a volume range and a pitch range. AddMusic
 * does not depend on Fill and shares no state with it.
 */
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Sounds;

/// <summary>Authoring of the sound manager's clips and events and of the music object.</summary>
public static class SoundsAuthoring
{
    /// <summary>The music's authored volume.</summary>
    public const float MUSIC_VOLUME = 0.45f;

    /// <summary>Sets every authored sound of the manager.</summary>
    public static SoundManager Fill(SoundManager m)
    {
        // Entries assigned straight from GameSounds keep the settings they carry there; the ranges
        // set in this class reach only those that go through Event.
        m.ClickSound = GameSounds.Click;
        m.CloseWindow = Event("CloseWindow", 0.6f, 0.8f, GameSounds.CloseWindow);
        m.WarningSound = GameSounds.Warning;
        m.ItemBuy = [GameSounds.ItemBuyA, GameSounds.ItemBuyB];
        m.ItemSell = GameSounds.ItemSell;
        m.NoCoinsSound = Event("NoCoins", 0.6f, 0.8f, GameSounds.NoCoins);
        m.GetCoins = Event("GetCoins", 0.5f, 0.75f, GameSounds.Coins);
        m.GetGems = Event("GetGems", 0.5f, 0.75f, GameSounds.Gems);
        m.GetFood = Event("GetFood", 0.5f, 0.75f, GameSounds.Food);
        m.GetTokens = Event("GetTokens", 0.5f, 0.75f, GameSounds.Tokens);
        m.GameStart = [GameSounds.GameStartA, GameSounds.GameStartB];
        m.ItemPickupSoundEvent = Event("ItemPickup", 0.5f, 0.7f, GameSounds.ItemPickup);
        m.InventoryTabSwitchSound = Event("InventoryTabSwitch", 0.5f, 0.7f, GameSounds.InventoryTab);
        m.ShopTabSwitchSound = Event("ShopTabSwitch", 0.5f, 0.7f, GameSounds.ShopTab);
        m.InventorySortSound = Event("InventorySort", 0.5f, 0.7f, GameSounds.InventorySort);
        m.DisassembleItemSound = Event("DisassembleItem", 0.6f, 0.8f, GameSounds.Disassemble);
        m.LevelLocked = GameSounds.LevelLocked;
        m.Headshot = GameSounds.Headshot;
        m.HelmetLoose = GameSounds.HelmetLoose;
        m.LevelUpSound = GameSounds.LevelUp;
        // Screams have the lowest volume range here, 0.4 to 0.6; the other wrapped sounds start at
        // 0.5 or 0.6.
        m.ScreamsEvent = Event("Screams", 0.4f, 0.6f, GameSounds.Scream);
        m.Freeze = Event("Freeze", 0.5f, 0.75f, GameSounds.Freeze);
        m.BreakFreeze = Event("BreakFreeze", 0.5f, 0.75f, GameSounds.BreakFreeze);
        m.ElectricShockEvent = Event("ElectricShock", 0.5f, 0.7f, GameSounds.ElectricShock);
        m.BreakShieldEvent = Event("BreakShield", 0.6f, 0.8f, GameSounds.BreakShield);
        m.HeartbeatEvent = Event("Heartbeat", 0.6f, 0.8f, GameSounds.Heartbeat);
        m.MaterialSounds = ImpactSounds.Table();
        // Returns the instance it was given, changed in place, so the call can sit inside a larger
        // expression.
        return m;
    }

    /// <summary>Adds the music object (it keeps itself across scenes) to the scene being built.</summary>
    public static MusicSingleton AddMusic()
    {
        var obj = new SceneObject("Music");
        // The source gets its clip, loop flag and volume before MusicSingleton is added, so that
        // component joins an object whose AudioSource is already set up.
        var source = obj.AddComponent<AudioSource>();
        source.Clip = GameMusic.Theme;
        source.Loop = true;
        source.Volume = MUSIC_VOLUME;
        return obj.AddComponent<MusicSingleton>();
    }

    /// <summary>
    /// Callers choose only the name, volume range and clips; the pitch range is shared, 5 percent
    /// either side of 1. Further clips can be appended to a call as variants.
    /// </summary>
    private static AudioEvent Event(string name, float minVolume, float maxVolume, params AudioClip[] clips) => new()
    {
        Name = name,
        AudioClips = clips,
        Volume = new RangedFloat(minVolume, maxVolume),
        Pitch = new RangedFloat(0.95f, 1.05f),
    };
}
