/*
 * Checks the game's dialogs, banners and toasts: which callbacks an answer runs, how automatic
 * closing behaves and when the modal flag and the ad hiders are held. The tests open popups
 * through the static PopupsManager, take the newest one from the end of
 * PopupController.ThisOnScene, and press its buttons or Escape. Callbacks write their names to
 * _calls, so both their order and their absence can be checked. Waits go through the fixture and
 * follow real time, even when game time is stopped.
 */
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Services;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

public sealed class DialogTests : IDisposable
{
    private readonly PopupsFixture _f = new();
    private readonly List<string> _calls = [];

    public void Dispose()
    {
        // The time scale is static and one test sets it to zero, so it is put back here even when
        // that test fails.
        Time.TimeScale = 1f;
        _f.Dispose();
    }

    private InfoPopup ShowInfo(float autoClose = 0f, string header = "Header")
    {
        // The two callbacks leave different marks, so a test can tell an OK, which records ok and
        // then close, from a plain close, which records close alone.
        PopupsManager.ShowInfoPopup("Message", header, false, () => _calls.Add("ok"), () => _calls.Add("close"), autoClose);
        return (InfoPopup)PopupController.ThisOnScene[^1];
    }

    [Fact]
    public void Auto_close_acts_as_ok_in_real_time_while_the_game_is_paused()
    {
        Time.TimeScale = 0f;
        var info = ShowInfo(autoClose: 3f);
        // The waits stand on either side of the 3 s limit: nothing at 2.9 s, answered by 3.1 s.
        _f.Wait(2.9f);
        Assert.Empty(_calls);
        _f.Wait(0.2f);
        Assert.Equal(["ok", "close"], _calls);
        _f.Wait(0.25f);
        Assert.False(info.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_earlier_auto_close_never_closes_the_dialog_a_later_request_opened()
    {
        ShowInfo(autoClose: 1f);
        PopupController.ThisOnScene[^1].GetComponent<InfoPopup>()!.ButtonClose!.Press();
        _f.Wait(0.3f);
        // Opened 0.3 s after the first dialog was closed, without an automatic close of its own.
        // The first request's 1 s would run out about 0.7 s from now, inside the next wait, and
        // must not touch this dialog.
        var again = ShowInfo(autoClose: 0f);
        _f.Wait(1f);
        Assert.True(again.IsUIPopupOpen);
        Assert.Equal(["close"], _calls);
    }

    [Theory]
    [InlineData("ok", new[] { "ok", "close" })]
    [InlineData("x", new[] { "close" })]
    [InlineData("back", new[] { "close" })]
    public void Info_dialog_answers_by_button_and_back_key(string action, string[] expected)
    {
        var info = ShowInfo();
        switch (action)
        {
            case "ok":
                info.ButtonOK!.Press();
                break;
            case "x":
                info.ButtonClose!.Press();
                break;
            default:
                _f.PressEscape();
                break;
        }
        // A late press on a dialog that has been answered must add no further call, whichever way
        // it was answered.
        info.ButtonOK!.Press();
        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void Back_key_answers_yes_no_and_not_enough_dialogs_without_any_callback()
    {
        PopupsManager.ShowYesNoPopup("Sure?", "", () => _calls.Add("yes"), () => _calls.Add("no"));
        PopupsManager.ShowNotEnoughCoinsPopup(() => _calls.Add("store"), () => _calls.Add("later"));
        // Two dialogs are open, and this one call must leave neither holding the modal flag, with
        // none of the four callbacks run.
        _f.PressEscape();
        Assert.Empty(_calls);
        Assert.False(PopupsManager.HasOpenedPopup);
    }

    [Fact]
    public void Empty_header_hides_the_header_row_and_empty_message_keeps_the_last_one()
    {
        var info = ShowInfo(header: "");
        // The parent row is hidden, not just the text, so whatever else sits in the row goes with
        // it.
        Assert.False(info.HeaderTextUI!.Transform.Parent!.SceneObject.ActiveSelf);
        info.ButtonOK!.Press();
        _f.Wait(0.2f);
        PopupsManager.ShowInfoPopup("", "Title");
        // The checks still read the first dialog's object, because the second request reuses it.
        // That is why the old message can remain, and why the header row must be switched on
        // again.
        Assert.Equal("Message", info.TextUI!.Value);
        Assert.True(info.HeaderTextUI.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Modal_flag_stays_set_until_the_last_of_several_dialogs_closes()
    {
        var info = ShowInfo();
        PopupsManager.ShowYesNoPopup("Sure?", "", null, null);
        var question = (YesNoPopup)PopupController.ThisOnScene[^1];

        // The older dialog closes first while the question stays open, so the flag and the banner
        // hider must outlive it.
        info.ButtonOK!.Press();
        Assert.True(PopupsManager.HasOpenedPopup);
        Assert.True(Start_Admob.BannerAdHider.IsActive);
        question.NoButton!.Press();
        Assert.False(PopupsManager.HasOpenedPopup);
        Assert.False(Start_Admob.BannerAdHider.IsActive);

        // Screens that hold the flag themselves: repeated sets hold the ads once, one clear releases them.
        PopupsManager.HasOpenedPopup = true;
        PopupsManager.HasOpenedPopup = true;
        // Two sets followed by one clear must release the ads, so setting the flag again while it
        // is set may not count as a second hold.
        PopupsManager.HasOpenedPopup = false;
        Assert.False(Start_Admob.MrecAdHider.IsActive);
    }

    [Fact]
    public void Warning_is_dropped_while_a_modal_is_open_and_one_toast_shows_at_a_time()
    {
        var warned = false;
        PopupsManager.ShowYesNoPopup("Sure?", "", null, null);
        PopupsManager.ShowWarningPopup("Careful", CharacterKind.None, () => warned = true);
        // Longer than the 0.5 s within which a warning that is let through has called back, so
        // silence here means it was dropped and not merely late.
        _f.Wait(0.6f);
        Assert.False(warned);
        Assert.DoesNotContain(PopupController.ThisOnScene, p => p is WarningPopup);

        PopupsManager.ShowToastMessage("one");
        // Asked for while the first toast is still up, so it is dropped and does not replace the
        // text.
        PopupsManager.ShowToastMessage("two");
        var toast = (ToastPopup)PopupController.ThisOnScene[^1];
        Assert.Equal("one", toast.TextUI!.Value);
        Assert.Single(PopupController.ThisOnScene, p => p is ToastPopup);
        _f.Wait(1.5f + 0.3f);
        Assert.False(toast.SceneObject.ActiveSelf);
        Assert.False(ToastPopup.HasToast);
    }

    [Fact]
    public void Warning_banner_calls_back_and_leaves_by_itself()
    {
        var warned = false;
        PopupsManager.ShowWarningPopup("Careful", CharacterKind.None, () => warned = true);
        var warning = (WarningPopup)PopupController.ThisOnScene[^1];
        // With no character given, the picture holder stays off.
        Assert.False(warning.ImageHolder!.ActiveSelf);
        _f.Wait(0.5f);
        Assert.True(warned);
        // About 2.1 s after it was shown, the banner is gone without any press.
        _f.Wait(1.6f);
        Assert.False(warning.SceneObject.ActiveSelf);
        Assert.False(PopupsManager.HasOpenedPopup);
    }

    /// <summary>
    /// A count of 0 leaves the number out of the text, while 5 puts it before the name.
    /// </summary>
    [Theory]
    [InlineData(0, "You got\n <color=yellow>Bow</color>")]
    [InlineData(5, "You got\n <color=yellow>5 Bow</color>")]
    public void Reward_info_names_the_reward_and_hands_its_picture_to_the_callback(int count, string text)
    {
        RewardInfoPopup? received = null;
        PopupsManager.ShowRewardInfoPopup("Bow", null, isFullRectOn: true, count, p => received = p);
        var popup = (RewardInfoPopup)PopupController.ThisOnScene[^1];
        Assert.Equal(text, popup.ItemNameText!.Value);
        Assert.Same(popup.RectRewardImage, popup.GetRewardImage());
        // Escape closes the popup, and the callback must have been given this same popup, through
        // which its reward picture can be reached.
        _f.PressEscape();
        Assert.Same(popup, received);
        Assert.False(PopupsManager.HasOpenedPopup);
    }
}
