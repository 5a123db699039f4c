/*
 * Runs the word through one cycle: Animate pops the letters in, Completed waits, Despawn fades
 * them, and the last callback hides the object and clears _hasStarted. The tweens pause while
 * hidden instead of being killed, so that flag keeps a reactivation halfway from starting a second
 * run over the first.
 */
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>A word whose letters pop in one after another, stay a moment and fade away.</summary>
public class CharactersTextEffect : SceneComponent
{
    private const float OVERSHOOT_SCALE = 1.25f;
    private const float SETTLE_TIME = 0.15f;
    private const float STAY_TIME = 0.75f;
    private const float FADE_TIME = 0.5f;

    public Transform[] Characters = [];
    public float AnimationDuration = 0.15f;
    public float Delay = 0.1f;
    public AudioEvent? AppearSound;

    private bool _hasStarted;

    protected override void OnFirstFrame() => Reset();

    protected override void OnActivated() => Animate();

    public void Animate()
    {
        if (_hasStarted)
        {
            return;
        }
        _hasStarted = true;
        AppearSound?.Play();
        Reset();
        for (var i = 0; i < Characters.Length; i++)
        {
            var letter = Characters[i];
            // Worked out in each pass because the callback runs later, when the shared loop
            // variable already equals Characters.Length.
            var last = i == Characters.Length - 1;
            // Letter i starts at i * Delay: with the defaults and five letters, the last starts at
            // 0.4 seconds and settles at 0.4 + 0.15 + 0.15 = 0.7, which sets off Completed.
            Tweens.Sequence()
                .Append(letter.ScaleTo(OVERSHOOT_SCALE, AnimationDuration).SetEase(Ease.OutBack))
                .Append(letter.ScaleTo(1f, SETTLE_TIME))
                .SetDelay(i * Delay)
                .SetTarget(letter)
                .LinkTo(letter.SceneObject, LinkBehaviour.PauseWhileInactive)
                .OnComplete(() =>
                {
                    if (last)
                    {
                        Completed();
                    }
                });
        }
    }

    public void Reset()
    {
        foreach (var letter in Characters)
        {
            letter.LocalScale = Vector3.Zero;
        }
    }

    public void Despawn(Action? callback)
    {
        foreach (var letter in Characters)
        {
            if (letter.SceneObject.GetComponent<Image>() is not { } image)
            {
                continue;
            }
            // Alpha goes back to 1 once the fade ends, because Reset only touches the scale and
            // the next showing needs visible letters.
            image.FadeTo(0f, FADE_TIME).LinkTo(letter.SceneObject, LinkBehaviour.PauseWhileInactive)
                .OnComplete(() => image.Color = image.Color.WithAlpha(1f));
        }
        Tweens.DelayedCall(FADE_TIME, () => callback?.Invoke()).LinkTo(this, LinkBehaviour.PauseWhileInactive);
    }

    private void Completed() =>
        Tweens.DelayedCall(STAY_TIME, () => Despawn(() =>
        {
            SceneObject.SetActive(false);
            _hasStarted = false;
        })).LinkTo(this, LinkBehaviour.PauseWhileInactive);
}
