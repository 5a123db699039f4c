using Varnhold.Core.References;
using Varnhold.Engine.Content;

namespace Varnhold.Content.Templates.Battle;

/// <summary>The authored default aim rules (assets/Difficulty/AimRules.json), used while no remote rules are set.</summary>
public static class DifficultyRules
{
    public const string PATH = "Difficulty/AimRules.json";

    /// <summary>The rules file as a text asset; none when the file is missing.</summary>
    public static TextAsset? Default() => Resources.LoadText(PATH) is { } text ? new TextAsset("AimRules", text) : null;
}
