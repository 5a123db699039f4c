using Varnhold.Core.Save;
using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

public sealed partial class StatisticsManager
{
    /// <summary>A persistent counter under one save key, read at first use and written on every change.</summary>
    public sealed class StatisticsIntTotal
    {
        public readonly string _storageName;
        public int _value = -1;

        /// <summary>Makes every counter re-read its key (a cloud save was imported).</summary>
        public static event Action? OnReload;

        // Every counter ever made, so a fresh engine host can hand them back their reload and an unread cache.
        private static readonly List<StatisticsIntTotal> _all = [];

        public StatisticsIntTotal(string storageName)
        {
            _storageName = storageName;
            _all.Add(this);
            OnReload += ReloadValue;
        }

        public int Value
        {
            get
            {
                if (_value < 0)
                {
                    _value = Read();
                }
                return _value;
            }
        }

        public void Increase(int amount)
        {
            var value = _value < 0 ? Read() : _value;
            // A counter at its maximum stays there instead of wrapping to a negative count.
            _value = (int)Math.Clamp((long)value + amount, 0, int.MaxValue);
            Storage.SetInt(_storageName, _value);
        }

        public void Set(int amount)
        {
            _value = amount;
            Storage.SetInt(_storageName, amount);
        }

        public void Reset() => Set(0);

        public void ReloadValue() => _value = Read();

        // A count is never negative: a stored one below 0 is damage, read as 0 with a line.
        private int Read()
        {
            var stored = Storage.GetInt(_storageName);
            if (stored >= 0)
            {
                return stored;
            }
            Engine.Diagnostics.Log.Warning("Statistics: '" + _storageName + "' holds " + stored + "; read as 0");
            return 0;
        }

        public bool HasValue() => Storage.HasKey(_storageName);

        public static void Reload() => OnReload?.Invoke();

        [StaticReset]
        internal static void ResetStatics()
        {
            OnReload = null;
            for (var i = 0; i < _all.Count; i++)
            {
                _all[i]._value = -1;
                OnReload += _all[i].ReloadValue;
            }
        }
    }
}
