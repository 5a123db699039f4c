using Varnhold.Core;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Progression;

namespace Varnhold.Inventory.Recipes;

/// <summary>
/// Holds one run-time copy of every loaded season's recipes, keyed by ID in load order, and tells which recipe the
/// items in the craft cells form. Rebuilt whenever a season unlocks.
/// </summary>
public sealed partial class CraftRecipesManager : Manager
{
    private static CraftRecipesManager? _instance;
    private static Dictionary<string, Recipe> _craftRecipes = [];

    /// <summary>
    /// The recipe copies by ID. Entries are only ever added to a fresh dictionary, never removed, so it enumerates in
    /// the order they were added: seasons in order, each season's list in order; the matching tie-breaks rely on it.
    /// </summary>
    public static Dictionary<string, Recipe> CraftRecipes => _craftRecipes;

    public static CraftRecipesManager? Instance => _instance;

    public override void InitManager()
    {
        _instance = this;
        LoadReferences();
        SeasonsManager.OnUnlockSeason += OnSeasonUnlock;
    }

    protected override void OnDestroyed()
    {
        SeasonsManager.OnUnlockSeason -= OnSeasonUnlock;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public static void LoadReferences()
    {
        var dictionary = new Dictionary<string, Recipe>();
        var seasons = ReferencesLoader.Instance is null ? [] : ReferencesLoader.GetAllCraftRecipes();
        var all = new List<Recipe>();
        foreach (var season in seasons)
        {
            foreach (var asset in season.Recipes)
            {
                if (asset is Recipe recipe)
                {
                    all.Add(recipe);
                }
            }
        }
        LoadRecipeToDictionary(all, dictionary);
        _craftRecipes = dictionary;
    }

    public static void LoadRecipeToDictionary(List<Recipe> recipes, Dictionary<string, Recipe> dictionary)
    {
        for (var i = 0; i < recipes.Count; i++)
        {
            var recipe = recipes[i];
            // One authoring slip must not take every later recipe with it: the duplicate alone is left out.
            if (string.IsNullOrEmpty(recipe.ID) || dictionary.ContainsKey(recipe.ID))
            {
                Log.Error("Recipe '" + recipe.Name + "': the ID '" + recipe.ID + "' is empty or already taken; left out");
                continue;
            }
            dictionary.Add(recipe.ID, DataAsset.Instantiate(recipe));
        }
    }

    private void OnSeasonUnlock(int season) => LoadReferences();

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _craftRecipes = [];
    }
}
