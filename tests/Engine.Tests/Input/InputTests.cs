/*
 * Feeds scripted pointer, keyboard and focus input into an EngineHost and reads it back through
 * the static GameInput or a component. Input queued on host.Input becomes visible with the next
 * Step, so the tests alternate between one scripted change and one frame. Edges such as a key
 * press last for a single frame.
 */
using System.Numerics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Input;

public class InputTests
{
    public sealed class FocusWatcher : SceneComponent
    {
        public List<bool> Focus { get; } = [];

        protected internal override void OnAppFocusChanged(bool hasFocus) => Focus.Add(hasFocus);
    }

    [Fact]
    public void Scripted_pointer_gives_touch_phases_and_keys_give_edges()
    {
        using var host = new EngineHost();
        var phases = new List<TouchPhase>();
        // Records a phase only while a touch exists, so a frame without one leaves no entry. That
        // is why five frames give four phases.
        void Frame()
        {
            host.Step();
            if (GameInput.TouchCount > 0)
            {
                phases.Add(GameInput.GetTouch(0).Phase);
            }
        }

        host.Input.Press(new Vector2(10, 10));
        Frame();
        Frame();
        host.Input.Move(new Vector2(30, 12));
        Frame();
        // The pointer went from (10, 10) to (30, 12) within this frame.
        Assert.Equal(new Vector2(20, 2), GameInput.GetTouch(0).DeltaPosition);
        // The release frame still reports the touch, as Ended; it is gone in the frame after.
        host.Input.Release();
        Frame();
        Frame();
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended], phases);

        host.Input.KeyDown(Key.Escape);
        host.Step();
        Assert.True(GameInput.GetKeyDown(Key.Escape));
        host.Step();
        Assert.False(GameInput.GetKeyDown(Key.Escape));
        Assert.True(GameInput.GetKey(Key.Escape));
        host.Input.KeyUp(Key.Escape);
        host.Step();
        Assert.True(GameInput.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void A_captured_keyboard_is_read_only_by_its_owner_and_comes_back_the_frame_after_its_release()
    {
        using var host = new EngineHost();
        host.Input.Type("ab");
        host.Step();
        Assert.Equal("ab", GameInput.TypedText);
        // From here ordinary key reads answer false, and only the captured variants see the
        // keyboard.
        GameInput.CaptureKeyboard();

        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.False(GameInput.GetKeyDown(Key.Escape));
        Assert.False(GameInput.GetKey(Key.Escape));
        Assert.True(GameInput.GetCapturedKeyDown(Key.Escape));
        // Released by the key's owner in the frame of the press: the rest of that frame still sees nothing.
        GameInput.ReleaseKeyboard();
        // Otherwise one Escape could close a dialog and then also act on the game behind it in the
        // same frame.
        Assert.False(GameInput.GetKeyDown(Key.Escape));

        host.Step();
        Assert.False(GameInput.KeyboardCaptured);
        host.Input.Tap(Key.Escape);
        host.Step();
        Assert.True(GameInput.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void Focus_changes_reach_components()
    {
        using var host = new EngineHost();
        var w = new SceneObject("W").AddComponent<FocusWatcher>();
        // The starting focus is not reported: the list holds just the two later changes.
        host.Step();
        host.Input.HasFocus = false;
        host.Step();
        host.Input.HasFocus = true;
        host.Step();
        Assert.Equal([false, true], w.Focus);
    }
}
