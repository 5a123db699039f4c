using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Puts its unit in the class-wide list that walkers and flying fighters pick their targets from while it is active.</summary>
public class ObstacleUnit : SceneComponent
{
    [NotCloned]
    private Unit? _unit;

    public static List<Unit> Obstacles { get; } = [];

    // Bumped whenever the registry gains or loses a unit.
    private static int _version;

    // Per tag, the obstacles of other tags (and the destroyed, whose tag is not asked), in the registry's order, with
    // the registry's and the tags' versions they were taken at.
    private static readonly Dictionary<string, Hostiles> _hostiles = [];

    private sealed class Hostiles
    {
        public readonly List<Unit> Units = [];
        public int Version = -1;
        public int TagsVersion = -1;
    }

    [StaticReset]
    public static void ResetStatics()
    {
        Obstacles.Clear();
        _hostiles.Clear();
        // The cached lists went with the dictionary, so no one holds a version to compare against.
        _version = 0;
    }

    /// <summary>
    /// The obstacles that are not of <paramref name="tag"/> (or no longer alive), in the registry's order, as the
    /// registry and every object's tag stand now; the caller still asks each whether it is alive, dead or immune.
    /// Taken again only once a unit came or went or some tag changed, so each walker looks at the other side's units
    /// only instead of at every figure of the field.
    /// </summary>
    public static List<Unit> HostileTo(string tag)
    {
        if (!_hostiles.TryGetValue(tag, out var h))
        {
            h = new Hostiles();
            _hostiles[tag] = h;
        }
        var tags = SceneObject.TagsVersion;
        if (h.Version != _version || h.TagsVersion != tags)
        {
            h.Version = _version;
            h.TagsVersion = tags;
            h.Units.Clear();
            for (var i = 0; i < Obstacles.Count; i++)
            {
                var unit = Obstacles[i];
                if (!unit.IsAlive() || unit.SceneObject.Tag != tag)
                {
                    h.Units.Add(unit);
                }
            }
        }
        return h.Units;
    }

    protected override void OnCreate() => _unit = GetComponent<Unit>();

    protected override void OnActivated() => AddObstacle(_unit);

    protected override void OnDeactivated() => RemoveObstacle(_unit);

    public static void AddObstacle(Unit? unit)
    {
        if (unit is not null && !Obstacles.Contains(unit))
        {
            Obstacles.Add(unit);
            _version++;
        }
    }

    public static void RemoveObstacle(Unit? unit)
    {
        if (unit is not null && Obstacles.Remove(unit))
        {
            _version++;
        }
    }
}
