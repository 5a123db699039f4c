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

    [StaticReset]
    public static void ResetStatics() => Obstacles.Clear();

    protected override void OnCreate() => _unit = GetComponent<Unit>();

    protected override void OnActivated() => AddObstacle(_unit);

    protected override void OnDeactivated() => RemoveObstacle(_unit);

    public static void AddObstacle(Unit? unit)
    {
        if (unit is not null && !Obstacles.Contains(unit))
        {
            Obstacles.Add(unit);
        }
    }

    public static void RemoveObstacle(Unit? unit)
    {
        if (unit is not null)
        {
            Obstacles.Remove(unit);
        }
    }
}
