/*
 * Checks the geometry of a drawn bow string for both facings: its middle sits on the drawing hand,
 * both halves meet there, and the shot returns it to rest.
 */
using System.Numerics;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class BowStringTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void While_aiming_the_strings_middle_follows_the_drawing_hand_and_rests_again_after_the_shot(float facing)
    {
        using var fx = new WeaponFixture();
        var (shooter, bow) = fx.Shooter(BowTemplates.Bow(), facing: facing);
        var line = bow.GetComponentInChildren<BowLine>()!;
        var hand = shooter.Equipment!.MainHand!;
        // The pull is mirrored with the facing, so the hand is behind the bow in both cases.
        hand.Position = bow.Transform.Position + new Vector3(-0.6f * facing, 0.1f, 0f);
        bow.StartAiming();
        fx.Step();

        Assert.True(Vector3.Distance(hand.Position, line.MidPoint!.Position) < 1e-3f);
        // Both halves reach from their tip to the middle, whichever way the bow faces.
        Assert.Equal(Vector3.Distance(line.Top!.Position, line.MidPoint.Position), line.TopSR!.Size.X, 3);
        Assert.Equal(Vector3.Distance(line.Bot!.Position, line.MidPoint.Position), line.BotSR!.Size.X, 3);
        // The sprite's position is the centre of its half, so mirroring the tip through it gives
        // the far end: tip at 2, centre at 1, end at 0.
        var topEnd = line.TopSR.Transform.Position + (line.TopSR.Transform.Position - line.Top.Position);
        Assert.True(Vector3.Distance(topEnd, line.MidPoint.Position) < 1e-3f);
        // The arrow in hand sits on the drawn string.
        Assert.True(Vector3.Distance(bow.CreatedProjectile!.Transform.Position, line.MidPoint.Position) < 0.6f);

        bow.Fire(1f);
        // No step in between: Fire itself has to put the middle back.
        Assert.Equal(Vector3.Zero, line.MidPoint.LocalPosition);
    }
}
