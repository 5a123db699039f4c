/*
 * Checks that class helmets loaded as outfit resources carry the bonus component of their family,
 * and that one such bonus, the sage helmet's, works on a copy of the skill. Both tests rely on the
 * OutfitsHost field, which is created before each test and disposed after it.
 */
using Varnhold.Characters;
using Varnhold.Characters.Helmets;
using Varnhold.Engine.Content;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Inventory;

public sealed class ClassHelmetTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, "16_HelmetArcherHunter", typeof(HelmetAimIncreaser))]
    [InlineData(3, "17_HelmetArcherRanger_S3", typeof(HelmetLaserSight))]
    [InlineData(1, "18_HelmetThrowerBrawler", typeof(HelmetHPRestore))]
    [InlineData(5, "19_HelmetThrowerGuard_S5", typeof(HelmetParticleCreator))]
    [InlineData(1, "20_HelmetWizardAdept", typeof(SnowHelmet))]
    [InlineData(2, "21_HelmetWizardSage_S2", typeof(HelmetSkillImprovement))]
    public void Every_season_of_a_class_helmet_wears_its_family_bonus(int season, string file, Type extension)
    {
        // The season appears in the folder and, from season 2 on, in the file name too: season 3
        // loads ROOT + "Season_3/Helmets/17_HelmetArcherRanger_S3".
        var item = Resources.Load<Outfit>(OutfitFiles.ROOT + "Season_" + season + "/Helmets/" + file);
        var worn = item!.FinalTemplate;
        Assert.NotNull(worn);
        Assert.NotNull(worn.GetComponent<HelmetController>());
        // The exact type is compared, so a subclass would not count, and two components of the
        // type fail as well.
        Assert.Single(worn.GetComponents<HelmetExtension>(), e => e.GetType() == extension);
    }

    [Fact]
    public void The_sage_helmet_makes_the_shields_cheaper_without_touching_the_authored_skill()
    {
        var improvement = OutfitsManager.AllItems["HelmetWizardSage"].FinalTemplate!.GetComponent<HelmetSkillImprovement>()!.SkillImprovements.Single();
        var shield = (SkillOutfit)OutfitsManager.AllItems["SkillBubbleShield"];
        // Read before the improvement is applied, so that the last assertion notices a write to
        // the catalogue's shield.
        var cost = shield.ManaCost;
        var improved = improvement.ApplyImprovements(shield);
        Assert.NotSame(shield, improved);
        Assert.True(improved.ManaCost < cost);
        Assert.Equal(cost, shield.ManaCost);
    }
}
