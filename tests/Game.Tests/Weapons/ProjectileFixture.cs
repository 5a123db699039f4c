using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

/// <summary>A headless engine with an archer on the left (player side) and what it shoots at.</summary>
internal sealed class ProjectileFixture : IDisposable
{
    public ProjectileFixture(int seed = 1)
    {
        Host = new EngineHost(new EngineOptions { Seed = seed });
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        Archer = new SceneObject("Archer").AddComponent<Character>();
        Archer.Type = CharacterType.Player1;
        Archer.SceneObject.Tag = "Player";
        Archer.SceneObject.AddComponent<CharacterEvents>();
        Archer.Transform.Position = new Vector3(-20f, 0f, 0f);
    }

    public EngineHost Host { get; }

    public Character Archer { get; }

    public void Step(int steps = 1) => Host.Step(steps, 0.02f);

    /// <summary>A target figure standing at x.</summary>
    public Character Figure(float x, string tag = "Enemy") =>
        SceneObject.Instantiate(TargetFigures.Template(tag, Color.White), new Vector3(x, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;

    /// <summary>A thin static wall of a material, centred at (x, y).</summary>
    public ColliderMaterial Wall(float x, float y, ColliderMaterialType type, float thickness = 0.1f, float z = 0f, float height = 4f)
    {
        var wall = new SceneObject("Wall" + type);
        wall.Transform.Position = new Vector3(x, y, z);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(thickness, height);
        wall.AddComponent<Receiver>();
        var m = wall.AddComponent<ColliderMaterial>();
        m.Type = type;
        return m;
    }

    /// <summary>A projectile of the template bound to the archer, at (x, y) pointing right.</summary>
    public T Spawn<T>(T template, float x, float y, Character? owner = null) where T : Projectile
    {
        var p = SceneObject.Instantiate(template, new Vector3(x, y, 0f), Quaternion.Identity);
        p.Init(owner ?? Archer, null);
        return p;
    }

    /// <summary>Flat gravity off so shots fly straight and tests read simply.</summary>
    public static void NoGravity(Projectile p) => p.RB!.GravityScale = 0f;

    public void Dispose() => Host.Dispose();

    /// <summary>A receiver that counts its hits and takes them all.</summary>
    public sealed class Receiver : SceneComponent, IDamagable
    {
        public List<DamageInfo> Hits { get; } = [];

        public SceneObject AffectedSceneObject => SceneObject;

        public bool TakeDamage(DamageInfo damageInfo)
        {
            Hits.Add(damageInfo.Keep());
            return true;
        }
    }
}
