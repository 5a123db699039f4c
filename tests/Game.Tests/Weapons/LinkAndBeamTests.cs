/*
 * Checks lightning links between the shots of a volley and the orbital beams that a critical hit
 * calls down. The link tests launch a main shot with four clones through Volley and read the far
 * end of a bolt with Partner. The beam tests call Burst by hand with a record they build, so no
 * flight or collision has to happen first. The simulation moves only when a test calls Step, at
 * 0.02 s a step, and the distances and times below rest on that.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Game.Tests.Weapons;

public class LinkAndBeamTests
{
    /// <summary>
    /// The large health pool lets a figure take a beam and stay alive, so a loss of health can be
    /// read afterwards.
    /// </summary>
    private static Character Sturdy(ProjectileFixture fx, float x)
    {
        var c = fx.Figure(x);
        c.HP.Base = 10000f;
        c.HP.RestoreToFull();
        return c;
    }

    // A main shot and four clones laid out alternately above and below it, all flying right.
    private static List<Projectile> Volley(ProjectileFixture fx, float x)
    {
        // Integer division pairs the clones: i = 0 and 1 give an offset of 1.5, i = 2 and 3 give
        // 3. The shots therefore fly at y 3, 4.5, 1.5, 6 and 0, and the link assertions rely on
        // this order.
        var template = LightningTemplates.TeslaBolt();
        var main = fx.Spawn(template, x, 3f);
        main.Damage = 7f;
        var shots = new List<Projectile> { main };
        for (var i = 0; i < 4; i++)
        {
            var y = 3f + ((i / 2 + 1) * 1.5f * (i % 2 == 0 ? 1f : -1f));
            var clone = fx.Spawn(template, x, y);
            clone.Damage = 7f;
            clone.MakeCloneOf(main, true);
            shots.Add(clone);
        }
        // Launching waits until the whole group exists, so the shots leave in the same step and
        // stay in one column.
        foreach (var s in shots)
        {
            ProjectileFixture.NoGravity(s);
            s.Launch(new Vector3(20f, 0f, 0f), true);
        }
        return shots;
    }

    /// <summary>
    /// A missing bolt or end holder gives NaN, which equals no height, so an absent link fails the
    /// comparison instead of passing by chance.
    /// </summary>
    private static Vector3 Partner(Projectile p) =>
        p.GetComponent<TeslaLink>()!.Bolt is { EndHolder: { } end } ? end.Position : new Vector3(float.NaN);

    [Fact]
    public void A_volley_links_its_first_two_clones_to_the_main_shot_and_each_later_one_two_places_back()
    {
        using var fx = new ProjectileFixture();
        var shots = Volley(fx, 0f);
        fx.Step();
        Assert.Null(shots[0].GetComponent<TeslaLink>()!.Bolt);
        Assert.Equal(shots[0].Transform.Position.Y, Partner(shots[1]).Y, 1);
        Assert.Equal(shots[0].Transform.Position.Y, Partner(shots[2]).Y, 1);
        Assert.Equal(shots[1].Transform.Position.Y, Partner(shots[3]).Y, 1);
        Assert.Equal(shots[2].Transform.Position.Y, Partner(shots[4]).Y, 1);
    }

    [Fact]
    public void What_a_link_crosses_takes_its_damage_once_however_long_it_stays_in_it()
    {
        using var fx = new ProjectileFixture();
        // Across the link between the main shot and its first clone (y 3 to 4.5), clear of both shots.
        var post = fx.Wall(4f, 3.75f, ColliderMaterialType.Iron, 0.1f, 0f, 0.8f).GetComponent<ProjectileFixture.Receiver>()!;
        // The post spans y 3.35 to 4.15, between the shots at 3 and 4.5, so only the link can
        // touch it.
        _ = Volley(fx, 0f);
        fx.Step(60);
        Assert.Single(post.Hits);
        Assert.Equal(DamageType.Lightning, post.Hits[0].Type);
        Assert.Equal(7f, post.Hits[0].Damage);
    }

    [Fact]
    public void A_critical_hit_calls_two_beams_from_both_sides_that_meet_at_the_hit_a_second_later()
    {
        using var fx = new ProjectileFixture();
        fx.Archer.BaseDamage.Base = 10f;
        var target = Sturdy(fx, 0f);
        var left = Sturdy(fx, -5f);
        var right = Sturdy(fx, 12f);
        var arrow = fx.Spawn(LightningTemplates.OrbitalArrow(), 0f, 1f);
        var add = arrow.GetComponent<ProjectileOrbitalBeam>()!;
        // Beams start 10 units to either side of the hit at x 0 and close at 10 units a second,
        // meeting after 1 s or 50 steps. The figure at -5 is in the left beam's way; the one at 12
        // stands outside the right beam's start.
        add.SpawnDistance = 10f;
        add.Speed = 10f;
        fx.Step();
        var record = new DamageInfo { IsCritical = true, Position = new Vector3(0f, 1f, 0f) };
        add.Burst(arrow, target.SceneObject, target, record);
        var beams = SceneManager.FindAllOfType<OrbitalBeam>();
        Assert.Equal(2, beams.Count);
        // After 25 steps (0.5 s) the left beam has covered 5 units and is at the left figure. The
        // 30 steps that follow bring the time to 1.1 s, past the meeting, when both beams must be
        // gone.
        fx.Step(25);
        Assert.True(left.HP.Value < left.HP.Full, "the left beam did not sweep through the figure in its way");
        var afterLeft = left.HP.Value;
        fx.Step(30);
        Assert.Empty(SceneManager.FindAllOfType<OrbitalBeam>());
        Assert.Equal(afterLeft, left.HP.Value);
        Assert.Equal(right.HP.Full, right.HP.Value);
    }

    [Fact]
    public void A_plain_hit_calls_no_beam()
    {
        using var fx = new ProjectileFixture();
        var target = Sturdy(fx, 0f);
        var arrow = fx.Spawn(LightningTemplates.OrbitalArrow(), 0f, 1f);
        fx.Step();
        // The record leaves IsCritical unset, which is what separates this call from the one that
        // brings beams.
        arrow.GetComponent<ProjectileOrbitalBeam>()!.Burst(arrow, target.SceneObject, target, new DamageInfo { Position = Vector3.UnitY });
        Assert.Empty(SceneManager.FindAllOfType<OrbitalBeam>());
    }
}
