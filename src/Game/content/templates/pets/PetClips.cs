using Varnhold.Engine.Animation;
using Varnhold.UI.Animation;

namespace Varnhold.Content.Templates.Pets;

/// <summary>
/// A pet's animator: it breathes while idle, plays one of its tricks (hop, twirl, wiggle, squash...) on "Trick" or
/// "AutoTrick", and on "Fire" and "MeleeAttack" winds up and raises the abilities' events. Everything moves the
/// body child, so the root stays where the pet holder puts it.
/// </summary>
public static class PetClips
{
    public const string BODY = "Body";

    // The entries of the pet's menu sounds that the tricks play.
    public const int LAND = 0;
    public const int SWISH = 1;

    /// <summary>The animator of a pet with <paramref name="tricks"/> tricks and the attacks it has.</summary>
    public static AnimatorController Controller(string id, int tricks, bool shoots, bool bites)
    {
        var controller = new AnimatorController(id).Trigger("Trick").Bool("AutoTrick").Int("TrickIndex", 1)
            .Trigger("Fire").Trigger("MeleeAttack");
        var states = controller.AddLayer("Base Layer").StateMachine;
        var idle = states.AddState("Idle", Idle());
        states.DefaultState = idle;
        var machine = states.AddStateMachine("Tricks");
        machine.AddBehaviour(new OnAnimatorStateEvents());
        for (var i = 1; i <= tricks; i++)
        {
            var trick = machine.AddState("Trick" + i, Trick(i));
            idle.AddTransition(trick).If("Trick").Equal("TrickIndex", i).Fade(0.05f);
            idle.AddTransition(trick).If("AutoTrick").Equal("TrickIndex", i).Fade(0.05f);
            Back(trick, idle);
        }
        if (shoots)
        {
            var fire = states.AddState("Fire", new ClipBuilder("Fire", 0.5f, false)
                .Key(BODY, AnimatedProperty.RotationZ, 0f, 0f)
                .Key(BODY, AnimatedProperty.RotationZ, 0.15f, 12f)
                .Key(BODY, AnimatedProperty.RotationZ, 0.3f, -8f)
                .Key(BODY, AnimatedProperty.RotationZ, 0.5f, 0f)
                .Event(0.15f, "ChargeAttack", 0)
                .Event(0.3f, "ReleaseAttack")
                .Build());
            FromAny(states, fire, "Fire");
            Back(fire, idle);
        }
        if (bites)
        {
            var melee = states.AddStateMachine("Melee");
            melee.AddBehaviour(new OnAnimatorStateAnimationFinishedEvent());
            var bite = melee.AddState("Bite", new ClipBuilder("Bite", 0.45f, false)
                .Key(BODY, AnimatedProperty.PositionX, 0f, 0f)
                .Key(BODY, AnimatedProperty.PositionX, 0.1f, -0.1f)
                .Key(BODY, AnimatedProperty.PositionX, 0.2f, 0.35f)
                .Key(BODY, AnimatedProperty.PositionX, 0.45f, 0f)
                .Event(0.2f, "MeleeAttack")
                .Build());
            FromAny(states, bite, "MeleeAttack");
            Back(bite, idle);
        }
        return controller;
    }

    private static AnimationClip Idle() => new ClipBuilder("Idle", 1.4f)
        .Key(BODY, AnimatedProperty.PositionY, 0f, 0f)
        .Key(BODY, AnimatedProperty.PositionY, 0.7f, 0.04f)
        .Key(BODY, AnimatedProperty.ScaleY, 0f, 1f)
        .Key(BODY, AnimatedProperty.ScaleY, 0.7f, 1.04f)
        .Key(BODY, AnimatedProperty.ScaleX, 0f, 1f)
        .Key(BODY, AnimatedProperty.PositionX, 0f, 0f)
        .Key(BODY, AnimatedProperty.RotationZ, 0f, 0f)
        .Build();

    // Tricks differ by shape so that a player who taps twice sees something new.
    private static AnimationClip Trick(int i)
    {
        var b = new ClipBuilder("Trick" + i, 0.8f, false).Event(0.05f, "PlayTrick" + i);
        switch ((i - 1) % 4)
        {
            case 0:
                // A hop.
                b.Key(BODY, AnimatedProperty.PositionY, 0f, 0f).Key(BODY, AnimatedProperty.PositionY, 0.35f, 0.7f)
                    .Key(BODY, AnimatedProperty.PositionY, 0.7f, 0f).Key(BODY, AnimatedProperty.ScaleY, 0f, 0.85f)
                    .Key(BODY, AnimatedProperty.ScaleY, 0.2f, 1.1f).Key(BODY, AnimatedProperty.ScaleY, 0.8f, 1f)
                    .Event(0.7f, "PetSound", LAND);
                break;
            case 1:
                // A twirl in the air, turning about on its feet: a roll over would show it on its back, and its
                // blend back to the idle pose would spin it backwards once more.
                b.Key(BODY, AnimatedProperty.PositionY, 0f, 0f).Key(BODY, AnimatedProperty.PositionY, 0.4f, 0.5f)
                    .Key(BODY, AnimatedProperty.PositionY, 0.8f, 0f).Key(BODY, AnimatedProperty.RotationZ, 0f, 0f)
                    .Key(BODY, AnimatedProperty.ScaleX, 0f, 1f).Key(BODY, AnimatedProperty.ScaleX, 0.35f, -1f)
                    .Key(BODY, AnimatedProperty.ScaleX, 0.7f, 1f)
                    .Event(0.2f, "PetSound", SWISH);
                break;
            case 2:
                // A happy wiggle.
                b.Key(BODY, AnimatedProperty.RotationZ, 0f, 0f).Key(BODY, AnimatedProperty.RotationZ, 0.15f, 15f)
                    .Key(BODY, AnimatedProperty.RotationZ, 0.3f, -15f).Key(BODY, AnimatedProperty.RotationZ, 0.45f, 15f)
                    .Key(BODY, AnimatedProperty.RotationZ, 0.6f, -15f).Key(BODY, AnimatedProperty.RotationZ, 0.8f, 0f);
                break;
            default:
                // A look back and forth.
                b.Key(BODY, AnimatedProperty.ScaleX, 0f, 1f).Key(BODY, AnimatedProperty.ScaleX, 0.2f, -1f)
                    .Key(BODY, AnimatedProperty.ScaleX, 0.5f, -1f).Key(BODY, AnimatedProperty.ScaleX, 0.7f, 1f)
                    .Key(BODY, AnimatedProperty.ScaleY, 0f, 1f).Key(BODY, AnimatedProperty.ScaleY, 0.35f, 0.8f)
                    .Key(BODY, AnimatedProperty.ScaleY, 0.8f, 1f);
                break;
        }
        return b.Build();
    }

    private static void FromAny(AnimatorStateMachine states, AnimatorState state, string trigger)
    {
        var t = states.AddAnyStateTransition(state).If(trigger);
        t.CanTransitionToSelf = false;
        t.Duration = 0.05f;
    }

    private static void Back(AnimatorState from, AnimatorState to)
    {
        var t = from.AddTransition(to);
        t.HasExitTime = true;
        t.ExitTime = 1f;
        t.Duration = 0.1f;
    }
}
