using System.Globalization;
using Varnhold.Engine.Platform;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// The child process of the kill tests: it plays a script on the folder given and says each step it has done; with
/// "frame:N" it dies in the Nth frame after the start, with "save:N" right after the Nth save lands, with "none" it
/// plays to the end and also says what the save on disk held at the start, and what the save holds and how many
/// saves have landed after each step.
/// </summary>
public static class KillChildProgram
{
    public const string MODE = "kill-script";

    public static int Run(string scriptName, string dataDir, string killAt)
    {
        try
        {
            // The device clock stands still, so every run replays the same moments.
            Core.GameHost.DeviceClock = Loot.FreeChestHost.NetworkNow;
            using var script = KillScripts.Create(scriptName);
            var files = new KillingFiles(DesktopPlatformServices.Shared.Files, Path.Combine(dataDir, "prefs.json"));
            script.Start(dataDir, files);
            var uncut = killAt == "none";
            var holder = new SceneObject("KillSwitch");
            SceneObject.KeepAcrossLoads(holder);
            var clock = holder.AddComponent<KillSwitch>();
            var at = uncut ? 0 : int.Parse(killAt.AsSpan(killAt.IndexOf(':', StringComparison.Ordinal) + 1), CultureInfo.InvariantCulture);
            var saves = files.Saves;
            if (killAt.StartsWith("frame:", StringComparison.Ordinal))
            {
                clock.KillAtFrame = at;
            }
            else if (killAt.StartsWith("save:", StringComparison.Ordinal))
            {
                files.KillAfterSave = saves + at;
            }
            Say("ready");
            if (uncut)
            {
                Say("start " + SaveProjection.Encode(SaveProjection.OfFolder(dataDir)));
                Say("snap " + SaveProjection.Encode(SaveProjection.OfMemory()));
            }
            for (var s = 1; s <= script.Steps; s++)
            {
                script.Step(s);
                Say("step " + s.ToString(CultureInfo.InvariantCulture));
                if (uncut)
                {
                    Say("snap " + SaveProjection.Encode(SaveProjection.OfMemory()));
                    Say("saves " + (files.Saves - saves).ToString(CultureInfo.InvariantCulture));
                }
            }
            Say("done " + clock.Frames.ToString(CultureInfo.InvariantCulture) + " " + (files.Saves - saves).ToString(CultureInfo.InvariantCulture));
            return 0;
        }
        catch (Exception e)
        {
            Say("failed " + e.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }

    private static void Say(string line)
    {
        Console.WriteLine(line);
        Console.Out.Flush();
    }
}
