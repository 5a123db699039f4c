using Varnhold.Characters;

namespace Varnhold.Inventory;

public partial class Outfit
{
    /// <summary>A copy of the item with its own copy of the item's parameters (generated on the item first when absent).</summary>
    public static T? CloneWithParameters<T>(T? item) where T : Outfit
    {
        if (item is null)
        {
            return null;
        }
        var copy = Instantiate(item);
        copy.CopyParametersFromOutfit(item);
        return copy;
    }

    /// <summary>The copy of each item, null staying null; null for a null or empty array.</summary>
    public static T?[]? CloneWithParameters<T>(T?[]? items) where T : Outfit
    {
        if (items is null || items.Length == 0)
        {
            return null;
        }
        var copies = new T?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            copies[i] = CloneWithParameters(items[i]);
        }
        return copies;
    }

    /// <summary>Gives the item new parameter objects of the source's types, values and improvement values.</summary>
    public void CopyParametersFromOutfit(Outfit source)
    {
        if (source.GeneratedParameters is null && source.IsAuthored)
        {
            // A copy of an unrolled authored item gets its own roll; the catalogue item stays as authored.
            GeneratedParameters = source.RollParameters();
            return;
        }
        var from = source.GetParameters();
        var list = new List<OutfitParameter>(from.Count);
        for (var i = 0; i < from.Count; i++)
        {
            if (OutfitParameter.GetParameter(from[i].Type) is { } parameter)
            {
                parameter.Value = from[i].Value;
                parameter.ImprovementValue = from[i].ImprovementValue;
                list.Add(parameter);
            }
        }
        GeneratedParameters = list;
    }

    /// <summary>
    /// The item's parameters, generated first when absent. An authored catalogue item is never rolled in place (every
    /// copy would share that roll): asked without a list it answers a roll of its own that it does not keep.
    /// </summary>
    public List<OutfitParameter> GetParameters()
    {
        if (GeneratedParameters is null)
        {
            if (IsAuthored)
            {
                return RollParameters();
            }
            GenerateParameters();
        }
        return GeneratedParameters!;
    }

    /// <summary>Whether the item has a parameter of the type.</summary>
    public bool HasParameter(ParameterType type) => IndexOf(GetParameters(), type) >= 0;

    /// <summary>The value of the first parameter of the type, 0 when none.</summary>
    public float GetParamByType(ParameterType type)
    {
        var list = GetParameters();
        var i = IndexOf(list, type);
        return i >= 0 ? list[i].Value : 0f;
    }

    /// <summary>The improvement value of the first parameter of the type in the list, 0 when none.</summary>
    public static float GetImprovementValueByParamType(List<OutfitParameter> parameters, ParameterType type)
    {
        var i = IndexOf(parameters, type);
        return i >= 0 ? parameters[i].ImprovementValue : 0f;
    }

    /// <summary>Appends the parameter when the item has a list.</summary>
    public void AddParameter(OutfitParameter parameter) => GeneratedParameters?.Add(parameter);

    /// <summary>Replaces the item's parameters by the given objects (shared with the given list).</summary>
    public void SetNewParams(List<OutfitParameter> parameters)
    {
        var list = GeneratedParameters ??= [];
        // Clearing our own list first would lose what is to be kept.
        if (ReferenceEquals(list, parameters))
        {
            return;
        }
        list.Clear();
        list.AddRange(parameters);
    }

    /// <summary>New parameters from their saved records; types no parameter kind knows are left out.</summary>
    public void LoadParameters(IEnumerable<OutfitParameterSaveData>? records)
    {
        var list = new List<OutfitParameter>();
        if (records is not null)
        {
            foreach (var record in records)
            {
                if (record is not null && OutfitParameter.GetParameter(record.ParameterType) is { } parameter)
                {
                    parameter.Value = record.ParameterValue;
                    parameter.ImprovementValue = record.ImprovementBonusValue;
                    list.Add(parameter);
                }
            }
        }
        GeneratedParameters = list;
    }

    /// <summary>Gives the item a new empty parameter list.</summary>
    public void ReInitParameters() => GeneratedParameters = [];

    /// <summary>Clears every improvement bonus; values stay.</summary>
    public void ResetImprovementBonus()
    {
        if (GeneratedParameters is not { } list)
        {
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            list[i].ImprovementValue = 0f;
        }
    }

    /// <summary>Sets the stack size, which is the first parameter when that is a quantity; anything else stays.</summary>
    public void SetQuantity(float quantity)
    {
        var list = GetParameters();
        if (list.Count > 0 && list[0].Type == ParameterType.Quantity)
        {
            list[0].Value = quantity;
        }
    }

    /// <summary>The value of the first quantity parameter wherever it stands, 0 when none.</summary>
    public float GetQuantity() => GetParamByType(ParameterType.Quantity);

    /// <summary>Takes from the stack, never below 0; true when it is used up. Not a stack: false, nothing changes.</summary>
    public bool DecreaseQuantityAndCheckEmpty(float amount)
    {
        if (GeneratedParameters is not { Count: > 0 } list || list[0].Type != ParameterType.Quantity)
        {
            return false;
        }
        var stack = list[0];
        stack.Value -= amount;
        if (stack.Value <= 0f)
        {
            stack.Value = 0f;
            return true;
        }
        return false;
    }

    private static int IndexOf(List<OutfitParameter> parameters, ParameterType type)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Type == type)
            {
                return i;
            }
        }
        return -1;
    }
}
