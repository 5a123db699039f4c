using System.Numerics;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Battle;

/// <summary>
/// Clones of what a level's waves will spawn (each unit's enemy template, skills and held items), made while the level starts
/// and handed out at each spawn instead of a clone made in that frame. A clone made ahead takes its instance
/// numbers only when it is placed, so a warmed spawn is the spawn it replaces; a template with none left is cloned
/// on the spot as before.
/// </summary>
public static class WarmedSpawns
{
    // An overlord has about this many puddles drying at once.
    private const int PUDDLES_AHEAD = 4;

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
        // What it holds: a random outfit is drawn at the spawn, so one of each it may draw.
        if (unit.HasRandomOutfit)
        {
            AddAll(unit.RightHandArray);
            AddAll(unit.LeftHandArray);
            AddAll(unit.HelmetArray);
        }
        else
        {
            Add(unit.RightHand);
            Add(unit.LeftHand);
            Add(unit.Helmet);
        }
        // A shooter's ranged weapon makes its aim dots at its first frame, though an enemy never shows them.
        if (template.GetComponentInChildren<Characters.CharacterShooter>(true) is { TrajectoryPoint: not null } && TemplatesManager.IsReady()
            && TemplatesManager.TrajectoryPointTemplate is { } dot)
        {
            for (var i = 0; i < Core.Settings.AIM_DOTS_MAX_COUNT; i++)
            {
                Add(dot);
            }
        }
        // What a shooter holds from its first frame (a thrower's axe): one of each it may draw.
        if (template.GetComponentInChildren<Enemies.Shooter>(true) is { } shooter
            && (shooter.CreateProjectileAtStart || template.GetComponentInChildren<Enemies.Maw.ZombieMawAxe>(true) is not null))
        {
            for (var i = 0; i < shooter.Projectiles.Count; i++)
            {
                if (shooter.Projectiles[i] is { } projectile)
                {
                    Add(projectile.SceneObject);
                }
            }
        }
        WarmedShots.Warm(template);
        // The puddles an overlord lays on its first passes; later ones come back from their pool.
        if (template.GetComponentInChildren<Enemies.Overlord.ZombieOverlord>(true) is { Trail: { } puddle })
        {
            for (var i = 0; i < PUDDLES_AHEAD; i++)
            {
                Add(puddle.SceneObject);
            }
        }
        // A melee enemy that holds nothing gets the bare-handed weapon.
        if (template.GetComponentInChildren<Enemies.MeleeEnemy>(true) is not null && TemplatesManager.IsReady()
            && TemplatesManager.NoWeaponMeleeTemplate is { } bare)
        {
            Add(bare);
        }
    }

    private static void AddAll(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            Add(items[i]);
        }
    }

    private static void Add(Outfit? item)
    {
        if (item?.FinalTemplate is { } template)
        {
            Add(template);
        }
    }

    /// <summary>Clones <paramref name="template"/> ahead <paramref name="count"/> times.</summary>
    internal static void Add(SceneObject template, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Add(template);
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

    /// <summary>A clone of <paramref name="template"/> made ahead, or one made now, at the point.</summary>
    public static SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation) =>
        Take(template, position, rotation) ?? SceneObject.Instantiate(template, position, rotation);

    /// <summary>A clone of <paramref name="template"/> made ahead, or one made now, under <paramref name="parent"/>.</summary>
    public static SceneObject Clone(SceneObject template, Transform? parent) => Take(template, parent) ?? SceneObject.Instantiate(template, parent);

    /// <summary>A clone of <paramref name="template"/> made ahead, placed under <paramref name="parent"/>; null when none is left.</summary>
    public static SceneObject? Take(SceneObject template, Transform? parent) =>
        _byTemplate.TryGetValue(template, out var stack) && stack.TryPop(out var clone) ? clone.Place(parent) : null;

    /// <summary>Drops the clones not handed out (they never ran, so nothing is torn down).</summary>
    [StaticReset]
    public static void Clear() => _byTemplate.Clear();
}
