using Varnhold.Characters;
using Varnhold.Engine.UI;

namespace Varnhold.Progression.Selection;

public sealed partial class CharactersScrollController
{
    /// <summary>One card of the carousel: its class's live character, labels, buttons and unlock terms.</summary>
    public sealed class CharacterInfo
    {
        public string Name = "";
        public Character? Character;
        public RectTransform? Holder;
        public int Index;
        public float Distance;
        public Text? Level;
        public Button? ButtonShowInfo;
        public Button? ButtonScrollTo;
        public int StarsLock;
        public int GemsLock;
        public bool UnlockWithAds;

        /// <summary>The class of the card, by its place in the carousel.</summary>
        public CharacterKind Kind => Index switch
        {
            0 => CharacterKind.Archer,
            1 => CharacterKind.Throwr,
            2 => CharacterKind.Wizard,
            _ => CharacterKind.None,
        };
    }
}
