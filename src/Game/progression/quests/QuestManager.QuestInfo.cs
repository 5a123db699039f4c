namespace Varnhold.Progression.Quests;

public sealed partial class QuestManager
{
    /// <summary>An authored quest template: the task and the progress each difficulty needs.</summary>
    public sealed class QuestInfo
    {
        /// <summary>A label only: the name of the task.</summary>
        public string Name = "";
        public QuestType Type;

        // Any class: off by default, since a quest of no class reads as "any hero" and a template must opt in.
        public bool AnyCharacter;
        public bool AnyEndlessMode = true;

        /// <summary>The progress needed for Easy, Normal and Hard.</summary>
        public int[] ProgressNeeded = [1, 1, 1];

        public int GetNeededProgress(Difficulty difficulty)
        {
            var i = (int)difficulty;
            return ProgressNeeded.Length == 0 ? 1 : ProgressNeeded[Math.Clamp(i, 0, ProgressNeeded.Length - 1)];
        }
    }
}
