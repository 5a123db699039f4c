using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Templates;

public sealed partial class TemplatesManager
{
    /// <summary>The objects shown for one season's gold mine, crystals mine and dungeon, open and closed.</summary>
    public sealed class MinesAndDungeonsHolder
    {
        public SceneObject? GoldMineOpen { get; set; }

        public SceneObject? GoldMineClosed { get; set; }

        public SceneObject? CrystalsMineOpen { get; set; }

        public SceneObject? CrystalsMineClosed { get; set; }

        public SceneObject? DungeonOpen { get; set; }

        public SceneObject? DungeonClosed { get; set; }
    }
}
