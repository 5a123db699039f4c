/*
 * Extends the animators made by PetClips with skill casts. WithCast adds a cast to a given
 * controller, using clips such as those from WindUp and Hold, while Turtle starts from a pet
 * controller without attacks and adds its own shell, roll and bite states. Game code steers the
 * states through parameters, and the clips answer with events named by strings, so renaming either
 * side breaks the link without a compile error. In the turtle's clips the body and shell renderers
 * are switched in opposition, so one of the two shows at a time.
 */
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.UI.Animation;

namespace Varnhold.Content.Templates.Pets;

/// <summary>
/// The cast animations of the pets that fight on their own, added to the shared pet animator: "ActivateSkill" plays
/// a wind-up that raises the caster's begin and activation events, then either returns to idle or holds until
/// "FinishSkill"; the turtle gets its shell, spin and roll on top.
/// </summary>
public static class PetFighterClips
{
    private const string BODY = PetClips.BODY;
    /// <summary>
    /// The shell is a child of the body, so it inherits the body's movement and tilt. That is why
    /// the clips switch the body's renderer off and leave the object itself active.
    /// </summary>
    private const string SHELL = PetClips.BODY + "/Shell";

    /// <summary>Adds the cast to the controller: a wind-up of <paramref name="windUp"/> seconds, then a hold when asked.</summary>
    public static AnimatorController WithCast(AnimatorController controller, AnimationClip windUp, AnimationClip? hold)
    {
        controller.Trigger("ActivateSkill").Trigger("FinishSkill");
        var states = controller.Layers[0].StateMachine;
        // The controller must already have a first layer with a default state, as
        // PetClips.Controller gives it; the cast returns there.
        var idle = states.DefaultState!;
        var cast = states.AddState("Cast", windUp);
        // Starting from any state lets a cast cut into a trick or an attack. Barring the
        // transition to itself keeps a second trigger from restarting the wind-up and raising its
        // events again.
        var t = states.AddAnyStateTransition(cast).If("ActivateSkill");
        t.CanTransitionToSelf = false;
        t.Duration = 0.05f;
        // Without a hold the wind-up runs out and blends to idle. FinishSkill is declared either
        // way, but only the hold state reads it.
        if (hold is null)
        {
            Back(cast, idle);
            return controller;
        }
        var held = states.AddState("CastHold", hold);
        Back(cast, held);
        held.AddTransition(idle).If("FinishSkill").Fade(0.1f);
        return controller;
    }

    /// <summary>A wind-up that leans back, raises the caster's begin event at a third and its activation at <paramref name="activateAt"/>.</summary>
    public static AnimationClip WindUp(string name, float length, float activateAt, float lean) => new ClipBuilder(name, length, false)
        .Key(BODY, AnimatedProperty.RotationZ, 0f, 0f)
        .Key(BODY, AnimatedProperty.RotationZ, activateAt * 0.6f, lean)
        .Key(BODY, AnimatedProperty.RotationZ, activateAt, -lean * 0.5f)
        .Key(BODY, AnimatedProperty.RotationZ, length, 0f)
        .Key(BODY, AnimatedProperty.ScaleY, 0f, 1f)
        .Key(BODY, AnimatedProperty.ScaleY, activateAt * 0.6f, 0.88f)
        .Key(BODY, AnimatedProperty.ScaleY, activateAt, 1.1f)
        .Key(BODY, AnimatedProperty.ScaleY, length, 1f)
        .Event(activateAt / 3f, "BeginSkill")
        .Event(activateAt, "ActivateSkill")
        .Build();

    /// <summary>A held pose while the cast lasts: a quick shiver.</summary>
    public static AnimationClip Hold(string name, float lean) => new ClipBuilder(name, 0.24f)
        .Key(BODY, AnimatedProperty.RotationZ, 0f, -lean)
        .Key(BODY, AnimatedProperty.RotationZ, 0.12f, lean)
        .Key(BODY, AnimatedProperty.RotationZ, 0.24f, -lean)
        .Key(BODY, AnimatedProperty.ScaleY, 0f, 1.06f)
        .Build();

