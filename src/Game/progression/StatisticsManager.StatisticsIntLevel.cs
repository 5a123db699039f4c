namespace Varnhold.Progression;

public sealed partial class StatisticsManager
{
    /// <summary>A per-battle counter: it restarts with every active scene and adds every step to its lifetime total.</summary>
    public sealed class StatisticsIntLevel(StatisticsIntTotal total)
    {
        public int Value;
        public readonly StatisticsIntTotal _total = total;

        public event Action<int>? OnValueChanged;

        public void Increase(int amount)
        {
            Value += amount;
            _total.Increase(amount);
            OnValueChanged?.Invoke(Value);
        }

        /// <summary>Restarts the battle count. The lifetime total keeps what earlier battles earned.</summary>
        public void Reset()
        {
            // Zeroing the total here too would wipe the player's lifetime figure with a per-battle restart.
            Value = 0;
            OnValueChanged?.Invoke(0);
        }

        /// <summary>The new-scene restart, which announces nothing.</summary>
        internal void Restart() => Value = 0;
    }
}
