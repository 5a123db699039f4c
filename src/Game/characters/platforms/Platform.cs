/*
 * Shows and hides a platform by tweening its scale between a thin sliver and the scale recorded at
 * creation. Show switches the object on before growing it, and Hide switches it off only once it
 * has shrunk. Derived platforms that change the scale in OnCreate must record it again afterwards.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Platforms;

/// <summary>The small platform a character stands on; it shows and hides by stretching out of a thin sliver.</summary>
public class Platform : SceneComponent
{
    private const float SLIVER = 0.001f;

    protected Vector3 _platformScale;

    /// <summary>The local scale recorded at creation.</summary>
    public Vector3 PlatformScale => _platformScale;

    protected override void OnCreate() => RecordScale();

    protected void RecordScale() => _platformScale = Transform.LocalScale;

    protected override void OnFirstFrame()
    {
    }

    public virtual void Show(float time)
    {
        SceneObject.SetActive(true);
        // Drops a hide still running, so its completion cannot deactivate the platform being
        // shown.
        Transform.KillTweens();
        Transform.LocalScale = Sliver(_platformScale);
        Transform.ScaleTo(_platformScale, time).SetEase(Ease.OutBack).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public virtual void Hide(float time)
    {
        Transform.KillTweens();
        // Without a positive time there is no tween: the sliver scale and the deactivation apply
        // at once.
        if (time > 0f)
        {
            Transform.ScaleTo(Sliver(_platformScale), time).SetEase(Ease.Linear)
                .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
                .OnComplete(() => SceneObject.SetActive(false));
            return;
        }
        Transform.LocalScale = Sliver(_platformScale);
        SceneObject.SetActive(false);
    }

    public virtual void ShowSlider(float time)
    {
    }

    public virtual void HideSlider(float time)
    {
    }

    /// <summary>
    /// Keeps only the height: (1.5, 1, 1) becomes (0.001, 1, 0). X is positive for a mirrored scale
    /// too, so that one grows from 0.001 through zero to its negative width.
    /// </summary>
    protected static Vector3 Sliver(Vector3 scale) => new(SLIVER, scale.Y, 0f);
}
