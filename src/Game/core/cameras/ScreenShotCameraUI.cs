using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Cameras;

/// <summary>The photo shown after a cloud save: a flash, the picture shrinking and tilting, a tick, then it goes.</summary>
public sealed class ScreenShotCameraUI : SceneComponent
{
    public Transform? Window;
    public Transform? Holder;
    public SceneObject? CanvasHUD;
    public Image? Image;
    public Image? BlinkImage;
    public Transform? CheckMarkImage;
    public Text? SaveText;
    public AudioClip? CameraShutterSound;

    /// <summary>Plays the shutter, the flash and the photo animation with <paramref name="texture"/>.</summary>
    public void ShowAnimation(PixelImage? texture)
    {
        SoundManager.PlayCustom(CameraShutterSound, 1f, 1f, false);
        Window?.SceneObject.SetActive(true);
        CheckMarkImage?.SceneObject.SetActive(false);
        SaveText?.SceneObject.SetActive(false);
        if (Holder is not null)
        {
            Holder.LocalScale = Vector3.One;
            Holder.LocalRotation = Quaternion.Identity;
        }
        Blink();
        if (Image is not null && texture is not null)
        {
            Image.Sprite = new RasterSprite("ScreenShot", texture, 100f, new Vector2(0.5f, 0.5f));
        }
        Animate();
    }

    /// <summary>Shows or hides the HUD canvas the photo sits on.</summary>
    public void ToggleHUDObject(bool isOn) => CanvasHUD?.SetActive(isOn);

    /// <summary>The flash: three frames of white.</summary>
    public void Blink()
    {
        if (BlinkImage is null)
        {
            return;
        }
        BlinkImage.SceneObject.SetActive(true);
        this.InvokeAfterFrames(3, () => BlinkImage.SceneObject.SetActive(false));
    }

    /// <summary>Shrinks and tilts the photo, then shows the tick and closes two seconds later.</summary>
    public void Animate()
    {
        if (Holder is null)
        {
            return;
        }
        Holder.ScaleTo(0.5f, 0.45f).SetEase(Ease.InBack).LinkTo(this);
        var angle = GameRandom.Value > 0.5f ? -10f : 10f;
        Holder.LocalRotateTo(new Vector3(0, 0, angle), 0.5f).SetEase(Ease.InSine).LinkTo(this).OnComplete(() =>
        {
            CheckMarkImage?.SceneObject.SetActive(true);
            SaveText?.SceneObject.SetActive(true);
            this.Invoke(2f, CloseAll);
        });
    }

    /// <summary>Shrinks the photo away and hides everything.</summary>
    public void CloseAll()
    {
        if (Holder is null)
        {
            HideAll();
            return;
        }
        Holder.ScaleTo(0f, 0.5f).SetEase(Ease.InBack).LinkTo(this).OnComplete(HideAll);
    }

    /// <summary>For authoring: the HUD and the animation with a photo of <paramref name="hero"/>.</summary>
    public void ScreenShotTest(Transform? hero)
    {
        ToggleHUDObject(true);
        ShowAnimation(ScreenShotCamera.GetTexture2D(hero));
    }

    private void HideAll()
    {
        Window?.SceneObject.SetActive(false);
        CheckMarkImage?.SceneObject.SetActive(false);
        SaveText?.SceneObject.SetActive(false);
        BlinkImage?.SceneObject.SetActive(false);
        CanvasHUD?.SetActive(false);
    }
}
