using Varnhold.Core.Sound;
using Varnhold.Engine.Input;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Buttons;

/// <summary>The pause button: its click sound comes a moment later in real time, so it plays in a paused game.</summary>
public class PauseButtonExtended : ButtonExtended
{
    private const float SOUND_DELAY = 0.1f;

    protected override void OnPressed(PointerEvent e) =>
        Tweens.DelayedCall(SOUND_DELAY, () => PlaySound.Click(), ignoreTimeScale: true);
}
