/*
 * Checks the double-reward offer shown at the end of a game mode, from opening it to skipping it,
 * with and without a watched video.
 */
using Varnhold.Battle.Modes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Battle;

public class BonusOfferTests
{
    private static (GameModesDoubleRewardOnEnd Offer, SceneObject Slider) Offer()
    {
        var o = new SceneObject("Offer");
        var offer = o.AddComponent<GameModesDoubleRewardOnEnd>();
        offer.AdsButton = new SceneObject("Ads", o.Transform).AddComponent<Button>();
        offer.SkipButton = new SceneObject("Skip", o.Transform).AddComponent<Button>();
        // The slider is not a child of the offer, so its active state can be checked apart from
        // the offer's.
        offer.SliderGO = new SceneObject("Slider");
        return (offer, offer.SliderGO);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offer_hides_the_slider_and_only_a_watched_video_counts(bool watched)
    {
        using var fx = new CharacterFixture();
        var (offer, slider) = Offer();
        fx.Step(0.02f);
        offer.Enable();
        Assert.False(slider.ActiveSelf);
        Assert.True(offer.SceneObject.ActiveSelf);
        // The video's outcome is passed in directly, so no advert has to run.
        offer.RewardVideoWatchedHandle(watched);
        Assert.Equal(watched, offer.AdsWatched);
        // Skipping closes the offer in both cases, even after a watched video.
        offer.SkipButton!.Press();
        Assert.False(offer.SceneObject.ActiveSelf);
    }
}
