using System.Numerics;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>A camera that stays off and, on request, photographs the hero into a fixed-size picture.</summary>
public sealed class ScreenShotCamera : SceneComponent
{
#pragma warning disable IDE1006 // the names every caller knows
    public const int Width = 936;
    public const int Height = 468;
#pragma warning restore IDE1006

    private static Camera? _thisCamera;

    protected override void OnFirstFrame()
    {
        _thisCamera = GetComponent<Camera>();
        if (_thisCamera is not null)
        {
            // It draws only when asked.
            _thisCamera.Enabled = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (_thisCamera is not null && _thisCamera.SceneObject == SceneObject)
        {
            _thisCamera = null;
        }
    }

    /// <summary>
    /// A 936 x 468 opaque photo of the hero standing at <paramref name="characterHolder"/>, or null when there is no
    /// hero, no screenshot camera, or nothing that can draw off screen.
    /// </summary>
    public static PixelImage? GetTexture2D(Transform? characterHolder)
    {
        if (characterHolder is null)
        {
            Log.Error("Character is null");
            return null;
        }
        var camera = _thisCamera;
        if (camera is null || camera.IsDestroyed)
        {
            return null;
        }
        camera.Transform.Position = new Vector3(characterHolder.Position.X, 0.75f, -100f);
        var target = new RenderTexture(Width, Height);
        camera.TargetTexture = target;
        camera.BackgroundColor = Settings.BackgroundColor;
        try
        {
            if (!camera.Render())
            {
                return null;
            }
            var image = target.ReadPixels();
            if (image is not null)
            {
                MakeOpaque(image);
            }
            return image;
        }
        finally
        {
            camera.TargetTexture = null;
            target.Release();
        }
    }

    // The cover is 24-bit colour: no transparency.
    private static void MakeOpaque(PixelImage image)
    {
        var pixels = image.Pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _thisCamera = null;
}
