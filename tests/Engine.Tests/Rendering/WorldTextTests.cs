/*
 * Checks that world text measures its string again only when the layout may have changed. The
 * tests read the RecordingBackend's Measured counter, which keeps counting across frames.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Rendering;

public class WorldTextTests
{
    /// <summary>
    /// Centred and right-aligned text is shifted by its width, so it needs one measurement for all
    /// five frames; left-aligned text needs none.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Center, 1)]
    [InlineData(TextAlignment.Right, 1)]
    [InlineData(TextAlignment.Left, 0)]
    public void Width_is_measured_once_while_text_and_size_stay(TextAlignment alignment, int measures)
    {
        var backend = new RecordingBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        new SceneObject("Camera").AddComponent<Camera>();
        var text = new SceneObject("Label").AddComponent<WorldText>();
        text.Text = "12";
        text.Alignment = alignment;

        host.Step(5);

        Assert.Equal(measures, backend.Measured);
        // The texts are cleared at the start of each frame, so five steps leave one entry.
        Assert.Equal(["12"], backend.Texts);
    }

    [Fact]
    public void New_text_or_size_is_measured_again()
    {
        var backend = new RecordingBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        new SceneObject("Camera").AddComponent<Camera>();
        var text = new SceneObject("Label").AddComponent<WorldText>();
        text.Text = "12";
        host.Step();

        // Equal text in a new string is the same layout.
        text.Text = string.Concat("1", "2");
        host.Step();
        Assert.Equal(1, backend.Measured);

        text.Text = "13";
        host.Step();
        Assert.Equal(2, backend.Measured);

        // Font size and scale each get a frame of their own, so each adds one measurement: 2 + 1 +
        // 1 = 4.
        text.FontSize = 1f;
        host.Step();
        text.Transform.LocalScale = new Vector3(2, 2, 1);
        host.Step();
        Assert.Equal(4, backend.Measured);
        Assert.Equal(["13"], backend.Texts);
    }
}
