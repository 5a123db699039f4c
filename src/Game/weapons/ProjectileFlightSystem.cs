using Varnhold.Engine.Loop;

namespace Varnhold.Weapons;

/// <summary>
/// Runs the flight check of every launched projectile right after each physics step. One list instead of a routine
/// per projectile keeps a launch free of allocation.
/// </summary>
public sealed class ProjectileFlightSystem : EngineSystem
{
    private readonly List<Projectile> _flying = [];
    private Projectile[] _snapshot = new Projectile[64];

    /// <summary>After the physics system (100).</summary>
    public override int Order => 110;

    /// <summary>The system of the current loop.</summary>
    public static ProjectileFlightSystem Current => EngineLoop.Current.GetSystem<ProjectileFlightSystem>();

    /// <summary>Projectiles checked after every step.</summary>
    public int Count => _flying.Count;

    public void Add(Projectile projectile)
    {
        if (!_flying.Contains(projectile))
        {
            _flying.Add(projectile);
        }
    }

    public void Remove(Projectile projectile) => _flying.Remove(projectile);

    protected override void PhysicsStep()
    {
        var n = _flying.Count;
        if (n == 0)
        {
            return;
        }
        if (_snapshot.Length < n)
        {
            _snapshot = new Projectile[n * 2];
        }
        // A check may end flights or launch new projectiles; walk a copy.
        _flying.CopyTo(_snapshot);
        var now = Time.GameTime;
        for (var i = 0; i < n; i++)
        {
            var p = _snapshot[i];
            _snapshot[i] = null!;
            if (p.IsDestroyed)
            {
                continue;
            }
            if (p.IsExpired(now))
            {
                p.Expire();
                continue;
            }
            p.AfterPhysicsStep();
        }
    }

    protected override void Shutdown() => _flying.Clear();
}
