/*
 * Checks that a drifting cloud wraps from the right edge to the left and repeats the same movement
 * and scaling on later laps. The test runs the cloud frame by frame, starts a new list of samples
 * at each wrap and compares two full laps.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;

namespace Varnhold.Game.Tests.UI;

public class CloudAnimateTests
{
    [Fact]
    public void A_cloud_comes_back_on_the_left_and_every_lap_drifts_and_breathes_like_the_one_before()
    {
        using var fx = new UiFixture();
        RectTransform Edge(string name, float x)
        {
            var edge = UIFactory.CreateRect(name, fx.Canvas.Transform);
            // Equal anchors and zero size make the edge a point, at the fraction x of the canvas
            // width.
            edge.AnchorMin = edge.AnchorMax = new Vector2(x, 0.5f);
            edge.SizeDelta = Vector2.Zero;
            return edge;
        }
        var image = UIFactory.CreateImage(fx.Canvas.Transform, "Cloud", new Vector2(100f, 50f), Color.White);
        var cloud = image.SceneObject.AddComponent<CloudAnimate>();
        cloud.MoveSpeed = 2000f;
        cloud.RestartPoint = Edge("RestartPoint", 0f);
        cloud.EndPoint = Edge("EndPoint", 1f);
        cloud.ScaleDuration = 0.3f;
        var rect = image.RectTransform;

        var laps = new List<List<(float X, Vector3 Scale)>>();
        var lastX = float.MinValue;
        for (var f = 0; f < 60 * 10 && laps.Count < 4; f++)
        {
            fx.Host.Step(1, UiFixture.FRAME);
            var x = rect.AnchoredPosition.X;
            // Within a lap x grows, so a drop means a wrap. Movement before the first wrap is not
            // sampled, as it starts from the cloud's own place instead of the restart point.
            if (x < lastX)
            {
                laps.Add([]);
            }
            lastX = x;
            if (laps.Count > 0 && laps[^1].Count < 30)
            {
                laps[^1].Add((MathF.Round(x, 2), rect.LocalScale));
            }
        }

        Assert.True(laps.Count >= 3, "the cloud wrapped " + laps.Count + " times");
        Assert.True(laps[1][0].X < laps[1][^1].X);
        Assert.Equal(laps[1], laps[2]);
        Assert.Contains(laps[1], s => s.Scale.X < 0.99f);
    }
}
