using Varnhold.Characters;
using Varnhold.Core.Extensions;

namespace Varnhold.Inventory;

public partial class Outfit
{
    /// <summary>A new parameter list: the main types rolled, rarity extras, then the unlocked fixed parameters.</summary>
    public void GenerateParameters() => GeneratedParameters = RollParameters();

    // The roll itself, kept apart from the item so that an authored item can be asked without being changed.
    private List<OutfitParameter> RollParameters()
    {
        var list = new List<OutfitParameter>();
        if (MainParameters is { } main)
        {
            for (var i = 0; i < main.Length; i++)
            {
                if (OutfitParameter.GetParameter(main[i]) is { } parameter)
                {
                    parameter.Value = Roll(parameter, false);
                    list.Add(parameter);
                }
            }
        }
        AddRarityParameters(list);
        if (FixedParameters is not { } fixedParameters)
        {
            return list;
        }
        for (var i = 0; i < fixedParameters.Length; i++)
        {
            var fixedParameter = fixedParameters[i];
            if (fixedParameter is null || ItemLevel < fixedParameter.UnlockAtlevel
                || OutfitParameter.GetParameter(fixedParameter.Type) is not { } parameter)
            {
                continue;
            }
            parameter.Value = fixedParameter.BaseValue + fixedParameter.ValuePerLevel * (ItemLevel - fixedParameter.UnlockAtlevel);
            list.Add(parameter);
        }
        return list;
    }

    /// <summary>
    /// One attempt per rarity step above common, each on the next entry of the shuffled pool, while the shown
    /// parameters leave room; an attempt whose type is already there is used up without adding.
    /// </summary>
    public void AddRarityParameters() => AddRarityParameters(GetParameters());

    private void AddRarityParameters(List<OutfitParameter> list)
    {
        if (RarityParameters is not { Length: > 0 })
        {
            return;
        }
        // Shuffled on a copy: the authored pool is shared by every copy of the item.
        var pool = ((ParameterType[])RarityParameters.Clone()).Shuffle();
        var shown = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ShowInInfoBox)
            {
                shown++;
            }
        }
        var room = MaximumParameters - shown;
        var attempts = (int)RarityLevel - 1;
        var added = 0;
        // At least, not exactly: a list that is already over full must not get more.
        for (var j = 0; j < attempts && added < room && j < pool.Length; j++)
        {
            if (OutfitParameter.GetParameter(pool[j]) is not { } parameter)
            {
                continue;
            }
            parameter.Value = Roll(parameter, false);
            if (IndexOf(list, parameter.Type) >= 0)
            {
                continue;
            }
            list.Add(parameter);
            added++;
        }
    }

    /// <summary>Fills the list up to the maximum with random missing types of the rarity pool (the pool stays as authored).</summary>
    public void AddMaxParameters()
    {
        var list = GetParameters();
        if (Type == OutfitType.Arrow || RarityParameters is not { Length: > 0 } || list.Count >= MaximumParameters)
        {
            return;
        }
        var pool = ((ParameterType[])RarityParameters.Clone()).Shuffle();
        while (list.Count < MaximumParameters && AnyMissing(pool, list))
        {
            if (OutfitParameter.GetParameter(pool.RandomValue()) is not { } parameter)
            {
                continue;
            }
            parameter.Value = Roll(parameter, false) + parameter.ImprovementValue;
            if (IndexOf(list, parameter.Type) < 0)
            {
                list.Add(parameter);
            }
        }
    }

    /// <summary>
    /// Re-rolls every parameter for the current level and rarity, keeping improvement bonuses; a roll that does not
    /// beat the old value gives the maximum instead (common items keep the plain roll).
    /// </summary>
    public void UpdateParameters()
    {
        var old = GetParameters();
        var list = new List<OutfitParameter>(old.Count);
        GeneratedParameters = list;
        for (var i = 0; i < old.Count; i++)
        {
            if (OutfitParameter.GetParameter(old[i].Type) is not { } parameter)
            {
                continue;
            }
            var roll = Roll(parameter, false);
            var max = Roll(parameter, true);
            var improvement = GetImprovementValueByParamType(old, old[i].Type);
            if (roll <= old[i].Value && RarityLevel != ItemRarity.Common)
            {
                roll = max;
            }
            parameter.Value = improvement + MathF.Min(roll, max);
            parameter.ImprovementValue = improvement;
            list.Add(parameter);
        }
    }

    /// <summary>The source's parameter types and improvement values with fresh rolls for this item's level and rarity.</summary>
    public void CopyParametersAndGenerateValues(Outfit source)
    {
        CopyParametersFromOutfit(source);
        var copied = GeneratedParameters!;
        var list = new List<OutfitParameter>(copied.Count);
        for (var i = 0; i < copied.Count; i++)
        {
            if (OutfitParameter.GetParameter(copied[i].Type) is { } parameter)
            {
                parameter.Value = Roll(parameter, false);
                parameter.ImprovementValue = GetImprovementValueByParamType(copied, copied[i].Type);
                list.Add(parameter);
            }
        }
        GeneratedParameters = list;
    }

    private float Roll(OutfitParameter parameter, bool maximum) => parameter.GenerateNewValue(this, ItemLevel, RarityLevel, maximum);

    // Whether the pool still has a type that a parameter kind can make and the list lacks.
    private static bool AnyMissing(ParameterType[] pool, List<OutfitParameter> list)
    {
        for (var i = 0; i < pool.Length; i++)
        {
            if (IndexOf(list, pool[i]) < 0 && OutfitParameter.GetParameter(pool[i]) is not null)
            {
                return true;
            }
        }
        return false;
    }
}
