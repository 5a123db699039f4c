using System.Reflection;
using Varnhold.Characters;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Sound;

/// <summary>
/// The game's common sounds as static actions, so any component can play them without a reference. The sound
/// manager fills them at start; before that they play nothing.
/// </summary>
public static class PlaySound
{
    /// <summary>Plays a clip at volume 1, pitch 1.</summary>
    public static Action<AudioClip?> Custom = static _ => { };

    /// <summary>The button click.</summary>
    public static Action Click = static () => { };

    /// <summary>A window closing.</summary>
    public static Action CloseWindow = static () => { };

    /// <summary>A warning.</summary>
    public static Action Warning = static () => { };

    /// <summary>A purchase.</summary>
    public static Action ItemBuy = static () => { };

    /// <summary>A sale.</summary>
    public static Action ItemSell = static () => { };

    /// <summary>Not enough money.</summary>
    public static Action NoMoney = static () => { };

    /// <summary>Coins gained.</summary>
    public static Action GetCoins = static () => { };

    /// <summary>Gems gained.</summary>
    public static Action GetGems = static () => { };

    /// <summary>Food gained.</summary>
    public static Action GetFood = static () => { };

    /// <summary>Tokens gained.</summary>
    public static Action GetTokens = static () => { };

    /// <summary>A battle starts.</summary>
    public static Action GameStart = static () => { };

    /// <summary>A level-up.</summary>
    public static Action LevelUp = static () => { };

    /// <summary>A locked level was tapped.</summary>
    public static Action Locked = static () => { };

    /// <summary>A hit on a surface of that material.</summary>
    public static Action<ColliderMaterialType> ImpactMaterial = static _ => { };

    /// <summary>Something froze.</summary>
    public static Action Freeze = static () => { };

    /// <summary>Ice broke.</summary>
    public static Action BreakFreeze = static () => { };

    /// <summary>An electric shock.</summary>
    public static Action ElectricShock = static () => { };

    /// <summary>A headshot.</summary>
    public static Action Headshot = static () => { };

    /// <summary>A helmet flew off.</summary>
    public static Action HelmetLoose = static () => { };

    /// <summary>A shield broke.</summary>
    public static Action BreakShield = static () => { };

    /// <summary>A heartbeat.</summary>
    public static Action Heartbeat = static () => { };

    /// <summary>An inventory item was picked up.</summary>
    public static Action InventoryItemPickup = static () => { };

    /// <summary>An inventory tab was switched.</summary>
    public static Action InventoryTabSwitch = static () => { };

    /// <summary>A shop tab was switched.</summary>
    public static Action ShopTabSwitch = static () => { };

    /// <summary>The inventory was sorted.</summary>
    public static Action InventorySort = static () => { };

    /// <summary>An item was taken apart.</summary>
    public static Action DisassembleItem = static () => { };

    // The silent action each sound starts with, so a reset needs no list of the sounds. Read in the static
    // constructor, which runs after every field initialiser wherever the field stands.
    private static readonly (FieldInfo Field, object? Value)[] _silent;

    static PlaySound() => _silent = CaptureSilent();

    private static (FieldInfo, object?)[] CaptureSilent()
    {
        var fields = typeof(PlaySound).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
        var values = new (FieldInfo, object?)[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            values[i] = (fields[i], fields[i].GetValue(null));
        }
        return values;
    }

    /// <summary>Puts every sound back to playing nothing, as before the sound manager starts.</summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        foreach (var (field, value) in _silent)
        {
            field.SetValue(null, value);
        }
    }
}
