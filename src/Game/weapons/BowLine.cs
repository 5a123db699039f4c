using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A bow string: two stretched sprites from the bow's tips to a middle point where the arrow's nock sits.</summary>
public class BowLine : SceneComponent
{
    public Transform? Top;
    public SpriteRenderer? TopSR;
    public Transform? Bot;
    public SpriteRenderer? BotSR;
    public Transform? Mid;
    public Transform? MidPoint;

    /// <summary>The string's thickness.</summary>
    public float Width = 0.03f;

    /// <summary>The x of the string's world scale at its first frame (negative when the bow is mirrored).</summary>
    public float ScaleX = 1f;

    protected override void OnFirstFrame()
    {
        ScaleX = Transform.LossyScale.X;
        SetPosition(Vector3.Zero);
    }

    public void SetPosition(Vector3 localPoint)
    {
        if (MidPoint is null || Top is null || Bot is null)
        {
            return;
        }
        MidPoint.LocalPosition = localPoint;
        var mid = MidPoint.Position;
        var top = Top.Position;
        var bot = Bot.Position;
        if (ScaleX > 0f)
        {
            Top.Right = top - mid;
            Bot.Right = bot - mid;
        }
        else
        {
            Top.Right = mid - top;
            Bot.Right = mid - bot;
        }
        var scaleY = MathF.Abs(Transform.LossyScale.Y);
        Stretch(TopSR, Vector3.Distance(top, mid) / scaleY);
        Stretch(BotSR, Vector3.Distance(bot, mid) / scaleY);
    }

    private void Stretch(SpriteRenderer? half, float length)
    {
        if (half is null)
        {
            return;
        }
        half.Size = new Vector2(length, Width);
        half.Transform.LocalPosition = new Vector3(-length / 2f, 0f, 0f);
    }
}
