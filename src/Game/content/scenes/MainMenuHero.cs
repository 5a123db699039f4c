using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The main menu's hero: the player spawner puts the player's class in its equipment at the menu's hero spot, and
/// the main scene controller lifts the entry fade once it stands. The figure stands in the world, so the menu's sky
/// and ground are drawn there behind it instead of on the canvas in front of it.
/// </summary>
public static class MainMenuHero
{
    // Where the menu's hero picture stood on the 16:9 screen, in the menu camera's units (30 units high).
    public static readonly Vector3 At = new(-14.5f, -11.6f, 0f);
    public const float SCALE = 3.4f;
    public const float GROUND_TOP = -7.5f;

    private static Sprite? _sky;
    private static Sprite? _ground;

    public static PlayerSpawner Build(Transform canvas)
    {
        MoveBackdropIntoTheWorld(canvas);
        BattleTemplates.Register();
        var spawner = new SceneObject("PlayerSpawner");
        spawner.Transform.Position = At;
        spawner.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        var player = spawner.AddComponent<PlayerSpawner>();
        player.ArcherTemplate = new AssetReference { AssetGUID = BattleTemplates.HERO_ARCHER };
        player.ThrowrTemplate = new AssetReference { AssetGUID = BattleTemplates.HERO_THROWER };
        player.WizardTemplate = new AssetReference { AssetGUID = BattleTemplates.HERO_WIZARD };
        player.GunnerTemplate = new AssetReference { AssetGUID = BattleTemplates.HERO_GUNNER };
        player.PublishStatistics = false;
        // On the menu the hero is only shown: a drag over the menu must not loose an arrow.
        player.OnSpawn += static hero =>
        {
            if (hero.GetComponent<Characters.Aiming.ShooterAimPlayer>() is { } aim)
            {
                aim.Enabled = false;
            }
        };
        new SceneObject("MainSceneController").AddComponent<MainSceneController>().ConnectedToSpawner = player;
        canvas.Find("UINodesHolder/MainMenu/Hero")?.SceneObject.SetActive(false);
        return player;
    }

    private static void MoveBackdropIntoTheWorld(Transform canvas)
    {
        canvas.Find("Sky")?.SceneObject.SetActive(false);
        canvas.Find("Ground")?.SceneObject.SetActive(false);
        _sky ??= new VectorSprite("MenuSky", new Vector2(400f, 200f), new Vector2(0.5f, 0.5f)).Rect(Vector2.Zero, new Vector2(400f, 200f), MainMenuScene.Sky);
        _ground ??= new VectorSprite("MenuGround", new Vector2(400f, 100f), new Vector2(0.5f, 1f)).Rect(Vector2.Zero, new Vector2(400f, 100f), MainMenuScene.Ground);
        Band("MenuSky", _sky, Vector3.Zero, -9000);
        Band("MenuGround", _ground, new Vector3(0f, GROUND_TOP, 0f), -8990);
    }

    private static void Band(string name, Sprite sprite, Vector3 at, int order)
    {
        var o = new SceneObject(name) { Layer = Layers.NameToLayer("Background") };
        o.Transform.Position = at;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }
}
