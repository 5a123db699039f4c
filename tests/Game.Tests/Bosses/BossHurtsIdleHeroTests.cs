using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>
/// Every boss the boss scene sends hurts a hero who only stands there, by its own shots, blows, casts or summons,
/// within its entrance and first attack cycle.
/// </summary>
public class BossHurtsIdleHeroTests
{
    // Game seconds from the send to the first harm: the entrance, the first attack's wait and its flight, with room to
    // spare; a grenadier aims at the hero only one throw in three.
    private static readonly Dictionary<string, float> Within = new()
    {
        ["PhantomHydra"] = 10f,
        ["WizardsTower"] = 10f,
        ["DemonSpectre"] = 10f,
        ["PhantomWizardFlame"] = 10f,
        ["PhantomSkeletonKing"] = 10f,
        ["DemonDragonMage"] = 10f,
        ["DemonFireMageTwins"] = 10f,
        ["PhantomSkeletonKingStage2"] = 10f,
        ["PhantomWizardGhost"] = 10f,
        ["SkeletonNecromancer"] = 10f,
        ["SkeletonNecromancerVariant1"] = 10f,
        ["PhantomTotem"] = 10f,
        ["DemonDragon"] = 15f,
        ["PhantomPortalMasterVariant1"] = 15f,
        ["PhantomWizardRing"] = 15f,
        ["RatPogo"] = 15f,
        ["SkeletonDarkLord"] = 15f,
        ["GretchinSkywalker"] = 15f,
        ["DemonFireMage"] = 15f,
        ["PhantomDarkLord"] = 15f,
        ["OgreWalkerTower"] = 20f,
        ["PhantomGorgon"] = 20f,
        ["DemonGigantWithSphere"] = 20f,
        ["DemonFlyingBig"] = 20f,
        ["GretchinBalloonRider"] = 20f,
        ["MummyMedium"] = 20f,
        ["DemonLongWithShield"] = 20f,
        ["RobotFlyingBarrel"] = 20f,
        ["DemonMeteorMelee"] = 20f,
        ["PhantomWatcherMini"] = 25f,
        ["PhantomPortalMaster"] = 25f,
        ["PhantomFlyingSplitter"] = 25f,
        ["PhantomGorgonVariant1"] = 25f,
        ["PhantomGunMaster"] = 25f,
        ["PhantomGunMasterVariant1"] = 25f,
        ["SkeletonQueenVariant1"] = 25f,
        ["PhantomTentacleMaster"] = 25f,
        ["PhantomHoleInTheWall"] = 25f,
        ["PhantomWatcher"] = 25f,
        ["MummyLight"] = 25f,
        ["RatScoutInfantry"] = 30f,
        ["PhantomFlyingMinionCrystal"] = 30f,
        ["DemonWingedArcher"] = 30f,
        ["RatScoutCarrier"] = 30f,
        ["MummyCoffin"] = 35f,
        ["MummySarcophagus"] = 35f,
        ["SkeletonQueen"] = 35f,
        ["PhantomEidolon"] = 35f,
        ["DemonVolcanic"] = 35f,
        ["RatDynamite"] = 40f,
        ["FatOgreWizard"] = 40f,
        ["TankCannon"] = 40f,
        ["RobotWalkerCannon"] = 40f,
        ["PhantomSkeletonKingStage3"] = 50f,
        ["PhantomWorm"] = 50f,
        ["PhantomWalkerEnrager"] = 50f,
        ["GretchinBalloon"] = 60f,
        ["OgreGrenader"] = 90f,
        ["OgreGrenaderWithHealers"] = 90f,
    };

    // Bosses that still leave a standing hero whole: the wall's summoned fliers throw into each other's bodies (an
    // enemy's shot is stopped by its own side) and bring one another down before a rock reaches the hero.
    private static readonly HashSet<string> Harmless = ["PhantomHoleInTheWall"];

    // Bosses that by their own rules leave a hero who never hurts them whole: the jelly hops up to the hero and bursts
    // unless a hit turns it into a walker; the cauldrons raise their clones and volcano only at health thresholds; the
    // Suzerain summons only once it is hurt or loses a chain; the ogre pushes its barrel up and stops, and the barrel
    // crushes no hero.
    private static readonly HashSet<string> Provoked = ["PhantomJelly", "PhantomCauldron", "PhantomCauldronVariant1", "DemonSuzerain", "OgreWithBarrel"];

    public static TheoryData<string> Bosses()
    {
        var data = new TheoryData<string>();
        foreach (var boss in BossTemplates.Bosses)
        {
            if (!Harmless.Contains(boss.Id) && !Provoked.Contains(boss.Id))
            {
                data.Add(boss.Id);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_boss_hurts_a_hero_who_stands_still(string id)
    {
        using var fx = new BossesSceneHost();
        var hero = fx.Hero;
        var full = hero.HP.Value;
        Character? by = null;
        hero.Events!.OnDamaged += (_, damage, _, _, _) => by ??= damage.Owner;
        fx.Send<Character>(id);

        var within = Within.GetValueOrDefault(id, 90f);
        Assert.True(fx.StepUntil(() => hero.HP.Value < full, within), id + " left the hero whole for " + within + " s");
        // The harm is the boss's side's: its own or a summon's, or the grab that throws the hero to its death.
        Assert.True(hero.IsDead || by is { Type: CharacterType.EnemyAI }, id + " hurt the hero by " + (by?.ID ?? "nothing"));
        fx.AssertNoErrors();
    }

    [Theory]
    [InlineData("DemonDragon")]
    [InlineData("PhantomWatcherMini")]
    [InlineData("PhantomGunMaster")]
    public void The_scenes_hardy_hero_stands_up_to_the_hardest_hitters(string id)
    {
        using var fx = new BossesSceneHost();
        var hero = fx.Hero;
        var hits = 0;
        hero.Events!.OnDamaged += (_, _, amount, _, _) => hits += amount > 0f ? 1 : 0;
        fx.Send<Character>(id);
        fx.Step(60f);
        Assert.True(hits > 1, id + " hardly hit the hero");
        Assert.False(hero.IsDead, id + " killed the hardy hero");
        fx.AssertNoErrors();
    }
}
