using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Support;

/// <summary>
/// Shoots the way a player does: press in the field, drag back and sweep while watching the dotted trajectory, and
/// let go once the dots end on the enemy. A drawn bow cannot be put down, so the finger stays down until then.
/// Nothing but the pointer touches the game.
/// </summary>
internal sealed class PlayerShots(EngineHost host)
{
    // Shot directions tried, in degrees above the horizontal, and pulls as a share of the full drag of 6 units.
    private static readonly float[] _pulls = [1f, 0.85f, 0.7f, 0.55f, 0.4f];
    private const float MIN_ANGLE = -35f;
    private const float MAX_ANGLE = 70f;
    private const float ANGLE_STEP = 1.5f;
    private const float FULL_DRAG = 6f;
    private static readonly int _angles = (int)((MAX_ANGLE - MIN_ANGLE) / ANGLE_STEP) + 1;

    // A player watches the arrow land before drawing again.
    private const int WATCH_FRAMES = 90;

    // The longest a player keeps a full bow drawn for its charge: past that the mana is short and the shot goes plain.
    private const int CHARGE_HOLD_FRAMES = 240;

    private bool _pressed;
    private int _held;
    private int _watching;
    private int _candidate;
    private Vector3 _anchor;
    private Character? _tracked;
    private Vector3 _lastSeen;
    private Vector3 _velocity;

    // The last shot: at whom, with which draw, and the target's health and place then.
    private Character? _shotAt;
    private int _shotCandidate;
    private float _shotHealth;
    private Vector3 _shotPosition;
    private bool _shotSighted;

    public int Shots { get; private set; }

    /// <summary>What the game's own frames allocated on this thread while the player shot, the player's looking left out.</summary>
    public long StepBytes { get; private set; }

    private void Step()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        StepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Frames the player watches a shot before drawing again; a practised player draws sooner.</summary>
    public int WatchFrames { get; init; } = WATCH_FRAMES;

    /// <summary>What the player means to hit: a target and a spot on it (none: anywhere on its body); the nearest enemy when unset.</summary>
    public Func<CharacterShooter, (Character Target, Vector3? Spot)?>? Choose { get; set; }

    private Vector3? _spot;

    /// <summary>How near the chosen spot the dots must end; a head takes a wider spot than a small mark.</summary>
    public float SpotRadius { get; init; } = 0.12f;

    /// <summary>How near a chosen spot on a given target the dots must end, where marks differ in size; <see cref="SpotRadius"/> when unset.</summary>
    public Func<Character, Vector3, float>? SpotRadiusAt { get; init; }

    /// <summary>
    /// Marks the arrow is to meet on its way rather than where the dots end: a mark that comes round into the arc (a
    /// marble circling its caster). Unset, every spot is where the dots must end.
    /// </summary>
    public Func<Character, Vector3, bool>? PassesSpot { get; set; }

    /// <summary>
    /// Given the arrow's flight to the spot, whether a player with the arc on its mark keeps the draw and waits for the
    /// mark to come due; unset, the draw is let go at once.
    /// </summary>
    public Func<CharacterShooter, float, bool>? HoldWhile { get; set; }

    /// <summary>Figures the player takes care not to shoot through (a friend before the target): an arc read on past one is not let go.</summary>
    public Func<Character, bool>? Spare { get; init; }

    // The spared figures' boxes, gathered afresh each frame the player reads the arc.
    private readonly List<(Vector2 Min, Vector2 Max)> _spared = [];

    /// <summary>A line per shot (where the dots ended and where the target was), for a failing test's message.</summary>
    public List<string> Log { get; } = [];

    /// <summary>The living enemy nearest the hero that stands in the view, or none.</summary>
    /// <summary>The nearest enemy's head, at its outline on the hero's side, where an arrow from the hero meets it.</summary>
    public static (Character, Vector3?)? AimAtTheHead(CharacterShooter hero)
    {
        if (NearestEnemy(hero) is not { } enemy)
        {
            return null;
        }
        foreach (var part in enemy.GetComponentsInChildren<Bodypart>())
        {
            if (part.Type == BodypartType.Head && part.GetComponent<CircleCollider2D>() is { } circle)
            {
                var centre = part.Transform.Position;
                var side = MathF.Sign(hero.Transform.Position.X - centre.X);
                return (enemy, centre + new Vector3(side * circle.Radius * MathF.Abs(part.Transform.LossyScale.X), 0.05f, 0f));
            }
        }
        return (enemy, null);
    }

