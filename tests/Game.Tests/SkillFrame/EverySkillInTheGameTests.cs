using System.Collections;
using System.Reflection;
using Varnhold.Core.Downloads;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.SkillFrame;

/// <summary>
/// Every skill class is carried by what the running game holds: an item of the catalogue (hero skills, weapons, pets)
/// or an enemy or boss that a season's files send in. The showcase scene and the fight range's lists do not count:
/// nothing here starts from them.
/// </summary>
public sealed class EverySkillInTheGameTests
{
    // Walked once per process: the content does not change between rows.
    private static HashSet<Type>? _held;

    public static TheoryData<Type> SkillClasses()
    {
        var data = new TheoryData<Type>();
        foreach (var type in typeof(Skill).Assembly.GetTypes())
        {
            if (type is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(Skill).IsAssignableFrom(type))
            {
                data.Add(type);
            }
        }
        // And the skills' combat objects that content authors rather than a cast making them: the carried shield
        // generator, the mine, the tornado, the hydra and the weave of helix projectiles.
        foreach (var type in new[] { typeof(ShieldGenerator), typeof(ExplodingMine), typeof(Tornado), typeof(ShadowHydra), typeof(HelixProjectile) })
        {
            data.Add(type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SkillClasses))]
    public void A_skill_class_is_carried_by_the_games_items_or_its_seasons_enemies(Type skill)
    {
        _held ??= HeldByTheGame();
        Assert.True(_held.Any(skill.IsAssignableFrom), skill.Name + " is carried by no item, enemy or boss of the game");
    }

    // Every component reachable from the catalogue's items and the seasons' spawn definitions, through the templates,
    // their children and whatever their fields name.
    private static HashSet<Type> HeldByTheGame()
    {
        using var outfits = new OutfitsHost();
        for (var season = 2; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            ReferencesLoader.Instance!.AddSeason(season);
        }
        OutfitsManager.LoadReferences();
        var held = new HashSet<Type>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<object>();
        foreach (var item in OutfitsManager.AllItems.Values)
        {
            queue.Enqueue(item);
        }
        foreach (var definition in ReferencesLoader.GetAllEnemies())
        {
            queue.Enqueue(definition);
        }
        while (queue.Count > 0)
        {
            var o = queue.Dequeue();
            if (!seen.Add(o))
            {
                continue;
            }
            switch (o)
            {
                case SceneObject so:
                    foreach (var c in so.GetComponents<SceneComponent>())
                    {
                        queue.Enqueue(c);
                    }
                    for (var i = 0; i < so.Transform.ChildCount; i++)
                    {
                        queue.Enqueue(so.Transform.GetChild(i).SceneObject);
                    }
                    continue;
                case AssetReference { AssetGUID.Length: > 0 } reference:
                    if ((reference.Asset ?? Resources.Load<object>(reference.AssetGUID)) is { } asset)
                    {
                        queue.Enqueue(asset);
                    }
                    continue;
                case SceneComponent c:
                    held.Add(c.GetType());
                    break;
            }
            Fields(o, queue);
        }
        return held;
    }

    private static void Fields(object o, Queue<object> queue)
    {
        for (var type = o.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetValue(o) is { } value)
                {
                    Enqueue(value, queue);
                }
            }
        }
    }

    private static void Enqueue(object value, Queue<object> queue)
    {
        if (value is string || value.GetType().IsPrimitive || value.GetType().IsEnum || value is Delegate)
        {
            return;
        }
        if (value is IEnumerable list)
        {
            foreach (var e in list)
            {
                if (e is not null)
                {
                    Enqueue(e, queue);
                }
            }
            return;
        }
        // The game's own records; the engine's only where they hold content (objects and their parts).
        if (value is SceneObject or SceneComponent or AssetReference || value.GetType().Namespace?.StartsWith("Varnhold", StringComparison.Ordinal) == true
            && !value.GetType().IsValueType)
        {
            queue.Enqueue(value);
        }
    }
}
