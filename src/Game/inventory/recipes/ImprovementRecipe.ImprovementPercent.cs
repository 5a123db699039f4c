using Varnhold.Characters;

namespace Varnhold.Inventory.Recipes;

public partial class ImprovementRecipe
{
    /// <summary>How much of the sacrificed item's roll one parameter type takes over, and its least gain.</summary>
    public sealed class ImprovementPercent
    {
        /// <summary>A label for the authoring files; the parameter's name.</summary>
        public string Name = "";
        public ParameterType Parameter;
        public int PercentBonus = 1;
        public float MinValueIncrease;
    }
}
