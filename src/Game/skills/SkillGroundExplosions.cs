/*
 * InvokeSkill takes the skill object off its parent, sets it at the caster's position and makes it
 * the moving point of the chain. MoveExplode strikes at that point, moves it one step on and calls
 * itself again after a pause, until the edge or the count stops it; then FinishSkill has the
 * object destroyed shortly afterwards. The set of struck objects and the damage data last for the
 * whole chain, so InvokeSkill prepares both before the first blast, which comes without a delay.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Walks a chain of ground blasts away from the caster, each striking what is hostile around it once per cast.</summary>
public class SkillGroundExplosions : Skill
{
    public const float RADIUS = 3f;

    /// <summary>The chain stops once it is this far from the middle of the field.</summary>
    public const float EDGE = 40f;

    public const float HEIGHT = 1.5f;
    public const float REMOVE_DELAY = 0.1f;

    public DamageInfo DamageInfo = new();
    public SceneObject[] Explosions = [];
    public float StartDistance = 0.75f;
    public float Step = 3f;
    public float Interval = 0.1f;
    public int MaxExplosionsCount;
    public AudioEvent? Audio;
    public bool ReachPlayer;

    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private readonly List<RaycastHit2D> _hits = [];
    [NotCloned] private int _explosionsCount;
    [NotCloned] private float _facing = 1f;

    /// <summary>Blasts so far in this cast.</summary>
    public int ExplosionsCount => _explosionsCount;

    /// <summary>Raised at each blast with its centre on the ground.</summary>
    public event Action<Vector3>? OnExplosion;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        for (var i = 0; i < Explosions.Length; i++)
        {
            // The entries serve as templates: they are hidden here, and MoveExplode switches on
            // the copy it makes.
            if (Explosions[i].IsAlive())
            {
                Explosions[i].SetActive(false);
            }
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { IsDead: false } caster)
        {
            FinishSkill();
            return;
        }
        // The chain runs along the ground where the caster stood, not along with it.
        Transform.SetParent(null, true);
        Transform.Position = caster.Transform.Position;
        _facing = caster.Facing;
        _affectedObjects.Clear();
        _explosionsCount = 0;
        Transform.Position += Transform.Right * StartDistance * _facing;
        DamageInfo.Owner = caster;
        DamageInfo.Damage = caster.Damage;
        if (ReachPlayer && MaxExplosionsCount > 0 && SceneManager.FindFirstOfType<PlayerSpawner>() is { } spawner)
        {
            // Replaces the set step so that the blasts are spread over the way to the spawner: 12
            // units and 4 blasts give a step of 3. The sign comes from _facing.
            Step = MathF.Abs(spawner.Transform.Position.X - Transform.Position.X) / MaxExplosionsCount;
        }
        MoveExplode();
    }

    private void MoveExplode()
    {
        if (IsFinished)
        {
            return;
        }
        if (Explosions.Length > 0 && Explosions[GameRandom.Range(0, Explosions.Length)] is { } effect && effect.IsAlive())
        {
            var blast = Instantiate(effect, Transform.Position, Quaternion.Identity);
            blast.SetActive(true);
        }
        SoundManager.PlayCustom(Audio, false);
        OnExplosion?.Invoke(Transform.Position);
        Explode();
        Transform.Position += Transform.Right * Step * _facing;
        _explosionsCount++;
        // Tested after the move, so it judges the next blast: from x = 0.75 to the right with a
        // step of 3 and no count, the 14th blast at 39.75 is the last.
        if (MathF.Abs(Transform.Position.X) <= EDGE && (MaxExplosionsCount < 1 || _explosionsCount < MaxExplosionsCount))
        {
            this.Invoke(Interval, MoveExplode);
            return;
        }
        FinishSkill();
    }

    private void Explode()
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y + HEIGHT);
        // A cast of length zero finds what overlaps the circle, in the hit form that AreaStrike
        // takes.
        var count = Physics2D.CircleCast(centre, RADIUS, Vector2.Zero, 0f, _hits, Settings.ExplosionMask);
        AreaStrike.Deal(_hits, count, SceneObject, DamageInfo, centre, false, _affectedObjects);
        _hits.Clear();
        if (DebugDraw.Enabled)
        {
            DebugDraw.Circle(new Vector3(centre, 0f), RADIUS, new Color(1f, 0f, 0f), 0.75f);
        }
    }

    public override void FinishSkill()
    {
        // Keeps a second call from scheduling the removal again.
        if (IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (this.IsAlive())
        {
            Destroy(SceneObject, REMOVE_DELAY);
        }
    }
}
