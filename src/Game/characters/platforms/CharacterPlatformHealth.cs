/*
 * Keeps a bar in step with the character's hit points by listening to HP.OnChanged from the first
 * frame until destruction. Creation finds the bar and records its full scale, which the show and
 * hide tweens use as their end points. With SkipInit set, the bar stays full until other code
 * moves it.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Layout;

namespace Varnhold.Characters.Platforms;

/// <summary>A platform with a bar under the character that shows its hit points.</summary>
public class CharacterPlatformHealth : CharacterPlatform
{
    public SpriteSlider? HealthSlider;

    /// <summary>When set the bar is not bound to the character.</summary>
    public bool SkipInit;

    private Vector3 _sliderScale;

    /// <summary>
    /// The character whose event was subscribed to. Character is a public field and may be
    /// reassigned, so the unsubscription uses this reference instead.
    /// </summary>
    [NotCloned]
    private Character? _boundTo;

    protected override void OnCreate()
    {
        base.OnCreate();
        HealthSlider ??= GetComponentInChildren<SpriteSlider>(true);
        if (HealthSlider is not null)
        {
            _sliderScale = HealthSlider.Transform.LocalScale;
        }
    }

    protected override void OnFirstFrame()
    {
        if (HealthSlider is not null)
        {
            HealthSlider.Value = 1f;
        }
        if (SkipInit)
        {
            return;
        }
        if (!Character.IsAlive())
        {
            if (HealthSlider is not null)
            {
                Destroy(HealthSlider.SceneObject);
            }
            return;
        }
        _boundTo = Character;
        Character.HP.OnChanged += UpdateValue;
        // Fills the bar from the current hit points at once; the argument is ignored, since the
        // value is read from the character.
        UpdateValue(0f);
    }

    public void UpdateValue(float changedBy)
    {
        if (HealthSlider is null || !Character.IsAlive())
        {
            return;
        }
        var hp = Character.HP;
        // Less than one hit point shows as empty: 0.6 of 100 gives 0, while 50 of 200 gives 0.25.
        HealthSlider.Value = hp.Value < 1f ? 0f : hp.Value / hp.Full;
    }

    public override void ShowSlider(float time)
    {
        if (HealthSlider is null)
        {
            return;
        }
        var bar = HealthSlider.Transform;
        HealthSlider.SceneObject.SetActive(true);
        // Stops a hide still in progress, whose completion would switch the bar off again.
        bar.KillTweens();
        bar.LocalScale = Sliver(_sliderScale);
        bar.ScaleTo(_sliderScale, time).SetEase(Ease.OutBack).LinkTo(HealthSlider.SceneObject);
    }

    public override void HideSlider(float time)
    {
        if (HealthSlider is null)
        {
            return;
        }
        var bar = HealthSlider.SceneObject;
        bar.Transform.KillTweens();
        bar.Transform.ScaleTo(Sliver(_sliderScale), time).SetEase(Ease.Linear).LinkTo(bar)
            .OnComplete(() => bar.SetActive(false));
    }

    protected override void OnDestroyed()
    {
        if (_boundTo.IsAlive())
        {
            _boundTo.HP.OnChanged -= UpdateValue;
        }
    }
}
