using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Weapons;

namespace Varnhold.Bench.Battle;

/// <summary>
/// The Suzerain's fight at its heaviest, in the bosses scene headless: the lord on its swaying platform with all four
/// chains of links and their servants, the first tier of summoned demons out (the lord's loop then held, so the
/// field does not keep growing; its shooting is switched off, but the end of each flight switches it back on, so it
/// throws now and then, its rocks taken from their pool), and the hero firing five arrows a second with their trails
/// at the servants (arrows
/// that pass through, so nobody dies and the fight stays as it is). The arrows are made once and fired again from
/// the hero when they leave the field. Each step is one whole frame of the engine loop.
/// </summary>
internal sealed class SuzerainFight : IDisposable
{
    public const float STEP = 0.02f;
    public const int ARROWS = 8;
    public const float ARROW_SPEED = 30f;

    // Five a second: one every ten frames.
    private const int FIRE_EVERY = 10;

    // Well inside an arrow's 15-s life.
    private const int RENEW_AFTER = 500;

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-bench-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;
    private readonly Projectile[] _arrows = new Projectile[ARROWS];
    private readonly TrailRenderer?[] _trails = new TrailRenderer?[ARROWS];
    private readonly bool[] _flying = new bool[ARROWS];
    private readonly int[] _age = new int[ARROWS];
    private readonly Projectile _arrow;
    private readonly Character _hero;
    private int _frame;
    private int _next;

    public SuzerainFight()
    {
        _host = new EngineHost(new EngineOptions { Seed = 7, Preferences = new PreferenceStore(Path.Combine(_dir, "prefs.json")), DataDirectory = _dir });
        Storage.Init();
        Progression.PlayersManager.Current = new Progression.PlayersManager.CharacterInfo { Kind = CharacterKind.Archer, Level = 1 };
        BossesScene.FirstBoss = DemonLords.SUZERAIN;
        _host.Loop.Scenes.Register(-1, BossesScene.NAME, BossesScene.Build);
        _host.LoadScene(BossesScene.NAME);
        var director = SceneManager.FindFirstOfType<BossesDirector>()!;
        _host.Step(10, STEP);
        _hero = director.Hero!;
        _hero.IsUnkillable = true;
        // Sent, down to its place, then a hit past the first threshold brings the first tier.
        _host.Step(350, STEP);
        Lord = SceneManager.FindFirstOfType<DemonSuzerain>() ?? throw new InvalidOperationException("the Suzerain was not sent");
        Lord.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = Lord.HP.Full * 0.3f });
        for (var i = 0; i < 200 && Summoned() == 0; i++)
        {
            _host.Step(1, STEP);
        }
        _host.Step(50, STEP);
        Lord.StopAllRoutines();
        if (Environment.GetEnvironmentVariable("BENCH_NO_SWAY") == "1")
        {
            Engine.Tweens.TransformTweens.KillTweens(Lord.BodyHolder!.Transform);
        }
        // Held, as the battle benchmark holds its fliers (a flight's end turns it back on now and then).
        foreach (var c in SceneManager.FindAllOfType<CharacterShooter>())
        {
            if (c.ID.StartsWith("SuzerainSummon", StringComparison.Ordinal))
            {
                c.StopShooting();
                c.ShootEnabled = false;
                // BENCH_NO_SUMMONS=1: without them, to tell their cost from the boss's.
                if (Environment.GetEnvironmentVariable("BENCH_NO_SUMMONS") == "1")
                {
                    SceneObject.Destroy(c.SceneObject);
                }
            }
        }
        _arrow = ProjectileTemplates.Arrow();
        _arrow.IgnoreDamage = true;
        _arrow.LaunchSound = null;
        _arrow.CollisionSound = null;
        _arrow.RB!.GravityScale = 0f;
        _arrow.GetComponent<Collider2D>()!.IsTrigger = true;
        Renew();
    }

    /// <summary>Untimed: arrows past their lifetime (an arrow goes 15 s after its first launch) are made again.</summary>
    public void Renew()
    {
        // A new arrow's sets of what it passed through grow with every new collider: grown here, like its body.
        var colliders = SceneManager.FindAllOfType<Collider2D>().Count;
        for (var i = 0; i < ARROWS; i++)
        {
            if (_arrows[i] is { } old && old.IsAlive() && old.RB is not null && _age[i] < RENEW_AFTER)
            {
                continue;
            }
            // Gone now, not at the end of the next measured frame.
            if (_arrows[i] is { } stale && stale.IsAlive())
            {
                SceneObject.DestroyImmediate(stale.SceneObject);
            }
            var p = SceneObject.Instantiate(_arrow, new Vector3(-30f, -30f, 0f), Quaternion.Identity);
            p.Init(_hero, null);
            p.GetAffectedColliders().EnsureCapacity(colliders);
            p.GetAffectedTargets().EnsureCapacity(colliders);
            _arrows[i] = p;
            _trails[i] = p.GetComponentInChildren<TrailRenderer>();
            _age[i] = 0;
        }
        // The new arrows' bodies are built here, untimed, not in the next measured frame.
        Physics.SyncTransforms();
    }

    public DemonSuzerain Lord { get; }

    /// <summary>The hero stops firing (to tell its arrows' cost from the rest).</summary>
    public bool HoldFire { get; set; } = Environment.GetEnvironmentVariable("BENCH_HOLD_FIRE") == "1";

    public PhysicsSystem Physics => PhysicsSystem.Current;

    public int Characters => SceneManager.FindAllOfType<Character>().Count;

    public int Links
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Lord.Chains.Count; i++)
            {
                n += Lord.Chains[i].chains.Count;
            }
            return n;
        }
    }

    public int Summoned()
    {
        var n = 0;
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c.ID.StartsWith("SuzerainSummon", StringComparison.Ordinal))
            {
                n++;
            }
        }
        return n;
    }

    public void Step()
    {
        if (_frame++ % FIRE_EVERY == 0 && !HoldFire)
        {
            Fire();
        }
        _host.Step(1, STEP);
        for (var i = 0; i < ARROWS; i++)
        {
            _age[i]++;
            if (_flying[i] && _arrows[i].Transform.Position.X > 20f)
            {
                _flying[i] = false;
            }
            _trails[i]?.Advance(STEP);
        }
    }

    // The next arrow leaves the hero's bow for a servant, its old trail wiped.
    private void Fire()
    {
        var i = _next;
        _next = (_next + 1) % ARROWS;
        var p = _arrows[i];
        if (!p.IsAlive() || p.RB is null)
        {
            return;
        }
        var from = _hero.Transform.Position + new Vector3(0.5f, 1.5f, 0f);
        var slave = Lord.Slaves[i % Lord.Slaves.Count];
        var to = slave is not null && slave.IsAlive() ? slave.Transform.Position : Lord.Transform.Position;
        var direction = Vector3.Normalize(to - from);
        p.Transform.Position = from;
        _trails[i]?.Clear();
        p.Launch(direction * ARROW_SPEED * p.RB!.Mass, true);
        _flying[i] = true;
    }

    /// <summary>
    /// A hash of the fight's state: every body's position, angle and velocities (bit for bit, in the world's order)
    /// and every character's health and death.
    /// </summary>
    public ulong StateHash() => Battle.StateHash.Of(Physics);

    public void Dispose()
    {
        _host.Dispose();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }
    }
}
