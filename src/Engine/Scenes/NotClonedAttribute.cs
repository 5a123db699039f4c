namespace Varnhold.Engine.Scenes;

/// <summary>
/// Marks a component field as run-time state that a clone must not copy; the clone keeps the value its constructor
/// gave (caches, handles of running tweens, counters).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute
{
}
