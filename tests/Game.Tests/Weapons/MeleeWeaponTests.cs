/*
 * Drives a sword by hand and checks what its blows deliver: one hit per attack, no hit on its own
 * side, the attack kinds in its mask and the lending of damage records. Swordsman builds an armed
 * character, Swing plays one whole attack, and Hits gathers what a figure's body parts report. An
 * attack is opened by Fire, carried by turning the blade and stepping, and closed by FinishAttack.
 * Damage records are reused between blows, so a listener that wants one for later has to call
 * Keep.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class MeleeWeaponTests
{
    /// <summary>
    /// The root is tagged before it is spawned, and the sword is created directly under the main
    /// hand. One step runs with the sword held before a test may swing it.
    /// </summary>
    private static (Character Owner, MeleeWeapon Sword) Swordsman(WeaponFixture fx)
    {
        var root = CharacterFixture.Template<Equipment>(CharacterKind.Walker, CharacterType.Player1, true);
        root.Tag = "Player";
        var owner = CharacterFixture.Spawn(root);
        owner.Transform.Position = new Vector3(0f, 1.5f, 0f);
        var sword = SceneObject.Instantiate(HeldWeaponTemplates.Sword(), owner.Equipment!.MainHand);
        fx.Step();
        return (owner, sword);
    }

    // One attack: the blade turned from level to straight up in steps of 15 degrees.
    private static void Swing(WeaponFixture fx, MeleeWeapon sword)
    {
        // Levelling the blade before Fire gives each attack the same start, so a second call does
        // not begin from the upright pose the first one ended in.
        sword.Transform.LocalEulerAngles = Vector3.Zero;
        sword.Fire();
        // Six poses, 15 to 90 degrees, with a step after each, so the blade is simulated at every
        // one of them.
        for (var angle = 15f; angle <= 90f; angle += 15f)
        {
            sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            fx.Step();
        }
        sword.FinishAttack();
    }

    /// <summary>
    /// Listens on each body part separately, so a blow counted once per part would show up as
    /// several entries.
    /// </summary>
    private static List<DamageInfo> Hits(Character target)
    {
        var hits = new List<DamageInfo>();
        foreach (var part in target.GetComponentsInChildren<Bodypart>())
        {
            // A part lends its record for the length of the hit: kept.
            part.OnHit += h => hits.Add(h.Keep());
        }
        return hits;
    }

    [Fact]
    public void A_swing_through_several_body_parts_damages_the_character_once_and_a_new_attack_again()
    {
        using var fx = new WeaponFixture();
        var (owner, sword) = Swordsman(fx);
        var target = fx.Figure(0.8f);
        var hits = Hits(target);
        var attacks = 0;
        owner.Events!.OnAttack += _ => attacks++;

        for (var attack = 1; attack <= 2; attack++)
        {
            Swing(fx, sword);
            // The count is cumulative: 1 after the first swing and 2 after the second. A higher
            // number would mean one attack hurt several parts, a lower one that the second attack
            // still remembered the target.
            Assert.Equal(attack, hits.Count);
            Assert.Equal(attack, attacks);
        }
        var hit = hits[0];
        Assert.Same(owner, hit.Owner);
        // The push is a velocity along the swing, not the point where the blade met the target.
        Assert.Equal(MeleeWeapon.PUSH_SPEED, hit.Velocity.Length(), 3);
        // The target stands at x 0.8 and the swordsman at 0, so a positive x pushes it away from
        // him.
        Assert.True(hit.Velocity.X > 0f);
    }

    [Fact]
    public void A_blade_that_jumps_past_the_target_in_one_step_still_hits_it_but_not_its_own_side()
    {
        using var fx = new WeaponFixture();
        var (_, sword) = Swordsman(fx);
        var enemy = fx.Figure(0.6f);
        var friend = fx.Figure(-0.6f, "Player");
        var enemyHits = Hits(enemy);
        var friendHits = Hits(friend);

        // The blade points straight down when the attack opens and straight up at the next step.
        // Neither pose points at a figure, so the hit has to come from the arc between them.
        sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        sword.Fire();
        sword.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        fx.Step();

        Assert.Single(enemyHits);
        Assert.Empty(friendHits);
    }

    /// <summary>
    /// The mask is read by bits: 1 is the first declared kind, 2 the second, and -1 has all bits
    /// set and so yields both. The array comparison also fixes their order.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { MeleeWeapon.AttackTypes.Slashing })]
    [InlineData(2, new[] { MeleeWeapon.AttackTypes.Piercing })]
    [InlineData(-1, new[] { MeleeWeapon.AttackTypes.Slashing, MeleeWeapon.AttackTypes.Piercing })]
    public void The_attack_mask_counts_the_kinds_in_declared_order(int mask, MeleeWeapon.AttackTypes[] kinds)
    {
        var sword = HeldWeaponTemplates.Sword();
        sword.AttackType = mask;
        Assert.Equal(kinds, sword.GetAttackTypes());
        // The expected answer is derived from the same array, so HasAttackType must agree with
        // GetAttackTypes for present and absent kinds alike.
        Assert.Equal(Array.IndexOf(kinds, MeleeWeapon.AttackTypes.Slashing) >= 0, sword.HasAttackType(MeleeWeapon.AttackTypes.Slashing));
        Assert.Equal(Array.IndexOf(kinds, MeleeWeapon.AttackTypes.Piercing) >= 0, sword.HasAttackType(MeleeWeapon.AttackTypes.Piercing));
    }

    [Fact]
    public void A_blow_lends_its_record_for_the_hit_so_a_kept_one_stays_as_it_was_and_the_custom_record_is_only_read()
    {
        using var fx = new WeaponFixture();
        var (_, sword) = Swordsman(fx);
        // A bare crate with one collider and one receiver takes a blow straight from the blade,
        // with no body part in between. It covers x 0.6 to 1 and y 0 to 3, within the swing.
        var target = new SceneObject("Crate") { Tag = "Enemy", Layer = Layers.NameToLayer("Characters") };
        target.Transform.Position = new Vector3(0.8f, 1.5f, 0f);
        target.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.4f, 3f);
        var keeper = target.AddComponent<FirstKeeper>();
        var custom = new DamageInfo { Damage = 7f, Type = DamageType.Fire, ShowPopup = false };

        for (var attack = 1; attack <= 3; attack++)
        {
            // The coefficient equals the attack number, which makes it possible to tell from a
            // record which blow last wrote to it.
            sword.DamageCoefficient = attack;
            sword.SetCustomDamageInfo(custom);
            Swing(fx, sword);
        }

        Assert.Equal(3, keeper.Seen.Count);
        Assert.All(keeper.Seen, h => Assert.Equal((DamageType.Fire, false), (h.Type, h.ShowPopup)));
        // The first was kept: it still holds its own blow, and the next blow got a record of its own.
        Assert.Equal(1f, keeper.Seen[0].DamageCoefficient);
        Assert.NotSame(keeper.Seen[0], keeper.Seen[1]);
        // The second was not: it is lent again for the third.
        Assert.Same(keeper.Seen[1], keeper.Seen[2]);
        Assert.Equal(3f, keeper.Seen[2].DamageCoefficient);
        // The coefficients 1 to 3 and the hit positions went into the lent records; the custom one
        // still has its own values and no owner.
        Assert.Equal((7f, 1f, Vector3.Zero), (custom.Damage, custom.DamageCoefficient, custom.Position));
        Assert.Null(custom.Owner);
    }

    // Something a blade may break that holds on to the first blow it takes.
    private sealed class FirstKeeper : SceneComponent, IDamagable, IMeleeDamagable
    {
        public List<DamageInfo> Seen { get; } = [];

        public SceneObject AffectedSceneObject => SceneObject;

        public bool TakeDamage(DamageInfo damageInfo)
        {
            // The count is tested before the entry is added, so only the first record is kept.
            // Later ones are stored as lent, and entries two and three end up as the same object.
            Seen.Add(Seen.Count == 0 ? damageInfo.Keep() : damageInfo);
            return true;
        }
    }
}
