using System.Globalization;
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.Wallet;

public static partial class Currency
{
    /// <summary>
    /// One spendable currency: a balance kept in the save store in a disguised form beside an integrity check value,
    /// so a hand-edited balance reads as zero.
    /// </summary>
    public sealed class Expendable
    {
        // The stored balance is balance x DISGUISE_FACTOR in a 32-bit int, so balances stop at MAX_BALANCE.
        internal const int DISGUISE_FACTOR = 3;
        internal const int CHECK_CONSTANT = 0x2F1D5A3;

        /// <summary>The largest balance whose disguised form still fits the save store's integers.</summary>
        public const int MAX_BALANCE = int.MaxValue / DISGUISE_FACTOR;

        /// <summary>The key beside a balance where a stored pair that failed its check is set aside.</summary>
        public const string CORRUPT_SUFFIX = ".corrupt";

        private readonly string _valueName;
        private readonly string _checkName;

        /// <summary>Creates the currency over its two save-store keys, loads it and re-loads it after every cloud import.</summary>
        public Expendable(string name, string check)
        {
            _valueName = name;
            _checkName = check;
            Load();
            GooglePlaySaveLoad.OnGameLoaded += Load;
        }

        /// <summary>The balance in memory.</summary>
        public int Value { get; private set; }

        /// <summary>Raised when the balance changes: the gain, the negated spend, or the whole balance on load.</summary>
        public event Action<int>? OnChange;

        /// <summary>Raised with the amount gained.</summary>
        public event Action<int>? OnAdd;

        /// <summary>Raised with the missing amount when a spend is refused.</summary>
        public event Action<int>? OnNotEnough;

        /// <summary>Gains <paramref name="amount"/> (nothing for 0 or less); the balance stops at <see cref="MAX_BALANCE"/>.</summary>
        public void Add(int amount)
        {
            if (amount <= 0)
            {
                return;
            }
            var gained = (int)Math.Min(amount, (long)MAX_BALANCE - Value);
            if (gained <= 0)
            {
                return;
            }
            Value += gained;
            OnChange?.Invoke(gained);
            OnAdd?.Invoke(gained);
            Write();
        }

        /// <summary>Spends <paramref name="amount"/>; false for a negative amount, when the balance is short or the stored pair was tampered with.</summary>
        public bool Remove(int amount)
        {
            // A negative removal would credit the balance.
            if (amount < 0)
            {
                return false;
            }
            if (Value < amount)
            {
                OnNotEnough?.Invoke(amount - Value);
                return false;
            }
            if (Storage.GetInt(_checkName) != Check(Value))
            {
                return false;
            }
            Value -= amount;
            OnChange?.Invoke(-amount);
            Write();
            return true;
        }

        /// <summary>Reads the stored balance; a balance whose check value does not match reads as 0.</summary>
        public void Load()
        {
            var stored = Storage.GetInt(_valueName);
            var balance = stored / DISGUISE_FACTOR;
            if (Storage.GetInt(_checkName) != Check(balance))
            {
                // Still read as 0, but told, and the pair is kept aside before the next write covers it.
                Log.Warning("The balance '" + _valueName + "' does not match its check value and reads as 0; the stored pair is kept under " +
                            _valueName + CORRUPT_SUFFIX);
                Storage.SetString(_valueName + CORRUPT_SUFFIX,
                    stored.ToString(CultureInfo.InvariantCulture) + " " + Storage.GetInt(_checkName).ToString(CultureInfo.InvariantCulture));
                balance = 0;
            }
            Value = balance;
            OnChange?.Invoke(balance);
        }

        internal void Detach() => GooglePlaySaveLoad.OnGameLoaded -= Load;

        private void Write()
        {
            Storage.SetInt(_valueName, Value * DISGUISE_FACTOR);
            Storage.SetInt(_checkName, Check(Value));
        }

        private static int Check(int balance) => unchecked(balance * CHECK_CONSTANT);
    }
}