    /// <summary>
    /// The turtle's animator: in and out of its shell as "ShellActive" says (or "EnterShell"/"ExitShell"), a spin on
    /// "PreSkill" driven by "SpinSpeed", a roll on "ActivateSkill" until "FinishSkill", and a bite that pokes out.
    /// </summary>
    public static AnimatorController Turtle(string id, int tricks)
    {
        // Shooting and biting are turned off here because the turtle needs its own bite, one that
        // also deals with the shell.
        var controller = PetClips.Controller(id, tricks, false, false)
            .Trigger("ActivateSkill").Trigger("FinishSkill").Trigger("EnterShell").Trigger("ExitShell")
            .Bool("ShellActive").Bool("PreSkill").Float("SpinSpeed", 1f);
        var states = controller.Layers[0].StateMachine;
        var idle = states.DefaultState!;
        var hide = states.AddState("ShellIn", Hide("ShellIn"));
        var shell = states.AddState("Shell", Hidden("Shell", 0f));
        var show = states.AddState("ShellOut", Show("ShellOut"));
        // SpinSpeed scales the playback of this state: at 1 a turn takes 0.5 seconds, at 2 it
        // takes 0.25. Rolling has no such parameter and keeps its own pace.
        var spin = states.AddState("PreSkill", Spin("PreSkill", 0.5f, true)).WithSpeedParameter("SpinSpeed");
        var rollStart = states.AddState("RollStart", RollStart());
        var rolling = states.AddState("Rolling", Spin("Rolling", 0.3f, false));
        idle.AddTransition(hide).If("ShellActive").Fade(0.05f);
        idle.AddTransition(hide).If("EnterShell").Fade(0.05f);
        Back(hide, shell);
        // The spin is reached only from the shell state, so PreSkill has no effect on a turtle
        // that is still out until it has gone in.
        shell.AddTransition(spin).If("PreSkill").Fade(0.05f);
        // Staying inside needs ShellActive to be true, whichever way the turtle went in. After
        // ExitShell it must be false as well, or idle sends the turtle straight back in.
        shell.AddTransition(show).IfNot("ShellActive").Fade(0.05f);
        shell.AddTransition(show).If("ExitShell").Fade(0.05f);
        spin.AddTransition(shell).IfNot("PreSkill").Fade(0.05f);
        // The roll can start from any state, even outside the shell, so RollStart does the hiding
        // itself. The self guard covers RollStart only: a new ActivateSkill during Rolling begins
        // the roll again.
        var roll = states.AddAnyStateTransition(rollStart).If("ActivateSkill");
        roll.CanTransitionToSelf = false;
        roll.Duration = 0.02f;
        Back(rollStart, rolling);
        // Leaving through ShellOut brings the body back and clears the shell status before idle.
        rolling.AddTransition(show).If("FinishSkill").Fade(0.05f);
        Back(show, idle);

        var melee = states.AddStateMachine("Melee");
        melee.AddBehaviour(new OnAnimatorStateAnimationFinishedEvent());
        // The bite may come straight from the shell, skipping ShellOut, so it swaps the renderers
        // and clears the shell status itself. The hit event at 0.2 falls on the furthest point of
        // the lunge.
        var bite = melee.AddState("Bite", new ClipBuilder("TurtleBite", 0.45f, false)
            .EnabledKey<SpriteRenderer>(BODY, 0f, true)
            .EnabledKey<SpriteRenderer>(SHELL, 0f, false)
            .Key(BODY, AnimatedProperty.PositionX, 0f, 0f)
            .Key(BODY, AnimatedProperty.PositionX, 0.1f, -0.08f)
            .Key(BODY, AnimatedProperty.PositionX, 0.2f, 0.3f)
            .Key(BODY, AnimatedProperty.PositionX, 0.45f, 0f)
            .Event(0.02f, "SetShellStatus", 0)
            .Event(0.2f, "MeleeAttack")
            .Build());
        controller.Trigger("MeleeAttack");
        // Only idle and the shell lead to the bite, so it cannot interrupt a spin or a roll. It
        // ends in idle, from where a ShellActive that is still true takes the turtle back inside.
        idle.AddTransition(bite).If("MeleeAttack").Fade(0.03f);
        shell.AddTransition(bite).If("MeleeAttack").Fade(0.03f);
        Back(bite, idle);
        return controller;
    }

    /// <summary>
    /// The swap comes at 0.1, when the body is squashed to 0.8, which masks the change. The status
    /// event follows at 0.15, once the shell is visible.
    /// </summary>
    private static AnimationClip Hide(string name) => new ClipBuilder(name, 0.2f, false)
        .EnabledKey<SpriteRenderer>(BODY, 0f, true)
        .EnabledKey<SpriteRenderer>(SHELL, 0f, false)
        .EnabledKey<SpriteRenderer>(BODY, 0.1f, false)
        .EnabledKey<SpriteRenderer>(SHELL, 0.1f, true)
        .Key(BODY, AnimatedProperty.ScaleY, 0f, 1f)
        .Key(BODY, AnimatedProperty.ScaleY, 0.1f, 0.8f)
        .Key(BODY, AnimatedProperty.ScaleY, 0.2f, 1f)
        .Event(0.15f, "SetShellStatus", 1)
        .Build();

