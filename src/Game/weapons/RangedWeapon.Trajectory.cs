/*
 * Rebuilds the aim preview in a fixed chain. DrawTrajectory decides whether there is anything to
 * show; ShowTrajectory then picks an array, fills it with the flight path, shortens it at a hit
 * and draws it. TrajectoryPositions carries the points from step to step, so the order cannot
 * change. The arrays belong to a cache indexed by length and are overwritten by later rebuilds.
 * The dots are made once by CreateTrajectoryPoints and afterwards only moved, shown and hidden.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Core.Templates;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>
/// The preview half of the ranged weapon: where the projectile in hand would fly at the current pull, as 80 pooled
/// dots or a sight line, integrated with the physics' own step and cut at the first obstacle of the other side.
/// </summary>
public partial class RangedWeapon
{
    public const string TRAJECTORY_HOLDER = "TrajectoryHolder";

    /// <summary>
    /// Borrowed from the buffer cache, so its contents last only until a later rebuild. Null after
    /// HideTrajectory, and DrawTrajectory then draws nothing until SetTrajectoryLength supplies an
    /// array again.
    /// </summary>
    [NotCloned]
    public Vector3[]? TrajectoryPositions;

    // The preview is rebuilt every frame the player draws: one array per dot count, made once.
    [NotCloned]
    private Vector3[]?[]? _positionBuffers;

    /// <summary>
    /// Filled side by side with _dots, so the same index means the same dot in both lists.
    /// </summary>
    [NotCloned]
    public List<SpriteRenderer> TrajectoryPoints = [];

    /// <summary>
    /// The line shown last, laser or shadow sight, kept so that it can be switched off without
    /// knowing which it was.
    /// </summary>
    [NotCloned]
    public LineRenderer? TrajectorySight;

    [NotCloned]
    public bool WillCollideWithTarget;

    [NotCloned]
    private LineRenderer? _laserSight;

    [NotCloned]
    private LineRenderer? _shadowSight;

    [NotCloned]
    private Transform? _trajectoryHolder;

    [NotCloned]
    private readonly List<RaycastHit2D> _trajectoryHits = [];

    // The dot objects that carry the sprites: they are what is moved and shown.
    [NotCloned]
    private readonly List<SceneObject> _dots = [];

    // The dot template's own scale: the size a dot has in the world.
    private Vector3 _dotSize = Vector3.One;

    public Transform TrajectoryHolder
    {
        get
        {
            if (_trajectoryHolder.IsAlive())
            {
                return _trajectoryHolder;
            }
            // A child that already has this name is taken over, so a weapon that comes with a
            // holder does not get a second one.
            _trajectoryHolder = Transform.Find(TRAJECTORY_HOLDER);
            if (_trajectoryHolder is null)
            {
                _trajectoryHolder = new SceneObject(TRAJECTORY_HOLDER).Transform;
                _trajectoryHolder.SetParent(Transform, false);
                _trajectoryHolder.LocalPosition = Vector3.Zero;
                _trajectoryHolder.LocalRotation = Quaternion.Identity;
                _trajectoryHolder.LocalScale = Vector3.One;
            }
            return _trajectoryHolder;
        }
    }

    public static int GetAimingDots() => ScenesLoader.IsTargetHitScene ? Settings.AIM_DOTS_TARGET_HIT_MODE_COUNT : Settings.AIM_DOTS_COUNT;

    // Room for the aim dots its first frame makes, with a clone made ahead of its spawn.
    private void ReserveTrajectoryPoints()
    {
        if (TemplatesManager.IsReady() && TemplatesManager.TrajectoryPointTemplate is not null)
        {
            TrajectoryPoints.EnsureCapacity(Settings.AIM_DOTS_MAX_COUNT);
            _dots.EnsureCapacity(Settings.AIM_DOTS_MAX_COUNT);
        }
    }

    /// <summary>
    /// Each call adds a full set of dots to the lists, so it is meant to run once per weapon.
    /// </summary>
    private void CreateTrajectoryPoints()
    {
        if (Shooter?.TrajectoryPoint is null || TemplatesManager.TrajectoryPointTemplate is not { } template)
        {
            return;
        }
        _dotSize = template.Transform.LocalScale;
        for (var i = 0; i < Settings.AIM_DOTS_MAX_COUNT; i++)
        {
            var dot = Battle.WarmedSpawns.Take(template, TrajectoryHolder) ?? SceneObject.Instantiate(template, TrajectoryHolder);
            // A dot without a sprite enters neither list, so the preview never moves or hides it.
            if (dot.GetComponentInChildren<SpriteRenderer>(true) is { } sprite)
            {
                TrajectoryPoints.Add(sprite);
                _dots.Add(dot);
            }
        }
        // A player's arc is cut at the first obstacle, to any length over a fight: its buffers come with the dots,
        // not one by one in the frames it draws.
        if (Shooter.Type is CharacterType.Player1 or CharacterType.Player2)
        {
            // Both ends are included, as a cut path may have any length: a maximum of 80 dots
            // makes 81 arrays, for lengths 0 to 80.
            for (var n = 0; n <= Settings.AIM_DOTS_MAX_COUNT; n++)
            {
                _ = PositionBuffer(n);
            }
        }
    }

    public virtual void SetTrajectoryLength()
    {
        var shooter = Shooter;
        int count;
        if ((shooter?.LaserSightActive ?? false) || Settings.LongAim)
        {
            count = Settings.AIM_DOTS_MAX_COUNT;
        }
        else
        {
            // The cast drops the fraction, so a bonus of 2.9 adds 2 dots. The clamp below keeps
            // the sum within the lengths the buffer cache has room for.
            var bonus = (int)(shooter?.AdditionalAimLength.Value ?? 0f);
            count = Math.Clamp(GetAimingDots() + bonus, 0, Settings.AIM_DOTS_MAX_COUNT);
        }
        TrajectoryPositions = PositionBuffer(count);
    }

    /// <summary>
    /// The index is the length, so count must lie between 0 and AIM_DOTS_MAX_COUNT. Asking twice
    /// for one length gives the same array, with whatever was last written to it.
    /// </summary>
    private Vector3[] PositionBuffer(int count)
    {
        _positionBuffers ??= new Vector3[]?[Settings.AIM_DOTS_MAX_COUNT + 1];
        return _positionBuffers[count] ??= new Vector3[count];
    }

    public virtual bool IgnoreTrajectory()
    {
        if (Shooter is not { } shooter)
        {
            return true;
        }
        if (shooter.IsClone)
        {
            return true;
        }
        // Each of these aids shows the preview even when the aim type is not Dots. Clones were
        // ruled out above, so no aid brings it back for them.
        if (shooter.LaserSightActive || Settings.LongAim || shooter.AdditionalAimLength.Value > 0f)
        {
            return false;
        }
        return Settings.AimType != Settings.AimTypes.Dots;
    }

    public void DrawTrajectory()
    {
        if (IgnoreTrajectory())
        {
            return;
        }
        var shooter = Shooter!;
        if (shooter.IsDead || shooter.TrajectoryPoint is null || shooter.Type is CharacterType.EnemyAI or CharacterType.FriendlyAI
            || TrajectoryPositions is null || CreatedProjectile is not { } projectile || projectile.RB is not { } rb || rb.IsKinematic
            || SkipCounter)
        {
            HideTrajectory();
            return;
        }
        // At almost no pull the method leaves the preview as it stands instead of hiding it.
        if (PullForce < 0.01f)
        {
            return;
        }
        ShowTrajectory();
    }

    public virtual void ShowTrajectory()
    {
        // Chosen anew on every call, because the last rebuild may have left a shortened array
        // behind.
        SetTrajectoryLength();
        CalculateTrajectoryPositions();
        CalculateTrajectoryHit();
        VisualizeTrajectory();
    }

    private void CalculateTrajectoryPositions()
    {
        var shooter = Shooter!;
        var point = shooter.TrajectoryPoint!;
        var projectile = CreatedProjectile!;
        // The speed the release gives the arrow: a short draw still sends it with the least fire coefficient.
        var speed = Force.Get(projectile.Transform).Length() / projectile.RB!.Mass * CharacterShooter.FireCoefficientOf(PullForce);
        // A force of 40 on a mass of 2 with a coefficient of 0.5 gives a speed of 10. Facing turns
        // the aim point's right-hand direction to the shooter's side.
        var velocity = point.Right * speed * shooter.Facing;
        var g = Physics2D.Gravity * projectile.RB.GravityScale;
        var positions = TrajectoryPositions!;
        TrajectoryPath.Fill(positions, point.Position, velocity, g, PullForce);
    }

    private void CalculateTrajectoryHit()
    {
        WillCollideWithTarget = false;
        var positions = TrajectoryPositions!;
        // A shadow projectile under the shadow sight is previewed uncut, through obstacles, and
        // WillCollideWithTarget stays false.
        if (Shooter!.ShadowSightActive && CreatedProjectile!.Type == DamageType.Shadow)
        {
            return;
        }
        // Tests the stretch from each point to the next, so a path of fewer than two points has
        // nothing to test.
        for (var i = 0; i < positions.Length - 1; i++)
        {
            var count = Physics2D.Linecast(new Vector2(positions[i].X, positions[i].Y), new Vector2(positions[i + 1].X, positions[i + 1].Y),
                _trajectoryHits, Settings.TrajectoryLayers);
            for (var h = 0; h < count; h++)
            {
                var hit = _trajectoryHits[h];
                // Things with the weapon's own tag do not stop the path, so the search moves on to
                // the next hit on the same stretch.
                if (hit.Collider.SceneObject.Tag == SceneObject.Tag)
                {
                    continue;
                }
                positions[i + 1] = new Vector3(hit.Point.X, hit.Point.Y, 0f);
                // The path now ends at the hit. A hit between points 4 and 5 moves point 5 onto it
                // and keeps i + 2 = 6 points, 0 to 5. The shorter array comes from the cache, so
                // cutting does not need a new one each frame.
                var cut = PositionBuffer(i + 2);
                Array.Copy(positions, cut, i + 2);
                TrajectoryPositions = cut;
                WillCollideWithTarget = true;
                return;
            }
        }
    }

    private void VisualizeTrajectory()
    {
        // Switches off the previous line first, so that changing from one sight to another, or
        // back to dots, leaves no old line showing. ShowLine relies on it too: finding its line
        // disabled, it hides the dots before enabling it.
        if (TrajectorySight.IsAlive())
        {
            TrajectorySight.Enabled = false;
        }
        var shooter = Shooter!;
        var positions = TrajectoryPositions!;
        if (shooter.ShadowSightActive && CreatedProjectile!.Type == DamageType.Shadow)
        {
            // Cloned on first use and then kept, so later frames only move its points.
            _shadowSight ??= CloneLine(TemplatesManager.ShadowSightLineRendererTemplate);
            ShowLine(_shadowSight, positions);
            return;
        }
        if (shooter.LaserSightActive)
        {
            _laserSight ??= CloneLine(TemplatesManager.TrajectoryLaserSightLineRendererTemplate);
            ShowLine(_laserSight, positions);
            return;
        }
        // All dots go dark first, so those beyond a shortened path stay hidden: with 80 dots and 6
        // positions, 74 remain off.
        HideDots();
        var scale = DotScale();
        // Bounded by both counts, as a path can have more points than there are dots.
        for (var k = 0; k < positions.Length && k < _dots.Count; k++)
        {
            _dots[k].SetActive(true);
            _dots[k].Transform.Position = positions[k];
            _dots[k].Transform.LocalScale = scale;
        }
    }

    // The dots keep the template's size in the world, however small the weapon is drawn in the hero's hand.
    private Vector3 DotScale()
    {
        var size = _dotSize;
        var holder = TrajectoryHolder.LossyScale;
        // Dividing by the holder's world scale cancels it: a template of size 1 under a holder of
        // 0.5 gets a local scale of 2. The floor guards against a holder scaled to zero, and the
        // absolute value gives a mirrored holder the same size.
        return new Vector3(size.X / Math.Max(1e-4f, MathF.Abs(holder.X)), size.Y / Math.Max(1e-4f, MathF.Abs(holder.Y)), size.Z);
    }

    private LineRenderer? CloneLine(LineRenderer? template) =>
        template is null ? null : SceneObject.Instantiate(template, TrajectoryHolder);

    private void ShowLine(LineRenderer? line, Vector3[] positions)
    {
        // Stored even when null, so that a missing template does not leave the previous line
        // recorded as the current one.
        TrajectorySight = line;
        if (line is null)
        {
            return;
        }
        if (!line.Enabled)
        {
            HideDots();
            line.Enabled = true;
        }
        line.PositionCount = positions.Length;
        for (var k = 0; k < positions.Length; k++)
        {
            line.SetPosition(k, positions[k]);
        }
    }

    private void HideDots()
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            // A dot may be destroyed before the weapon lets go of it, so dead ones are passed
            // over.
            if (_dots[i].IsAlive())
            {
                _dots[i].SetActive(false);
            }
        }
    }

    public virtual void HideTrajectory()
    {
        // Lets go of the array only; it stays in the buffer cache for the next preview.
        TrajectoryPositions = null;
        HideDots();
        if (TrajectorySight.IsAlive())
        {
            TrajectorySight.Enabled = false;
        }
    }
}
