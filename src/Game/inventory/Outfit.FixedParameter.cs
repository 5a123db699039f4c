using System.Globalization;
using System.Text.Json.Serialization;
using Varnhold.Characters;

namespace Varnhold.Inventory;

public partial class Outfit
{
    /// <summary>A parameter whose value grows by a fixed amount per item level from the level it unlocks at.</summary>
    public sealed class FixedParameter : IJsonOnSerializing
    {
        /// <summary>A label for editors, rewritten from the values whenever the record is written.</summary>
        public string Name = "";

        public ParameterType Type;
        public float BaseValue;
        public float ValuePerLevel;
        public int UnlockAtlevel;

        void IJsonOnSerializing.OnSerializing() =>
            Name = string.Format(CultureInfo.InvariantCulture, "{0} Base: {1}  PerLevel: {2}", Type, BaseValue, ValuePerLevel);
    }
}
