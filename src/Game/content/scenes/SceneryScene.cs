/*
 * Lays the loading sprites and then the background sprites on one canvas, in a centred grid of
 * three columns, so they can be compared at a glance.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes;

/// <summary>"scenery": the loading pictures and the menu background pictures side by side, three to a row.</summary>
public static class SceneryScene
{
    public const string NAME = "scenery";

    public static void Build(Scene scene)
    {
        _ = scene;
        SceneCameras.Main(SceneCameras.Plain);
        var canvas = UIFactory.CreateCanvas("SceneryCanvas");
        var pictures = new List<Sprite>(SceneryArt.Loading);
        pictures.AddRange(SceneryArt.Backgrounds);
        var size = new Vector2(600f, 337.5f);
        for (var i = 0; i < pictures.Count; i++)
        {
            var image = UIFactory.CreateImage(canvas.Transform, pictures[i].Name, size, Color.White, pictures[i]);
            // The remainder gives the column and the integer division the row: picture 4 has
            // column 0 and row 1, so it sits at (0, 350 - 361.5) = (0, -11.5).
            image.RectTransform.AnchoredPosition = new Vector2((i % 3 - 1) * (size.X + 24f), 350f - i / 3 * (size.Y + 24f));
        }
    }
}
