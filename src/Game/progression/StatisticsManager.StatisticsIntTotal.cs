using Varnhold.Core.Save;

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

        public StatisticsIntTotal(string storageName)
        {
            _storageName = storageName;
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

        /// <summary>Forgets the cache so the next read comes from the store (a fresh engine host).</summary>
        internal void Forget() => _value = -1;
    }
}
