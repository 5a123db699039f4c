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
                    _value = Storage.GetInt(_storageName);
                }
                return _value;
            }
        }

        public void Increase(int amount)
        {
            var value = _value < 0 ? Storage.GetInt(_storageName) : _value;
            _value = value + amount;
            Storage.SetInt(_storageName, _value);
        }

        public void Set(int amount)
        {
            _value = amount;
            Storage.SetInt(_storageName, amount);
        }

        public void Reset() => Set(0);

        public void ReloadValue() => _value = Storage.GetInt(_storageName);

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
