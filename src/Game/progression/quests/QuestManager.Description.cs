/*
 * Builds the translated task sentence of a quest from its type, class, mode or damage type and the
 * total it needs. The number behind the quest type picks the translation key, helper methods turn
 * each enum value into coloured text, and Format puts the pieces into the translated template.
 * Nothing is stored, so a caller gets a text in step with the quest at the time of the call.
 */
using System.Globalization;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Inventory;
using Varnhold.UI.Localization;

namespace Varnhold.Progression.Quests;

public sealed partial class QuestManager
{
    /// <summary>The task text of a quest, translated.</summary>
    public static string GetDescriptionLocalized(QuestData quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var progress = "<size=20>" + Outfit.GetColoredText(ItemRarity.Rare, quest.TotalProgress.ToString(CultureInfo.InvariantCulture)) + "</size>";
        var kind = ClassText(quest.BelongsTo);
        var type = (int)quest.Type;
        // The type values are steps of ten, so dividing by ten gives the key's last digit: Kills
        // is 10 and reads QUEST001, BreakHelmets is 70 and reads QUEST007. Renumbering QuestType
        // would change which sentence is shown.
        if (type is >= 10 and <= 70)
        {
            var key = "QUEST00" + (type / 10).ToString(CultureInfo.InvariantCulture);
            return Format(Localizations.GetTranslation(key, "{0}{1}{2}"), progress, kind, ModeText(quest.Mode));
        }
        // From 100 on the quotient has two digits, so the prefix is one zero shorter: KillBosses
        // is 100 and reads QUEST010, BalloonKills is 130 and reads QUEST013. Newly drawn boss and
        // target quests have a mode fixed by their kind, so their sentence takes none.
        return quest.Type switch
        {
            QuestType.ReflectProjectiles => Format(Localizations.GetTranslation("QUEST008", "{0}{1}"), progress, kind, ""),
            QuestType.ElementalKills => Format(Localizations.GetTranslation("QUEST009", "{0}{1}{2}"), progress, kind, DamageText(quest.DieBy)),
            QuestType.KillBosses or QuestType.TargetsKills or QuestType.PinataKills or QuestType.BalloonKills =>
                Format(Localizations.GetTranslation("QUEST0" + (type / 10).ToString(CultureInfo.InvariantCulture), "{0}{1}"), progress, kind, ""),
            _ => throw new ArgumentOutOfRangeException(nameof(quest), quest.Type, "Type"),
        };
    }

    /// <summary>
    /// Templates with two placeholders can share this method because string.Format ignores surplus
    /// arguments.
    /// </summary>
    private static string Format(string format, string a, string b, string c)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, a, b, c);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder still shows its words rather than nothing.
            return format;
        }
    }

    // A quest for any hero names no class: the template opted in, so "any hero" is the truthful reading.
    private static string ClassText(CharacterKind kind) => "<color=yellow>" + kind switch
    {
        CharacterKind.Archer => Localizations.GetTranslation("QUESTAAR", "Archer"),
        CharacterKind.Throwr => Localizations.GetTranslation("QUESTTHR", "Thrower"),
        CharacterKind.Wizard => Localizations.GetTranslation("QUESTWIZ", "Wizard"),
        CharacterKind.None => Localizations.GetTranslation("QUESTANY", "any hero"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "kind"),
    } + "</color>";

    /// <summary>
    /// Only types 10 to 70 ask for this text, and ModeFor draws Classic or BossFight for those.
    /// </summary>
    private static string ModeText(GameModesController.GameMode mode) => Outfit.GetColoredText(ItemRarity.Legendary, mode switch
    {
        GameModesController.GameMode.Campaign => Localizations.GetTranslation("A156BE6C", "Campaign"),
        GameModesController.GameMode.Classic => Localizations.GetTranslation("IZ625K1K", "Classic"),
        GameModesController.GameMode.TargetHit => Localizations.GetTranslation("IZ625K3K", "Target Hit"),
        GameModesController.GameMode.BossFight => Localizations.GetTranslation("IZ625K2K", "Boss mode"),
        GameModesController.GameMode.None => "error",
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "mode"),
    });

    /// <summary>
    /// Needs an arm for each entry of _elementalTypes: a damage type added there alone would make
    /// the description throw.
    /// </summary>
    private static string DamageText(DamageType type) => "<color=#00fff2>" + type switch
    {
        DamageType.Ice => Localizations.GetTranslation("QUESTD02", "Ice"),
        DamageType.Fire or DamageType.DeadlyFire => Localizations.GetTranslation("QUESTD01", "Fire"),
        DamageType.Poison => Localizations.GetTranslation("QUESTD04", "Poison"),
        DamageType.Lightning => Localizations.GetTranslation("QUESTD03", "Lightning"),
        DamageType.Shadow => Localizations.GetTranslation("QUESTD05", "Shadow"),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "dmgType"),
    } + "</color>";
}
