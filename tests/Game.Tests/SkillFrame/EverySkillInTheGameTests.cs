using Varnhold.Core.References;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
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

    // Every component reachable from the catalogue's items and the seasons' spawn definitions.
    private static HashSet<Type> HeldByTheGame()
    {
        using var outfits = OutfitsHost.WithEverySeason();
        var roots = new List<object>();
        foreach (var item in OutfitsManager.AllItems.Values)
        {
            roots.Add(item);
        }
        roots.AddRange(ReferencesLoader.GetAllEnemies());
        return CarriedComponents.From(roots);
    }
}