    public static Character? NearestEnemy(Character hero) => NearestEnemy(hero, null);

    /// <summary>The living enemy nearest the hero that stands in the view, leaving out those <paramref name="skip"/> names.</summary>
    public static Character? NearestEnemy(Character hero, Func<Character, bool>? skip)
    {
        Character? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in Scan.All<Character>())
        {
            if (c.IsDead || c.Tag == hero.Tag || c.Type is CharacterType.Player1 or CharacterType.Player2 || !InView(c.Transform.Position)
                || (skip is not null && skip(c)))
            {
                continue;
            }
            var d = Vector3.Distance(c.Transform.Position, hero.Transform.Position);
            if (d < bestDistance)
            {
                (best, bestDistance) = (c, d);
            }
        }
        return best;
    }

    private static bool InView(Vector3 p)
    {
        var v = Camera.Main!.WorldToViewportPoint(p);
        return v.X is > 0.02f and < 0.98f && v.Y is > 0.02f and < 0.98f;
    }

    /// <summary>One frame of the player's hand: press, sweep the aim, or let go when the dots end on the target.</summary>
    public void Frame(CharacterShooter? hero)
    {
        Character? target = null;
        _spot = null;
        if (hero is { IsDead: false })
        {
            if (Choose is null)
            {
                target = NearestEnemy(hero);
            }
            else if (Choose(hero) is { } chosen)
            {
                (target, _spot) = chosen;
            }
        }
        Track(target);
        if (hero is null || hero.IsDead || hero.RangedWeapon is null)
        {
            Lift();
            Step();
            return;
        }
        if (ShootsDown && (target is null || KeepsOn is null || !KeepsOn(target)) && IncomingShot(hero) is { } incoming && Defend(hero, incoming))
        {
            return;
        }
        _defending = null;
        if (!_pressed)
        {
            if (_watching > 0)
            {
                _watching--;
            }
            else if (target is not null && hero.AllowAiming && !hero.IsAiming)
            {
                _anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
                host.Input.Press(Screen(_anchor));
                // A draw that left a standing target unhurt flew past it: the player draws differently next time.
                var missed = target == _shotAt && target.HP.Value == _shotHealth && target.Transform.Position == _shotPosition;
                (_pressed, _candidate, _held) = (true, missed ? _shotCandidate + 1 : FirstCandidate(hero, target), 0);
                // A sighted shot that missed is sighted again on the mover's fresh course; after two misses the player
                // sweeps the next draw from the line to the mark.
                _sightMisses = missed && _shotSighted ? _sightMisses + 1 : 0;
                (_sighting, _sightFrames) = (TrueFlight && (!missed || (_shotSighted && _sightMisses < 2)), 0);
                if (missed && _shotSighted && !_sighting)
                {
                    _candidate = FirstCandidate(hero, target);
                }
            }
            Step();
            return;
        }
        var passing = target is not null && _spot is { } mark && PassesSpot is { } passes && passes(target, mark);
        var flightToSpot = 0f;
        if (target is not null && hero.IsAiming && (passing
                ? Passes(hero, _spot!.Value, SpotRadius, out flightToSpot)
                : (EndsOn(hero, target, _velocity, _spot, _spot is { } at && SpotRadiusAt is { } radius ? radius(target, at) : SpotRadius, Spared(target), out var judged)
                    && (!TrueFlight || NearTheMark(target, judged)))
                    || (Spare is null && Sighted(hero))))
        {
            var w = hero.RangedWeapon;
            // With every charge bead of a skill bow lit, a player holds the draw on the mark until the bow glows charged.
            if (++_held < CHARGE_HOLD_FRAMES && (WaitsForCharge(w) || (passing && HoldWhile is { } hold && hold(hero, flightToSpot))))
            {
                Step();
                return;
            }
            Log.Add($"shot at {target.Name} {target.HP.Value:F0} hp {target.Transform.Position.X:F1},{target.Transform.Position.Y:F1} v {_velocity.X:F1} dots {w.TrajectoryPositions!.Length} end {w.TrajectoryPositions[^1].X:F1},{w.TrajectoryPositions[^1].Y:F1}"
                + (_sighting ? $" sighted {_lead.X:F1},{_lead.Y:F1} at {_wanted:F0}°" : ""));
            (_shotAt, _shotCandidate, _shotHealth, _shotPosition, _shotSighted) = (target, _candidate - 1, target.HP.Value, target.Transform.Position, _sighting);
            Lift();
            Shots++;
            _watching = WatchFrames;
            _held = 0;
            Step();
            return;
        }
        if (_sighting && target is not null && _sightFrames++ < SIGHT_FRAMES && Sight(hero, target) is { } sighted)
        {
            host.Input.Move(Screen(_anchor + sighted));
            Step();
            return;
        }
        if (_sighting)
        {
            // The arc would not settle on the mark (a body in the way, a mark out of reach): the player sweeps for it.
            (_sighting, _candidate) = (false, target is null ? 0 : FirstCandidate(hero, target));
        }
        var pull = _pulls[_candidate / _angles % _pulls.Length];
        var a = (MIN_ANGLE + (_candidate % _angles * ANGLE_STEP)) * MathF.PI / 180f;
        _candidate++;
        var drag = -new Vector3(MathF.Cos(a) * hero.Facing, MathF.Sin(a), 0f) * (FULL_DRAG * pull);
        host.Input.Move(Screen(_anchor + drag));
        Step();
    }

    /// <summary>
    /// Whether the player aims by the arrow's true flight: it knows how fast a full draw sends the arrow and how it
    /// falls, draws straight at the angle that lands it on the mark (leading a mover by the flight), corrects the draw by
    /// where the bow really points, and lets go once the dots agree; a miss or an arc that will not settle is swept for.
    /// </summary>
    public bool TrueFlight { get; init; }

    // Frames a sighting player corrects its draw before it sweeps instead.
    private const int SIGHT_FRAMES = 12;

    private bool _sighting;
    private int _sightFrames;

    // The drag angle last put to the bow, in degrees over the facing, and the bow's answer to it.
    private float _dragAngle;

    // The draw at the angle that lands a full-pull arrow on the mark, corrected by how far the bow's own line is off the
    // last drag; none when the mark is out of a full draw's reach.
    private Vector3? Sight(CharacterShooter hero, Character target)
    {
        if (AimPoint(target) is not { } mark)
        {
            return null;
        }
        if (hero.TrajectoryPoint is not { } bow || hero.RangedWeapon?.CreatedProjectile is not { RB: { } rb })
        {
            // Before the bow is up the player draws along the line to the mark.
            var line = mark - hero.Transform.Position;
            _dragAngle = Math.Clamp(MathF.Atan2(line.Y, MathF.Abs(line.X)) * 180f / MathF.PI, -60f, 60f);
            var l = _dragAngle * MathF.PI / 180f;
            return -new Vector3(MathF.Cos(l) * hero.Facing, MathF.Sin(l), 0f) * FULL_DRAG;
        }
        var from = bow.Position;
        var speed = Force.NumericValue / rb.Mass;
        var g = Physics2D.Gravity.Y * rb.GravityScale;
        var facing = hero.Facing;
        var elevation = 0f;
        var lead = mark;
        for (var k = 0; k < 3; k++)
        {
            if (!Elevation(new Vector2((lead.X - from.X) * facing, lead.Y - from.Y), speed, g, out elevation, out var flight))
            {
                return null;
            }
            lead = mark + (_velocity * flight);
        }
        (_wanted, _markDistance, _lead) = (elevation * 180f / MathF.PI, Vector3.Distance(lead, from), lead);
        return Drag(hero, _wanted, _sightFrames > 1);
    }

    private int _sightMisses;

    // A player who knows where the arrow goes lets go only on dots that end by the mark, not on a stray part of the
    // figure's far-flung outline.
    private bool NearTheMark(Character target, Vector3 end) =>
        AimPoint(target) is not { } mark || Vector2.Distance(new Vector2(end.X, end.Y), new Vector2(mark.X, mark.Y)) <= MARK_REACH;

    // How far from where a figure stands its parts are aimed at.
    private const float PART_REACH = 8f;

    // How far from the mark a sighting player still reads the dots as on it.
    private const float MARK_REACH = 4f;

    // The elevation the sighting player last wanted, and how far the led mark stood from the bow.
    private float _wanted;
    private float _markDistance;
    private Vector3 _lead;

    // Whether the sighted bow points where the arrow's flight meets the mark, and nothing nearer stops the dots first.
    private bool Sighted(CharacterShooter hero)
    {
        if (!_sighting || !hero.IsAiming || _sightFrames < 3 || Pointing(hero) is not { } pointing || MathF.Abs(_wanted - pointing) > MEET_TOLERANCE
            || hero.TrajectoryPoint is not { } bow || hero.RangedWeapon is not { TrajectoryPositions: { Length: > 0 } dots } weapon)
        {
            return false;
        }
        // Dots that stop on something stop the arrow there: only at the mark, or on what stands just before it.
        return !weapon.WillCollideWithTarget || (Vector3.Distance(dots[^1], bow.Position) >= _markDistance - 1.5f
            && Vector3.Distance(dots[^1], _lead) <= 1.5f);
    }

    // The full draw for a wanted launch elevation in degrees: once the bow is up, corrected by how far its own line is
    // off the last drag (the pose bends the line from the drag).
    private Vector3 Drag(CharacterShooter hero, float wanted, bool correct)
    {
        var facing = hero.Facing;
        if (hero.IsAiming && correct && Pointing(hero) is { } pointing)
        {
            _dragAngle += wanted - pointing;
        }
        else
        {
            _dragAngle = wanted;
        }
        _dragAngle = Math.Clamp(_dragAngle, -60f, 60f);
        var a = _dragAngle * MathF.PI / 180f;
        return -new Vector3(MathF.Cos(a) * facing, MathF.Sin(a), 0f) * FULL_DRAG;
    }

    // Where the drawn bow sends the arrow now, in degrees over the facing.
    private static float? Pointing(CharacterShooter hero)
    {
        if (hero.TrajectoryPoint is not { } bow)
        {
            return null;
        }
        var right = bow.Right * hero.Facing;
        return MathF.Atan2(right.Y, right.X * hero.Facing) * 180f / MathF.PI;
    }

    /// <summary>
    /// Whether the player shoots down the enemy shots an arrow can break (orbs, fireballs, rocks, rockets) that fly at
    /// the hero, before anything else: it draws at where the shot and a full-pull arrow meet and lets go once the bow
    /// points there.
    /// </summary>
    public bool ShootsDown { get; init; }

    /// <summary>Targets the player keeps drawing at rather than shoot a shot down: a mark open only for a moment.</summary>
    public Func<Character, bool>? KeepsOn { get; init; }

    // Seconds ahead the player looks for a shot that comes at the hero, and how near the hero's middle it must pass.
    private const float THREAT_TIME = 1.6f;
    private const float THREAT_REACH = 1.6f;

    // The bow points at the meeting point within this many degrees when the player lets go.
    private const float MEET_TOLERANCE = 1f;

    private Projectile? _defending;
    private int _defendFrames;

    // Shots an arrow was sent at and when it should have met them: not drawn at again unless they are still flying after.
    private readonly Dictionary<Projectile, float> _sentAt = [];

    // The breakable enemy shot that reaches the hero soonest, not yet sent an arrow, in front of the bow.
    private Projectile? IncomingShot(CharacterShooter hero)
    {
        var now = Time.TimeSinceLevelLoad;
        var (min, max, _) = PivotBox(hero);
        var middle = min.X <= max.X ? (min + max) / 2f : new Vector2(hero.Transform.Position.X, hero.Transform.Position.Y);
        Projectile? best = null;
        var soonest = float.MaxValue;
        foreach (var shot in Scan.All<Projectile>())
        {
            if (!shot.IsLaunched || shot.IsStack || !Projectile.IsBreakable(shot) || shot.RB is not { Simulated: true, IsKinematic: false } rb
                || shot.Owner is not { } owner || owner.Tag == hero.Tag || owner.Type is CharacterType.Player1 or CharacterType.Player2
                || !InView(shot.Transform.Position) || (_sentAt.TryGetValue(shot, out var due) && now < due + 0.15f))
            {
                continue;
            }
            var p = new Vector2(shot.Transform.Position.X, shot.Transform.Position.Y);
            var v = rb.Velocity;
            var g = Physics2D.Gravity * rb.GravityScale;
            for (var t = 0.1f; t < THREAT_TIME && t < soonest; t += 0.05f)
            {
                if (Vector2.Distance(p + (v * t) + (g * (t * t / 2f)), middle) <= THREAT_REACH)
                {
                    (best, soonest) = (shot, t);
                    break;
                }
            }
        }
        if (_sentAt.Count > 32)
        {
            _sentAt.Clear();
        }
        return best;
    }

    // Draws at where the shot and the arrow meet and lets go once the bow points there; false when they cannot meet
    // in front of the bow or the bow cannot be drawn now.
    private bool Defend(CharacterShooter hero, Projectile shot)
    {
        if (!_pressed)
        {
            if (!hero.AllowAiming || hero.IsAiming)
            {
                return false;
            }
            _anchor = hero.Transform.Position + new Vector3(5f * hero.Facing, 4f, 0f);
            host.Input.Press(Screen(_anchor));
            (_pressed, _held, _sighting, _sightFrames, _candidate) = (true, 0, TrueFlight, 0, 0);
            (_defending, _defendFrames) = (shot, 0);
            Step();
            return true;
        }
        if (shot != _defending)
        {
            (_defending, _defendFrames) = (shot, 0);
        }
        if (Meeting(hero, shot) is not { } meet)
        {
            return false;
        }
        _defendFrames++;
        if (hero.IsAiming && _defendFrames > 2 && Pointing(hero) is { } pointing && MathF.Abs(meet.Elevation - pointing) <= MEET_TOLERANCE)
        {
            Log.Add($"shot down {shot.Name} at {shot.Transform.Position.X:F1},{shot.Transform.Position.Y:F1}");
            _sentAt[shot] = Time.TimeSinceLevelLoad + meet.Flight;
            Lift();
            Shots++;
            (_held, _defending) = (0, null);
            Step();
            return true;
        }
        host.Input.Move(Screen(_anchor + Drag(hero, meet.Elevation, _defendFrames > 1)));
        Step();
        return true;
    }

    // The launch elevation in degrees at which a full-pull arrow meets the shot, and when: the shot is followed on its
    // own fall for as long as the arrow takes, a few times over.
    private static (float Elevation, float Flight)? Meeting(CharacterShooter hero, Projectile shot)
    {
        if (hero.TrajectoryPoint is not { } bow || shot.RB is not { } rb)
        {
            return null;
        }
        var arrow = hero.RangedWeapon?.CreatedProjectile?.RB;
        var speed = Force.NumericValue / (arrow?.Mass ?? 2f);
        var fall = Physics2D.Gravity.Y * (arrow?.GravityScale ?? 1f);
        var from = new Vector2(bow.Position.X, bow.Position.Y);
        var p = new Vector2(shot.Transform.Position.X, shot.Transform.Position.Y);
        var v = rb.Velocity;
        var g = Physics2D.Gravity * rb.GravityScale;
        var t = Vector2.Distance(p, from) / speed;
        var elevation = 0f;
        for (var k = 0; k < 4; k++)
        {
            var at = p + (v * t) + (g * (t * t / 2f)) - from;
            if (!Elevation(new Vector2(at.X * hero.Facing, at.Y), speed, fall, out elevation, out t))
            {
                return null;
            }
        }
        return (elevation * 180f / MathF.PI, t);
    }

    // Where on the target the arrow is sent: the chosen spot, else the middle of the torso's outline, of the parts that
    // take hits, or of the body; none to sight on.
    private Vector3? AimPoint(Character target)
    {
        if (_spot is { } spot)
        {
            return spot;
        }
        Vector2? torso = null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in target.GetComponentsInChildren<Bodypart>())
        {
            // Parts far from where the figure stands (a lid left in the air) are not where a player aims.
            if (part.Damagable && part.GetComponent<Collider2D>() is { IsTrigger: false } box
                && Vector2.Distance(box.Bounds.Center, new Vector2(target.Transform.Position.X, target.Transform.Position.Y)) <= PART_REACH)
            {
                var b = box.Bounds;
                if (part.Type == BodypartType.Body)
                {
                    torso = b.Center;
                }
                (min, max) = (Vector2.Min(min, b.Min), Vector2.Max(max, b.Max));
            }
        }
        if (torso is { } middle)
        {
            return new Vector3(middle, 0f);
        }
        if (min.X <= max.X)
        {
            return new Vector3((min + max) / 2f, 0f);
        }
        return target.GetComponent<Collider2D>() is { } body ? new Vector3(body.Bounds.Center, 0f) : null;
    }

    /// <summary>
    /// The low launch elevation (radians) that brings an arrow at <paramref name="speed"/> from the bow to the mark
    /// <paramref name="d"/> ahead and above it, falling by <paramref name="g"/> a fixed step at a time as the physics
    /// moves it, and the flight there; false when a full draw does not reach.
    /// </summary>
    internal static bool Elevation(Vector2 d, float speed, float g, out float elevation, out float flight)
    {
        const float dt = Settings.BaseFixedTime;
        (elevation, flight) = (0f, 0f);
        if (d.X <= 0.05f)
        {
            return false;
        }
        var fall = -g;
        // Velocity first, then position: after n steps an arrow stands lower than the smooth arc by half a step's fall.
        float Height(float angle)
        {
            var vx = speed * MathF.Cos(angle);
            var t = d.X / vx;
            return (t * speed * MathF.Sin(angle)) - (fall * t * t / 2f) - (fall * t * dt / 2f);
        }
        var low = -60f * MathF.PI / 180f;
        var high = 60f * MathF.PI / 180f;
        if (fall > 1e-4f)
        {
            // The height at the mark's distance grows with the angle up to the farthest-reaching one.
            high = MathF.Min(high, MathF.Atan(speed * speed / (fall * d.X)));
        }
        if (Height(high) < d.Y || Height(low) > d.Y)
        {
            return false;
        }
        for (var k = 0; k < 40; k++)
        {
            var mid = (low + high) / 2f;
            if (Height(mid) < d.Y)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        elevation = (low + high) / 2f;
        flight = d.X / (speed * MathF.Cos(elevation));
        return true;
    }

    // A player who sights along the line to the mark starts the sweep a little under it at full draw: the arrow
    // only falls below that line, so the right draw lies above it. Otherwise the sweep starts at the lowest.
    private int FirstCandidate(CharacterShooter hero, Character target)
    {
        if (!SightFirst)
        {
            return 0;
        }
        var mark = _spot ?? target.Transform.Position;
        var from = hero.TrajectoryPoint?.Position ?? hero.Transform.Position;
        var ahead = (mark.X - from.X) * hero.Facing;
        if (ahead <= 0f)
        {
            return 0;
        }
        var line = (MathF.Atan2(mark.Y - from.Y, ahead) * 180f / MathF.PI) - SIGHT_UNDER;
        return (int)((Math.Clamp(line, MIN_ANGLE, MAX_ANGLE) - MIN_ANGLE) / ANGLE_STEP);
    }

    // How far under the line to the mark a sighting player starts, in degrees.
    private const float SIGHT_UNDER = 4f;

    /// <summary>Whether the player starts each draw sighting along the line to the mark rather than from the lowest draw.</summary>
    public bool SightFirst { get; init; }

    private static bool WaitsForCharge(RangedWeapon weapon) =>
        weapon is { AllowCharging: true, IsCharged: false } && (weapon.GetComponent<WeaponCharges>() is { MaxCharges: > 0 } charges
            ? charges.ChargeCount >= charges.MaxCharges
            : SkillReady(weapon));

    // A skill bow without beads shows its readiness on the skill: a full ring of knives, or a shock wave that is always there to hold.
    private static bool SkillReady(RangedWeapon weapon) => weapon is BowControllerWithSkills bow
        && (bow.Skill is SkillShockwaveCharging || (bow._skill is ChargedSkill { MaxCharges: > 0 } charged && charged.Charges >= charged.MaxCharges));

    /// <summary>Lifts the finger if it is down.</summary>
    public void Lift()
    {
        if (_pressed)
        {
            host.Input.Release();
            _pressed = false;
        }
    }

    // The dots stop at the first body in the way: in line when they stop where the target's figure will be.
    // A walking enemy moves on while the arrow flies: the player leads it by what it walks in that time.
    private void Track(Character? target)
    {
        if (target is null)
        {
            _tracked = null;
            return;
        }
        var seen = target.Transform.Position;
        var step = Time.DeltaTime;
        if (target == _tracked && step > 0f)
        {
            _velocity = Vector3.Lerp(_velocity, (seen - _lastSeen) / step, 0.2f);
        }
        else
        {
            (_tracked, _velocity) = (target, Vector3.Zero);
        }
        _lastSeen = seen;
    }

    private List<(Vector2 Min, Vector2 Max)> Spared(Character target)
    {
        _spared.Clear();
        if (Spare is null)
        {
            return _spared;
        }
        foreach (var c in Scan.All<Character>())
        {
            if (c != target && !c.IsDead && Spare(c) && FigureBox(c) is { } box)
            {
                _spared.Add(box);
            }
        }
        return _spared;
    }

    // The box of a figure's parts' pivots (empty, min above max, without parts) and how many parts it has.
    private static (Vector2 Min, Vector2 Max, int Parts) PivotBox(Character c)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var parts = 0;
        foreach (var part in c.GetComponentsInChildren<Bodypart>())
        {
            parts++;
            var p = part.Transform.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max, parts);
    }

    // A figure's parts' pivots with the margin of its outline; a figure without limbs by its body.
    private static (Vector2 Min, Vector2 Max)? FigureBox(Character c)
    {
        const float MARGIN = 0.6f;
        var (min, max, _) = PivotBox(c);
        if (min.X <= max.X)
        {
            return (min - new Vector2(MARGIN), max + new Vector2(MARGIN));
        }
        return c.GetComponent<Collider2D>() is { } body ? (body.Bounds.Min, body.Bounds.Max) : null;
    }

    private static bool CrossesAny(List<(Vector2 Min, Vector2 Max)> boxes, Vector3 from, Vector3 to)
    {
        for (var k = 1; k <= 4; k++)
        {
            var p = Vector3.Lerp(from, to, k / 4f);
            foreach (var (min, max) in boxes)
            {
                if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool EndsOn(CharacterShooter hero, Character target, Vector3 velocity, Vector3? spot, float spotRadius, List<(Vector2 Min, Vector2 Max)> spared,
        out Vector3 judged)
    {
        judged = default;
        if (hero.RangedWeapon is not { TrajectoryPositions: { Length: > 0 } dots })
        {
            return false;
        }
        // Dot k is 2 × (k + a few skipped) fixed steps of 0.02 s into the flight, 0.04 s apart. Dots that end in the
        // air are carried on along their arc, as a player reads the curve on to a far enemy.
        var end = dots[^1];
        var flight = 0.04f * (dots.Length + 1);
        if (!hero.RangedWeapon.WillCollideWithTarget && dots.Length >= 3)
        {
            var v = dots[^1] - dots[^2];
            var a = dots[^1] - (2f * dots[^2]) + dots[^3];
            var ahead = target.Transform.Position.X + (velocity.X * flight) - end.X;
            for (var k = 0; k < 400 && v.X != 0f && MathF.Sign(ahead) == MathF.Sign(v.X) && MathF.Abs(ahead) > MathF.Abs(v.X); k++)
            {
                v += a;
                if (spared.Count > 0 && CrossesAny(spared, end, end + v))
                {
                    return false;
                }
                end += v;
                flight += 0.04f;
                ahead = target.Transform.Position.X + (velocity.X * flight) - end.X;
            }
        }
        end -= velocity * flight;
        judged = end;
        if (spot is { } s)
        {
            return Vector2.Distance(new Vector2(end.X, end.Y), new Vector2(s.X, s.Y)) <= spotRadius;
        }
        var (min, max, parts) = PivotBox(target);
        if (min.X > max.X)
        {
            // A figure without limbs (a totem): the dots end on its body.
            return target.GetComponent<Collider2D>() is { } body
                && new Bounds2D(body.Bounds.Min - new Vector2(0.1f), body.Bounds.Max + new Vector2(0.1f)).Contains(new Vector2(end.X, end.Y));
        }
        // The first dot is drawn a little way out: an enemy between the bow and it is shot at point-blank, straight
        // along the line from the bow to that dot.
        if (hero.TrajectoryPoint is { } bow && Nearer(target.Transform.Position - bow.Position, dots[0] - bow.Position))
        {
            var from = bow.Position;
            for (var k = 1; k <= 8; k++)
            {
                if (OnBody(Vector3.Lerp(from, dots[0], k / 8f), min, max))
                {
                    return true;
                }
            }
        }
        return OnBody(end, min, max) || (min == max && parts > 1 && OnPartBoxes(target, end));
    }

    // Whether the arc, read on past its last dot, comes within the radius of the spot, and how long the arrow takes there.
    private static bool Passes(CharacterShooter hero, Vector3 spot, float radius, out float flight)
    {
        flight = 0f;
        if (hero.RangedWeapon is not { TrajectoryPositions: { Length: >= 3 } dots })
        {
            return false;
        }
        var s = new Vector2(spot.X, spot.Y);
        // Dot k is (skipped + k) double steps of 0.02 s into the flight; the bow is at none.
        var skipped = TrajectoryPath.SkippedDoubleSteps(hero.RangedWeapon.PullForce);
        var from = hero.TrajectoryPoint is { } bow ? new Vector2(bow.Position.X, bow.Position.Y) : new Vector2(dots[0].X, dots[0].Y);
        var fromTime = hero.TrajectoryPoint is null ? 0.04f * skipped : 0f;
        for (var k = 0; k < dots.Length; k++)
        {
            var to = new Vector2(dots[k].X, dots[k].Y);
            var toTime = 0.04f * (skipped + k);
            if (Near(from, to, s, radius, out var along))
            {
                flight = fromTime + ((toTime - fromTime) * along);
                return true;
            }
            (from, fromTime) = (to, toTime);
        }
        if (hero.RangedWeapon.WillCollideWithTarget)
        {
            return false;
        }
        var v = dots[^1] - dots[^2];
        var a = dots[^1] - (2f * dots[^2]) + dots[^3];
        var end = dots[^1];
        for (var k = 0; k < 60; k++)
        {
            v += a;
            var next = end + v;
            if (Near(new Vector2(end.X, end.Y), new Vector2(next.X, next.Y), s, radius, out var along))
            {
                flight = 0.04f * (skipped + dots.Length - 1 + k + along);
                return true;
            }
            end = next;
        }
        return false;
    }

    // Whether the segment comes within the radius of the point, and how far along it the nearest approach lies.
    private static bool Near(Vector2 a, Vector2 b, Vector2 p, float radius, out float along)
    {
        var ab = b - a;
        along = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(a + (ab * along), p) <= radius;
    }

    // A case of several parts that all hang from one pivot (a coffin): the dots end inside a part that takes hits.
    private static bool OnPartBoxes(Character target, Vector3 end)
    {
        foreach (var part in target.GetComponentsInChildren<Bodypart>())
        {
            if (part.Damagable && part.GetComponent<Collider2D>() is { IsTrigger: false } box && box.Bounds.Contains(new Vector2(end.X, end.Y)))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Nearer(Vector3 target, Vector3 firstDot) => target.Length() <= firstDot.Length();

    private static bool OnBody(Vector3 end, Vector2 min, Vector2 max)
    {
        // The dots end on the body's outline, a little outside the parts' pivots.
        const float MARGIN = 0.6f;
        if (min == max)
        {
            // A one-part flier (a duck): on its outline around that part.
            return Vector2.Distance(new Vector2(end.X, end.Y), min) <= MARGIN;
        }
        // Above the feet: dots that end on the ground before the enemy only stick an arrow in the earth.
        return end.X >= min.X - MARGIN && end.X <= max.X + MARGIN && end.Y >= min.Y + MARGIN && end.Y <= max.Y + MARGIN;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
