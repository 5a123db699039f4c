namespace Varnhold.Core.References;

/// <summary>A text file among the game's resources, by name (the file name without its extension).</summary>
public sealed class TextAsset(string name, string text)
{
    /// <summary>The asset's name.</summary>
    public string Name { get; } = name;

    /// <summary>The file's text.</summary>
    public string Text { get; } = text;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
