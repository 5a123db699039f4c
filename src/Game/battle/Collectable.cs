/*
 * Runs a pickup's single collection, telling listeners before the object is destroyed.
 */
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>A small pickup, collected once and then removed.</summary>
public sealed class Collectable : SceneComponent
{
    private Collider2D? _col;

    public bool IsCollected { get; private set; }

    public Collider2D? Col => _col ??= GetComponentInChildren<Collider2D>(true);

    public event Action? OnCollected;

    public void Collect()
    {
        if (IsCollected)
        {
            return;
        }
        // Set before the event, so a listener that calls Collect again returns at once.
        IsCollected = true;
        OnCollected?.Invoke();
        Destroy(SceneObject);
    }
}
