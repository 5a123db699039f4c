using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.UI.Localization;

namespace Varnhold.Pets;

/// <summary>
/// Builds a pet's parameter rows for the information popup and the upgrade panel: one per parameter with its value
/// and, on request, the next level's gain; the upgrade panel adds the global modifier's row.
/// </summary>
public class PetUIParameters : SceneComponent
{
    public const string GLOBAL_PARAMETER_KEY = "7T367IDR";

    public PetsParameterUI? MainParameterTemplate;
    public PetsParameterUI? GlobalParameterTemplate;

    [NotCloned]
    private readonly List<PetsParameterUI> _paramsObjects = [];

    /// <summary>The rows made since the last clearing, in creation order.</summary>
    public IReadOnlyList<PetsParameterUI> Rows => _paramsObjects;

    public void InitPetParams(PetOutfit pet, RectTransform parametersHolder, bool showIncrease)
    {
        ClearParamsObjects();
        if (MainParameterTemplate is null)
        {
            return;
        }
        var parameters = pet.GetParameters();
        var fixedParameters = pet.FixedParameters ?? [];
        for (var i = 0; i < parameters.Count; i++)
        {
            var fixedParameter = i < fixedParameters.Length ? fixedParameters[i] : null;
            if (fixedParameter?.Type == ParameterType.GlobalModifier)
            {
                continue;
            }
            var row = Clone(MainParameterTemplate, parametersHolder);
            InitSingleParam(row, parameters[i], fixedParameter, showIncrease);
        }
    }

    public void InitPetUpgradeParams(PetOutfit pet, RectTransform parametersHolder, bool showIncrease)
    {
        InitPetParams(pet, parametersHolder, showIncrease);
        if (GlobalParameterTemplate is null || GlobalFixed(pet) is not { } global)
        {
            return;
        }
        var row = Clone(GlobalParameterTemplate, parametersHolder);
        if (IsLockedByLevel(pet))
        {
            row.SceneObject.SetActive(false);
            return;
        }
        row.SceneObject.SetActive(true);
        var percent = Math.Round(pet.GetParamByType(ParameterType.GlobalModifier) * 100.0, MidpointRounding.ToEven);
        var first = string.Format(CultureInfo.InvariantCulture, "<color=yellow>{0}%</color>", percent);
        var second = showIncrease ? string.Format(CultureInfo.CurrentCulture, "<color=green>+{0}</color>", global.BaseValue * 100f) : "";
        var name = Localizations.GetTranslation(GLOBAL_PARAMETER_KEY, "");
        row.SetParameterName(name.Replace("{0}", first, StringComparison.Ordinal) + second);
    }

    private PetsParameterUI Clone(PetsParameterUI template, RectTransform holder)
    {
        var row = SceneObject.Instantiate(template.SceneObject, holder).GetComponent<PetsParameterUI>()!;
        row.SceneObject.SetActive(true);
        _paramsObjects.Add(row);
        return row;
    }

    private static void InitSingleParam(PetsParameterUI row, OutfitParameter parameter, Outfit.FixedParameter? fixedParameter, bool showIncrease)
    {
        var value = ClampValues(parameter.Type, parameter.Value);
        if (row.ParameterValue is not null)
        {
            ToggleParamValue(row.ParameterValue, value.Length > 0);
        }
        if (value.Length > 0)
        {
            row.SetParameterValue(value);
        }
        row.SetParameterName(OutfitParameter.GetParameterString(parameter.Type));
        row.SetImage(SpritesManager.GetParametersSprite(parameter.Type));
        var gain = fixedParameter is null ? "" : ClampValues(fixedParameter.Type, fixedParameter.ValuePerLevel);
        row.SetParameterIncrease(showIncrease, "+" + gain);
    }

    public void ClearParamsObjects()
    {
        for (var i = 0; i < _paramsObjects.Count; i++)
        {
            if (_paramsObjects[i].IsAlive())
            {
                SceneObject.Destroy(_paramsObjects[i].SceneObject);
            }
        }
        _paramsObjects.Clear();
    }

