using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Widgets;

/// <summary>A plain text holder until the UI toolkit's label takes over; a view draws it.</summary>
public sealed class TextLabel : SceneComponent
{
    /// <summary>The text.</summary>
    public string Text { get; set; } = "";
}
