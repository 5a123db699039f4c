using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>
/// On the background camera: paints the player's background colour and, unless told to ignore it, shows the
/// player's background picture behind everything; both follow the settings as they change.
/// </summary>
public sealed class CameraBGController : SceneComponent
{
    /// <summary>The name of the picture's child object.</summary>
    public const string IMAGE_OBJECT_NAME = "BackgroundImage";

    /// <summary>Only the colour is applied; no picture is shown.</summary>
    public bool IgnoreBGImage;

    private SpriteRenderer? _spriteRenderer;

    /// <summary>The camera of the last background controller created.</summary>
    public static Camera? CurrentCamera { get; private set; }

    /// <summary>The background picture's transform (shaken with the camera), or null.</summary>
    public static Transform? SpriteTransform { get; private set; }

    private bool _followsSprite;

    /// <summary>The renderer of the picture; one is made on a child when none is authored.</summary>
    public SpriteRenderer? SpriteRenderer
    {
        get => _spriteRenderer;
        set => _spriteRenderer = value;
    }

    protected override void OnCreate()
    {
        CurrentCamera = GetComponent<Camera>();
        if (CurrentCamera is not null)
        {
            CurrentCamera.BackgroundColor = Settings.BackgroundColor;
        }
        Settings.OnBackgroundColorChanged += HandleColorChanged;
        if (IgnoreBGImage)
        {
            return;
        }
        var child = new SceneObject(IMAGE_OBJECT_NAME, Transform) { Layer = Layers.NameToLayer("Background") };
        child.Transform.LocalPosition = new Vector3(0, 0, 10);
        if (_spriteRenderer is null)
        {
            _spriteRenderer = child.AddComponent<SpriteRenderer>();
            _spriteRenderer.SortingOrder = -9999;
        }
        SpriteTransform = _spriteRenderer.Transform;
        _spriteRenderer.Sprite = Settings.BackgroundSprite;
        Settings.OnBackgroundSpriteChanged += HandleSpriteChanged;
        _followsSprite = true;
    }

    protected override void OnDestroyed()
    {
        Settings.OnBackgroundColorChanged -= HandleColorChanged;
        if (_followsSprite)
        {
            Settings.OnBackgroundSpriteChanged -= HandleSpriteChanged;
        }
    }

    private void HandleColorChanged(Color color)
    {
        if (GetComponent<Camera>() is { } camera)
        {
            camera.BackgroundColor = color;
        }
    }

    private void HandleSpriteChanged(Sprite? sprite)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        CurrentCamera = null;
        SpriteTransform = null;
    }
}
