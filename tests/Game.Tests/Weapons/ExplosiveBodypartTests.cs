/*
 * Tests a body part that carries an explosive charge, set off either by a single hit or by the
 * figure's death. Rig adds the charge and a recording explosion to a target figure's body, then
 * places a copy in the scene. The recorder does no harm itself, so the death and the lost parts
 * seen in the tests come from the charge controller. Tests damage or kill the figure, step once,
 * and read the recorder.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class ExplosiveBodypartTests
{
    /// <summary>
    /// Stands in the place where the controller looks for its explosion and notes each call without
    /// running the base blast.
    /// </summary>
    private sealed class CountingExplosion : ProjectileExplosion
    {
        public List<(float Damage, Vector3 Point)> Blasts { get; } = [];

        public override void Explode(float damage, Vector3 point) => Blasts.Add((damage, point));
    }

    // The body of a target figure carries the charge; the figure has a parts registry so its head can go.
    private static (Character Figure, ExplosiveBodypartController Charge, CountingExplosion Blast) Rig(
        ProjectileFixture fx, bool oneHit, bool removeAll = false)
    {
        // The template must be complete before Instantiate, since the copy is made from it. The
        // components returned are looked up on the copy, not on the template.
        var template = TargetFigures.Template("Enemy", Color.White);
        template.AddComponent<StickmanBodyparts>();
        var body = template.Transform.Find("Body")!.SceneObject;
        var charge = body.AddComponent<ExplosiveBodypartController>();
        charge.ExplodeInOneHit = oneHit;
        charge.RemoveAll = removeAll;
        body.AddComponent<CountingExplosion>();
        var figure = SceneObject.Instantiate(template, new Vector3(5f, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        figure.BaseDamage.Base = 12f;
        figure.HP.Base = 100f;
        var placed = figure.Transform.Find("Body")!.SceneObject;
        fx.Step();
        return (figure, placed.GetComponent<ExplosiveBodypartController>()!, placed.GetComponent<CountingExplosion>()!);
    }

    [Fact]
    public void One_hit_blows_the_part_once_with_the_characters_damage_kills_broken_and_takes_the_head()
    {
        using var fx = new ProjectileFixture();
        var (figure, charge, blast) = Rig(fx, oneHit: true);
        var body = charge.GetComponent<Bodypart>()!;
        // Fetched before the hit, because the head is destroyed by it.
        var head = figure.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;

        body.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Physical });
        fx.Step();

        Assert.True(charge.IsExploded);
        var (damage, point) = Assert.Single(blast.Blasts);
        // The hit carried a damage of 1, so a match with the figure's own damage shows where the
        // blast's strength comes from.
        Assert.Equal(figure.Damage, damage);
        Assert.Equal(charge.Transform.Position, point);
        Assert.True(figure.IsDead);
        Assert.True(figure.InstantBreak);
        Assert.Equal(0f, figure.HP.Base);
        Assert.True(head.SceneObject.IsDestroyed);
        Assert.False(figure.SceneObject.IsDestroyed);

        // Neither another hit nor a direct call may set off a charge that is already spent.
        body.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Physical });
        charge.Explode(null);
        Assert.Single(blast.Blasts);
    }

    [Fact]
    public void Without_one_hit_the_part_waits_for_the_death_and_can_take_the_whole_body()
    {
        using var fx = new ProjectileFixture();
        var (figure, charge, blast) = Rig(fx, oneHit: false, removeAll: true);
        charge.GetComponent<Bodypart>()!.TakeDamage(new DamageInfo { Damage = 1f, Type = DamageType.Physical });
        fx.Step();
        // The same hit that sets off a one-hit charge must do nothing here, so the later blast can
        // only be due to Die.
        Assert.Empty(blast.Blasts);
        Assert.False(figure.IsDead);

        figure.Die();
        fx.Step();

        Assert.Single(blast.Blasts);
        Assert.True(figure.SceneObject.IsDestroyed);
    }
}
