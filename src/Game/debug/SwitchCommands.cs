/*
 * Registers the console's on/off switches and its language commands. Each switch passes a label
 * and a setter to Flip, which parses the argument, runs the setter and builds the reply, so a new
 * switch needs just one more line in Register. The values live in static members of other classes,
 * not here.
 */
using Varnhold.Battle.Hud;
using Varnhold.Characters.Aiming;
using Varnhold.Core;
using Varnhold.Core.Versions;
using Varnhold.Engine.Rendering;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Debug;

/// <summary>Console: the developer switches, the popups and the language.</summary>
public static class SwitchCommands
{
    public static void Register()
    {
        ConsoleRegistry.Add("LongAim", "on|off", a => Flip(a, "Long aim", v => Settings.LongAim = v));
        ConsoleRegistry.Add("DebugStats", "on|off", a => Flip(a, "Character stats", v => Settings.DebugCharacterStats = v));
        ConsoleRegistry.Add("KillSummons", "on|off", a => Flip(a, "Kill summons", v => Settings.KillSummons = v));
        ConsoleRegistry.Add("AccurateAI", "on|off", a => Flip(a, "Accurate enemies", v => Settings.AccurateAI = v));
        ConsoleRegistry.Add("BigHeads", "on|off", a => Flip(a, "Big heads", v => Settings.BigHeads = v));
        ConsoleRegistry.Add("AutoShoot", "on|off", a => Flip(a, "Auto shoot", v => ShooterAimPlayer.AutoShootEnabled = v));
        ConsoleRegistry.Add("DebugDraw", "on|off", a => Flip(a, "Debug drawing", v => DebugDraw.Enabled = v));
        ConsoleRegistry.Add("DebugSkills", "on|off", a => Flip(a, "Free skills", v => SkillButtonController.DebugSkills = v));
        ConsoleRegistry.Add("DebugStatistics", "on|off", a => Flip(a, "Statistics overlay", v => StatisticsManager.DebugStatistics = v));
        // Unlike the plain assignments above, this setter also saves the choice to the device
        // preferences and moves the on-screen toggle, if there is one.
        ConsoleRegistry.Add("Popups", "on|off", a => Flip(a, "Popups", PopupsToggle.Set));
        // Built from the enum, so a new LanguageCode shows up in the usage without a change here.
        ConsoleRegistry.Add("Language", string.Join("|", Enum.GetNames<LanguageCode>()), Language);
        ConsoleRegistry.Add("ReloadLanguage", "", _ =>
        {
            Localizations.ChangeLanguageCheat();
            return "Translation tables reloaded";
        });
        ConsoleRegistry.Add("VersionInfo", "on|off", a => Flip(a, "Version overlay", VersionsManager.ToggleDebug));
    }

    /// <summary>Reads on/off and hands it to <paramref name="set"/>.</summary>
    public static string Flip(ConsoleArgs args, string what, Action<bool> set)
    {
        // Exactly one argument is required: a switch with none does not toggle or report its
        // state, it returns the usage and leaves the setter uncalled.
        if (args.Count != 1 || !args.Bool(0, out var on))
        {
            return args.Usage;
        }
        set(on);
        // Echoes the parsed value and does not read the setting back.
        return what + ": " + (on ? "on" : "off");
    }

    private static string Language(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Enum<LanguageCode>(0, out var code))
        {
            return args.Usage;
        }
        LanguageWindowController.SwitchLanguageCheat(code);
        return "Language: " + code;
    }
}
