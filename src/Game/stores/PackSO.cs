using System.Text.Json.Serialization;
using Varnhold.Characters;
using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;
using Varnhold.Inventory;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>
/// A pack sold as an in-app purchase: items of one rarity, gems, maybe the end of ads, and for some packs a class.
/// The authored record is shared; the pack manager works on prepared copies.
/// </summary>
public sealed class PackSO : DataAsset
{
#pragma warning disable IDE1006 // the authored names every caller knows
    public string ID = "";
    public int FromSeason = 1;
    public CharacterKind BelongsTo = CharacterKind.None;
    public Purchases.PurchaseType PurchaseType;
    public Purchases.PurchaseType FakeOldPriceType;
    public int DiscountPercent;
    public string NoNetPrice = "";
    public string NoNetFakeOldPrice = "";
    public int DiscountPercentIOS;
    public string NoNetPriceIOS = "";
    public string NoNetFakeOldPriceIOS = "";
    [JsonIgnore] public Sprite? Icon;
    public string Description = "";
    public int Gems;
    public bool NoAds;
    public ItemRarity Rarity = ItemRarity.Common;

    /// <summary>Catalogue ids of the items; <see cref="Items"/> is filled from them when the pack is prepared.</summary>
    public string[] ItemIds = [];

    [JsonIgnore] public Outfit[] Items = [];
#pragma warning restore IDE1006

    /// <summary>The store's full price of the pack's product.</summary>
    public string RegularPrice => Purchases.GetLocalizedPrice(PurchaseType);

    /// <summary>The store's price of the product shown struck through.</summary>
    public string FakeOldPrice => Purchases.GetLocalizedPrice(FakeOldPriceType);
}
