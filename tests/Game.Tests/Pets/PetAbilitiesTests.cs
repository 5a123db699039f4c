/*
 * Checks how pets pick targets, miss, shoot, queue casts and peck, using PetFixture's hero, pet
 * holder and enemies. Damage is observed through the enemy's OnDamaged event and swings through
 * OnAttackTrigger, with game time moved on by the fixture's Step and StepUntil. The cast queue
 * test needs no time at all and calls the caster's phases by hand.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetAbilitiesTests : IDisposable
{
    private readonly PetFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void The_shooter_aims_only_at_living_enemies_in_front_and_misses_by_the_bands()
    {
        // The holder hangs 1.8 behind a hero at x = -6, so it starts near x = -7.8. The enemy at
        // -11 is about 3 away and the one at 4 about 12, which makes the one behind the nearer.
        var shooter = _fx.Pet<PetMonkey>("PetMonkey").GetComponent<ShooterPet>()!;
        var front = PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var behind = PetFixture.Enemy(new Vector3(-11f, 0f, 0f));
        _fx.Step(0.1f);
        // A fixed seed makes the random draws below repeat from run to run.
        GameRandom.Reseed(11);
        for (var i = 0; i < 20; i++)
        {
            Assert.Same(front, shooter.GetTarget());
        }
        shooter.CanShootBackwards = true;
        // The monkey throws at the nearest; the one behind it is nearer.
        Assert.Same(behind, shooter.GetTarget());
        shooter.TargetClosest = false;
        // With TargetClosest off the choice varies, so forty draws have to bring up both enemies.
        var seen = new HashSet<Character?>();
        for (var i = 0; i < 40; i++)
        {
            seen.Add(shooter.GetTarget());
        }
        Assert.Equal(2, seen.Count);

        var point = new Vector3(1f, 2f, 0f);
        var (up, down) = (0, 0);
        for (var i = 0; i < 200; i++)
        {
            // A hit chance of 1 returns the point itself. A chance of 0 moves it 7 to 9 up or 3 to
            // 5 down, so from Y = 2 a miss lands between 9 and 11 or between -3 and -1.
            Assert.Equal(point, PetTargets.Miss(point, 1f));
            var dy = PetTargets.Miss(point, 0f).Y - point.Y;
            Assert.True(dy is >= 7f and <= 9f or >= -5f and <= -3f, "a miss landed " + dy + " from the point");
            (up, down) = dy > 0 ? (up + 1, down) : (up, down + 1);
        }
        Assert.True(up > 60 && down > 60, "misses go up and down evenly: " + up + "/" + down);
    }

    [Fact]
    public void A_sure_shot_volley_flies_from_the_pet_and_hurts_the_enemy_as_its_owner()
    {
        var chicken = _fx.Pet<PetChicken>("PetChicken");
        var shooter = chicken.GetComponent<ShooterPet>()!;
        // A certain hit takes the random miss out of the test, so four seconds without damage
        // means a real failure.
        shooter.HitChance = 1f;
        var enemy = PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var hits = new List<DamageInfo>();
        enemy.Events!.OnDamaged += (_, info, _, _, _) => hits.Add(info.Keep());

        Assert.True(_fx.StepUntil(() => hits.Count > 0, 4f), "no seed of the chicken ever hit the enemy");

        // The damage is credited to the hero and not to the pet, and the projectile carries the
        // hero's tag.
        Assert.Same(_fx.Owner, hits[0].Owner);
        Assert.NotNull(hits[0].Projectile);
        Assert.Equal(_fx.Owner.SceneObject.Tag, hits[0].Projectile!.SceneObject.Tag);
    }

    [Fact]
    public void Casts_asked_for_together_play_one_after_another()
    {
        var o = SceneObject.CreateTemplate("Caster");
        o.AddComponent<Pet>();
        o.AddComponent<CasterPet>();
        var caster = SceneObject.Instantiate(o).GetComponent<CasterPet>()!;
        var log = new List<string>();
        var requests = 0;
        caster.OnCastSkill += () => requests++;

        // The first cast triggers at once because nothing is playing. The second is only queued,
        // so its trigger is missing from the log until the first has been activated.
        caster.CastSkill(() => log.Add("trigger 1")).OnBegin(() => log.Add("begin 1")).OnActivate(() => log.Add("activate 1"));
        caster.CastSkill(() => log.Add("trigger 2")).OnActivate(() => log.Add("activate 2"));
        Assert.Equal(["trigger 1"], log);

        // The second call finds the skill already begun and logs nothing. Activating then finishes
        // cast 1 and triggers cast 2 in the same call.
        caster.BeginSkill();
        caster.BeginSkill();
        caster.ActivateSkill();
        Assert.Equal(["trigger 1", "begin 1", "activate 1", "trigger 2"], log);
        caster.BeginSkill();
        caster.ActivateSkill();
        // With the queue empty a further activation changes nothing.
        caster.ActivateSkill();
        Assert.Equal(["trigger 1", "begin 1", "activate 1", "trigger 2", "activate 2"], log);
        Assert.Equal(2, requests);
        Assert.False(caster.IsCasting);
    }

    [Fact]
    public void A_peck_hits_each_enemy_once_per_swing_however_many_parts_it_touches()
    {
        var chicken = _fx.Pet<PetChicken>("PetChicken");
        // Only the beak counts here.
        chicken.GetComponent<ShooterPet>()!.Projectiles.Clear();
        var melee = chicken.GetComponent<MeleePet>()!;
        var swings = 0;
        melee.OnAttackTrigger += () => swings++;
        _fx.Step(0.1f);
        var enemy = PetFixture.Enemy(chicken.Transform.Position + new Vector3(0.9f, 0f, 0f));
        var pecks = 0;
        enemy.Events!.OnDamaged += (_, info, _, _, _) =>
        {
            // A hit without a projectile is a melee hit, which is what counts as a peck.
            if (info.Projectile is null)
            {
                pecks++;
            }
        };

        Assert.True(_fx.StepUntil(() => swings >= 3, 8f), "the chicken swung " + swings + " times at an enemy beside it");
        _fx.Step(0.3f);

        // The latest swing may not have landed when counting stops, so 3 swings allow 2 or 3
        // pecks. A hit for each body part touched would push the count above the swings.
        Assert.InRange(pecks, swings - 1, swings);
        Assert.True(pecks >= 2, "pecks " + pecks);
    }

    [Fact]
    public void A_pet_does_not_swing_while_a_barrel_stands_in_its_range_beside_the_enemy()
    {
        var chicken = _fx.Pet<PetChicken>("PetChicken");
        chicken.GetComponent<ShooterPet>()!.Projectiles.Clear();
        var melee = chicken.GetComponent<MeleePet>()!;
        var swings = 0;
        melee.OnAttackTrigger += () => swings++;
        _fx.Step(0.1f);
        var at = chicken.Transform.Position + new Vector3(0.9f, 0f, 0f);
        PetFixture.Enemy(at);
        // The barrel has the enemy tag, the characters layer and a collider, and stands exactly
        // where the enemy does. BarrelController is what sets it apart, so its presence must be
        // what holds the swing back.
        var barrel = new SceneObject("Barrel") { Tag = "Enemy", Layer = Layers.NameToLayer("Characters") };
        barrel.Transform.Position = at;
        barrel.AddComponent(new Engine.Physics.CircleCollider2D { Radius = 0.5f });
        barrel.AddComponent<Varnhold.Bosses.Goblins.BarrelController>();
        _fx.Step(3f);
        Assert.Equal(0, swings);
        Assert.False(melee.IsEnemyInRange);
        // With the barrel gone the enemy is pecked again.
        SceneObject.Destroy(barrel);
        Assert.True(_fx.StepUntil(() => swings > 0, 5f), "no swing once the barrel was gone");
    }
}
