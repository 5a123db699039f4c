/*
 * Fills the fields of a templates manager by calling the template builders of this namespace and
 * its Battle part. AuthorInSteps does the work and pauses between groups, so a scene can spread
 * the cost over frames; Author drives the same steps in one go. The manager is complete only after
 * the last step has run.
 */
using System.Collections;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates;

/// <summary>Authors every field of the templates manager.</summary>
public static class TemplateTables
{
    public static TemplatesManager Author(TemplatesManager manager)
    {
        // AuthorInSteps is an iterator, so calling it alone assigns nothing; it has to be run to
        // its end before the manager is returned.
        SceneBuildSteps.RunToEnd(AuthorInSteps(manager));
        return manager;
    }

    /// <summary><see cref="Author"/> in three steps for a scene built over frames.</summary>
    public static IEnumerator AuthorInSteps(TemplatesManager manager)
    {
        manager.NoWeaponMelee = HeroTemplates.NoWeaponMelee();
        // An outfit item that wraps its scene template, unlike its neighbours, which are scene
        // objects.
        manager.AppleHelmet = Battle.AppleTemplates.AppleHelmet();
        manager.PointerExplosion = ImpactTemplates.PointerExplosion();
        manager.SmallBurn = BurnTemplates.SmallBurn();
        manager.DeathBurn = BurnTemplates.DeathBurn();
        manager.ArrowBurn = BurnTemplates.ArrowBurn();
        manager.SmallPoison = BurnTemplates.SmallPoison();
        manager.LevelUp = HeroTemplates.LevelUp();
        manager.RespawnEffect = HeroTemplates.RespawnEffect();
        manager.DestroySpear = ImpactTemplates.DestroySpear();
        manager.Spark = ImpactTemplates.Spark();
        manager.BoneSpark = ImpactTemplates.BoneSpark();
        manager.Magma = ImpactTemplates.Magma();
        manager.Plasma = ImpactTemplates.Plasma();
        manager.Void = ImpactTemplates.Void();
        manager.Shadow = ImpactTemplates.Shadow();
        // Until the enumerator is advanced again, the fields below have not been assigned.
        yield return null;
        // This field and the next three take arrays of variants, not a single template.
        manager.LeakingAir = ChipsTemplates.LeakingAir();
        manager.WoodenChips = ChipsTemplates.WoodenChips();
        manager.GlassChips = ChipsTemplates.GlassChips();
        manager.Phantom = ChipsTemplates.Phantom();
        manager.TapLine = AimTemplates.TapLine();
        manager.TrajectoryLaserSightLineRenderer = AimTemplates.LaserSight();
        manager.ShadowSightLineRenderer = AimTemplates.ShadowSight();
        manager.TrajectoryPoint = AimTemplates.TrajectoryPoint();
        manager.ShadowPoof = ImpactTemplates.ShadowPoof();
        yield return null;
        manager.MailWithNotification = MenuTemplates.MailWithNotification();
        manager.BagObject = MenuTemplates.BagObject();
        manager.DebugCharacterStats = HeroTemplates.DebugCharacterStats();
        // Holds one entry per playable season at index season minus one, each with six new
        // pictures, so this line's cost grows with the number of seasons.
        manager.MinesAndDungeonsTemplates = MenuTemplates.MinesAndDungeons();
        manager.GretchinShopClosed = MenuTemplates.GretchinShopClosed();
        manager.GretchinShopOpened = MenuTemplates.GretchinShopOpened();
    }
}
