/*
 * Checks the life of pooled popups: a show call takes one from the static stack of its kind in
 * PopupsManager, PopupController.ThisOnScene lists it while it is out, and it goes back on its
 * stack when its button is pressed or its animation ends. Tests therefore read the stack or
 * ThisOnScene right after the show, let frames pass with Wait, and read them again. The last entry
 * of ThisOnScene is taken as the popup shown latest. PopupsFixture supplies the manager with its
 * authored popups and a counter for value popups to rise from.
 */
using System.Numerics;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

public sealed class PopupPoolTests : IDisposable
{
    private readonly PopupsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_dialog_leaves_its_pool_scales_in_and_comes_back_after_closing()
    {
        // Peeked before the show, because the show pops this instance; the reference lets the test
        // follow the same object out and back.
        var info = (InfoPopup)PopupsManager.InfoStack.Peek();
        PopupsManager.ShowInfoPopup("Saved", "Done");

        Assert.Empty(PopupsManager.InfoStack);
        Assert.True(info.SceneObject.ActiveSelf);
        // No frame has run yet, so the scale-in is still at its start. Wait rounds up to whole
        // frames and adds one, which puts the check at full size past the end of the animation.
        Assert.Equal(Vector3.Zero, info.UIWindow!.LocalScale);
        Assert.Contains(info, PopupController.ThisOnScene);
        _f.Wait(0.05f + 0.25f);
        Assert.Equal(Vector3.One, info.UIWindow.LocalScale);

        info.ButtonOK!.Press();
        _f.Wait(0.2f);
        Assert.False(info.SceneObject.ActiveSelf);
        Assert.Same(info, PopupsManager.InfoStack.Peek());
        Assert.Empty(PopupController.ThisOnScene);
        Assert.False(PopupsManager.HasOpenedPopup);

        // The stack held this one dialog, so the second show has to bring the same object back to
        // life.
        PopupsManager.ShowInfoPopup("Again");
        Assert.True(info.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_empty_damage_pool_grows_by_ten_named_clones_and_they_all_return()
    {
        // The pool starts with a single number, which the first call takes. The second call finds
        // the stack empty, adds clones [0] to [9] and takes the top one, [9], so nine remain with
        // [8] on top.
        PopupsManager.ShowDamage("12", Vector3.Zero, Vector3.UnitX, Color.Red, 1f);
        PopupsManager.ShowDamage("7", Vector3.Zero, Vector3.UnitX, Color.Red, 1f);

        var flying = PopupController.ThisOnScene[^1];
        Assert.Equal("DamagePopup - ReFilled[9]", flying.SceneObject.Name);
        Assert.Equal(9, PopupsManager.DamageStack.Count);
        Assert.Equal("DamagePopup - ReFilled[8]", PopupsManager.DamageStack.Peek().SceneObject.Name);

        _f.Wait(1.05f);
        // Nine left in the stack plus the two that were flying make 11: clones are kept after use
        // and not destroyed.
        Assert.Equal(11, PopupsManager.DamageStack.Count);
        Assert.Empty(PopupController.ThisOnScene);
    }

    [Fact]
    public void A_returned_damage_number_shows_again_like_a_fresh_one_in_its_new_colour_and_fades_the_same()
    {
        var shown = new List<PopupController>();
        (Color Start, Color Half, Color Late, Vector3 Scale) Show(Color color)
        {
            PopupsManager.ShowDamage("12", new Vector3(3f, 1f, 0f), Vector3.UnitX, color, 1f);
            shown.Add(PopupController.ThisOnScene[^1]);
            var text = ((DirectedPopup)shown[^1]).Textfield!;
            var start = text.Color;
            // Samples fall at about 0.45 s, before the fade, and 0.75 s, during it. The last wait
            // brings the total to 1.15 s so that the number is back in its pool; otherwise the
            // next Show would get a different instance.
            _f.Wait(0.45f);
            var half = text.Color;
            _f.Wait(0.3f);
            var late = text.Color;
            var scale = text.Transform.LocalScale;
            _f.Wait(0.4f);
            return (start, half, late, scale);
        }

        var fresh = Show(Color.Red);
        var reused = Show(Color.Red);
        var otherColour = Show(Color.White);

        // Being the same instance makes the next comparison meaningful: alpha or scale left over
        // from the first flight would make the two tuples differ.
        Assert.Same(shown[0], shown[1]);
        Assert.Equal(fresh, reused);
        Assert.Equal(Color.White, otherColour.Start);
        // Alpha is set to 1 here so that the colour is compared by itself; the fade is compared on
        // the next line, to three decimals.
        Assert.Equal(Color.White, otherColour.Late with { A = 1f });
        Assert.Equal(fresh.Late.A, otherColour.Late.A, 3);
        Assert.True(fresh.Late.A < fresh.Half.A && fresh.Half.A == 1f, "fades after half its flight");
    }

    [Fact]
    public void A_second_question_while_the_only_one_is_open_gets_its_own_window_and_each_keeps_its_answer()
    {
        var answers = new List<string>();
        PopupsManager.ShowYesNoPopup("First?", "", () => answers.Add("first yes"), () => answers.Add("first no"));
        var first = (YesNoPopup)PopupController.ThisOnScene[^1];
        // The first question has emptied the stack, so this call has to add a window rather than
        // take over the open one.
        PopupsManager.ShowYesNoPopup("Second?", "", () => answers.Add("second yes"), () => answers.Add("second no"));
        var second = (YesNoPopup)PopupController.ThisOnScene[^1];

        Assert.NotSame(first, second);
        Assert.Equal("First?", first.TextUI!.Value);
        // Answered in the order they were asked, after both are open: if the windows shared their
        // callbacks, this press would log "second no".
        first.NoButton!.Press();
        second.YesButton!.Press();
        Assert.Equal(["first no", "second yes"], answers);

        _f.Wait(0.2f);
        // The authored window and one added clone: this pool grew by one, where the damage pool
        // grows by ten.
        Assert.Equal(2, PopupsManager.YesNoStack.Count);
        Assert.All(PopupsManager.YesNoStack, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Value_popups_rise_from_a_counter_and_go_back_under_their_own_parent()
    {
        // Tokens have no stack of their own here: ShowTokens takes its popup from CoinsStack,
        // which is why this instance is the one to follow.
        var coins = (CoinsPopup)PopupsManager.CoinsStack.Peek();
        var parent = coins.Transform.Parent;
        PopupsManager.ShowTokens(_f.Counter, 5);
        PopupsManager.ShowEnergyDecrease(_f.Counter, -3);

        // While shown, the popup is a child of the counter; the parent noted above is needed to
        // check that it goes home afterwards.
        Assert.Same(_f.Counter, coins.Transform.Parent);
        Assert.Equal("+5", coins.GetComponentInChildren<Text>()!.Value);
        var energy = PopupController.ThisOnScene[^1];
        Assert.Equal("-3", energy.GetComponentInChildren<Text>()!.Value);
        _f.Wait(0.3f);
        Assert.True(coins.Transform.LocalScale.X > 0.9f, "the popup grows back in after its show");

        _f.Wait(0.75f + 0.3f);
        Assert.False(coins.SceneObject.ActiveSelf);
        Assert.Same(parent, coins.Transform.Parent);
        Assert.Contains(coins, PopupsManager.CoinsStack);
        Assert.Contains(energy, PopupsManager.EnergyDecreaseStack);

        PopupsManager.ShowTokens(_f.Counter, 0);
        Assert.Empty(PopupController.ThisOnScene);

        // The pooled popup starts small and grows in again on its next show.
        PopupsManager.ShowTokens(_f.Counter, 5);
        // The popup returned last lies on top of the stack, so this is the same object again. Its
        // scale must be reset on show, or it would appear at the size its last run ended with.
        Assert.Equal(0f, coins.Transform.LocalScale.X);
        _f.Wait(0.3f);
        Assert.True(coins.Transform.LocalScale.X > 0.9f, "the popup did not grow in on its second show");
    }

    [Fact]
    public void No_battle_text_is_on_screen_before_anything_shows_one_and_all_draw_over_the_figures()
    {
        // Passing true includes inactive objects; without it a hidden popup would not be visited
        // at all.
        foreach (var text in _f.Manager.GetComponentsInChildren<InGamePopup>(true))
        {
            Assert.False(text.SceneObject.ActiveInHierarchy, text.SceneObject.Name);
        }
        // Layers are compared by their resolved drawing value, and the popup's must be strictly
        // greater: sharing the figures' layer is not enough.
        var figures = SortingLayers.GetLayerValue(SortingLayers.NameToId(Varnhold.Content.Templates.Characters.StickmanFigure.SORTING_LAYER));
        foreach (var renderer in _f.Manager.GetComponentsInChildren<Renderer>(true))
        {
            if (renderer is WorldText or SpriteRenderer)
            {
                Assert.True(SortingLayers.GetLayerValue(SortingLayers.NameToId(renderer.SortingLayerName)) > figures, renderer.SceneObject.Name + " draws under the figures");
            }
        }
    }

    [Fact]
    public void Battle_texts_and_headshots_return_by_their_own_animation()
    {
        PopupsManager.ShowHeadshot(new Vector3(1, 2, 0), isPlayer: true, isHead: true);
        PopupsManager.ShowFrag(Vector3.Zero, "+2");
        Assert.Empty(PopupsManager.HeadshotStack);
        Assert.Equal(2, PopupController.ThisOnScene.Count);
        _f.Wait(1f);
        Assert.Empty(PopupController.ThisOnScene);
        Assert.Single(PopupsManager.HeadshotStack);
        Assert.Single(PopupsManager.FragsStack);

        // The switch silences the battle text but not the token gain, so the one popup on the
        // scene is the token popup.
        PopupsManager.ShowPopups = false;
        PopupsManager.ShowHeadshot(Vector3.Zero, true, true);
        PopupsManager.ShowTokens(_f.Counter, 3);
        Assert.Single(PopupController.ThisOnScene);
    }

    [Fact]
    public void Scene_change_returns_every_popup_and_clears_the_flag()
    {
        PopupsManager.ShowInfoPopup("a");
        PopupsManager.ShowYesNoPopup("b", "", null, null);
        PopupsManager.ShowTokens(_f.Counter, 4);
        Assert.True(PopupsManager.HasOpenedPopup);

        // No frame is stepped before the checks, so popups must be back in their stacks when this
        // call returns, without waiting for a closing animation.
        PopupController.ReturnAll();

        Assert.Empty(PopupController.ThisOnScene);
        Assert.False(PopupsManager.HasOpenedPopup);
        Assert.Single(PopupsManager.InfoStack);
        Assert.Single(PopupsManager.YesNoStack);
        Assert.Equal(2, PopupsManager.CoinsStack.Count);
    }

    [Fact]
    public void A_quick_series_of_coin_gains_shows_one_popup_every_half_second()
    {
        for (var i = 0; i < 5; i++)
        {
            PopupsManager.ShowCoins(_f.Counter, 10 + i);
        }
        var shown = new List<float>();
        var clock = 0f;
        // Fifty frames of 1/50 s: exact steps, so the schedule can be read off the clock.
        var onScreen = new List<PopupController>();
        for (var frame = 0; frame < 160; frame++)
        {
            // Thirty steps of 0.02 s have passed, so the clock reads 0.6 s. Four pending gains at
            // half a second each put this one at 0.6 + 2.0 = 2.6 s, well inside the 3.2 s the loop
            // covers.
            if (frame == 30)
            {
                PopupsManager.ShowCoins(_f.Counter, 99);
            }
            _f.Host.Step(1, 0.02f);
            clock += 0.02f;
            foreach (var popup in PopupController.ThisOnScene)
            {
                if (!onScreen.Contains(popup))
                {
                    // A popup absent from the previous frame's copy counts as newly shown.
                    // Rounding to a tenth hides the length of a frame: the first one, seen at 0.02
                    // s, is noted as 0.
                    shown.Add(MathF.Round(clock, 1));
                }
            }
            onScreen = [.. PopupController.ThisOnScene];
        }
        // The sixth, asked at 0.6 s with four still counted, shows 2.0 s later.
        Assert.Equal([0f, 0.5f, 1f, 1.5f, 2f, 2.6f], shown);
    }

    [Fact]
    public void Zero_values_show_nothing_and_take_nothing_from_the_pools()
    {
        PopupsManager.ShowCoins(_f.Counter, 0);
        PopupsManager.ShowGems(_f.Counter, 0);
        PopupsManager.ShowEnergyIncrease(_f.Counter, 0);
        // Coin gains are shown on a schedule, so a few frames are given for a wrongly accepted
        // zero to turn up.
        _f.Wait(0.1f);
        Assert.Equal(2, PopupsManager.CoinsStack.Count);
        Assert.Single(PopupsManager.EnergyIncreaseStack);

        PopupsManager.ShowPopups = false;
        PopupsManager.ShowCoins(_f.Counter, 5);
        PopupsManager.ShowGems(_f.Counter, 5);
        // Read without stepping a frame: of the two calls, just the gems are out. They use the
        // CoinsPopup type too, so the sprite is what tells the currencies apart.
        var gems = (CoinsPopup)PopupController.ThisOnScene.Single();
        Assert.Same(SpritesManager.GetCurrencyPopupSprite(GeneralStoreController.GoodsType.Gems), gems.Image!.Sprite);
    }

    /// <summary>
    /// A sign is added to amounts above zero alone: zero stays bare and a negative number brings
    /// its own minus.
    /// </summary>
    [Theory]
    [InlineData(1, "+1")]
    [InlineData(25, "+25")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void Value_texts_show_gains_with_a_plus(int amount, string text) => Assert.Equal(text, PopupController.GetTextAmount(amount));
}
