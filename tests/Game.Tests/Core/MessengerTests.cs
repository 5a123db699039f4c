/*
 * Checks that message delivery follows the component that owns a listener and the form in which
 * the message is published. Handlers append to a list, which is compared after a publish and
 * cleared before the next one, so both the receivers and their order are tested.
 */
using Varnhold.Core.Messages;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public class MessengerTests
{
    private sealed class Owner : SceneComponent
    {
    }

    [Fact]
    public void Owners_decide_who_hears_a_message()
    {
        using var game = new GameHost();
        // Nobody listens yet, and the broadcast must still return without an exception.
        Messenger.Broadcast(Message.LevelComplete);
        var a = new SceneObject("A").AddComponent<Owner>();
        var b = new SceneObject("B").AddComponent<Owner>();
        var heard = new List<string>();
        a.AddListener(Message.LevelComplete, () => heard.Add("a"));
        b.AddListener(Message.LevelComplete, () => heard.Add("b"));

        a.Enabled = false;
        a.PublishMessage(Message.LevelComplete);
        Assert.Equal(["b"], heard);

        a.Enabled = true;
        SceneObject.Destroy(b.SceneObject);
        game.Host.Step();
        heard.Clear();
        Messenger.Broadcast(Message.LevelComplete);
        Assert.Equal(["a"], heard);
    }

    [Fact]
    public void Handlers_match_the_publish_form_run_in_order_and_are_removed_per_owner()
    {
        using var game = new GameHost();
        var a = new SceneObject("A").AddComponent<Owner>();
        var b = new SceneObject("B").AddComponent<Owner>();
        var heard = new List<string>();
        a.AddListener<SceneComponent>(Message.PlayerEquipped, c => heard.Add("a1:" + c.Name));
        a.AddListener(Message.PlayerEquipped, () =>
        {
            heard.Add("a0");
            // Adds a listener while the message is being delivered. It stays silent in that
            // broadcast and is heard in the next parameterless one.
            b.AddListener(Message.PlayerEquipped, () => heard.Add("late"));
        });
        b.AddListener<SceneComponent>(Message.PlayerEquipped, c => heard.Add("b1"));

        Messenger.Broadcast(Message.PlayerEquipped);
        Assert.Equal(["a0"], heard);
        heard.Clear();
        Messenger.Broadcast<SceneComponent>(Message.PlayerEquipped, a);
        Assert.Equal(["a1:A", "b1"], heard);

        // Drops both of this owner's handlers, with and without an argument. Those owned by b
        // stay, including the one added during delivery.
        a.RemoveListener(Message.PlayerEquipped);
        heard.Clear();
        Messenger.Broadcast(Message.PlayerEquipped);
        Messenger.Broadcast<SceneComponent>(Message.PlayerEquipped, b);
        Assert.Equal(["late", "b1"], heard);
    }
}
