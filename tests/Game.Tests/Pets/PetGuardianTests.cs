/*
 * Drives six pets through a simulated battle scene and checks when each one answers its owner's
 * wounds, mana or attacks. A test usually spawns a pet through the shared PetFixture, steps a
 * little so that it starts up, then hurts or drains the owner and steps again before looking at
 * the outcome. Time moves through Step and StepUntil, so the numbers passed there are simulated
 * seconds measured against the pets' cooldowns and durations. The last theory needs no battle: it
 * walks the animator controllers of the templates recursively and looks for methods matching their
 * animation events.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Buffs.Debuffs;
using Varnhold.Content.Templates.Pets;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Pets;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Pets;

/// <summary>The pets that answer their owner's health and mana, and the bunny and the duck, each through its owner's real events.</summary>
public sealed class PetGuardianTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// owner, scene and clock through this field.
    /// </summary>
    private readonly PetFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private CharacterShooter Owner => _fx.Owner;

    // A hit that leaves the owner at this share of its full health.
    private void HitTo(float share) => Owner.TakeHealthHit(Owner.HP.Value - Owner.HP.Full * share);

    /// <summary>
    /// The threshold belongs to the casting side: a hit down to exactly half of full health casts,
    /// while one that leaves 51% does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void The_bat_casts_when_a_hit_leaves_its_owner_at_its_threshold_and_not_just_above(float share, bool casts)
    {
        var bat = _fx.Pet<PetBat>("PetBat");
        _fx.Step(0.3f);
        HitTo(share);
        _fx.Step(1f);
        Assert.Equal(casts, Owner.Buffs!.FindBuff("PetBatVampirism") is not null);
        // A cast uses up the skill, so availability must be the exact opposite of the buff's
        // presence; a bat that spent its skill without giving the buff would fail here.
        Assert.Equal(!casts, bat.SkillAvailable);
    }

    [Fact]
    public void The_bats_buff_heals_its_owner_on_kills_and_the_bat_casts_again_only_after_its_cooldown()
    {
        var bat = _fx.Pet<PetBat>("PetBat");
        _fx.Step(0.3f);
        HitTo(0.3f);
        _fx.Step(1f);
        Assert.True(bat.HasVampirism);
        var enemy = PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        _fx.Step(0.2f);
        // Read after the wounding hit, so that the difference measures the kill alone. The owner
        // stands near 30% of full health, which leaves room for the expected gain of at least a
        // tenth of the full value; near full health a cap could hide it.
        var before = Owner.HP.Value;
        var head = enemy.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
        // The damage is far beyond any enemy's health, and naming the hero as its owner is what
        // credits the kill to him.
        head.TakeDamage(new DamageInfo { Damage = 1e6f, Owner = Owner, Position = head.Transform.Position });
        Assert.True(enemy.IsDead);
        Assert.True(Owner.HP.Value >= before + Owner.HP.Full * 0.1f - 0.01f, "the kill healed " + (Owner.HP.Value - before));

        // Hits during the buff and the cooldown are ignored; the first one after casts again.
        _fx.Step(5f);
        // This hit lands about 6.2 seconds after the cast and eight more seconds follow. If it had
        // been queued or had renewed the buff, the two checks after the wait could find the buff
        // present.
        HitTo(0.2f);
        _fx.Step(8f);
        Assert.Null(Owner.Buffs!.FindBuff("PetBatVampirism"));
        Assert.False(bat.SkillAvailable);
        Assert.True(_fx.StepUntil(() => bat.SkillAvailable, 20f), "the bat never cooled down");
        HitTo(0.1f);
        _fx.Step(1f);
        Assert.NotNull(Owner.Buffs!.FindBuff("PetBatVampirism"));
    }

    [Fact]
    public void The_bee_heals_its_owner_once_below_its_threshold_and_again_on_the_first_hit_after_its_cooldown()
    {
        var bee = _fx.Pet<PetHoneyBee>("PetHoneyBee");
        var skill = (SkillRestore)bee.Skill!;
        _fx.Step(0.3f);
        // 60% is above the bee's threshold. Health must stay there, within three points, since the
        // last argument is a float tolerance and not a number of decimals.
        HitTo(0.6f);
        _fx.Step(1.5f);
        Assert.Equal(Owner.HP.Full * 0.6f, Owner.HP.Value, 3f);

        // Now below the threshold: the heal adds the skill's Percents of full health to the 30%
        // left. With Percents at 20, for example, the owner would end at 50%.
        HitTo(0.3f);
        _fx.Step(1.5f);
        Assert.Equal(Owner.HP.Full * (0.3f + skill.Percents / 100f), Owner.HP.Value, 3f);
        // HitTo works out its damage from the current value, so the healed owner drops to exactly
        // 20%. The bee is still cooling down and must leave him there.
        HitTo(0.2f);
        _fx.Step(1.5f);
        Assert.Equal(Owner.HP.Full * 0.2f, Owner.HP.Value, 3f);

        Assert.True(_fx.StepUntil(() => bee.SkillAvailable, skill.Cooldown + 1f), "the bee never cooled down");
        HitTo(0.1f);
        _fx.Step(1.5f);
        Assert.Equal(Owner.HP.Full * (0.1f + skill.Percents / 100f), Owner.HP.Value, 3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hit_that_would_kill_wakes_the_phoenix_once_and_it_leaves_two_real_seconds_later(bool leavesUnderOnePoint)
    {
        var phoenix = _fx.Pet<PetPhoenix>("PetPhoenix");
        _fx.Step(0.3f);
        if (leavesUnderOnePoint)
        {
            // A hero whose full health is not a whole number: a whole-point hit can leave it between 0 and 1.
            Owner.HP.Base += 0.5f;
            // Guards the setup: without a fraction in the current health, the whole-point hit
            // below would take it to zero and this case would no longer test a remainder under one
            // point.
            Assert.InRange(Owner.HP.Value - MathF.Floor(Owner.HP.Value), 0.1f, 0.9f);
        }
        // Mana and a debuff are spoiled beforehand, so that the later checks prove the phoenix
        // refills the one and removes the other; both would pass trivially on an untouched hero.
        Owner.MP.Drain(40f);
        Owner.Buffs!.AddBuff(SlowBuff(), null);
        Assert.Equal(1, Owner.Buffs.Count);
        if (leavesUnderOnePoint)
        {
            // With 100.5 health, for example, the hit takes 100 and leaves 0.5. That remainder has
            // to wake the phoenix just as a plainly lethal hit does.
            Owner.TakeHealthHit(MathF.Floor(Owner.HP.Value));
        }
        else
        {
            var head = Owner.StickmanBodyparts!.GetBodypart(BodypartType.Head)!;
            head.TakeDamage(new DamageInfo { Damage = 1e6f, Position = head.Transform.Position });
        }
        // No step lies between the hit and these checks, so the rescue has to happen inside the
        // damage call itself, before the hero can count as dead.
        Assert.False(Owner.IsDead, "health " + Owner.HP.Value + " of " + Owner.HP.Full + ", phoenix ready " + phoenix.SkillAvailable);
        Assert.Equal(Owner.HP.Full, Owner.HP.Value, 0.01f);
        Assert.Equal(Owner.MP.Full, Owner.MP.Value, 0.01f);
        Assert.Null(Owner.Buffs.FindBuff("PetSlow"));
        Assert.Single(SceneManager.FindAllOfType<ImmuneParticle>());

        // Sheltered for the skill's length: no body part takes damage.
        _fx.Step(0.2f);
        Assert.All(Owner.StickmanBodyparts!.AllBodyparts, part => Assert.False(part.Damagable));
        // Half speed tells real time from scaled time. Since the hit, 0.2 + 1.6 = 1.8 real seconds
        // leave the phoenix alive and 2.2 see it gone; on the scaled clock only 1.2 would have
        // passed by then and it would still be there.
        Engine.Loop.Time.TimeScale = 0.5f;
        try
        {
            _fx.Step(1.6f);
            Assert.True(phoenix.IsAlive());
            _fx.Step(0.4f);
            Assert.False(phoenix.IsAlive());
        }
        finally
        {
            // The time scale is shared by the whole engine, so it is put back even when an
            // assertion throws, or later tests would run at half speed.
            Engine.Loop.Time.TimeScale = 1f;
        }
        _fx.Step(3f);
        Assert.All(Owner.StickmanBodyparts.AllBodyparts, part => Assert.True(part.Damagable));
        // With the shelter over and the phoenix gone, a second lethal hit must kill: the rescue
        // works once.
        Owner.TakeHealthHit(Owner.HP.Full);
        Assert.True(Owner.IsDead);
    }

    [Fact]
    public void A_hero_brought_back_after_dying_gets_no_phoenix()
    {
        // Set before the pet is spawned, because the skill is expected to be unavailable straight
        // after spawning, before any step.
        Owner.IsRespawned = true;
        var phoenix = _fx.Pet<PetPhoenix>("PetPhoenix");
        Assert.False(phoenix.SkillAvailable);
        _fx.Step(0.1f);
        Assert.False(phoenix.IsAlive());
        Owner.TakeHealthHit(Owner.HP.Full);
        Assert.True(Owner.IsDead);
    }

    [Fact]
    public void The_lizard_gives_mana_when_its_owner_runs_low_and_a_bolt_after_every_few_attacks()
    {
        PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var lizard = _fx.Pet<PetLizardWizard>("PetLizardWizard");
        var skill = (SkillRestore)lizard.Skill!;
        _fx.Step(0.3f);
        // Half of the mana is still enough, so nothing may be given back. The next drain is
        // computed from the current value to land on exactly a quarter, which does bring the
        // lizard's help.
        Owner.MP.Drain(Owner.MP.Full * 0.5f);
        _fx.Step(1.5f);
        Assert.Equal(Owner.MP.Full * 0.5f, Owner.MP.Value, 3f);
        Owner.MP.Drain(Owner.MP.Value - Owner.MP.Full * 0.25f);
        _fx.Step(1.5f);
        Assert.Equal(Owner.MP.Full * (0.25f + skill.Percents / 100f), Owner.MP.Value, 3f);
        Assert.False(lizard.SkillAvailable);

        var volleys = 0;
        lizard.ShooterPet!.OnAttack += () => volleys++;
        var at = new List<int>();
        // Two full rounds of owner attacks, one second apart, note the numbers of those followed
        // by a volley. If ShootPerOwnerAttackCount were 3, six attacks would have to give 3 and 6,
        // which also proves that the count starts over after a volley.
        for (var n = 1; n <= lizard.ShootPerOwnerAttackCount * 2; n++)
        {
            Owner.Events!.EventOnAttackInvoke();
            // Taken after the event is raised, so a volley counts for this attack when it comes
            // during the following second.
            var before = volleys;
            _fx.Step(1f);
            if (volleys > before)
            {
                at.Add(n);
            }
        }
        Assert.Equal([lizard.ShootPerOwnerAttackCount, lizard.ShootPerOwnerAttackCount * 2], at);
    }

    [Fact]
    public void The_bunny_turns_warrior_for_its_duration_and_again_only_a_cooldown_after_turning_back()
    {
        PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var bunny = _fx.Pet<PetBunny>("PetBunny");
        // Short times keep the test quick, and the waits below are built on them: 3.5 seconds fit
        // inside the duration of 4, and 2.5 inside the cooldown of 3.
        bunny.Duration = 4f;
        bunny.Cooldown = 3f;
        var shots = 0;
        bunny.ShooterPet!.OnAttack += () => shots++;
        _fx.Step(2f);
        Assert.Equal(0, shots);
        Assert.False(bunny.MeleePet!.CanAttack);

        HitTo(0.4f);
        Assert.True(_fx.StepUntil(() => bunny.IsTransformed, 1.5f), "the bunny never turned");
        Assert.True(bunny.MeleePet.CanAttack);
        _fx.Step(3.5f);
        Assert.True(shots >= 2, "shots while a warrior: " + shots);
        Assert.True(_fx.StepUntil(() => !bunny.IsTransformed, 1.5f), "the bunny never turned back");
        Assert.False(bunny.MeleePet.CanAttack);
        var after = shots;
        // The hit comes right after turning back, some four seconds after the change. A cooldown
        // of 3 counted from the change would already be over and the bunny would turn, so this
        // proves that it starts at the turning back.
        HitTo(0.3f);
        _fx.Step(2.5f);
        Assert.False(bunny.IsTransformed);
        Assert.Equal(after, shots);

        _fx.Step(1f);
        HitTo(0.2f);
        Assert.True(_fx.StepUntil(() => bunny.IsTransformed, 1.5f), "the bunny did not turn after its cooldown");
    }

    /// <summary>
    /// Two conditions are split here: one ground enemy is too few, and two enemies without the
    /// Ground flag do not count. The enemies stand at x = 2 and x = 4.
    /// </summary>
    [Theory]
    [InlineData(1, ClassificationType.Ground, 0)]
    [InlineData(2, ClassificationType.Ground, 1)]
    [InlineData(2, ClassificationType.Normal, 0)]
    public void A_warrior_bunny_smashes_spikes_once_when_two_ground_enemies_stand_before_it(int enemies, ClassificationType kind, int casts)
    {
        for (var i = 0; i < enemies; i++)
        {
            PetFixture.Enemy(new Vector3(2f + i * 2f, 0f, 0f)).Classification = kind | ClassificationType.Normal;
        }
        var bunny = _fx.Pet<PetBunny>("PetBunny");
        var spikes = 0;
        Owner.Events!.OnSkillActivate += (_, skill) => spikes += skill is SkillGroundSpikes ? 1 : 0;
        _fx.Step(0.3f);
        HitTo(0.4f);
        _fx.Step(5f);
        // Still a warrior at the end, so a count of zero means that the smash was withheld and not
        // that the bunny had failed to change.
        Assert.True(bunny.IsTransformed);
        Assert.Equal(casts, spikes);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.01f, false)]
    public void The_duck_takes_the_shotgun_when_its_target_stands_within_range_and_shoots_first_a_cooldown_in(float beyond, bool shotgun)
    {
        PetFixture.Enemy(new Vector3(4f, 0f, 0f));
        var duck = _fx.Pet<PetDuck>("PetDuck");
        var gun = duck.ShooterAimPet!;
        // Follows the simulated time and is captured by the handler below, which reads its value
        // at the moment the gun finds a target.
        var t = 0.02f;
        var firstAim = -1f;
        var secondary = new List<bool>();
        // One frame goes by before the handlers are added, so that the duck can register its own
        // first.
        _fx.Step(t);
        // After the duck's own handlers: the range is put right at the distance the duck has just measured.
        gun.OnFoundTarget.Add(target =>
        {
            firstAim = firstAim < 0f ? t : firstAim;
            duck.ShotgunRange = Vector3.Distance(duck.Transform.Position, target.Transform.Position) - beyond;
        });
        // The trigger is read while the attack starts, which tells the shotgun from the ordinary
        // gun. With beyond at 0 the range equals the distance and must still count as within; at
        // 0.01 it falls just short.
        gun.OnAttackTrigger.Add(_ => secondary.Add(duck.Animator!.IsTriggerSet(PetDuck.Animator_SecondaryFire)));
        var fired = 0;
        gun.OnPostAttack(() => fired++);
        for (; t < gun.Cooldown + 1.5f; t += 0.02f)
        {
            _fx.Step(0.02f);
        }
        Assert.InRange(firstAim, gun.Cooldown - 0.05f, gun.Cooldown + 0.2f);
        Assert.Equal(shotgun, secondary[0]);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_duck_holds_its_bat_while_an_enemy_is_in_reach_and_its_gun_waits_for_the_swing()
    {
        var duck = _fx.Pet<PetDuck>("PetDuck");
        _fx.Step(0.3f);
        Assert.False(duck.Animator!.GetBool(PetDuck.Animator_BatActive));
        PetFixture.Enemy(duck.Transform.Position + new Vector3(0.8f, 0.3f, 0f));
        var melee = duck.MeleePet!;
        Assert.True(_fx.StepUntil(() => melee.IsEnemyInRange, 0.5f), "the enemy never came in reach");
        // Gathers over fifty frames: a single frame with the gun held back is enough.
        var gunOff = false;
        for (var t = 0f; t < 1f; t += 0.02f)
        {
            // The duck reads its reach before the bat looks again this frame: the flag follows one frame behind.
            var inRange = melee.IsEnemyInRange;
            _fx.Step(0.02f);
            Assert.Equal(inRange, duck.Animator.GetBool(PetDuck.Animator_BatActive));
            gunOff |= !duck.ShooterAimPet!.CanAttack;
        }
        Assert.True(gunOff, "the gun never waited for the bat");
    }

    [Theory]
    [InlineData("PetBat")]
    [InlineData("PetHoneyBee")]
    [InlineData("PetPhoenix")]
    [InlineData("PetLizardWizard")]
    [InlineData("PetBunny")]
    [InlineData("PetDuck")]
    public void Every_event_a_pets_animations_raise_has_a_receiver_on_the_pet(string id)
    {
        var template = PetTemplates.Build(id);
        var controller = template.GetComponent<Animator>()!.Controller!;
        var missing = new List<string>();
        foreach (var layer in controller.Layers)
        {
            Collect(layer.StateMachine, template, missing);
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Adds one "state: function" entry for each event without a receiver, then descends into the
    /// nested state machines. Matching is by the name of a public method on any component of the
    /// pet itself, inherited ones included; parameters are not compared. A state without a motion
    /// contributes no clips.
    /// </summary>
    private static void Collect(AnimatorStateMachine machine, SceneObject pet, List<string> missing)
    {
        foreach (var state in machine.States)
        {
            var clips = new List<AnimationClip>();
            if (state.Motion is AnimationClip clip)
            {
                clips.Add(clip);
            }
            else if (state.Motion is BlendTree tree)
            {
                foreach (var child in tree.Children)
                {
                    // The children of a blend tree must be clips themselves; a tree inside a tree
                    // would make this cast throw.
                    clips.Add((AnimationClip)child.Motion);
                }
            }
            foreach (var c in clips)
            {
                foreach (var e in c.Events)
                {
                    var found = false;
                    foreach (var component in pet.Components)
                    {
                        foreach (var method in component.GetType().GetMethods())
                        {
                            found |= method.Name == e.FunctionName;
                        }
                    }
                    if (!found)
                    {
                        missing.Add(state.Name + ": " + e.FunctionName);
                    }
                }
            }
        }
        foreach (var sub in machine.StateMachines)
        {
            Collect(sub, pet, missing);
        }
    }

    /// <summary>
    /// Lasts thirty seconds, so that its absence after the rescue cannot come from running out.
    /// </summary>
    private static Buff SlowBuff() => new BuffSO { ID = "PetSlow", Type = BuffType.Speed, Duration = 30f, Amount = 0.5f }.GetBuff()!;
}
