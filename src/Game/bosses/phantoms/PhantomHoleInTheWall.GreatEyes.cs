using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

// The great eyes: summoned inside the wall, each drifts out in turn, and the last of them to fall carries the count.
public partial class PhantomHoleInTheWall
{
    public const float EXIT_OFFSET = -4.75f;
    public const float EXIT_DISTANCE = 7f;
    public const float EXIT_TIME = 1f;
    public const float EXIT_FIRST_DELAY = 0.5f;
    public const float EXIT_SPACING = 2f;
    public const float CHECK_INTERVAL = 0.1f;
    public const int IN_WALL_ORDER = 600;

    private sealed class GreatEyeExit
    {
        public required Character Eye;
        public int SortingOrder;
        public Vector3 Target;
        public TweenHandle Move;
        public bool Out;
    }

    [NotCloned]
    private readonly List<GreatEyeExit> _greatEyes = [];

    /// <summary>The great eyes summoned so far.</summary>
    public int GreatEyesSummoned => _greatEyes.Count;

    public void CastGreatEyes(Action? callback, Action? onSkillFinished) => BossCasts.Queue(this, CasterEnemy, _activateSkillHash, () =>
    {
        if (SkillCasting.Create<SkillSummonEnemies>(this, SkillGreatEyes) is not { } summon)
        {
            onSkillFinished?.Invoke();
            callback?.Invoke();
            return;
        }
        var p = Transform.Position;
        var exit = new Vector3(p.X + Facing * EXIT_OFFSET, p.Y + 1f, p.Z);
        summon.ChangeSpawnPosition(exit, exit);
        var links = new List<ConnectedCharacters>();
        summon.OnSpawn += c => GreatEyeSpawned(c, links);
        summon.OnFinished += () =>
        {
            ConnectedCharacters.ConnectCharacters(links);
            onSkillFinished?.Invoke();
        };
        summon.InvokeSkill();
        callback?.Invoke();
    }, () => { });

    private void GreatEyeSpawned(Character c, List<ConnectedCharacters> links)
    {
        c.Transform.SetParent(Transform, true);
        var group = c.GetComponent<SortingGroup>();
        var exit = new GreatEyeExit { Eye = c, SortingOrder = group?.SortingOrder ?? 0 };
        if (group is not null)
        {
            group.SortingOrder = IN_WALL_ORDER;
        }
        c.IsImmune = true;
        if (c.GetComponent<ConnectedCharacters>() is { } link)
        {
            links.Add(link);
        }
        // Only the boss's count goes on to the great eyes; it pays no reward of its own, they pay their own kills.
        if (c.Events is { } events && Events is { } own)
        {
            events.OnSpawnerDie += own.OnSpawnerDie;
        }
        _greatEyes.Add(exit);
        CheckPosition(c, 0f, () => c.IsImmune = false);
        if (c.GetComponent<Flying>() is not { } flying)
        {
            exit.Out = true;
            return;
        }
        flying.DisableFlying();
        c.GetComponent<Evading>()?.DisableEvade();
        exit.Target = c.Transform.LocalPosition + new Vector3(EXIT_DISTANCE, 0f, 0f);
        var n = links.Count;
        exit.Move = c.Transform.BlendableLocalMoveBy(new Vector3(EXIT_DISTANCE, 0f, 0f), EXIT_TIME).SetEase(Ease.InOutQuad)
            .SetDelay((n - 1) * EXIT_SPACING + EXIT_FIRST_DELAY).LinkTo(c.SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => Release(exit));
    }

    public void CheckPosition(Character character, float offsetX, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(character);
        if (character.IsAlive() && !character.IsDead && character.Transform.Position.X > Transform.Position.X + offsetX * Facing)
        {
            BossTimers.After(this, CHECK_INTERVAL, () => CheckPosition(character, offsetX, callback));
            return;
        }
        callback?.Invoke();
    }

    // Out of the wall and on its own: flying, dodging, drawn in its own order, no longer a child of the boss.
    private void Release(GreatEyeExit exit)
    {
        if (exit.Out)
        {
            return;
        }
        exit.Out = true;
        var c = exit.Eye;
        if (!c.IsAlive())
        {
            return;
        }
        c.GetComponent<Flying>()?.EnableFlying();
        c.GetComponent<Evading>()?.EnableEvade(0f);
        c.Transform.SetParent(null, true);
        if (c.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = exit.SortingOrder;
        }
    }

    /// <summary>
    /// Lets out every great eye still in the wall (one the summon still holds hidden, or one whose turn has not come),
    /// so none goes with the boss without a death and holds the wave for ever.
    /// </summary>
    private void ReleaseGreatEyes()
    {
        for (var i = 0; i < _greatEyes.Count; i++)
        {
            var exit = _greatEyes[i];
            if (exit.Out || !exit.Eye.IsAlive())
            {
                continue;
            }
            exit.Move.Kill();
            exit.Eye.Transform.LocalPosition = exit.Target;
            exit.Eye.IsImmune = false;
            Release(exit);
        }
    }

    private void Leave()
    {
        ReleaseGreatEyes();
        // Gone rather than killed: the great eyes carry its count.
        BeginSpecialDeath();
        Destroy(SceneObject);
    }
}
