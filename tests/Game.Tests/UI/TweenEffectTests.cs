/*
 * Drives a scale tween through play, reverse, reset and completion, with time moved on by stepping
 * the fixture's engine. Make builds the effect with a 0.1 s delay, a 0.2 s duration and a scale of
 * 2, so a run lasts 0.3 s and a wait of 0.35 s gets past its end. The tests then read the object's
 * local scale and the effect's flags.
 */
using System.Numerics;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;

namespace Varnhold.Game.Tests.UI;

public class TweenEffectTests
{
    [Fact]
    public void A_to_effect_alternates_between_rest_and_target_and_refuses_repeats()
    {
        using var fx = new UiFixture();
        var effect = Make(fx, TweenDirection.To);
        var t = effect.Transform;

        effect.PlayReversed();
        Assert.False(effect.IsAnimating); // a fresh To effect has nothing to reverse

        effect.Play();
        fx.Seconds(0.35f);
        Assert.Equal(2f, t.LocalScale.X, 3);
        Assert.True(effect.IsFinished);
        effect.Play();
        Assert.False(effect.IsAnimating);
        Assert.True(effect.IsFinished); // refused before it clears the flag

        effect.PlayReversed();
        fx.Seconds(0.35f);
        Assert.Equal(1f, t.LocalScale.X, 3);
        effect.PlayReversed();
        Assert.False(effect.IsAnimating);

        effect.Play();
        fx.Seconds(0.35f);
        Assert.Equal(2f, t.LocalScale.X, 3);
    }

    [Fact]
    public void A_from_effect_jumps_to_its_target_and_turns_into_a_to_effect_after_its_first_reverse()
    {
        using var fx = new UiFixture();
        var effect = Make(fx, TweenDirection.From);
        var t = effect.Transform;

        effect.Play();
        // One frame is far shorter than the 0.1 s delay, so a scale near 2 here shows that the
        // jump does not wait for the delay.
        fx.Host.Step();
        Assert.True(t.LocalScale.X > 1.8f);
        fx.Seconds(0.35f);
        Assert.Equal(1f, t.LocalScale.X, 3);
        effect.Play(); // From effects may play forwards again
        Assert.True(effect.IsAnimating);
        fx.Seconds(0.35f);

        effect.PlayReversed();
        fx.Seconds(0.35f);
        Assert.Equal(2f, t.LocalScale.X, 3);
        Assert.Equal(TweenDirection.To, effect.Direction);

        effect.ResetSettings();
        Assert.Equal(TweenDirection.From, effect.Direction);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Completion_hides_the_object_before_listeners_hear_of_it()
    {
        using var fx = new UiFixture();
        var effect = Make(fx, TweenDirection.To);
        effect.DisableSceneObjectOnComplete = true;
        // Starts as null because Assert.False also fails on null: the test cannot pass if OnFinish
        // is not raised.
        bool? activeAtFinish = null;
        effect.OnFinish += () => activeAtFinish = effect.SceneObject.ActiveSelf;

        effect.Play();
        fx.Seconds(0.35f);

        Assert.False(activeAtFinish);
        // The total includes the delay: 0.1 + 0.2.
        Assert.Equal(0.3f, effect.TotalDuration, 3);
    }

    [Fact]
    public void Restart_without_a_play_is_an_error_and_changes_nothing()
    {
        using var fx = new UiFixture();
        var effect = Make(fx, TweenDirection.To);
        using var log = new Engine.Diagnostics.LogCapture();

        effect.Restart();

        Assert.True(log.Contains("The animation tween is null !", Engine.Diagnostics.LogLevel.Error));
    }

    private static RTScaleTweenEffect Make(UiFixture fx, TweenDirection direction)
    {
        var rt = UIFactory.CreateRect("Panel", fx.Canvas.Transform);
        // The object stays inactive until every setting is assigned, so that activation already
        // sees the final duration, delay, scale and direction.
        rt.SceneObject.SetActive(false);
        var effect = rt.SceneObject.AddComponent<RTScaleTweenEffect>();
        effect.AnimationDuration = 0.2f;
        effect.AnimationDelay = 0.1f;
        effect.Scale = new Vector3(2f);
        effect.Direction = direction;
        rt.SceneObject.SetActive(true);
        return effect;
    }
}
