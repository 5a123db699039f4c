/*
 * Sends breakable marbles out of the caster and keeps the cast going until enough of them are
 * broken. InvokeSkill counts the important entries, builds the two paths and schedules one Spawn
 * per entry. Spawn parents a clone to the caster and runs it along the spiral, whose completion
 * hands it to Orbit. Each break reaches Broken, which updates the counters and may call
 * FinishSkill, and that breaks the marbles still left.
 */
using System.Numerics;
using Varnhold.Characters.Props;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Spirals shootable marbles out of the caster one after another and sets them orbiting it; the cast ends when the last
/// important marble is shot, or, with none marked important, when the last marble is.
/// </summary>
public class SkillMarbles : Skill
{
    public sealed class MarbleInfo
    {
        public string Name = "";
        public DamageableItem? Marble;
        public bool IsImportant = true;
    }

    /// <summary>
    /// Seconds after its creation during which a marble cannot be broken.
    /// </summary>
    public const float GRACE = 0.25f;
    public const float GROW_TIME = 0.75f;

    public List<MarbleInfo> Marbles = [];
    public float SpawnRadius = 3f;
    public float SpawnSpeed = 6f;
    public float SpawnDelay = 0.3f;

    /// <summary>
    /// Counted before anything spawns, so breaking the first important marble does not end the cast
    /// while others are still to come.
    /// </summary>
    [NotCloned] private int _remainingMarbles;
    /// <summary>
    /// Marbles made and not yet broken, important or not; it decides the end only when none is
    /// important.
    /// </summary>
    [NotCloned] private int _unbroken;
    [NotCloned] private int _spawned;
    [NotCloned] private bool _anyImportant;
    [NotCloned] private readonly List<DamageableItem> _allMarbles = [];
    [NotCloned] private readonly HashSet<DamageableItem> _important = [];
    [NotCloned] private Vector3[] _spiral = [];
    [NotCloned] private Vector3[] _orbit = [];
    [NotCloned] private Action<DamageableItem>? _brokenHandler;

    /// <summary>Every marble this skill object made.</summary>
    public IReadOnlyList<DamageableItem> AllMarbles => _allMarbles;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _remainingMarbles = 0;
        _unbroken = 0;
        _spawned = 0;
        _anyImportant = false;
        for (var i = 0; i < Marbles.Count; i++)
        {
            // An entry without a template makes no marble that could be broken, so counting it
            // would keep the cast from ending.
            if (Marbles[i].IsImportant && Marbles[i].Marble is not null)
            {
                _remainingMarbles++;
                _anyImportant = true;
            }
        }
        Paths();
        for (var k = 0; k < Marbles.Count; k++)
        {
            // A local per pass gives each delayed call its own entry; with a delay of 0.3 the
            // marbles come at 0.3, 0.6, 0.9 seconds.
            var info = Marbles[k];
            Tweens.DelayedCall((k + 1) * SpawnDelay, () => Spawn(info)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
        if (Marbles.Count == 0)
        {
            FinishSkill();
        }
    }

    // Paths in the caster's own frame, so the marbles circle it wherever it goes.
    private void Paths()
    {
        var c = Character.IsAlive() ? Character!.Transform.InverseTransformPoint(Transform.Position) : Vector3.Zero;
        var spiral = ExtensionMethods.CalculateSpiral(c.X, c.Y, 1f, 0.75f, SpawnRadius, -1f, 0.25f);
        var orbit = ExtensionMethods.CalculatePointsAroundCircle(c.X, c.Y, SpawnRadius, 10);
        orbit.Reverse();
        // Ends the spiral exactly on a point of the orbit, so the two paths meet.
        spiral[^1] = orbit[^1];
        // Drops up to six inner points but keeps at least one, which Spawn needs for its first
        // position: 20 points leave 14, and 4 leave 1.
        spiral.RemoveRange(0, Math.Min(6, spiral.Count - 1));
        _spiral = [.. spiral];
        _orbit = [.. orbit];
    }

    private void Spawn(MarbleInfo info)
    {
        // This runs after a delay, so the caster may have died or the cast ended in the meantime.
        if (info.Marble is null || Character is not { IsDead: false } caster || IsFinished)
        {
            return;
        }
        var marble = Instantiate(info.Marble.SceneObject, Transform.Position, Quaternion.Identity, caster.Transform).GetComponent<DamageableItem>()!;
        marble.Owner = caster;
        _brokenHandler ??= Broken;
        marble.OnBroken += _brokenHandler;
        if (info.IsImportant)
        {
            _important.Add(marble);
        }
        _allMarbles.Add(marble);
        _spawned++;
        _unbroken++;
        marble.Unbreakable = true;
        Tweens.DelayedCall(GRACE, () => EndGrace(marble)).LinkTo(SceneObject);
        // Read before the shrink to a tenth, as it is the size the marble grows back to.
        var scale = marble.Transform.LocalScale;
        marble.Transform.LocalScale = scale * 0.1f;
        marble.Transform.ScaleTo(scale, GROW_TIME).SetEase(Ease.OutQuart).LinkTo(marble.SceneObject, LinkBehaviour.PauseWhileInactive);
        // The paths are in the caster's frame, so this local position replaces the world position
        // given to the clone.
        marble.Transform.LocalPosition = _spiral[0];
        // A local copy, since another InvokeSkill would replace the field while this marble is
        // still on its spiral.
        var orbit = _orbit;
        marble.Transform.LocalPathTo(_spiral, SpawnSpeed).SetSpeedBased().SetEase(Ease.Linear).LinkTo(marble.SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => Orbit(marble, orbit));
    }

    private static void EndGrace(DamageableItem marble)
    {
        if (marble.IsAlive())
        {
            marble.Unbreakable = false;
        }
    }

    private void Orbit(DamageableItem marble, Vector3[] orbit)
    {
        if (marble.IsAlive())
        {
            // Speed-based, so SpawnSpeed is units per second and not a duration; -1 repeats the
            // orbit without end.
            marble.Transform.LocalPathTo(orbit, SpawnSpeed, PathType.Linear, true).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1)
                .LinkTo(marble.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void Broken(DamageableItem marble)
    {
        marble.OnBroken -= _brokenHandler;
        _unbroken--;
        // Remove is true only for an important marble still in the set, so each lowers the count
        // once.
        if (_important.Remove(marble))
        {
            _remainingMarbles--;
        }
        // With no important marble the cast would never end but by its caster's death: the last marble ends it.
        if ((_anyImportant && _remainingMarbles <= 0) || (!_anyImportant && _unbroken <= 0 && _spawned == Marbles.Count))
        {
            FinishSkill();
        }
    }

    public override void FinishSkill()
    {
        if (IsFinished || !this.IsAlive())
        {
            return;
        }
        // The base call must come before the breaking: a Broken raised from the loop can call
        // FinishSkill again, and the IsFinished check then turns it away.
        base.FinishSkill();
        for (var i = 0; i < _allMarbles.Count; i++)
        {
            if (_allMarbles[i].IsAlive() && !_allMarbles[i].IsBroken)
            {
                _allMarbles[i].BreakPart();
            }
        }
    }

    protected override void OnDestroyed()
    {
        // Marbles hang on the caster, not on the skill, and can outlive it; detaching keeps them
        // from calling a destroyed skill.
        for (var i = 0; i < _allMarbles.Count; i++)
        {
            if (_allMarbles[i].IsAlive() && _brokenHandler is not null)
            {
                _allMarbles[i].OnBroken -= _brokenHandler;
            }
        }
        base.OnDestroyed();
    }
}
