/*
 * Checks ButtonExtended's squash on press, the cases where it must not squash, and the colours it
 * takes from the shared skin. Make assembles a button with an optional toggle or appear effect,
 * and a test then calls the tap methods directly and reads scale or colours after some time. Time
 * scale and the default skin are static, so the tests that change them put them back in a finally
 * block.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;
using Varnhold.UI.Effects;
using Varnhold.UI.Widgets;

namespace Varnhold.Game.Tests.UI;

public class ButtonExtendedTests
{
    [Fact]
    public void A_press_squashes_the_button_in_real_time_and_a_release_brings_it_back_to_rest()
    {
        using var fx = new UiFixture();
        var button = Make(fx, UIButtonAnimationType.Default, withAppearEffect: false);
        // At zero time scale an animation driven by game time would stand still, so reaching 0.98
        // shows that the squash runs on real time.
        Engine.Loop.Time.TimeScale = 0f;
        try
        {
            button.OnButtonTapEnter();
            fx.Seconds(0.4f);
            Assert.Equal(0.98f, button.Transform.LocalScale.X, 3);
            button.OnButtonTapExit();
            fx.Seconds(0.2f);
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
            // The pivot must be back at the centre as well, since a pivot left elsewhere would
            // shift how the button scales later.
            Assert.Equal(new Vector2(0.5f, 0.5f), ((RectTransform)button.Transform).Pivot);
        }
        finally
        {
            Engine.Loop.Time.TimeScale = 1f;
        }
    }

    [Fact]
    public void No_squash_without_an_animation_or_while_the_appear_effect_plays()
    {
        using var fx = new UiFixture();
        var still = Make(fx, UIButtonAnimationType.None, withAppearEffect: false);
        still.OnButtonTapEnter();
        fx.Seconds(0.4f);
        Assert.Equal(Vector3.One, still.Transform.LocalScale);

        var popping = Make(fx, UIButtonAnimationType.Default, withAppearEffect: true);
        var effect = popping.GetComponent<RTScaleTweenEffect>()!;
        effect.Play();
        fx.Host.Step();
        // The press comes one frame into an effect that lasts 0.3 s, and the 0.6 s wait outlasts
        // it. A squash that got through would leave the scale away from 1.5.
        popping.OnButtonTapEnter();
        fx.Seconds(0.6f);
        Assert.True(effect.IsFinished);
        Assert.Equal(1.5f, popping.Transform.LocalScale.X, 3); // the effect's end, untouched by the press
    }

    [Fact]
    public void The_shared_skin_colours_a_button_but_not_a_button_that_is_also_a_toggle()
    {
        using var fx = new UiFixture();
        var skin = UIButtonSkinData.Default;
        // Swapped before the buttons are made, because they have their colours by the time Make
        // returns.
        UIButtonSkinData.Default = new UIButtonSkinData { NormalColor = Color.Red, PressedColor = Color.Blue };
        try
        {
            var plain = Make(fx, UIButtonAnimationType.Default, withAppearEffect: false);
            Assert.Equal(Color.Red, plain.GetComponent<Button>()!.Colors.Normal);
            Assert.Equal(Color.Blue, plain.GetComponent<Button>()!.Colors.Pressed);

            var both = Make(fx, UIButtonAnimationType.Default, withAppearEffect: false, withToggle: true);
            // Still the stock colour, not red: a toggle on the same object keeps the skin off the
            // button.
            Assert.Equal(ColorBlock.Default.Normal, both.GetComponent<Button>()!.Colors.Normal);
        }
        finally
        {
            UIButtonSkinData.Default = skin;
        }
    }

    private static ButtonExtended Make(UiFixture fx, UIButtonAnimationType type, bool withAppearEffect, bool withToggle = false)
    {
        var image = UIFactory.CreateImage(fx.Canvas.Transform, "Button", new Vector2(200, 80), Color.White);
        var o = image.SceneObject;
        // Kept inactive while the parts are added, so that ButtonExtended first wakes with the
        // button, any toggle or effect and its animation type in place.
        o.SetActive(false);
        o.AddComponent<Button>().TargetGraphic = image;
        if (withToggle)
        {
            o.AddComponent<Toggle>();
        }
        if (withAppearEffect)
        {
            var effect = o.AddComponent<RTScaleTweenEffect>();
            effect.AnimationDuration = 0.3f;
            effect.Scale = new Vector3(1.5f);
        }
        var extended = o.AddComponent<ButtonExtended>();
        extended.AnimationType = type;
        o.SetActive(true);
        return extended;
    }
}