    /// <summary>
    /// A wobble of 5 would rock the body from -5 to 5 and back in 0.8 seconds; the shell state
    /// passes 0 and lies still. The other keys pin position, scale and shell angle, whatever pose
    /// came before.
    /// </summary>
    private static AnimationClip Hidden(string name, float wobble) => new ClipBuilder(name, 0.8f)
        .EnabledKey<SpriteRenderer>(BODY, 0f, false)
        .EnabledKey<SpriteRenderer>(SHELL, 0f, true)
        .Key(BODY, AnimatedProperty.RotationZ, 0f, -wobble)
        .Key(BODY, AnimatedProperty.RotationZ, 0.4f, wobble)
        .Key(BODY, AnimatedProperty.RotationZ, 0.8f, -wobble)
        .Key(BODY, AnimatedProperty.PositionX, 0f, 0f)
        .Key(BODY, AnimatedProperty.ScaleY, 0f, 1f)
        .Key(SHELL, AnimatedProperty.RotationZ, 0f, 0f)
        .Build();

    /// <summary>
    /// Rolling can be left at any angle, so the shell's rotation is keyed back to 0 here. The
    /// status is cleared at 0.1, the same moment the body reappears.
    /// </summary>
    private static AnimationClip Show(string name) => new ClipBuilder(name, 0.25f, false)
        .EnabledKey<SpriteRenderer>(BODY, 0f, false)
        .EnabledKey<SpriteRenderer>(SHELL, 0f, true)
        .EnabledKey<SpriteRenderer>(BODY, 0.1f, true)
        .EnabledKey<SpriteRenderer>(SHELL, 0.1f, false)
        .Key(BODY, AnimatedProperty.RotationZ, 0f, 0f)
        .Key(SHELL, AnimatedProperty.RotationZ, 0f, 0f)
        .Key(BODY, AnimatedProperty.ScaleY, 0f, 0.85f)
        .Key(BODY, AnimatedProperty.ScaleY, 0.25f, 1f)
        .Event(0.1f, "SetShellStatus", 0)
        .Build();

    // One turn of the shell about its middle (its own pivot); the wind-up raises the dust as it starts.
    private static AnimationClip Spin(string name, float turn, bool dust)
    {
        // The turn ends at -360, which looks the same as 0, so the loop has no visible jump. For
        // Rolling the keys are 0, -180 at 0.15 seconds and -360 at 0.3.
        var b = new ClipBuilder(name, turn)
            .EnabledKey<SpriteRenderer>(BODY, 0f, false)
            .EnabledKey<SpriteRenderer>(SHELL, 0f, true)
            .Key(BODY, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(SHELL, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(SHELL, AnimatedProperty.RotationZ, turn * 0.5f, -180f)
            .Key(SHELL, AnimatedProperty.RotationZ, turn, -360f);
        if (dust)
        {
            b.Event(0f, "SpinParticleAnim");
        }
        return b.Build();
    }

    /// <summary>
    /// The events must keep this order: shell status first, then BeginSkill, then ActivateSkill,
    /// all well before the clip ends at 0.12 and Rolling takes over.
    /// </summary>
    private static AnimationClip RollStart() => new ClipBuilder("RollStart", 0.12f, false)
        .EnabledKey<SpriteRenderer>(BODY, 0f, false)
        .EnabledKey<SpriteRenderer>(SHELL, 0f, true)
        .Key(BODY, AnimatedProperty.RotationZ, 0f, 0f)
        .Key(SHELL, AnimatedProperty.RotationZ, 0f, 0f)
        .Key(SHELL, AnimatedProperty.RotationZ, 0.12f, -90f)
        .Event(0f, "SetShellStatus", 1)
        .Event(0.02f, "BeginSkill")
        .Event(0.06f, "ActivateSkill")
        .Build();

    /// <summary>
    /// Unconditional move once the source clip has played to its end (exit time 1 is its full
    /// length). Use it for clips that end; looping states here leave by a parameter.
    /// </summary>
    private static void Back(AnimatorState from, AnimatorState to)
    {
        var t = from.AddTransition(to);
        t.HasExitTime = true;
        t.ExitTime = 1f;
        t.Duration = 0.05f;
    }
}
