using System.Globalization;
using Varnhold.Inventory;
using Varnhold.UI.Localization;
using static Varnhold.Inventory.OutfitsManager;

namespace Varnhold.Loot;

/// <summary>
/// The line under a won item's card that says where it went, so nothing seems lost: worn by the hero who played,
/// in a bag, kept for another class, or mailed because nothing had room.
/// </summary>
public static class ItemLandingText
{
    public const string EQUIPPED = "Equipped";
    public const string IN_BAG = "In bag {0}";
    public const string IN_SKILLS_BAG = "In the skills bag";
    public const string FOR_ARCHER = "For the archer";
    public const string FOR_THROWER = "For the thrower";
    public const string FOR_WIZARD = "For the wizard";
    public const string FOR_GUNNER = "For the gunner";
    public const string MAILED = "Sent to the mail";

    /// <summary>Where the won item landed, read from the inventory; nowhere there means the mail took it.</summary>
    public static string Of(Outfit placed, OutfitOwner played) => Of(Locate(placed), played);

    public static string Of(Whereabouts where, OutfitOwner played)
    {
        if (where.Place == ItemPlace.Nowhere)
        {
            return TranslationKey.Translate(MAILED);
        }
        if (where.Place == ItemPlace.Bag)
        {
            return string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(IN_BAG), where.Bag + 1);
        }
        if (where.Owner != played)
        {
            return TranslationKey.Translate(where.Owner switch
            {
                OutfitOwner.ThrowrP1 => FOR_THROWER,
                OutfitOwner.WizardP1 => FOR_WIZARD,
                OutfitOwner.GunnerP1 => FOR_GUNNER,
                _ => FOR_ARCHER,
            });
        }
        return TranslationKey.Translate(where.Place == ItemPlace.SkillBag ? IN_SKILLS_BAG : EQUIPPED);
    }
}
