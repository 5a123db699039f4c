using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>
/// Clones of what a level's waves will spawn (each unit's enemy template and skills), made while the level starts
/// and handed out at each spawn instead of a clone made in that frame. A clone made ahead takes its instance
/// numbers only when it is placed, so a warmed spawn is the spawn it replaces; a template with none left is cloned
/// on the spot as before.
/// </summary>
public static class WarmedSpawns
{
    private static readonly Dictionary<SceneObject, Stack<ClonedAhead>> _byTemplate = [];

    /// <summary>Clones made ahead and not yet handed out.</summary>
    public static int Count
    {
        get
        {
            var n = 0;
            foreach (var stack in _byTemplate.Values)
            {
                n += stack.Count;
            }
            return n;
        }
    }

    /// <summary>Clones ahead what one spawn of <paramref name="unit"/> builds: its enemy, its skills, a tower's members.</summary>
    public static void Warm(SpawnWrapperSO unit)
    {
        if (unit.Type == EnemyType.CharacterTower)
        {
            for (var i = 0; i < unit.Characters.Length; i++)
            {
                if (unit.Characters[i] is { } member)
                {
                    Warm(member);
                }
            }
        }
        if (unit.FinalTemplate is not { } template)
        {
            return;
        }
        Add(template);
        var skills = unit.Skills;
        for (var i = 0; i < skills.Count; i++)
        {
            Add(skills[i].SceneObject);
        }
    }

    private static void Add(SceneObject template)
    {
        if (template.IsDestroyed)
        {
            return;
        }
        if (!_byTemplate.TryGetValue(template, out var stack))
        {
            stack = new Stack<ClonedAhead>();
            _byTemplate[template] = stack;
        }
        stack.Push(SceneObject.CloneAhead(template));
    }

    /// <summary>A clone of <paramref name="template"/> made ahead, placed as a new clone there would be; null when none is left.</summary>
    public static SceneObject? Take(SceneObject template, Vector3 position, Quaternion rotation) =>
        _byTemplate.TryGetValue(template, out var stack) && stack.TryPop(out var clone) ? clone.Place(position, rotation) : null;

    /// <summary>A clone of <paramref name="template"/> made ahead, placed under <paramref name="parent"/>; null when none is left.</summary>
    public static SceneObject? Take(SceneObject template, Transform parent) =>
        _byTemplate.TryGetValue(template, out var stack) && stack.TryPop(out var clone) ? clone.Place(parent) : null;

    /// <summary>Drops the clones not handed out (they never ran, so nothing is torn down).</summary>
    [StaticReset]
    public static void Clear() => _byTemplate.Clear();
}
