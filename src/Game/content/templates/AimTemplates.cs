/*
 * Builds the templates that draw aiming aids: lines, an end knob and a dot. Each method makes a
 * fresh root with SceneObject.CreateTemplate, sets up its renderer and returns the root or the
 * component a user of the template works with. TemplateTables calls these methods and stores the
 * results on the templates manager. No state is kept here, so a second call builds a second
 * template.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates;

/// <summary>Aiming aids: the drag line, the laser and shadow sight lines and the trajectory dot.</summary>
public static class AimTemplates
{
    public static TapLineController TapLine()
    {
        var root = SceneObject.CreateTemplate("TapLine");
        var line = root.AddComponent<LineRenderer>();
        line.StartWidth = 0.06f;
        line.EndWidth = 0.02f;
        line.StartColor = Palette.White.WithAlpha(0.8f);
        line.EndColor = Palette.White.WithAlpha(0.25f);
        line.SortingLayerName = "UI";
        // Two points make a single segment that tapers from 0.06 to 0.02; no positions are set
        // here.
        line.PositionCount = 2;
        var end = new SceneObject("EndPoint", root.Transform);
        end.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        var knob = end.AddComponent<SpriteRenderer>();
        knob.Sprite = WorldArt.Dot;
        knob.SortingLayerName = "UI";
        // The controller gets direct references to the line and knob built above, so renaming the
        // EndPoint child does not break the link.
        var tap = root.AddComponent<TapLineController>();
        tap.Line = line;
        tap.EndPoint = end.Transform;
        return tap;
    }

    public static LineRenderer LaserSight()
    {
        var line = SceneObject.CreateTemplate("TrajectoryLaserSightLineRenderer").AddComponent<LineRenderer>();
        line.StartWidth = 0.04f;
        line.EndWidth = 0.02f;
        // The second list holds the alpha keys: 0.9 at the start, 0.6 at 70% of the length, then
        // down to 0 at the tip, so most of the fading falls in the last third.
        line.ColorGradient = new Gradient([new(Palette.Danger, 0f), new(Palette.Light(Palette.Danger, 0.3f), 1f)], [new(0.9f, 0f), new(0.6f, 0.7f), new(0f, 1f)]);
        line.SortingLayerName = ParticleKit.LAYER;
        // Particles use order 50 on this same layer, so they draw over the sight line.
        line.SortingOrder = 40;
        return line;
    }

    public static LineRenderer ShadowSight()
    {
        var line = SceneObject.CreateTemplate("ShadowSightLineRenderer").AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.05f;
        line.ColorGradient = new Gradient([new(Palette.ShadowMagic, 0f), new(Palette.Void, 1f)], [new(0.55f, 0f), new(0f, 1f)]);
        line.SortingLayerName = ParticleKit.LAYER;
        // One below the laser's 40, so the laser stays on top where the two lines overlap.
        line.SortingOrder = 39;
        return line;
    }

    public static SceneObject TrajectoryPoint()
    {
        var root = SceneObject.CreateTemplate("TrajectoryPoint");
        // About 9 px across at 1280 × 720: readable over any season's sky.
        root.Transform.LocalScale = new Vector3(0.36f, 0.36f, 1f);
        var dot = root.AddComponent<SpriteRenderer>();
        dot.Sprite = WorldArt.Dot;
        dot.SortingLayerName = "UI";
        return root;
    }
}
