namespace Varnhold.Engine.Scenes;

/// <summary>Marks a type whose instances are never copied into clones (engine handles: routines, tweens).</summary>
public interface INotCloned
{
}
