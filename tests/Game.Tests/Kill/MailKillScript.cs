using Varnhold.Game.Tests.Progression;
using Varnhold.Services;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A player with two mails waiting, a bought pack's and the subscription's gift, opens the mailbox from the settings, claims
/// both and leaves the app.
/// </summary>
public sealed class MailKillScript : KillScript
{
    public const string NAME = "mail";

    private CampaignHost? _game;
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
        _game = new CampaignHost(dataDir, files);
        _game.Start();
        if (first)
        {
            // A pack bought earlier and the subscription's gift each sent a mail.
            Purchases.PurchaseCompleted(PurchaseType.VikingPack);
            MailCreator.CreateGemsMail(25, MailData.ReceivedFrom.Subscription);
            Varnhold.Core.Save.Storage.ForceSave();
            CampaignHost.Quit();
            _game.Start();
        }
        _game.Host.Step(5);
    }

    public override void Step(int step) => _steps[step - 1]();

    private void TapUntil(Engine.Scenes.Transform element, Func<bool> condition, string what)
    {
        _game!.TapUntil(element, condition, what);
        _game.Host.Step(30);
    }

    private void LeaveTheApp()
    {
        _game!.Host.Input.HasFocus = false;
        _game.Host.Step(10);
    }

    public override void Dispose() => _game?.Dispose();
}
