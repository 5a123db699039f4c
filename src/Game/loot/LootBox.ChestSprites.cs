using Varnhold.Engine.Rendering;

namespace Varnhold.Loot;

public partial class LootBox
{
    /// <summary>Base and frame pictures of the chest object.</summary>
    public sealed class ChestSprites
    {
        public Sprite? ChestBase;
        public Sprite?[] ChestFrames = new Sprite?[3];

        /// <summary>Puts the base into its renderer and each present frame into the renderer of its index.</summary>
        public void SetChestsSprite(SpriteRenderer? baseRenderer, SpriteRenderer?[] frameRenderers)
        {
            if (baseRenderer is not null)
            {
                baseRenderer.Sprite = ChestBase;
            }
            for (var i = 0; i < ChestFrames.Length && i < frameRenderers.Length; i++)
            {
                if (ChestFrames[i] is { } frame && frameRenderers[i] is { } renderer)
                {
                    renderer.Sprite = frame;
                }
            }
        }
    }
}
