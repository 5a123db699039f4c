/*
 * Animate shows one text and pops it in from scale zero; OnStepShown then moves the index on and
 * calls Animate again after a pause, until the last text runs onComplete and the object hides
 * itself. With the defaults onComplete comes after 4 pops of 0.5 s and 3 pauses of 1 s, 5 s in
 * all.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Counters;

/// <summary>The countdown before a battle ("3", "2", "1", "Start"), played once per instance.</summary>
public class UICounter : SceneComponent
{
    private const float STEP_PAUSE = 1f;
    private const float HIDE_DELAY = 0.5f;

    public Text? Text;
    public string[] str = ["3", "2", "1", "Start"];
    public float Duration = 0.5f;

    private int _index;
    private bool _finish;

    /// <summary>
    /// Stays hidden until Animate switches it on.
    /// </summary>
    protected override void OnCreate() => SceneObject.SetActive(false);

    public void Animate(Action? onComplete)
    {
        if (_finish || Text is null)
        {
            return;
        }
        SceneObject.SetActive(true);
        var step = str[_index];
        Text.Value = Localizations.GetTranslation(step, step);
        Text.Transform.LocalScale = Vector3.Zero;
        Text.Transform.ScaleTo(1f, Duration).SetEase(Ease.OutBack).OnComplete(() => OnStepShown(onComplete));
    }

    private void OnStepShown(Action? onComplete)
    {
        _index++;
        if (_index < str.Length)
        {
            this.Invoke(STEP_PAUSE, () => Animate(onComplete));
            return;
        }
        // From here on Animate returns at once, without calling its callback.
        _finish = true;
        _index = 0;
        onComplete?.Invoke();
        this.Invoke(HIDE_DELAY, () => SceneObject.SetActive(false));
    }
}
