/*
 * Covers what a hit leaves behind: pooled blood effects, impact sounds by material and the death
 * effect of a poisoned hero. Most blood tests fill a pool, send a DamageInfo through
 * ColliderBlood.SpawnBlood and work out from the size of the static stacks how many effects were
 * taken. The pool must be initialised before any blood is asked for, since callers reach it
 * through static members of BloodPool and not through an instance. Effects return to their stack
 * only as time is stepped past the end of their particles.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class MaterialsAndBloodTests
{
    /// <summary>
    /// Makes a pool with three small templates. They are assigned before InitManager, which fills
    /// the stacks from them; the asserts below count from 50 idle effects per stack.
    /// </summary>
    private static BloodPool Pool()
    {
        var pool = new SceneObject("BloodPool").AddComponent<BloodPool>();
        pool.BloodRegularTemplate = Item("Blood");
        pool.BloodCriticalTemplate = Item("BloodCritical");
        pool.BloodSpearTemplate = Item("BloodSpear");
        pool.InitManager();
        return pool;
    }

    /// <summary>
    /// Builds an effect that ends by itself: one burst of five drops at time 0, 0.2 s of emission
    /// and 0.2 s of lifetime, so it is over after about 0.4 s. A looping system would never stop
    /// and never go back to the pool.
    /// </summary>
    private static BloodPoolItem Item(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        var item = root.AddComponent<BloodPoolItem>();
        var ps = new SceneObject("Drops", root.Transform).AddComponent<ParticleSystem>();
        ps.PlayOnCreate = false;
        ps.Looping = false;
        ps.Duration = 0.2f;
        ps.StartLifetime = 0.2f;
        ps.Bursts.Add(new ParticleBurst(0f, 5));
        item.Particles.Add(ps);
        return item;
    }

    [Fact]
    public void The_pool_refills_by_ten_when_dry_and_takes_its_effects_back_when_they_stop()
    {
        using var fx = new CharacterFixture();
        Pool();
        var taken = new List<BloodPoolItem>();
        for (var i = 0; i < 51; i++)
        {
            // Reading this property has a side effect: each read takes an effect off the stack.
            taken.Add(BloodPool.GetBloodRegular!);
        }
        // The first 50 reads empty the stack. The 51st finds it dry, ten more are made and one of
        // them is handed out, which leaves 9.
        Assert.Equal(9, BloodPool.BloodRegularStack.Count);
        Assert.Equal(51, taken.Distinct().Count());

        fx.Step(1f);

        // All 51 taken effects are back beside the 9 idle ones, so the refill stays in the pool:
        // 51 + 9 = 60.
        Assert.Equal(60, BloodPool.BloodRegularStack.Count);
        Assert.All(taken, t => Assert.False(t.InUse));
        // Idle effects wait switched off: the frame carries none of them.
        Assert.All(BloodPool.BloodRegularStack, t => Assert.False(t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_returned_effect_comes_back_as_it_was_made_and_is_the_next_one_handed_out()
    {
        using var fx = new CharacterFixture();
        // The game's own templates replace the small ones here because the test needs an effect
        // with more than one particle system.
        var pool = BloodTemplates.Build(new SceneObject("BloodPool").AddComponent<BloodPool>());
        pool.InitManager();
        // Read before any blood is spawned, as the made colour is what the effect has to regain
        // after being tinted.
        var madeColor = pool.BloodRegularTemplate!.Particles[0].StartColor;
        var arm = new SceneObject("Arm").AddComponent<ColliderBlood>();
        // The effect is attached beneath this unevenly scaled arm, so a world scale of one at the
        // end proves that the arm's scale did not stick to it.
        arm.Transform.LocalScale = new Vector3(3f, 0.5f, 1f);
        arm.BloodColor = new Color(0.1f, 0.9f, 0.2f, 1f);

        arm.SpawnBlood(new DamageInfo { Position = new Vector3(1f, 2f, 0f), Velocity = Vector3.UnitX });
        var item = arm.GetComponentInChildren<BloodPoolItem>()!;
        Assert.True(item.Particles.Count > 1);
        Assert.Equal(arm.BloodColor, item.Particles[1].StartColor);
        fx.Step(3f);

        Assert.False(item.InUse);
        Assert.NotSame(arm.Transform, item.Transform.Parent);
        Assert.Equal(Vector3.One, item.Transform.LossyScale);
        Assert.All(item.Particles, ps =>
        {
            Assert.True(ps.IsStopped);
            Assert.Equal(0, ps.ParticleCount);
            Assert.Equal(madeColor, ps.StartColor);
        });
        // The stack is last in, first out: the effect returned last is the next one taken. This
        // read also removes it again.
        Assert.Same(item, BloodPool.GetBloodRegular);
    }

    /// <summary>
    /// Columns are the damage type, whether a spear made the hit, and how many effects should leave
    /// the pool.
    /// </summary>
    public static TheoryData<DamageType, bool, int> Bleeding => new()
    {
        { DamageType.Physical, false, 1 },
        { DamageType.Smash, false, 1 },
        { DamageType.Fire, false, 0 },
        { DamageType.Poison, false, 0 },
        { DamageType.Lightning, false, 0 },
        { DamageType.Blackhole, false, 0 },
        { DamageType.DeadlyFire, false, 0 },
        { DamageType.Physical, true, 2 },
    };

    [Theory]
    [MemberData(nameof(Bleeding))]
    public void Flesh_bleeds_except_for_the_elemental_kinds_and_a_spear_bleeds_twice(DamageType type, bool spear, int effects)
    {
        using var fx = new CharacterFixture();
        Pool();
        var flesh = new SceneObject("Arm").AddComponent<ColliderBlood>();
        Projectile? projectile = spear ? new SceneObject("Spear").AddComponent<SpearController>() : null;
        flesh.SpawnBlood(new DamageInfo { Type = type, Projectile = projectile, Position = new Vector3(1f, 2f, 0f), Velocity = Vector3.UnitX });
        // Three stacks of 50 make 150, so whatever is missing from the sum was handed out. This
        // works whichever stack an effect came from, and a hit takes at most two, too few to
        // trigger a refill.
        var used = 150 - BloodPool.BloodRegularStack.Count - BloodPool.BloodCriticalStack.Count - BloodPool.BloodSpearStack.Count;
        Assert.Equal(effects, used);
        // The test adds only ColliderBlood, so the flesh material has to be supplied by that
        // component itself.
        Assert.Equal(ColliderMaterialType.Flesh, flesh.ColliderMaterial!.Type);
    }

    [Fact]
    public void A_shadow_fireball_bleeds_and_another_fireball_does_not()
    {
        using var fx = new CharacterFixture();
        Pool();
        var flesh = new SceneObject("Arm").AddComponent<ColliderBlood>();
        var fireball = new SceneObject("Fireball").AddComponent<FireballController>();
        // The same fireball is used twice and only the damage type changes, so the type alone
        // decides: the stack stays at 50, then drops to 49.
        flesh.SpawnBlood(new DamageInfo { Projectile = fireball });
        Assert.Equal(50, BloodPool.BloodRegularStack.Count);
        flesh.SpawnBlood(new DamageInfo { Projectile = fireball, Type = DamageType.Shadow });
        Assert.Equal(49, BloodPool.BloodRegularStack.Count);
    }

    [Fact]
    public void Balloons_leak_nothing_and_stay_silent_under_explosions_and_quiet_surfaces_only_sound()
    {
        using var fx = new CharacterFixture();
        var sounds = new List<ColliderMaterialType>();
        // The static sound hook is pointed at a list, which records each material that sounds in
        // the order of the calls.
        PlaySound.ImpactMaterial = sounds.Add;
        var balloon = new SceneObject("Balloon").AddComponent<ColliderMaterial>();
        balloon.Type = ColliderMaterialType.Balloon;
        var fruit = new SceneObject("Apple").AddComponent<ColliderMaterial>();
        fruit.Type = ColliderMaterialType.Fruit;

        balloon.InstantinateImpactEffect(Vector3.Zero, balloon.SceneObject, new DamageInfo { IsExplosion = true });
        // A null target and a null damage record are accepted, and the surface still sounds.
        fruit.InstantinateImpactEffect(Vector3.Zero, null, null);

        Assert.Equal([ColliderMaterialType.Fruit], sounds);
        Assert.Equal(2, ColliderMaterial.AllMaterialsOnScene.Count);
        // A material value without a template throws; it does not yield null.
        Assert.Throws<ArgumentOutOfRangeException>(() => ColliderMaterial.ImpactTemplate((ColliderMaterialType)55));
    }

    [Fact]
    public void A_hero_killed_by_poison_gets_one_named_death_effect_and_an_enemy_none()
    {
        using var fx = new CharacterFixture();
        var hero = Spawn(CharacterType.Player1);
        var enemy = Spawn(CharacterType.EnemyAI);
        fx.Step(0.02f);
        hero.Events!.EventOnDiedFrom(new DamageInfo { Type = DamageType.Poison });
        enemy.Events!.EventOnDiedFrom(new DamageInfo { Type = DamageType.Poison });
        // A second death report with another damage type must not add an effect, so one tagged
        // object remains after all three events.
        hero.Events.EventOnDiedFrom(new DamageInfo { Type = DamageType.Fire });
        Assert.Single(SceneObject.FindAllWithTag("PoisonEffect"));
        Assert.NotNull(SceneObject.Find("Player_Poison_DeathEffect"));
    }

    /// <summary>
    /// Spawns a character whose poison effect carries a tag to count by. The tagged templates
    /// themselves are not found by the tag search, otherwise two characters would already give two
    /// matches.
    /// </summary>
    private static Character Spawn(CharacterType type)
    {
        var template = CharacterFixture.Template<Varnhold.Characters.Gear.Equipment>(CharacterKind.Archer, type);
        var effect = SceneObject.CreateTemplate("Poison");
        effect.Tag = "PoisonEffect";
        template.AddComponent<DeathEffects>().PoisonEffect = effect;
        return CharacterFixture.Spawn(template);
    }
}
