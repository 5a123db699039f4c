/*
 * Keeps six target figures standing and fires projectiles among them in timed rounds. Each tick
 * replaces missing or dead figures, makes sure a ray is held, then counts down to the next round.
 * Bomb and Chain go off every round, Orbital every second and Tesla every third. Without Caster or
 * Figure the tick does nothing, while a missing projectile template skips just its own shot.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>Plays the "projectile-effects" scene: sets the figures up again as they fall and fires each behaviour in turn.</summary>
public sealed class ProjectileEffectsDirector : SceneComponent
{
    public const float PERIOD = 1.6f;

    // Where the figures stand: the ray's, the bomb's two, the chain's three.
    public static readonly float[] Spots = [-2.5f, 0f, 1.2f, 3.6f, 5.6f, 7.6f];

    public Character? Caster;
    public SceneObject? Figure;
    public MagicalRayController? Ray;
    public Projectile? Bomb;
    public Projectile? Chain;
    public Projectile? Orbital;
    public Projectile? Tesla;

    /// <summary>
    /// Slot i holds the figure standing at Spots[i], so the two lengths must stay equal.
    /// </summary>
    private readonly Character?[] _figures = new Character?[6];
    private MagicalRayController? _ray;
    private SceneObject? _hand;
    private float _next = 0.3f;
    private int _round;

    protected override void OnTick()
    {
        if (Caster is null || Figure is null)
        {
            return;
        }
        for (var i = 0; i < _figures.Length; i++)
        {
            // Slots are null on the first tick, so IsAlive is asked first and IsDead is read only
            // once it has passed.
            if (!_figures[i].IsAlive() || _figures[i]!.IsDead)
            {
                if (_figures[i].IsAlive())
                {
                    // The fallen figure is removed after a one second delay, while its replacement
                    // takes the slot and the spot at once.
                    Destroy(_figures[i]!.SceneObject, 1f);
                }
                _figures[i] = Instantiate(Figure, new Vector3(Spots[i], 0f, 0f), Quaternion.Identity).GetComponent<Character>();
                // Base goes up before the refill, so that the refill reaches the new amount.
                _figures[i]!.HP.Base = 100000f;
                _figures[i]!.HP.RestoreToFull();
            }
        }
        HoldRay();
        _next -= Engine.Loop.Time.DeltaTime;
        if (_next > 0f)
        {
            return;
        }
        _next = PERIOD;
        Fire(Bomb, new Vector3(0.6f, 4.5f, 0f), new Vector3(0f, -20f, 0f));
        Fire(Chain, new Vector3(1.8f, 1.2f, 0f), new Vector3(60f, 0f, 0f));
        // _round starts at 0, so Orbital fires in rounds 1, 3, 5 and the volley in 2, 5, 8; both
        // fall together every sixth round.
        if (_round % 2 == 1)
        {
            Fire(Orbital, new Vector3(-6f, 2.2f, 0f), new Vector3(70f, 0f, 0f));
        }
        if (_round % 3 == 2)
        {
            Volley();
        }
        _round++;
    }

    private void HoldRay()
    {
        // A living ray is left alone; mana is refilled only when a new one is about to be made.
        if (_ray.IsAlive() || Ray is null || Caster is null)
        {
            return;
        }
        Caster.MP.Base = 1000f;
        Caster.MP.RestoreToFull();
        _hand ??= new SceneObject("RayHand");
        _hand.Transform.Position = new Vector3(-6.6f, 1.1f, 0f);
        _ray = Instantiate(Ray, _hand.Transform);
        _ray.Init(Caster, null);
        _ray.Transform.Position = _hand.Transform.Position;
    }

    private Projectile? Fire(Projectile? template, Vector3 at, Vector3 force)
    {
        if (template is null || Caster is null)
        {
            return null;
        }
        // Turns the projectile to face along its force: (0, -20) gives -90 degrees, (60, 0) gives
        // 0.
        var p = SceneObject.Instantiate(template, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(force.Y, force.X)));
        p.Init(Caster, null);
        p.Damage = 5f;
        p.Launch(force, true);
        return p;
    }

    // A fan of three linked bolts, the way a spreading weapon lays its clones out to both sides.
    private void Volley()
    {
        if (Tesla is null || Caster is null)
        {
            return;
        }
        var main = SceneObject.Instantiate(Tesla, new Vector3(-6f, 2.2f, 0f), Quaternion.Identity);
        main.Init(Caster, null);
        main.Damage = 5f;
        var shots = new List<Projectile> { main };
        for (var i = 0; i < 2; i++)
        {
            // The clones start 1.4 above and below the main bolt's height of 2.2.
            var clone = SceneObject.Instantiate(Tesla, new Vector3(-6f, i == 0 ? 3.6f : 0.8f, 0f), Quaternion.Identity);
            clone.Init(Caster, null);
            clone.Damage = 5f;
            clone.MakeCloneOf(main, true);
            shots.Add(clone);
        }
        // Launching waits until both clones are linked to the main bolt; equal force and no
        // gravity then keep the three level and side by side.
        foreach (var s in shots)
        {
            s.RB!.GravityScale = 0f;
            s.Launch(new Vector3(30f, 0f, 0f), true);
        }
    }
}
