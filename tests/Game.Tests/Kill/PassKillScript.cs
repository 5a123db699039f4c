/*
 * Plays eight steps on the campaign host: open the pass, claim level ten's free reward, drag the
 * strip back, claim level five's, close the window and lose focus. Start must run before Step, as
 * it makes the Game that the steps tap on. Watches ties the token count, the claim records and the
 * rewards together, so KillHarness can tell a claim saved without its reward.
 */
using System.Numerics;
using Varnhold.Game.Tests.Progression;
using Varnhold.Passes;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// A player whose tokens have passed the battle pass's first ten levels opens the pass from the main menu, claims
/// two free rewards and leaves the app.
/// </summary>
internal sealed class PassKillScript : MenuKillScript
{
    public const string NAME = "pass";

    private readonly List<Action> _steps;

    /// <summary>
    /// The lambdas look up their targets only when a step runs, so the script can be built with no
    /// game started.
    /// </summary>
    public PassKillScript() => _steps =
    [
        () => TapUntil(CampaignHost.Find("Battle Pass").Transform, () => BattlePassController.IsOpened, "the pass window never opened"),
        () => TapUntil(Claimable().Button!.Transform, () => Popup.IsUIPopupOpen, "the reward popup never opened"),
        () => TapUntil(Popup.ClaimButton!.Transform, () => !Popup.IsUIPopupOpen, "the popup never closed"),
        ScrollBackToLevelFive,
        () => TapUntil(Claimable().Button!.Transform, () => Popup.IsUIPopupOpen, "the reward popup never opened"),
        () => TapUntil(Popup.ClaimButton!.Transform, () => !Popup.IsUIPopupOpen, "the popup never closed"),
        () => TapUntil(CampaignHost.Find("BattlePassWindow").Transform.FindDeepChild("Back")!, () => !BattlePassController.IsOpened, "the window never closed"),
        LeaveTheApp,
    ];

    public override string Name => NAME;

    public override int Steps => _steps.Count;

    private static RewardItemPopup Popup => PopupsManager.Instance!.RewardItemPopup!;

    private static BattlePassRewardSlot Slot(int level) =>
        CampaignHost.Find("Level" + level).Transform.FindDeepChild("Free")!.SceneObject.GetComponent<BattlePassRewardSlot>()!;

    // The first free reward waiting; the pass gives one every fifth level.
    private static BattlePassRewardSlot Claimable()
    {
        // Searched from the top, because the strip opens near level ten: the first claim takes 10,
        // and once that slot no longer shows as claimable the next call falls through to 5.
        for (var level = 10; level >= 5; level -= 5)
        {
            if (Slot(level).ClaimableGO!.ActiveSelf)
            {
                return Slot(level);
            }
        }
        throw new InvalidOperationException("no free reward waits");
    }

    public override bool Watches(string key) => base.Watches(key) || key == BattlePassToken.AMOUNT_KEY
        || key.StartsWith(BattlePassManager.CLAIMED_FREE_KEY, StringComparison.Ordinal)
        || key.StartsWith(BattlePassManager.CLAIMED_PREMIUM_KEY, StringComparison.Ordinal)
        || key.StartsWith("LootBox", StringComparison.Ordinal);

    public override void Start(string dataDir, Engine.Platform.IFileSystem files)
    {
        // Checked before the host exists, since a running game may write this file itself. On a
        // folder that already has a save the tokens are not added again.
        var first = !File.Exists(Path.Combine(dataDir, "prefs.json"));
        Game = new CampaignHost(dataDir, files);
        Game.Start();
        if (first)
        {
            // The tokens of the pass's first ten levels, won earlier.
            var tokens = 0;
            for (var level = 1; level <= 10; level++)
            {
                tokens += BattlePassManager.TokensForLevel(level);
            }
            BattlePassToken.Add(tokens);
            // The game starts again so that the steps play on one that loaded the tokens, as a
            // returning player's would.
            CampaignHost.Quit();
            Game.Start();
        }
        Game.Host.Step(5);
    }

    public override void Step(int step) => _steps[step - 1]();

    // The strip opens on the player's level; the fifth is dragged back into view.
    private void ScrollBackToLevelFive()
    {
        var from = Centre(BattlePassController.Instance!.Strip!.Transform);
        // The drag is as long as the gap between the two slots, so level five ends up about where
        // level ten stood; the height stays the same.
        var to = from + new Vector2(Centre(Slot(10).Transform).X - Centre(Slot(5).Transform).X, 0f);
        var input = Game!.Host.Input;
        input.Press(from);
        Game.Host.Step();
        // Ten moves of a tenth each, one frame apart, so the strip sees a drag and not a single
        // jump.
        for (var i = 1; i <= 10; i++)
        {
            input.Move(Vector2.Lerp(from, to, i / 10f));
            Game.Host.Step();
        }
        input.Release();
        // Sixty frames let the strip come to rest before the next step taps a slot on it.
        Game.Host.Step(60);
    }

    private static Vector2 Centre(Engine.Scenes.Transform element) => ((Engine.UI.RectTransform)element).GetWorldRect().Center;

}
