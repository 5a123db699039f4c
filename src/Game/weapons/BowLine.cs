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

    /// <summary>Places the middle (in the string's local space) and stretches both halves from their tips to it.</summary>
    public void SetPosition(Vector3 localPoint)
    {
        if (MidPoint is null || Top is null || Bot is null)
        {
            return;
        }
        MidPoint.LocalPosition = localPoint;
        // Worked out in the string's own space, so a mirrored bow mirrors its halves with it and they still meet.
        var mid = MidPoint.LocalPosition;
        Stretch(Top, TopSR, Top.LocalPosition - mid);
        Stretch(Bot, BotSR, Bot.LocalPosition - mid);
    }

    /// <summary>Turns a half's tip so its +x points away from the middle and draws the half back to the middle.</summary>
    private void Stretch(Transform tip, SpriteRenderer? half, Vector3 fromMid)
    {
        tip.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(fromMid.Y, fromMid.X) * 180f / MathF.PI);
        if (half is null)
        {
            return;
        }
        var length = new Vector2(fromMid.X, fromMid.Y).Length();
        half.Size = new Vector2(length, Width);
        half.Transform.LocalPosition = new Vector3(-length / 2f, 0f, 0f);
    }
}
