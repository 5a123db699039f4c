using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The bosses and their families: every identifier with its template, and the bosses the boss scene offers.</summary>
public static class BossTemplates
{
    /// <summary>Where boss spawn definitions ship, one folder per season.</summary>
    public const string FOLDER = "Bosses";

    /// <summary>One boss the boss scene can send, with the season and campaign level where it first fights.</summary>
    public readonly record struct Entry(string Id, string Name, int Season, int Level);

    /// <summary>Every identifier of the boss families, each with a template.</summary>
    public static readonly string[] Names =
        [.. GoblinBosses.Names, .. DemonBosses.Names, .. DemonLords.Names, .. RatBosses.Names, .. OgreBosses.Names, .. VolcanicBosses.Names,
        .. PhantomMinions.Names, .. PhantomSummoners.Names, .. PhantomBosses.Names, .. MummyBosses.Names,
        .. NecromancerBosses.Names, .. PhantomWatchers.Names, .. SkeletonKingBosses.Names, .. PhantomWaveKinds.Names, .. PhantomTentacles.Names, .. SkeletonBosses.Names];

    /// <summary>The bosses in the order the boss scene steps through them.</summary>
    public static readonly Entry[] Bosses =
    [
        new(GoblinBosses.BALLOON, "Goblin war balloon", 1, 20),
        new(RatBosses.POGO, "Pogo rat", 1, 41),
        new(RatBosses.CARRIER, "Rat with a pavise", 1, 45),
        new(RatBosses.BOMB, "Bomb rat", 1, 49),
        new(RatBosses.DYNAMITE, "Dynamite rat", 1, 53),
        new(RatBosses.FLYING_BARREL, "Flying barrel robot", 1, 60),
        new(RatBosses.WALKER_CANNON, "Walking cannon robot", 1, 61),
        new(GoblinBosses.SKYWALKER, "Goblin skywalker", 1, 81),
        new(GoblinBosses.RIDER, "Goblin on a balloon", 1, 90),
        new(RatBosses.TANK, "Goblin tank", 1, 100),
        new(DemonBosses.GIANT, "Chest-sphere giant", 2, 120),
        new(DemonBosses.SPECTRE, "Demon spectre", 2, 180),
        new(DemonBosses.WINGED_ARCHER, "Winged archer", 2, 130),
        new(DemonBosses.LONG, "Long demon with shield", 2, 140),
        new(DemonBosses.METEOR_MELEE, "Meteor demons", 2, 160),
        new(DemonBosses.FIRE_MAGE, "Fire mage", 2, 170),
        new(DemonBosses.FLYING_BIG, "Big flying demon", 2, 190),
        new(DemonBosses.TWINS, "Fire-mage twins", 2, 200),
        new(DemonLords.DRAGON, "Demon dragon", 5, 460),
        new(DemonLords.SUZERAIN, "Demon Suzerain", 5, 490),
        new(DemonLords.DRAGON_MAGE, "Dragon mage", 5, 500),
        new(OgreBosses.BARREL, "Ogre with a barrel", 1, 10),
        new(OgreBosses.GRENADIER, "Ogre grenadier", 1, 30),
        new(OgreBosses.TOWER, "Wizards' tower", 1, 40),
        new(OgreBosses.SIEGE, "Ogre siege tower", 1, 50),
        new(OgreBosses.FAT_WIZARD, "Fat ogre wizard", 1, 70),
        new(OgreBosses.GRENADIER_HEALERS, "Ogre grenadier with healers", 1, 80),
        new(VolcanicBosses.VOLCANIC, "Demon Volcanic", 5, 420),
        new(PhantomSummoners.PORTAL_VARIANT, "Portal master's herald", 4, 330),
        new(PhantomSummoners.CAULDRON, "Phantom cauldron", 4, 340),
        new(PhantomSummoners.CAULDRON_VARIANT, "Lesser phantom cauldron", 4, 340),
        new(PhantomSummoners.EIDOLON, "Phantom eidolon", 4, 360),
        new(PhantomSummoners.PORTAL_MASTER, "Portal master", 4, 390),
        new(PhantomSummoners.DARK_LORD, "Phantom dark lord", 4, 400),
        new(PhantomMinions.SPLITTER, "Splitting phantom", 4, 333),
        new(PhantomMinions.CRYSTAL, "Crystal phantom", 4, 337),
        new(PhantomBosses.GORGON_VARIANT, "Lesser gorgon phantom", 4, 310),
        new(PhantomBosses.GUN_MASTER_VARIANT, "Lesser gun-master phantom", 4, 320),
        new(PhantomBosses.HOLE, "Hole-in-the-wall phantom", 4, 370),
        new(PhantomBosses.GORGON, "Gorgon phantom", 4, 380),
        new(PhantomBosses.GUN_MASTER, "Gun-master phantom", 5, 440),
        new(PhantomBosses.HYDRA, "Hydra phantom", 5, 480),
        new(PhantomBosses.JELLY, "Jelly phantom", 4, 321),
        new(MummyBosses.SARCOPHAGUS, "Mummy sarcophagus", 3, 210),
        new(MummyBosses.COFFIN, "Mummy coffin", 3, 210),
        new(MummyBosses.LIGHT, "Light mummy", 3, 261),
        new(MummyBosses.MEDIUM, "Medium mummy", 3, 265),
        new(NecromancerBosses.NECROMANCER, "Skeleton necromancer", 3, 270),
        new(NecromancerBosses.VARIANT, "Lesser skeleton necromancer", 3, 230),
        new(PhantomWatchers.MINI, "Mini watcher", 5, 410),
        new(PhantomWatchers.WATCHER, "Watcher", 5, 430),
        new(SkeletonKingBosses.STAGE_1, "Skeleton king", 3, 220),
        new(SkeletonKingBosses.STAGE_2, "Skeleton king's guard", 3, 260),
        new(SkeletonKingBosses.STAGE_3, "Skeleton king's grip", 3, 290),
        new(PhantomWaveKinds.FLAME, "Phantom flame wizard", 4, 381),
        new(PhantomWaveKinds.GHOST, "Phantom ghost wizard", 4, 383),
        new(PhantomWaveKinds.RING, "Phantom ring wizard", 4, 385),
        new(PhantomWaveKinds.TOTEM, "Phantom totem", 4, 387),
        new(PhantomWaveKinds.ENRAGER, "Enraging phantom walker", 4, 389),
        new(PhantomWaveKinds.WORM, "Phantom worm", 4, 391),
        new(PhantomTentacles.MASTER, "Tentacle master", 5, 470),
        new(SkeletonBosses.QUEEN, "Skeleton queen", 3, 280),
        new(SkeletonBosses.QUEEN_VARIANT, "Lesser skeleton queen", 3, 240),
        new(SkeletonBosses.DARK_LORD, "Skeleton dark lord", 3, 300),
    ];

    /// <summary>Builds the template of a boss family's enemy; none for an identifier no family knows.</summary>
    public static SceneObject? Create(string id) => GoblinBosses.Create(id) ?? DemonBosses.Create(id) ?? DemonLords.Create(id)
        ?? RatBosses.Create(id) ?? OgreBosses.Create(id) ?? VolcanicBosses.Create(id)
        ?? PhantomMinions.Create(id) ?? PhantomSummoners.Create(id) ?? PhantomBosses.Create(id) ?? MummyBosses.Create(id)
        ?? NecromancerBosses.Create(id) ?? PhantomWatchers.Create(id) ?? SkeletonKingBosses.Create(id) ?? PhantomWaveKinds.Create(id)
        ?? PhantomTentacles.Create(id) ?? SkeletonBosses.Create(id);
}
