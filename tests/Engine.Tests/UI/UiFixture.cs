/*
 * Gives the UI tests a running engine without a window, along with a sprite and a component to
 * observe. UiFixture owns the EngineHost and must be disposed by the test; its constructor runs
 * one frame, so the canvas is set up before a test reads it. After that, changes to input or
 * window size take effect as the test steps the host. FlatSprite and HookRecorder stand on their
 * own and can be used with or without Box and Drag.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

/// <summary>A headless host with one screen canvas (1920 × 1080 reference) at a window size.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new EngineHost();
        // The window size is set before the canvas is created, so its first frame already sees the
        // requested size.
        Host.Input.ScreenWidth = width;
        Host.Input.ScreenHeight = height;
        Canvas = UIFactory.CreateCanvas();
        Root = Canvas.RectTransform;
        Host.Step();
    }

    public EngineHost Host { get; }

    public Canvas Canvas { get; }

    public RectTransform Root { get; }

    public UISystem Ui => Host.Loop.GetSystem<UISystem>();

    /// <summary>
    /// Without a parent the image goes directly under the canvas; anchored is measured from its
    /// anchors, not from the window corner.
    /// </summary>
    public Image Box(string name, Vector2 anchored, Vector2 size, Transform? parent = null)
    {
        var image = UIFactory.CreateImage(parent ?? Root, name, size, Color.White);
        image.RectTransform.AnchoredPosition = anchored;
        return image;
    }

    /// <summary>Presses at a screen point, moves through the points given, releases; one frame per step.</summary>
    public void Drag(params Vector2[] path)
    {
        // The path needs at least one point, since an empty one throws here. With n points the
        // drag takes n + 1 frames, because the release has a frame of its own after the last move.
        Host.Input.Press(path[0]);
        Host.Step();
        for (var i = 1; i < path.Length; i++)
        {
            Host.Input.Move(path[i]);
            Host.Step();
        }
        Host.Input.Release();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A flat rectangle sprite for tests.</summary>
internal sealed class FlatSprite : Sprite
{
    private readonly Mesh2D _mesh = new();

    public FlatSprite(string name, Vector2 size)
    {
        Name = name;
        Size = size;
        // The corners run bottom-left, top-left, top-right, bottom-right; both triangles share the
        // diagonal a–c and wind the same way.
        var a = _mesh.AddVertex(Vector2.Zero, Color.White);
        var b = _mesh.AddVertex(new Vector2(0, size.Y), Color.White);
        var c = _mesh.AddVertex(size, Color.White);
        var d = _mesh.AddVertex(new Vector2(size.X, 0), Color.White);
        _mesh.AddTriangle(a, b, c);
        _mesh.AddTriangle(a, c, d);
    }

    public override Mesh2D Mesh => _mesh;
}

/// <summary>Records the pointer hooks it receives, as "name:Hook".</summary>
internal sealed class HookRecorder : SceneComponent
{
    /// <summary>
    /// Giving several recorders the same list yields one log in call order, in which the name
    /// prefix tells them apart.
    /// </summary>
    public List<string> Log { get; set; } = [];

    protected internal override void OnPressed(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":Pressed");

    protected internal override void OnPressStart(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":PressStart");

    protected internal override void OnPressEnd(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":PressEnd");

    protected internal override void OnHoverEnter(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":HoverEnter" + (e.IsDragging ? "(drag)" : ""));

    protected internal override void OnHoverExit(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":HoverExit" + (e.IsDragging ? "(drag)" : ""));

    protected internal override void OnDragStart(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":DragStart");

    protected internal override void OnDragMove(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":DragMove");

    protected internal override void OnDragEnd(Varnhold.Engine.Input.PointerEvent e) => Log.Add(Name + ":DragEnd");
}
