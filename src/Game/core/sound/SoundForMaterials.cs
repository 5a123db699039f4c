using Varnhold.Characters;

namespace Varnhold.Core.Sound;

public sealed partial class SoundManager
{
    /// <summary>The impact sound of one surface material.</summary>
    public sealed class SoundForMaterials
    {
        private ColliderMaterialType _type;

        /// <summary>The material's name, for reading the table; it always follows <see cref="Type"/>.</summary>
        public string Name { get; private set; } = nameof(ColliderMaterialType.None);

        /// <summary>The material.</summary>
        public ColliderMaterialType Type
        {
            get => _type;
            set
            {
                _type = value;
                Name = value.ToString();
            }
        }

        /// <summary>What a hit on it sounds like.</summary>
        public AudioEvent? AudioEvent;
    }
}
