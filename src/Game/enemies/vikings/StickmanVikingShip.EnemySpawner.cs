using Varnhold.Battle;
using Varnhold.Core.Extensions;

namespace Varnhold.Enemies.Vikings;

public partial class StickmanVikingShip
{
    /// <summary>One entry of the ship's wave: what is sent and how long after the one before.</summary>
    public sealed class EnemySpawner
    {
        /// <summary>An authoring label: the definition's name, or "Empty".</summary>
        public string Name = "";
        public SpawnWrapperSO? EnemyData;
        public RangedFloat Delay = new(0f, 1f);

        /// <summary>Before the record is stored, its label follows its definition.</summary>
        public void OnBeforeSerialize() => Name = EnemyData is { } data ? data.Name : "Empty";
    }
}
