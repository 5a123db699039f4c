using System.Diagnostics.CodeAnalysis;

namespace Varnhold.Engine.Scenes;

/// <summary>Null-safe liveness checks: a destroyed object or component reads as gone, like a null reference.</summary>
public static class Liveness
{
    /// <summary>Whether the object exists and was not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Whether the component exists and was not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneComponent? c) => c is not null && !c.IsDestroyed;

    /// <summary>Whether the transform's object exists and was not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Transform? t) => t is not null && !t.SceneObject.IsDestroyed;
}
