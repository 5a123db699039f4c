using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The spiders: the spitter, the flower spider, the digger, the queen with her cocoons, the cocoon itself, and the spider that drops in on its web.</summary>
public static class SpiderEnemies
{
    public const string SHOOTER = "SpiderShooter";
    public const string FLOWER = "SpiderFlower";
    public const string DIGGER = "SpiderDigger";
    public const string QUEEN = "SpiderQueen";
    public const string COCOON = "SpiderCocoon";
    public const string WEB = "Spider";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [SHOOTER, FLOWER, DIGGER, QUEEN, COCOON, WEB];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Spitting spider", "Flower spider", "Digger spider", "Spider queen", "Spider cocoon", "Web spider"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        SHOOTER => SpiderTemplates.Shooter(id),
        FLOWER => SpiderTemplates.Flower(id),
        DIGGER => SpiderTemplates.Digger(id),
        QUEEN => SpiderTemplates.Queen(id, COCOON, [SHOOTER, FLOWER]),
        COCOON => SpiderTemplates.Cocoon(id, SHOOTER),
        WEB => SpiderTemplates.Web(id),
        _ => null,
    };
}
