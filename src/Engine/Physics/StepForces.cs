namespace Varnhold.Engine.Physics;

/// <summary>
/// The forces applied before each step: gravity scaled per body (the world itself has none, since Aether has no
/// gravity scale) and the point effectors.
/// </summary>
internal sealed class StepForces
{
    private readonly List<PointEffector2D> _effectors = [];

    public void Register(PointEffector2D e) => _effectors.Add(e);

    public void Unregister(PointEffector2D e) => _effectors.Remove(e);

    /// <summary>The registered bodies as gravity reads them.</summary>
    public GravityBodies Gravity { get; } = new();

    public void ApplyEffectors(float dt)
    {
        for (var i = 0; i < _effectors.Count; i++)
        {
            _effectors[i].Apply(dt);
        }
    }
}
