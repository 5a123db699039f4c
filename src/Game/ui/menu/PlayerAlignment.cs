using System.Numerics;
using Varnhold.Battle;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Motion;

namespace Varnhold.UI.Menu;

/// <summary>
/// Places the hero figure of a menu screen: at a marked spot of the menu, or at the near screen edge on its side.
/// Menus hide and show the hero by pushing its spawner out of the camera's reach, and tell everyone when they do.
/// </summary>
public class PlayerAlignment : SceneComponent
{
    public static readonly float OffsetX = 0.15f;
    public static readonly float PosY = -9.74f;

    /// <summary>How far the hidden hero's spawner is pushed back: past the menu camera's far plane.</summary>
    public const float HIDDEN_Z = 5000f;

    private const float GROW_TIME = 0.5f;
    private const float GROW_DELAY = 0.05f;

    private static Camera? _camera;

    /// <summary>The menu's mark for the hero's place, optional.</summary>
    public RectTransform? MenuPosition;

    /// <summary>True when the menu shows the hero, false when it hides it.</summary>
    public static event Action<bool>? OnPlayerVisible;

    /// <summary>Shows (true) or hides (false) the menu hero: the scene's player spawner moves back or forth in depth.</summary>
    public static void SetPlayerPosition(bool visible)
    {
        var spawner = EngineLoop.Current.Scenes.FindFirstOfType<PlayerSpawner>();
        OnPlayerVisible?.Invoke(visible);
        if (spawner is null)
        {
            return;
        }
        var local = spawner.Transform.LocalPosition;
        spawner.Transform.LocalPosition = new Vector3(local.X, local.Y, visible ? 0f : HIDDEN_Z);
    }

    /// <summary>At the near edge of its side of the screen, on the menu's floor line.</summary>
    public void SetPosition()
    {
        var viewportX = Transform.Position.X < 0f ? OffsetX : 1f - OffsetX;
        var x = _camera is { } camera ? camera.ViewportToWorldPoint(new Vector3(viewportX, 0.5f, 0f)).X : Transform.Position.X;
        Transform.Position = new Vector3(x, PosY, 0f);
    }

    /// <summary>Onto the menu's mark, read as a screen point.</summary>
    public void SetMenuPosition()
    {
        if (MenuPosition is null || _camera is not { } camera)
        {
            return;
        }
        var screen = UIUtility.ScreenPosition(MenuPosition);
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Transform.Position = new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>Pops the hero in from nothing; only for a hero placed by the menu's mark.</summary>
    public void ScalePlayer()
    {
        if (MenuPosition is null)
        {
            return;
        }
        SceneObject.SetActive(true);
        this.InvokeNextFrame(() =>
        {
            Transform.LocalScale = new Vector3(0.01f);
            UiMotion.ScaleTo(this, Transform, Vector3.One, GROW_TIME, Ease.OutBack, false, GROW_DELAY);
        });
    }

    public void ResetScale()
    {
        if (MenuPosition is not null)
        {
            Transform.LocalScale = Vector3.One;
        }
    }

    protected override void OnCreate()
    {
        _camera = Camera.Main;
        var position = Transform.Position;
        // Out of sight (behind the camera) until placed.
        Transform.Position = new Vector3(position.X, position.Y, -1000f);
        if (MenuPosition is null)
        {
            SetPosition();
        }
        else
        {
            this.InvokeNextFrame(SetMenuPosition);
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        OnPlayerVisible = null;
        _camera = null;
    }
}
