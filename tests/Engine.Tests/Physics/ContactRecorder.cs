/*
 * Logs each contact and overlap hook of its object as kind, name of the other collider and physics
 * step, in the order they arrive. Tests add it to an object, step the host and then read Events or
 * Count, which remain readable after the component is destroyed.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>Records every contact and overlap hook with the physics step it came in.</summary>
internal sealed class ContactRecorder : SceneComponent
{
    public List<(string Kind, string Other, int Step)> Events { get; } = [];

    public Action<Collision2D>? OnBegin { get; set; }

    /// <summary>
    /// Looked up on the current loop whenever a hook runs, so an EngineHost must be active then.
    /// </summary>
    private static int Step => EngineLoop.Current.GetSystem<PhysicsSystem>().StepCount;

    public int Count(string kind) => Events.FindAll(e => e.Kind == kind).Count;

    protected internal override void OnOverlapBegin(Collider2D other) => Events.Add(("OverlapBegin", other.Name, Step));

    protected internal override void OnOverlapStay(Collider2D other) => Events.Add(("OverlapStay", other.Name, Step));

    protected internal override void OnOverlapEnd(Collider2D other) => Events.Add(("OverlapEnd", other.Name, Step));

    protected internal override void OnContactBegin(Collision2D collision)
    {
        Events.Add(("ContactBegin", collision.Collider.Name, Step));
        // Runs after the event is stored, so a callback already finds it in Events.
        OnBegin?.Invoke(collision);
    }

    protected internal override void OnContactStay(Collision2D collision) => Events.Add(("ContactStay", collision.Collider.Name, Step));

    protected internal override void OnContactEnd(Collision2D collision) => Events.Add(("ContactEnd", collision.Collider.Name, Step));
}
