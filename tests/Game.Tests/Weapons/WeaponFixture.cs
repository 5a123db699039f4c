using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

/// <summary>A headless engine with the shared templates and settings, and shooters holding a weapon template.</summary>
internal sealed class WeaponFixture : IDisposable
{
    private readonly CharacterFixture _characters = new();

    public WeaponFixture()
    {
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var settings = new SceneObject("Settings", managers.Transform).AddComponent<Settings>();
        settings.TrajectoryLayerMask = FoundationAuthoring.TrajectoryLayers;
        settings.InitManager();
    }

    public Engine.Loop.EngineHost Host => _characters.Host;

    public void Step(int steps = 1) => Host.Step(steps, 0.02f);

    /// <summary>
    /// A shooter standing at the origin, facing right unless mirrored, with the weapon in its second hand; shots leave from the
    /// trajectory point, 1.5 up and 1 ahead. A bonus of 4 aim dots makes the preview show whatever the setting.
    /// </summary>
    public (CharacterShooter Shooter, T Weapon) Shooter<T>(T template, CharacterType type = CharacterType.Player1,
        CharacterKind kind = CharacterKind.Archer, float facing = 1f) where T : RangedWeapon
    {
        var root = CharacterFixture.Template<Equipment>(kind, type, type == CharacterType.Player1, true);
        root.Tag = type == CharacterType.EnemyAI ? "Enemy" : "Player";
        var shooter = root.GetComponent<CharacterShooter>()!;
        var point = new SceneObject("ShootPoint", root.Transform).Transform;
        point.LocalPosition = new Vector3(1f, 1.5f, 0f);
        shooter.ShootPoint = point;
        shooter.TrajectoryPoint = point;
        root.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        var spawned = (CharacterShooter)CharacterFixture.Spawn(root);
        spawned.AdditionalAimLength.AddIncreaser("Test", 4f);
        var weapon = SceneObject.Instantiate(template, spawned.Equipment!.SecondHand);
        Step();
        return (spawned, weapon);
    }

    /// <summary>A target figure of the other side at x, its parts on the fighters' layer.</summary>
    public Character Figure(float x, string tag = "Enemy")
    {
        var figure = SceneObject.Instantiate(TargetFigures.Template(tag, Engine.Rendering.Color.White), new Vector3(x, 0f, 0f), Quaternion.Identity);
        var characters = Layers.NameToLayer("Characters");
        foreach (var part in figure.GetComponentsInChildren<Bodypart>())
        {
            part.SceneObject.Layer = characters;
        }
        return figure.GetComponent<Character>()!;
    }

    /// <summary>A thin static wall at x, of the given side.</summary>
    public static SceneObject Wall(float x, string tag)
    {
        var wall = new SceneObject("Wall" + tag) { Tag = tag };
        wall.Transform.Position = new Vector3(x, 0f, 0f);
        wall.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.2f, 20f);
        wall.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        return wall;
    }

    public static List<Projectile> Launched()
    {
        var all = SceneManager.FindAllOfType<Projectile>();
        return all.FindAll(p => p.IsLaunched && !p.IsDestroyed);
    }

    public void Dispose() => _characters.Dispose();
}
