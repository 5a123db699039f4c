/*
 * Checks a component that activates another object after a delay in real time. Build makes the
 * target inactive and gives a starter a 0.5 second delay; the tests then step the host and look at
 * the target's active flag.
 */
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class DelayedStartTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (DelayedStart Starter, SceneObject Target) Build()
    {
        var target = new SceneObject("target");
        target.SetActive(false);
        var starter = new SceneObject("starter").AddComponent<DelayedStart>();
        starter.TargetObject = target;
        starter.Delay = 0.5f;
        return (starter, target);
    }

    [Fact]
    public void Activates_the_target_after_the_real_time_delay_even_while_paused()
    {
        var (_, target) = Build();
        Time.TimeScale = 0;
        // 20 frames fall short of the delay and 40 exceed it, although game time stands still.
        _host.Step(20);
        Assert.False(target.ActiveSelf);
        _host.Step(20);
        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void Deactivating_its_own_object_before_the_delay_cancels_it()
    {
        var (starter, target) = Build();
        _host.Step(5);
        starter.SceneObject.SetActive(false);
        starter.SceneObject.SetActive(true);
        // Switching the starter on again does not restart the delay, even over 60 frames.
        _host.Step(60);
        Assert.False(target.ActiveSelf);
    }
}
