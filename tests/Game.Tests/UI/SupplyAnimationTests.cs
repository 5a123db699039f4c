/*
 * Exercises the flying reward icons: the pooled volleys of SupplyAnimationController, the arc
 * flights of ArcAnimation and the token runs of TokensAnimation. Each test builds its own
 * UiFixture canvas, starts an animation and steps the host until icons land or callbacks fire.
 * Busy counts the pool icons in flight, which is how the tests see icons being taken and given
 * back. A counter for the goods type is created before a supply animation starts, since that is
 * where its icons fly to.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.UI;

public class SupplyAnimationTests
{
    [Fact]
    public void A_volley_lands_every_icon_on_its_counter_and_returns_them_to_the_pool()
    {
        using var fx = new UiFixture();
        var counter = fx.Counter(GoodsType.Gems, new Vector2(600, 400));
        var supply = fx.Supply(30);
        // One step runs before the counter's position is read, so that target is taken from a
        // canvas that has been laid out.
        fx.Host.Step();
        var target = counter.GetIconPosition();

        SupplyAnimationController.ShowSupplyParticle(GoodsType.Gems, new Vector2(-300, -200), false);
        // The flying icons are collected now because IsAnimating turns false on landing and would
        // no longer tell them from the ten unused ones.
        var flying = supply.supplyImages.Where(i => i.GetComponent<SupplyAnimatedItem>()!.IsAnimating).ToList();
        Assert.Equal(20, flying.Count);

        Assert.True(fx.Host.StepUntil(() => supply.supplyImages.All(i => !i.GetComponent<SupplyAnimatedItem>()!.IsAnimating), 120));
        foreach (var icon in flying)
        {
            Assert.False(icon.SceneObject.ActiveSelf);
            // The position stays on the counter after the icon is hidden, so the landing point can
            // still be measured; the target is two-dimensional and z is taken as 0.
            Assert.True(Vector3.Distance(icon.Transform.Position, new Vector3(target.X, target.Y, 0)) < 0.01f);
        }
    }

    [Fact]
    public void Volleys_share_the_pool_without_sharing_icons()
    {
        using var fx = new UiFixture();
        fx.Counter(GoodsType.Coins, new Vector2(600, 400));
        var supply = fx.Supply(32);
        fx.Host.Step();

        SupplyAnimationController.ShowSupplyParticle(GoodsType.Coins, Vector2.Zero, false);
        fx.Seconds(0.1f);
        // The volleys overlap: the first 20 icons are still in flight after 0.1 seconds, so the
        // second call can take only from the remaining 12.
        var first = Busy(supply);
        SupplyAnimationController.ShowSupplyParticle(GoodsType.Coins, Vector2.Zero, false);
        Assert.Equal(20, first.Count);
        Assert.Equal(32, Busy(supply).Count); // the second volley got only the 12 left
        fx.Seconds(0.45f);
        SupplyAnimationController.ShowSupplyParticle(GoodsType.Coins, Vector2.Zero, false); // pool empty: nothing

        // Waiting for zero shows that icons from both volleys come free again and that the call on
        // an empty pool left nothing stuck.
        Assert.True(fx.Host.StepUntil(() => Busy(supply).Count == 0, 180));
    }

    [Fact]
    public void On_place_icons_land_one_after_another_and_free_themselves()
    {
        using var fx = new UiFixture();
        fx.Counter(GoodsType.Food, new Vector2(500, 300));
        var supply = fx.Supply(5);
        var from = UIFactory.CreateImage(fx.Canvas.Transform, "Reward", new Vector2(120, 120), Engine.Rendering.Color.White);
        fx.Host.Step();

        // The three icons start in the same call but land in turn, a little under a tenth of a
        // second apart: one is down by 0.54 seconds, two by 0.60 and all three by 0.66.
        SupplyAnimationController.ShowSupplyParticleOnPlace(GoodsType.Food, from.RectTransform, false, 3);
        Assert.Equal(3, Busy(supply).Count);
        fx.Seconds(0.54f);
        Assert.Equal(2, Busy(supply).Count);
        fx.Seconds(0.06f);
        Assert.Single(Busy(supply));
        fx.Seconds(0.06f);
        Assert.Empty(Busy(supply));
    }

    [Fact]
    public void The_arc_middle_point_takes_twice_the_interpolated_x_and_the_copy_still_lands()
    {
        using var fx = new UiFixture();
        // Both offsets are zero, which takes the sideways spread out of the path and makes the
        // middle point exact.
        var settings = new ArcAnimationSettings { MinOffset = 0, MaxOffset = 0, MidPointDistance = 0.5f };
        var path = ArcAnimation.BuildPath(new Vector3(100, 0, 0), new Vector3(300, 0, 0), settings, false);
        // Halfway between x 100 and x 300 is 200, and the path doubles it to 400. With the last
        // argument true the path has no middle point, only its two ends.
        Assert.Equal(new Vector3(400, 0, 0), path[1]);
        Assert.Equal(2, ArcAnimation.BuildPath(new Vector3(100, 0, 0), new Vector3(300, 0, 0), settings, true).Length);

        var item = UIFactory.CreateImage(fx.Canvas.Transform, "Token", new Vector2(40, 40), Engine.Rendering.Color.White);
        var start = UIFactory.CreateRect("Start", fx.Canvas.Transform);
        var end = UIFactory.CreateRect("End", fx.Canvas.Transform);
        start.AnchoredPosition = new Vector2(-200, 0);
        end.AnchoredPosition = new Vector2(200, 50);
        fx.Host.Step(); // the canvas takes the screen's size and scale
        // A count of zero is raised to one, and Animate writes that back into the settings object
        // it was given, as the assertion after the call shows.
        var arc = new ArcAnimationSettings { ObjectsCount = 0, MinOffset = 40, MaxOffset = 80, Duration = 0.5f };
        var calls = 0;
        ArcAnimation.Animate(item.RectTransform, start, end, fx.Canvas.Transform, arc, false, true, "Default", () => calls++);
        Assert.Equal(1, arc.ObjectsCount);

        Assert.True(fx.Host.StepUntil(() => calls == 1, 60));
        // The copy may still be in the scene when the callback fires; one more step lets its
        // removal take effect before the search, which includes inactive objects.
        fx.Host.Step();
        Assert.DoesNotContain(fx.Canvas.Transform.SceneObject.GetComponentsInChildren<Image>(true),
            c => c.SceneObject.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_token_of_a_run_reaches_the_bar_and_the_run_finishes_once()
    {
        using var fx = new UiFixture();
        var startRect = UIFactory.CreateImage(fx.Canvas.Transform, "Start", new Vector2(40, 40), Engine.Rendering.Color.White).RectTransform;
        var endRect = UIFactory.CreateImage(fx.Canvas.Transform, "Bar", new Vector2(40, 40), Engine.Rendering.Color.White).RectTransform;
        endRect.Position = new Vector3(400, 0, 0);
        var tokens = new SceneObject("Tokens", fx.Canvas.Transform).AddComponent<TokensAnimation>();
        tokens.StartRect = startRect;
        tokens.EndRect = endRect;
        tokens.TokensCount = 10;
        var slider = 0;
        var finished = 0;
        var sliderAtFinish = -1;
        var launched = 0;
        var seen = new HashSet<SceneObject>();

        // The first callback runs once per token that lands, the second once per run. The second
        // also stores the slider count at that moment, to tell landings before the finish from
        // those after it.
        tokens.Animate(() => slider++, () => { finished++; sliderAtFinish = slider; });
        for (var i = 0; i < 240; i++)
        {
            fx.Host.Step();
            foreach (var t in tokens.Transform.SceneObject.GetComponentsInChildren<Image>(true))
            {
                // A token counts as launched the first time its object is seen, and only while the
                // run is unfinished, so a token first seen after the finish would not be counted.
                if (finished == 0 && seen.Add(t.SceneObject))
                {
                    launched++;
                }
            }
        }

        Assert.Equal(1, finished);
        // TokensCount is a lower bound here: the run may send more than ten before it finishes.
        Assert.True(launched >= 10, "launched " + launched);
        // The tokens still in the air at the finish land afterwards and each one feeds the bar.
        Assert.True(slider > sliderAtFinish, slider + " after " + sliderAtFinish);
        // Equality means that no token was lost, none fed the bar twice, and none was launched
        // after the finish. It also needs each flight to have an object of its own, since a reused
        // one would be counted once but land twice.
        Assert.Equal(launched, slider);
        // The bar's scale must be back at one once the last token has landed.
        Assert.Equal(Vector3.One, endRect.LocalScale);
    }

    /// <summary>
    /// Reads the live state of the pool, so two calls with a step between them can differ.
    /// </summary>
    private static List<Image> Busy(SupplyAnimationController supply) =>
        supply.supplyImages.Where(i => i.GetComponent<SupplyAnimatedItem>()!.IsAnimating).ToList();
}
