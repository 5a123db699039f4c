using System.Text;
using System.Text.Json;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The mailbox in the real window: opened from the gear's drop-down and a mail claimed with the pointer.</summary>
public class MailboxWindowTests(ITestOutputHelper output)
{
    private const string GEAR = "240:66,66";
    private const string MAIL = "270:167,350";
    private const string CLAIM_FIRST = "300:946,258";

    // Two waiting mails, stored as the game stores them.
    private static string Prefs()
    {
        const string MAILS = """
            [{"Id":"m1","From":"BossLoot","Header":"Boss loot","Gems":50},
             {"Id":"m2","From":"Subscription","Header":"Subscription gift","Gems":20,"NoAds":true}]
            """;
        var save = JsonSerializer.Serialize(new { s = "LootMails&" + Convert.ToBase64String(Encoding.UTF8.GetBytes(MAILS)), i = "", f = "" });
        return JsonSerializer.Serialize(new
        {
            version = 1,
            ints = new { gdpr = 1, bg_color = 1, background_id = 5 },
            floats = new { },
            strings = new { SaveData = save },
        });
    }

    [SkippableFact]
    public void A_mail_claimed_in_the_mailbox_pays_its_crystals_and_leaves_the_other_waiting()
    {
        DesktopRunner.RequireXvfb();
        var dir = DesktopRunner.TempFolder("varnhold-mail");
        File.WriteAllText(Path.Combine(dir, "prefs.json"), Prefs());
        var run = DesktopRunner.Run(340, dir, "--no-network-time", "--tap-at", GEAR, "--tap-at", MAIL, "--tap-at", CLAIM_FIRST);

        Assert.True(run.ExitCode == 0, run.Output);
        output.WriteLine(run.Screenshot);
        var png = PngImage.Load(run.Screenshot!);
        // The second mail moved up into the first row with its green claim button; the second row is empty.
        Assert.True(png.CountNear(92, 179, 97, 30, 860, 226, 1033, 290) > 5000, "no mail left in the first row");
        Assert.True(png.CountNear(92, 179, 97, 30, 860, 326, 1033, 390) < 100, "the claimed mail is still shown");

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        using var store = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("SaveData").GetString()!);
        // The balance is kept three times over, so a hand-edited save does not read plainly.
        Assert.Contains("|gems&150|", "|" + store.RootElement.GetProperty("i").GetString() + "|");
        var strings = store.RootElement.GetProperty("s").GetString()!;
        var mails = strings.Split('|').Single(e => e.StartsWith("LootMails&", StringComparison.Ordinal))["LootMails&".Length..];
        using var left = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(mails)));
        Assert.Equal("m2", left.RootElement.EnumerateArray().Single().GetProperty("Id").GetString());
    }
}
