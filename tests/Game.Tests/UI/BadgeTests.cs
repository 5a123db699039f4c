/*
 * Checks the notification badges: the pop from zero scale, the bobbing, the count text, and the
 * events and stored flag that show or hide them. Make builds a badge on an inactive button and
 * then activates it, after which a test calls the badge or raises a static event and lets the
 * fixture run time. The icon's scale tells a fresh pop from a badge that was already showing,
 * because a pop restarts at zero. SimpleNotificationAnimation has its own fields, so its test
 * builds the button by hand.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.UI.Badges;

namespace Varnhold.Game.Tests.UI;

public class BadgeTests
{
    [Fact]
    public void A_badge_pops_in_then_bobs_and_hides_back_at_rest()
    {
        using var fx = new UiFixture();
        var badge = Make<BasicNotification>(fx, out var icon);
        Assert.False(icon.SceneObject.ActiveSelf);

        badge.Enable();
        Assert.True(badge.IsShown);
        Assert.Equal(Vector3.Zero, icon.LocalScale);
        // The pop has grown from zero to full size within 0.3 s; the next 0.35 s falls in the
        // bobbing that follows.
        fx.Seconds(0.3f);
        Assert.Equal(1f, icon.LocalScale.X, 3);
        fx.Seconds(0.35f);
        Assert.InRange(icon.AnchoredPosition.Y, 2.5f, 9.99f); // rest 2, bobbing up to 10

        badge.DisableNotification();
        Assert.False(badge.IsShown);
        Assert.Equal(new Vector2(30, 2), icon.AnchoredPosition);
        // Waiting on after the hide proves that no leftover bobbing still moves the icon away from
        // its rest.
        fx.Seconds(0.5f);
        Assert.Equal(new Vector2(30, 2), icon.AnchoredPosition);
    }

    /// <summary>
    /// Counts of 10 and 12 both read 9+. With countOnly the text changes but visibility does not: 5
    /// on a hidden badge writes "5" and leaves it hidden, while 12 on a shown badge keeps it shown
    /// without a new pop.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, "")]
    [InlineData(3, false, false, true, "3")]
    [InlineData(12, true, true, true, "9+")]
    [InlineData(5, true, false, false, "5")]
    [InlineData(10, false, true, true, "9+")]
    public void A_counting_badge_shows_its_count_or_hides(int count, bool countOnly, bool shownBefore, bool shownAfter, string text)
    {
        using var fx = new UiFixture();
        var badge = Make<CountableNotification>(fx, out var icon);
        badge.CountText = UIFactory.CreateText(icon, "", 20);
        if (shownBefore)
        {
            badge.Enable();
            fx.Seconds(0.5f);
        }
        // Read after the half second in which an earlier pop settles. A new pop would put the
        // scale back to zero and fail the comparison below.
        var scaleBefore = icon.LocalScale;

        badge.SetCount(count, countOnly);

        Assert.Equal(shownAfter, badge.IsShown);
        Assert.Equal(text, badge.CountText.Value);
        if (countOnly && shownBefore)
        {
            Assert.Equal(scaleBefore, icon.LocalScale); // no new pop
        }
    }

    [Fact]
    public void An_auto_badge_follows_its_objects_activation()
    {
        using var fx = new UiFixture();
        var badge = Make<BasicNotification>(fx, out _, autoEnable: true);
        Assert.True(badge.IsShown);
        // The badge sits on the button object itself, so switching that object off and on is what
        // drives an auto badge.
        badge.SceneObject.SetActive(false);
        Assert.False(badge.IsShown);
        badge.SceneObject.SetActive(true);
        Assert.True(badge.IsShown);
    }

    [Fact]
    public void A_ready_chest_pops_the_chest_badge_once_until_collected()
    {
        using var fx = new UiFixture();
        var badge = Make<NewChestNotification>(fx, out var icon);
        fx.Host.Step();
        FreeChestsController.InvokeChestReady();
        Assert.True(badge.IsShown);
        fx.Seconds(0.5f);
        FreeChestsController.InvokeChestReady();
        Assert.Equal(1f, icon.LocalScale.X, 3); // not popped again from zero

        FreeChestsController.InvokeChestCollected();
        Assert.False(badge.IsShown);
        FreeChestsController.InvokeChestReady();
        // Collecting ended the earlier showing, so this ready event starts a new pop from zero,
        // unlike the second one above.
        Assert.Equal(Vector3.Zero, icon.LocalScale);

        // A destroyed badge hears nothing more.
        Engine.Scenes.SceneObject.Destroy(badge);
        fx.Host.Step();
        // The last ready event left the icon active. If the destroyed badge still listened, this
        // event would hide it.
        FreeChestsController.InvokeChestCollected();
        Assert.True(icon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_character_badge_follows_the_stored_flag_and_the_unlock_event()
    {
        using var fx = new UiFixture();
        var badge = Make<NewCharacterNotification>(fx, out var icon);
        fx.Host.Step();
        Assert.False(badge.IsShown);

        PlayersManager.InvokeUnlockCharacter();
        // The event has to set the static flag as well as show the badge, because the flag is what
        // a later activation goes by.
        Assert.True(NewCharacterNotification.CharacterNotification);
        Assert.True(badge.IsShown);
        fx.Seconds(0.5f);
        PlayersManager.InvokeUnlockCharacter();
        Assert.Equal(1f, icon.LocalScale.X, 3); // the flag was already set: no new pop

        NewCharacterNotification.CharacterNotification = false; // the character screen was opened
        // Clearing the flag is followed by an off and on, and it is the new activation that must
        // leave the badge hidden.
        badge.SceneObject.SetActive(false);
        badge.SceneObject.SetActive(true);
        Assert.False(badge.IsShown);
    }

    [Fact]
    public void The_owner_driven_badge_looks_the_same_but_bobs_below_its_rest()
    {
        using var fx = new UiFixture();
        var button = UIFactory.CreateImage(fx.Canvas.Transform, "Shop", new Vector2(200, 80), Color.White);
        button.SceneObject.SetActive(false);
        var icon = UIFactory.CreateImage(button.Transform, "Badge", new Vector2(30, 30), Color.Red).RectTransform;
        icon.AnchoredPosition = new Vector2(30, 20);
        var badge = button.SceneObject.AddComponent<SimpleNotificationAnimation>();
        badge.IconTransform = icon;
        button.SceneObject.SetActive(true);
        Assert.False(icon.SceneObject.ActiveSelf);

        badge.EnableNotification();
        Assert.Equal(Vector3.Zero, icon.LocalScale);
        // The moment of the lowest point is not known beforehand, so the minimum is gathered over
        // 120 frames. The rest height is 20 and the expected low is 15, a bob of 5 downwards.
        var lowest = float.MaxValue;
        for (var i = 0; i < 120; i++)
        {
            fx.Host.Step();
            lowest = MathF.Min(lowest, icon.AnchoredPosition.Y);
        }
        Assert.Equal(15f, lowest, 1);
        badge.DisableNotification();
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(30, 20), icon.AnchoredPosition);
    }

    // Authored as a template would be: fields set while inactive, then shown.
    private static T Make<T>(UiFixture fx, out RectTransform icon, bool autoEnable = false) where T : BasicNotification, new()
    {
        var button = UIFactory.CreateImage(fx.Canvas.Transform, "Button", new Vector2(200, 80), Color.White);
        // The button stays inactive until IconRect and AutoEnable are set, so the badge's first
        // activation already finds them. The auto badge test relies on this, as it expects a shown
        // badge as soon as Make returns.
        button.SceneObject.SetActive(false);
        icon = UIFactory.CreateImage(button.Transform, "Badge", new Vector2(30, 30), Color.Red).RectTransform;
        icon.AnchoredPosition = new Vector2(30, 2);
        var badge = button.SceneObject.AddComponent<T>();
        badge.IconRect = icon;
        badge.AutoEnable = autoEnable;
        button.SceneObject.SetActive(true);
        return badge;
    }
}
