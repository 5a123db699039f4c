/*
 * Opens SpawnCount portals in a chain, each at a free place near the caster. InvokeSkill queues
 * one paused delayed call per portal, and PlayNextTween starts the first of them; Spawn then calls
 * PlayNextTween back once its portal is open. When the queue is empty the skill finishes at once,
 * without waiting for Duration.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Opens its portals one after another at free places above the caster; a portal with no free place waits and tries
/// again, and the later ones wait behind it.
/// </summary>
public class SkillSpearsOfJustice : Skill
{
    public const float RETRY = 0.1f;

    public SceneObject? PortalTemplate;
    public int SpawnCount;
    public float SpawnDelay = 0.5f;
    /// <summary>
    /// X is the lower and Y the upper bound, as offsets from the caster, in this field and the
    /// next. With the caster at (3, 1), portals open at x 1 to 5 and y 9 to 17.
    /// </summary>
    public Vector2 RandomPositionX = new(-2f, 2f);
    public Vector2 RandomPositionY = new(8f, 16f);

    [NotCloned] private readonly Queue<TweenHandle> _queue = [];
    [NotCloned] private Action? _spawnNext;
    [NotCloned] private Action? _playNext;

    /// <summary>Portals opened by the running cast.</summary>
    public int Opened { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Opened = 0;
        _queue.Clear();
        _spawnNext ??= SpawnNext;
        for (var i = 0; i < SpawnCount; i++)
        {
            // Paused until its turn, so SpawnDelay counts from the opening of the portal before
            // it.
            _queue.Enqueue(Tweens.DelayedCall(i == 0 ? 0f : SpawnDelay, _spawnNext).LinkTo(SceneObject).Pause());
        }
        PlayNextTween();
    }

    public void PlayNextTween()
    {
        if (_queue.Count == 0)
        {
            FinishSkill();
            return;
        }
        _queue.Dequeue().Play();
    }

    private void SpawnNext()
    {
        _playNext ??= PlayNextTween;
        Spawn(_playNext);
    }

    public void Spawn(Action? callback)
    {
        if (PortalTemplate is null || IsFinished)
        {
            // Calling back even when nothing is opened lets the queue run empty.
            callback?.Invoke();
            return;
        }
        var s = MathF.Abs(PortalTemplate.Transform.LossyScale.X);
        var c = Character?.Transform.Position ?? Transform.Position;
        var point = Vector2.Zero;
        if (PortalTemplate.GetComponentInChildren<TargetRadiusCollider>(true) is { } marker && marker.Collider is { } col)
        {
            var offset = s * new Vector2(marker.Transform.LocalPosition.X, marker.Transform.LocalPosition.Y);
            if (!ExtensionMethods.GetFreePosition(s * col.Radius, offset, out point, c.X + RandomPositionX.X, c.X + RandomPositionX.Y,
                    c.Y + RandomPositionY.X, c.Y + RandomPositionY.Y))
            {
                // The callback travels with the retry, so the next portal is not started until
                // this one is open.
                Tweens.DelayedCall(RETRY, () => Spawn(callback)).LinkTo(SceneObject);
                return;
            }
        }
        var portal = Instantiate(PortalTemplate, new Vector3(point, 0f), Quaternion.Identity);
        portal.Tag = SceneObject.Tag;
        if (portal.GetComponentInChildren<IOwnable>(true) is { } ownable)
        {
            ownable.Owner = Character;
        }
        Opened++;
        callback?.Invoke();
    }
}
