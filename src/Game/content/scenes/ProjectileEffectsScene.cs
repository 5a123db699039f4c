using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Templates;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "projectile-effects" test scene: a group of projectile behaviours going off at target figures on a loop. A
/// magical ray from the left holds on the first figure, a bomb bursts among the middle two, and a lightning bolt hits
/// the right group and jumps on along it; an arrow that always hits critically calls down two sweeping beams, and a fan
/// of three bolts flies linked by arcs.
/// </summary>
public static class ProjectileEffectsScene
{
    public const string NAME = "projectile-effects";

    public static readonly Color Sky = new(0.2f, 0.24f, 0.34f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = SceneCameras.Main(Sky);
        camera.Transform.Position = new Vector3(0f, 2.5f, -10f);
        camera.OrthographicSize = 5f;
        // Query shapes are a developer's aid: off, as the settings switch them at start.
        DebugDraw.Enabled = false;
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();

        var ground = new SceneObject("Ground");
        var groundSprite = ground.AddComponent<SpriteRenderer>();
        groundSprite.Sprite = PlatformArt.Ground;
        groundSprite.SortingOrder = -10;
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(24f, 3f), Offset = new Vector2(0f, -1.5f) });

        var caster = SceneObject.Instantiate(FighterTemplates.HeroArcher(), new Vector3(-7.5f, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        var director = new SceneObject("Director").AddComponent<ProjectileEffectsDirector>();
        director.Caster = caster;
        director.Figure = TargetFigures.Template("Enemy", Palette.Light(Palette.Danger, 0.3f));
        director.Ray = LightningTemplates.Ray();
        director.Bomb = BlastTemplates.Bomb();
        director.Chain = LightningTemplates.ChainBolt();
        // The chain's bolts stay up most of a round here, so a picture at any moment shows them.
        director.Chain.GetComponent<Weapons.Lightning.ChainLightningHolder>()!.ChainLightning!.LightningDuration = 1.1f;
        director.Orbital = LightningTemplates.OrbitalArrow();
        director.Tesla = LightningTemplates.TeslaBolt();
    }
}
