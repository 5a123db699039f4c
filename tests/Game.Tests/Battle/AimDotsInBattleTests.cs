using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;

namespace Varnhold.Game.Tests.Battle;

/// <summary>The aiming dots of the first battle against the path the arrow then takes, drawn with the real pointer.</summary>
public sealed class AimDotsInBattleTests : IDisposable
{
    private readonly CampaignHost _campaign = new() { RealBattle = true };

    public void Dispose() => _campaign.Dispose();

    private static CharacterShooter? Hero() => SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter;

    [Theory]
    // A full draw held until an enemy's blow lands, let go while the hero still reels from it.
    [InlineData(6f, 40f, true)]
    // A draw shorter than the least pull the release gives an arrow.
    [InlineData(1f, 30f, false)]
    public void The_arrow_flies_along_the_dots_the_player_let_go_on(float drag, float angle, bool hitMidDraw)
    {
        _campaign.Start();
        LevelEntry.ChooseTheDottedAimingHint(_campaign);
        LevelEntry.PlayCurrentLevel(_campaign);
        var host = _campaign.Host;
        Assert.True(host.StepUntil(() => EnemySpawner.Instance is { TotalEnemies: > 0 } && Hero() is { AllowAiming: true }, 900), "no enemy came");
        var hero = Hero()!;

        var anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
        var a = angle * MathF.PI / 180f;
        host.Input.Press(Screen(anchor));
        host.Step();
        host.Input.Move(Screen(anchor - (new Vector3(MathF.Cos(a) * hero.Facing, MathF.Sin(a), 0f) * drag)));
        host.Step(10);
        Assert.True(hero.IsAiming, "the drag drew no bow");
        if (hitMidDraw)
        {
            var health = hero.HP.Value;
            Assert.True(host.StepUntil(() => hero.HP.Value < health, 60 * 60), "no enemy hit the drawing hero");
            host.Step(2);
        }
        var weapon = hero.RangedWeapon!;
        var dots = weapon.TrajectoryPositions!.ToArray();
        var arrow = weapon.CreatedProjectile!;
        Assert.False(weapon.WillCollideWithTarget, "the dots end on something, not in the air");
        host.Input.Release();
        host.Step();
        Assert.True(arrow.IsLaunched, "letting go shot no arrow");
        var flown = new List<Vector3>();
        for (var i = 0; i < 40 && arrow.IsAlive() && arrow.IsLaunched; i++)
        {
            flown.Add(arrow.Transform.Position);
            host.Step();
        }

        // Every place the arrow passes over the dots' stretch lies on the line through them.
        var over = flown.FindAll(p => (p.X - dots[0].X) * hero.Facing >= 0f && (dots[^1].X - p.X) * hero.Facing >= 0f);
        Assert.True(over.Count >= 3, "the arrow flew over " + over.Count + " frames of the dots' stretch");
        foreach (var p in over)
        {
            var off = OffTheDots(dots, p);
            Assert.True(off < 0.15f, $"the arrow passed {p} {off:F2} units off the dots ({dots[0]} .. {dots[^1]})");
        }
    }

    // How far a point lies from the line through the dots.
    private static float OffTheDots(Vector3[] dots, Vector3 p)
    {
        var best = float.MaxValue;
        for (var k = 1; k < dots.Length; k++)
        {
            var (from, to) = (new Vector2(dots[k - 1].X, dots[k - 1].Y), new Vector2(dots[k].X, dots[k].Y));
            var ab = to - from;
            var at = new Vector2(p.X, p.Y);
            var along = Math.Clamp(Vector2.Dot(at - from, ab) / MathF.Max(ab.LengthSquared(), 1e-8f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(from + (ab * along), at));
        }
        return best;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
