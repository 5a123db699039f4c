using Varnhold.Engine.Rendering;

namespace Varnhold.Core;

/// <summary>Authored values of the foundation managers that the start scene sets.</summary>
public static class FoundationAuthoring
{
    /// <summary>What cuts the aiming preview short: fighters' bodies and the scenery.</summary>
    public static int TrajectoryLayers => Engine.Scenes.Layers.GetMask("Default", "Characters");

    /// <summary>The build label shown beside the version.</summary>
    public const string BUILD_LABEL = "desktop";

    /// <summary>Seasons whose content the season references hold (the rest is added with its content).</summary>
    public const int BUILT_IN_SEASONS = 1;

    /// <summary>The background colours the player cycles through.</summary>
    public static readonly Color[] BackgroundColors =
    [
        new(0.55f, 0.75f, 0.92f),
        new(0.95f, 0.80f, 0.62f),
        new(0.70f, 0.86f, 0.68f),
        new(0.80f, 0.72f, 0.90f),
    ];
}
