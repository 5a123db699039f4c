/*
 * Holds item definitions in one list per slot, paired by index with the folders they come from.
 * AddSeason fills entry i of Lists() from SubFolders[i], and GetAllOutfits appends entry i of each
 * season to entry i of a fresh record. Lists() builds a new array around the same list objects, so
 * adding through it fills the fields.
 */
using Varnhold.Engine.Content;

namespace Varnhold.Core.References;

public sealed partial class ReferencesLoader
{
    /// <summary>One season's item definitions by equipment slot (or all seasons merged).</summary>
    public sealed class OutfitsData
    {
        /// <summary>Each list with the resource sub-folder it is read from, in field order.</summary>
        public static readonly string[] SubFolders =
        [
            "/Armor", "/Helmets", "/Shields", "/Weapons/Bows", "/Weapons/Arrows", "/Weapons/Throwable", "/Weapons/Magical",
            "/Quivers", "/Books", "/Wings", "/Pets", "/Skills", "/CraftMaterials/Crystals", "/CraftMaterials/BigCrystals",
            "/CraftMaterials/Powders", "/CraftMaterials/Special",
        ];

#pragma warning disable IDE1006 // record fields as the season records name them
        /// <summary>
        /// Stays empty in the merged record from GetAllOutfits.
        /// </summary>
        public string Name = "";
        public List<DataAsset> ArmorOutfits = [];
        public List<DataAsset> HelmetOutfits = [];
        public List<DataAsset> ShieldOutfits = [];
        /// <summary>
        /// Index 3 in both orders: for season 1 it is filled from
        /// "Outfits/Player/Season_1/Weapons/Bows".
        /// </summary>
        public List<DataAsset> BowOutfits = [];
        public List<DataAsset> ArrowOutfits = [];
        public List<DataAsset> ThrowableOutfits = [];
        public List<DataAsset> MagicalOutfits = [];
        public List<DataAsset> QuiverOutfits = [];
        public List<DataAsset> SpellBookOutfits = [];
        public List<DataAsset> WingsOutfits = [];
        public List<DataAsset> PetOutfits = [];
        public List<DataAsset> SkillOutfits = [];
        public List<DataAsset> CrystalsOutfits = [];
        public List<DataAsset> BigCrystalsOutfits = [];
        public List<DataAsset> PowderOutfits = [];
        /// <summary>
        /// Index 15, the last pair; a list added to Lists() without a matching folder would make
        /// AddSeason index past the end of SubFolders.
        /// </summary>
        public List<DataAsset> SpecialCrystals = [];
#pragma warning restore IDE1006

        /// <summary>The sixteen lists in field order, matching <see cref="SubFolders"/>.</summary>
        public List<DataAsset>[] Lists() =>
        [
            ArmorOutfits, HelmetOutfits, ShieldOutfits, BowOutfits, ArrowOutfits, ThrowableOutfits, MagicalOutfits,
            QuiverOutfits, SpellBookOutfits, WingsOutfits, PetOutfits, SkillOutfits, CrystalsOutfits, BigCrystalsOutfits,
            PowderOutfits, SpecialCrystals,
        ];
    }
}