    private static Outfit.FixedParameter? GlobalFixed(Outfit pet)
    {
        if (pet.FixedParameters is not { } list)
        {
            return null;
        }
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i]?.Type == ParameterType.GlobalModifier)
            {
                return list[i];
            }
        }
        return null;
    }

    /// <summary>The pet has a global parameter it has not reached the level of yet.</summary>
    public static bool IsLockedByLevel(Outfit pet) => GlobalFixed(pet) is { } global && pet.ItemLevel < global.UnlockAtlevel;

    /// <summary>The level the global parameter unlocks at, or -1 without one.</summary>
    public static int GlobalParameterUnlockLevel(Outfit pet) => GlobalFixed(pet)?.UnlockAtlevel ?? -1;

    /// <summary>Whether "unlocks at level N" is worth showing: the pet has a global parameter still below its level.</summary>
    // Asked of the fixed parameter, not the generated list: a global modifier is generated only from its unlock level
    // on, so the list never holds one while it is still locked.
    public static bool HasUnlockedGlobalParameter(Outfit pet) => IsLockedByLevel(pet);

    /// <summary>Hides every row's next-level gain (the maximum level) and narrows the holder.</summary>
    public void DisableToggleIncreaseParam(RectTransform parametersHolder)
    {
        for (var i = 0; i < _paramsObjects.Count; i++)
        {
            if (_paramsObjects[i].Parameterincrease is { } increase)
            {
                increase.SceneObject.SetActive(false);
            }
        }
        parametersHolder.SetRight(50f);
    }

    /// <summary>Moves the holder's second child to the end.</summary>
    public static void SetGlobalParameterAsLast(RectTransform parametersHolder)
    {
        if (parametersHolder.ChildCount > 1)
        {
            parametersHolder.GetChild(1).SetAsLastSibling();
        }
    }

    public static void ToggleParamValue(Text text, bool isOn)
    {
        text.Enabled = isOn;
        if (text.Transform.ChildCount > 0 && text.Transform.GetChild(0).SceneObject.GetComponent<Text>() is { } child)
        {
            child.Enabled = isOn;
        }
    }

    public static string ClampValues(ParameterType type, float value) => type switch
    {
        ParameterType.HP or ParameterType.MP or ParameterType.Damage or ParameterType.Armor or ParameterType.CritDamage
            or ParameterType.FireResist or ParameterType.IceResist or ParameterType.PoisonResist or ParameterType.LightningResist
            or ParameterType.ShadowResist or ParameterType.Durability => RoundInt(value),
        ParameterType.HPRegen or ParameterType.MPRegen => RoundPercent(value, 3, 1),
        ParameterType.DamagePercent => RoundPercent(value, 3, 100),
        ParameterType.CritChance or ParameterType.HPPercent or ParameterType.MPPercent or ParameterType.FireDamagePercent
            or ParameterType.IceDamagePercent or ParameterType.PoisonDamagePercent or ParameterType.LightningDamagePercent
            or ParameterType.ShadowDamagePercent or ParameterType.GlobalModifier => RoundDecimal(value, 2),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no pet parameter format"),
    };

    /// <summary>Rounded up to a whole number; empty below 1.</summary>
    public static string RoundInt(float value)
    {
        var n = Math.Ceiling((double)value);
        return n < 1 ? "" : n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rounded to <paramref name="decimals"/> (halves to even), times <paramref name="multiply"/>, with one decimal; empty for nothing.</summary>
    public static string RoundPercent(float value, int decimals, double multiply)
    {
        var r = Math.Round((double)value, decimals, MidpointRounding.ToEven) * multiply;
        if (r <= 0)
        {
            return "";
        }
        var text = string.Format(CultureInfo.CurrentCulture, "{0:0.0}", r);
        return text == string.Format(CultureInfo.CurrentCulture, "{0:0.0}", 0.0) ? "" : text;
    }

    public static string RoundDecimal(float value, int decimals) => RoundPercent(value, decimals, 1);
}
