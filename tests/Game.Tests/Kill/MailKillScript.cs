using Varnhold.Game.Tests.Progression;
using Varnhold.Services;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A player with two mails waiting, a bought pack's and the subscription's gift, opens the mailbox from the settings, claims
/// both and leaves the app.
/// </summary>
internal sealed class MailKillScript : MenuKillScript
{
    public const string NAME = "mail";

    private readonly List<Action> _steps;

    public MailKillScript() => _steps =
    [
        () => TapUntil(CampaignHost.Find("Settings").Transform, () => CampaignHost.Find("Mail").ActiveInHierarchy, "the settings never opened"),
        () => TapUntil(CampaignHost.Find("Mail").Transform, () => MailController.IsOpened, "the mailbox never opened"),
        () => TapUntil(Claim(0), () => MailViewer.GetMails().Count == 1, "the first mail was not taken"),
        () => TapUntil(Claim(0), () => MailViewer.GetMails().Count == 0, "the second mail was not taken"),
        LeaveTheApp,
    ];

    public override string Name => NAME;

    public override int Steps => _steps.Count;

    private static Engine.Scenes.Transform Claim(int row) => CampaignHost.Find("Mail " + row).Transform.FindDeepChild("Claim")!;

    public override bool Watches(string key) => base.Watches(key) || key == MailViewer.MAILS_KEY || key == Purchases.STATUS_NO_ADS_KEY;

    public override void Start(string dataDir, Engine.Platform.IFileSystem files)
    {
        var first = !File.Exists(Path.Combine(dataDir, "prefs.json"));
        Game = new CampaignHost(dataDir, files);
        Game.Start();
        if (first)
        {
            // A pack bought earlier and the subscription's gift each sent a mail.
            Purchases.PurchaseCompleted(PurchaseType.VikingPack);
            MailCreator.CreateGemsMail(25, MailData.ReceivedFrom.Subscription);
            Varnhold.Core.Save.Storage.ForceSave();
            CampaignHost.Quit();
            Game.Start();
        }
        Game.Host.Step(5);
    }

    public override void Step(int step) => _steps[step - 1]();
}
