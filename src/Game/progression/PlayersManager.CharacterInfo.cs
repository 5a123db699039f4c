using Varnhold.Characters;
using Varnhold.Core.Save;

namespace Varnhold.Progression;

public sealed partial class PlayersManager
{
    /// <summary>The record of one class: its experience within the level and its level, kept under the class's keys.</summary>
    public sealed class CharacterInfo
    {
        public CharacterKind Kind;
        public string _kindPrefix = "";

        /// <summary>Experience gathered within the current level.</summary>
        public int Value;
        public int Level = 1;

        /// <summary>A bare record that touches no save key (test scenes, fixtures).</summary>
        public CharacterInfo()
        {
        }

        /// <summary>Reads the class's record; a stored level below 1 reads as 1 and negative experience as 0, neither written back.</summary>
        public CharacterInfo(CharacterKind kind)
        {
            Kind = kind;
            _kindPrefix = kind.ToString();
            Value = Storage.GetInt(_kindPrefix + XpNameSuffix);
            if (Value < 0)
            {
                Engine.Diagnostics.Log.Warning("The experience of " + _kindPrefix + " is stored as " + Value + "; read as 0");
                Value = 0;
            }
            Level = Math.Max(1, Storage.GetInt(_kindPrefix + LevelNameSuffix));
        }

        /// <summary>The experience gathered within the level, by its older name.</summary>
        public int Experience
        {
            get => Value;
            set => Value = value;
        }

        /// <summary>The experience that leaves the current level.</summary>
        public int NexLevelXP => XpToLeave(Level);

        /// <summary>L·L·(⌊L/10⌋+1)·10, the tenth taken in single precision and floored before the products.</summary>
        public static int XpToLeave(int level) => level * level * ((int)MathF.Floor(level / 10f) + 1) * 10;

        /// <summary>
        /// Adds experience; passing the level's need raises exactly one level and drops the excess. At the cap
        /// nothing is stored or raised.
        /// </summary>
        public void AddExperience(int income)
        {
            if (Level >= LevelCap)
            {
                return;
            }
            var need = NexLevelXP;
            Value += income;
            if (Value > need)
            {
                Value = 0;
                Level++;
                Storage.SetInt(Prefix + LevelNameSuffix, Level);
                OnLevelUp?.Invoke(Level);
            }
            Storage.SetInt(Prefix + XpNameSuffix, Value);
            RaiseExperienceChanged(income);
        }

        // A bare record still writes under its class's own keys.
        private string Prefix => _kindPrefix.Length > 0 ? _kindPrefix : Kind.ToString();
    }
}
