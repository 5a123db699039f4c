/*
 * Redraws the whole picture every frame and keeps only the smoothed rate and a reusable mesh
 * between frames. OnTick folds the frame time into the rate, which OnOverlayDraw later prints. The
 * body points are chained upwards from the ground (hip, neck, shoulder, hands, bow), so moving one
 * carries along the points built on it.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>Draws a waving stick figure with a bow, the title and a frame-rate counter.</summary>
public sealed class BootFigure : SceneComponent
{
    private static readonly Color _ink = new(0.93f, 0.91f, 0.86f);
    private static readonly Color _accent = new(0.95f, 0.62f, 0.2f);
    private readonly Mesh2D _mesh = new();
    /// <summary>
    /// The start value lingers, because each frame moves the average by only 5 percent: from 60, a
    /// frame of 1/30 s gives 58.5.
    /// </summary>
    private float _fps = 60f;

    protected override void OnTick()
    {
        // A zero delta is skipped because 1f / 0 is infinity, which would never leave the running
        // average.
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0)
        {
            // Smoothed so the number is readable.
            _fps += (1f / dt - _fps) * 0.05f;
        }
    }

    protected override void OnOverlayDraw(IRenderBackend draw)
    {
        var w = draw.Width;
        var h = draw.Height;
        // Sizes are given for a height of 720: at 1080 the factor is 1.5 and the hip stands 225
        // above the ground. Y grows upwards.
        var s = h / 720f;
        var ground = h * 0.22f;
        draw.FillRect(new Vector2(0, 0), new Vector2(w, ground), new Color(0.2f, 0.22f, 0.26f));
        draw.DrawLine(new Vector2(0, ground), new Vector2(w, ground), 3 * s, new Color(0.35f, 0.38f, 0.42f));

        var hip = new Vector2(w * 0.5f, ground + 150 * s);
        var neck = hip + new Vector2(0, 140 * s);
        var thick = 9 * s;
        // Swings between -10 and 10 at height 720. The bow hand takes all of it and the pulling
        // hand half, so string and arrow move too.
        var sway = MathF.Sin(Time.RealTime * 2f) * 10f * s;
        draw.DrawLine(hip, neck, thick, _ink);
        draw.FillCircle(neck + new Vector2(0, 42 * s), 34 * s, _ink);
        draw.DrawLine(hip, new Vector2(hip.X - 55 * s, ground), thick, _ink);
        draw.DrawLine(hip, new Vector2(hip.X + 55 * s, ground), thick, _ink);
        var shoulder = neck - new Vector2(0, 20 * s);
        var bowHand = shoulder + new Vector2(110 * s, 20 * s + sway);
        var pullHand = shoulder + new Vector2(25 * s, 10 * s + sway * 0.5f);
        draw.DrawLine(shoulder, bowHand, thick, _ink);
        draw.DrawLine(shoulder, pullHand, thick, _ink);
        // The bow: a bent stave and its string drawn back to the pulling hand.
        var top = bowHand + new Vector2(-20 * s, 90 * s);
        var bottom = bowHand + new Vector2(-20 * s, -90 * s);
        draw.DrawLine(top, bowHand + new Vector2(8 * s, 0), 7 * s, _accent);
        draw.DrawLine(bowHand + new Vector2(8 * s, 0), bottom, 7 * s, _accent);
        draw.DrawLine(top, pullHand, 2 * s, _ink);
        draw.DrawLine(pullHand, bottom, 2 * s, _ink);
        var tip = bowHand + new Vector2(60 * s, 0);
        draw.DrawLine(pullHand, tip, 3 * s, _accent);
        // The mesh is reused, so last frame's triangle must go before the arrowhead is added at
        // its new place.
        _mesh.Clear();
        var a = _mesh.AddVertex(tip + new Vector2(18 * s, 0), _accent);
        var b = _mesh.AddVertex(tip + new Vector2(0, 8 * s), _accent);
        var c = _mesh.AddVertex(tip - new Vector2(0, 8 * s), _ink);
        _mesh.AddTriangle(a, b, c);
        draw.DrawMesh(_mesh);

        const string TITLE = "VARNHOLD";
        var titleSize = 88 * s;
        draw.DrawText(TITLE, new Vector2((w - draw.MeasureText(TITLE, titleSize)) / 2, h - 50 * s), titleSize, _accent);
        var fps = ((int)MathF.Round(_fps)).ToString(CultureInfo.InvariantCulture) + " fps";
        draw.DrawText(fps, new Vector2(16 * s, h - 16 * s), 24 * s, _ink);
    }
}
