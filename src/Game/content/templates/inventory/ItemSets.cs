using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Engine.Content;
using Varnhold.Inventory;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>
/// The armour sets: per class an armour and a helmet of one family, whose bonus raises the wearer's damage while both
/// are worn. Each set is listed by its armour; items of a set match by ID, so reloaded copies count.
/// </summary>
public static class ItemSets
{
    private const string SEASON_1 = OutfitFiles.ROOT + "Season_1/";

    // Armour file, helmet file, class, damage increase.
    private static readonly (string Armor, string Helmet, CharacterKind Kind, float Damage)[] _sets =
    [
        ("10_ArmorArcherHunter", "16_HelmetArcherHunter", CharacterKind.Archer, 0.1f),
        ("11_ArmorArcherRanger", "17_HelmetArcherRanger", CharacterKind.Archer, 0.15f),
        ("12_ArmorThrowerBrawler", "18_HelmetThrowerBrawler", CharacterKind.Throwr, 0.1f),
        ("13_ArmorThrowerGuard", "19_HelmetThrowerGuard", CharacterKind.Throwr, 0.15f),
        ("14_ArmorWizardAdept", "20_HelmetWizardAdept", CharacterKind.Wizard, 0.1f),
        ("15_ArmorWizardSage", "21_HelmetWizardSage", CharacterKind.Wizard, 0.15f),
    ];

    /// <summary>Gives each set's armour its bonus; a set whose files are missing is left out with a line.</summary>
    public static void Attach()
    {
        foreach (var (armorFile, helmetFile, kind, damage) in _sets)
        {
            if (Resources.Load<ArmorOutfit>(SEASON_1 + "Armor/" + armorFile) is not { } armor
                || Resources.Load<Outfit>(SEASON_1 + "Helmets/" + helmetFile) is not { } helmet)
            {
                Engine.Diagnostics.Log.Warning("Item set of " + armorFile + " and " + helmetFile + " left out: an item file is missing.");
                continue;
            }
            var id = "Set" + armor.ID["Armor".Length..];
            var buff = new BuffSO { Name = id, ID = id + "Damage", Type = BuffType.DamageIncrease, Amount = damage, Duration = float.MaxValue };
            armor.SetBonuses.Add(new SetBonusSO
            {
                Name = id,
                ID = id,
                Description = "+" + (damage * 100f).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "% damage",
                BelongsTo = kind,
                SetOutfit = [armor, helmet],
                PermanentBuffs = [buff],
            });
        }
    }
}
