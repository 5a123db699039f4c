/*
 * Tests how bows and staffs collect charges and pass them to skills. CountingSkill stands in for
 * real skills and records casts and finishes; the later tests use the authored skills instead. A
 * shot is a StartAiming followed by Fire, and with no step between them no time passes, so it
 * stays a plain shot. Stepping the engine while aiming is what charges the bow.
 */
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

public class SkillWeaponTests
{
    private sealed class CountingSkill : ChargedSkill
    {
        public int Casts;
        public int Finishes;

        public override void InvokeSkill() => Casts++;

        /// <summary>
        /// Counts the call and still runs the base, so the skill ends as a normal one would.
        /// </summary>
        public override void FinishSkill()
        {
            Finishes++;
            base.FinishSkill();
        }
    }

    private static CountingSkill Counting(string name, int max)
    {
        // Built as a template; the bow works with its own copies, so the counts must be read from
        // the bow's skills and not from this object.
        var skill = SceneObject.CreateTemplate(name).AddComponent<CountingSkill>();
        skill.MaxCharges = max;
        return skill;
    }

    [Fact]
    public void Normal_shots_collect_charges_that_the_charged_shot_hands_to_its_skill_and_spends()
    {
        using var fx = new WeaponFixture();
        var template = BowTemplates.SkillBow();
        template.AttacksForCharge = 3;
        template.BasicSkill = Counting("Basic", 10);
        // The limits of 10 here and 3 on the bow lie above what six shots collect, so no cap
        // affects the counts.
        template.Skill = Counting("Charged", 10);
        template.SkillCreatedImmediatelly = true;
        template.ChargeTime = 0.1f;
        template.ChargeSPCost = 0f;
        template.GetComponent<WeaponCharges>()!.MaxCharges = 3;
        var (_, bow) = fx.Shooter(template);
        var basic = (CountingSkill)bow._basicSkill!;
        var charged = (CountingSkill)bow._skill!;

        for (var shot = 0; shot < 6; shot++)
        {
            bow.StartAiming();
            bow.Fire(1f);
        }
        Assert.Equal(6, basic.Casts);
        // Six shots at three per charge give the bow 2 charges, while the charged skill itself
        // gains one per plain shot and stands at 6.
        Assert.Equal(2, bow.WeaponCharges!.ChargeCount);
        Assert.Equal(6, charged.Charges);
        Assert.Equal(0, charged.Casts);

        bow.StartAiming();
        // Fifteen steps are 0.3 s, well over the charge time of 0.1 s.
        fx.Step(15);
        Assert.True(bow.IsCharged);
        bow.Fire(0.7f);
        Assert.Equal(1, charged.Casts);
        // The bow's 2 charges replace the 6 the skill had gathered, and the bow's own count drops
        // to 0.
        Assert.Equal(2, charged.Charges);
        Assert.Equal(0.7f, charged.FireCoef);
        Assert.Equal(0, bow.WeaponCharges.ChargeCount);
        Assert.Equal(6, basic.Casts);

        bow.Drop();
        bow.SceneObject.SetActive(false);
        SceneObject.Destroy(bow.SceneObject);
        fx.Step();
        // At least one finish is asked for, not exactly one, as dropping, disabling and destroying
        // the bow may each end a skill.
        Assert.True(charged.Finishes >= 1 && basic.Finishes >= 1);
    }

    [Fact]
    public void A_charge_past_the_authored_points_sits_on_the_first_and_charges_stop_at_the_most()
    {
        using var fx = new WeaponFixture();
        var template = BowTemplates.SkillBow();
        var charges = template.GetComponent<WeaponCharges>()!;
        charges.ChargeTransforms = [charges.ChargeTransforms[0], charges.ChargeTransforms[1]];
        var (_, bow) = fx.Shooter(template);
        var live = bow.WeaponCharges!;
        for (var i = 0; i < 5; i++)
        {
            live.AddCharge();
        }
        Assert.Equal(3, live.ChargeCount);
        // The first two charges take points 0 and 1; the third has no point 2 and goes to point 0.
        // The last two calls add nothing.
        Assert.Equal(2, live.ChargeTransforms[0].ChildCount);
        Assert.Equal(1, live.ChargeTransforms[1].ChildCount);
        live.ClearCharges();
        fx.Step();
        Assert.Equal(0, live.ChargeCount);
        Assert.Equal(0, live.ChargeTransforms[0].ChildCount);
    }

    [Fact]
    public void The_skill_staff_floats_a_fireball_per_plain_shot_and_the_skill_bow_throws_a_bolt_every_third()
    {
        using var fx = new WeaponFixture();
        var (_, staff) = fx.Shooter(MagicWeaponTemplates.SkillStaff());
        fx.Step();
        var floating = (SkillFloatingFireball)staff._skill!;
        for (var shot = 0; shot < 3; shot++)
        {
            staff.StartAiming();
            staff.Fire(1f);
            fx.Step();
        }
        Assert.Equal(3, floating.Charges);
        Assert.All(floating.Slots, s => Assert.NotNull(s));

        var (_, bow) = fx.Shooter(BowTemplates.SkillBow());
        fx.Step();
        var hit = (SkillLightningHit)bow._basicSkill!;
        for (var shot = 0; shot < 3; shot++)
        {
            bow.StartAiming();
            bow.Fire(1f);
            fx.Step();
        }
        Assert.Equal(1, hit.Bolts);
        // The third shot's bolt uses up the charges gathered for it, so the count is back at 0.
        Assert.Equal(0, hit.Charges);
    }

    [Fact]
    public void A_successive_staff_floats_the_fireball_of_its_current_projectile_and_an_occupied_slot_adds_nothing()
    {
        using var fx = new WeaponFixture();
        var (shooter, staff) = fx.Shooter(MagicWeaponTemplates.SuccessiveStaff());
        var floating = SceneObject.Instantiate(Varnhold.Content.Templates.Skills.RainSkillTemplates.FloatingFireball(), shooter.Transform);
        floating.Init(shooter, 0f);
        // The staff's counter picks the slot: 1 fills slot 1 and leaves slot 0 empty. The second
        // call finds slot 1 taken, and the count stays at 1 until the counter moves on.
        staff.Counter = 1;
        floating.AddCharge();
        floating.AddCharge();
        Assert.Equal(1, floating.Charges);
        Assert.Null(floating.Slots[0]);
        Assert.NotNull(floating.Slots[1]);
        staff.Counter = 2;
        floating.AddCharge();
        Assert.Equal(2, floating.Charges);
    }
}
