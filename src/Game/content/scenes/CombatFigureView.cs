using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Draws a stick-figure archer from its aim driver's state: the bow arm follows the aim pitch and the string hand
/// draws back with the pull, in the same frame as the finger moves.
/// </summary>
public sealed class CombatFigureView : SceneComponent
{
    public LineRenderer? Body;
    public LineRenderer? BowArm;
    public LineRenderer? Bow;
    public LineRenderer? String;

    private CharacterShooter? _shooter;

    protected override void OnFirstFrame() => _shooter = GetComponent<CharacterShooter>();

    protected override void OnLateTick()
    {
        var animator = _shooter?.Animator;
        var pull = animator?.GetFloat(ShooterAim.Animator_Pull) ?? 0f;
        var aim = animator?.GetFloat(ShooterAim.Animator_Aim) ?? 0.5f;
        var facing = _shooter?.Facing ?? 1;
        var p = Transform.Position;
        var hip = p + new Vector3(0f, 0.9f, 0f);
        var neck = hip + new Vector3(0f, 1f, 0f);
        Set(Body, p + new Vector3(-0.4f, 0f, 0f), hip, p + new Vector3(0.4f, 0f, 0f), hip, neck);
        var shoulder = neck - new Vector3(0f, 0.12f, 0f);
        // Aim 0 is 60° above the facing, 1 is 60° below.
        var angle = (60f - aim * 120f) * MathF.PI / 180f;
        var dir = new Vector3(MathF.Cos(angle) * facing, MathF.Sin(angle), 0f);
        var bowHand = shoulder + dir * 0.9f;
        var drawHand = shoulder + dir * (0.55f - 0.55f * pull);
        Set(BowArm, drawHand, shoulder, bowHand);
        var across = new Vector3(-dir.Y, dir.X, 0f);
        var top = bowHand + across * 0.7f - dir * 0.15f;
        var bottom = bowHand - across * 0.7f - dir * 0.15f;
        Set(Bow, top, bowHand + dir * 0.12f, bottom);
        Set(String, top, drawHand, bottom);
    }

    private static void Set(LineRenderer? line, params ReadOnlySpan<Vector3> points)
    {
        if (line is null)
        {
            return;
        }
        line.PositionCount = points.Length;
        line.SetPositions(points);
    }
}
