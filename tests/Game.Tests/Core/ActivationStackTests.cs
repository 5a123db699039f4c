/*
 * Checks a switch that several parties can hold on at once: the first activation turns it on and
 * the last release turns it off. xUnit builds a new instance of the class for each test, so the
 * event list and the stack start empty. The stack is handed the list's Add, which makes the list a
 * record, in order, of each on or off change it reported.
 */
using Varnhold.Core;

namespace Varnhold.Game.Tests.Core;

public sealed class ActivationStackTests
{
    private readonly List<bool> _events = [];
    private readonly ActivationStack _stack;

    public ActivationStackTests() => _stack = new ActivationStack(_events.Add, "ads");

    [Fact]
    public void Two_parties_turn_it_on_once_and_off_once()
    {
        Assert.True(_stack.Activate("A"));
        Assert.False(_stack.Activate("B"));
        // False here means that B still holds the stack, not that A's release was refused.
        Assert.False(_stack.TryDeactivate("A"));
        Assert.True(_stack.IsActive);
        Assert.True(_stack.TryDeactivate("B"));
        Assert.Equal([true, false], _events);
    }

    [Fact]
    public void A_party_counts_once_and_cannot_release_what_it_did_not_activate()
    {
        _stack.Activate("A");
        Assert.False(_stack.Activate("A"));
        Assert.Equal(1, _stack.StackState);
        Assert.False(_stack.TryDeactivate("stranger"));
        Assert.Equal(1, _stack.StackState);
        Assert.True(_stack.TryDeactivate("A"));
        Assert.False(_stack.IsActive);
    }

    [Fact]
    public void Anonymous_activations_are_counted()
    {
        // Without a name the two calls count separately, unlike a repeated "A": 2 activations less
        // 1 release leave 1, and only the first was reported.
        _stack.Activate();
        _stack.Activate();
        Assert.False(_stack.TryDeactivate());
        Assert.True(_stack.IsActive);
        Assert.Equal(1, _stack.StackState);
        Assert.Equal([true], _events);
    }

    [Fact]
    public void A_veto_refuses_new_activations_but_not_releases()
    {
        _stack.Activate("A");
        // The veto is keyed by its number, so the same one cannot be added twice. It leaves A's
        // earlier hold in place.
        Assert.True(_stack.DisallowActivation(7));
        Assert.False(_stack.DisallowActivation(7));
        Assert.False(_stack.Activate("B"));
        Assert.True(_stack.IsActive);
        Assert.True(_stack.TryDeactivate("A"));
        Assert.True(_stack.TryAllowActivation(7));
        Assert.True(_stack.Activate("B"));
    }

    [Fact]
    public void Force_restore_without_notify_is_silent_and_a_later_activation_notifies_again()
    {
        _stack.Activate("A");
        _stack.ForceRestoreWithoutNotify();
        Assert.False(_stack.IsActive);
        Assert.Equal([true], _events);
        Assert.True(_stack.Activate("A"));
        _stack.ForceRestoreAndDeactivate();
        // The stack is already off here, yet the call reports again, hence the two false entries
        // at the end of the list.
        _stack.ForceRestoreAndDeactivate();
        Assert.Equal([true, true, false, false], _events);
    }

    [Fact]
    public void Release_reports_false_when_a_handler_reactivates_the_stack()
    {
        var stack = new ActivationStack();
        stack.StateChanged += active =>
        {
            // Reacting only to the off change keeps the handler from calling itself on the
            // activation it makes. The release result is therefore read after the handlers have
            // run.
            if (!active)
            {
                stack.Activate();
            }
        };
        stack.Activate();
        Assert.False(stack.TryDeactivate());
        Assert.True(stack.IsActive);
    }
}
