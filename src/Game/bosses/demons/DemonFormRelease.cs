using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// The end of a fire mage's special death: its second form appears below it, tiny, grows to full size and takes the
/// mage's wave count with it, while the mage's body vanishes in a burst.
/// </summary>
public static class DemonFormRelease
{
    public const float DROP = 1.5f;
    public const float EXPLOSION_HEIGHT = 3f;
    public const float GROW_DELAY = 0.25f;
    public const float GROW_DURATION = 0.75f;

    /// <summary>
    /// Lets the second form out and removes the mage; <paramref name="link"/> runs on the new form before it starts
    /// growing. A twin's phantom stays immune until it is full size. Without a second form the mage's death counts.
    /// </summary>
    public static Character? Release(Character mage, SpawnWrapperSO? secondForm, SceneObject? explosion, Action<Character>? link = null,
        bool immuneWhileGrowing = false)
    {
        ArgumentNullException.ThrowIfNull(mage);
        var at = mage.Transform.Position;
        if (explosion is not null)
        {
            SceneObject.Instantiate(explosion, at + new Vector3(0f, EXPLOSION_HEIGHT, 0f), Quaternion.Identity);
        }
        var events = mage.Events;
        var next = events is null ? null : BossKit.Summon(mage, secondForm, events.OnSpawnerDie, false, events.OnDieReward);
        if (next is not null)
        {
            next.Transform.Position = at - new Vector3(0f, DROP, 0f);
            link?.Invoke(next);
            Grow(next, immuneWhileGrowing);
        }
        if (mage.StickmanBodyparts is { } parts)
        {
            for (var i = 0; i < parts.AllBodyparts.Count; i++)
            {
                parts.AllBodyparts[i].SceneObject.SetActive(false);
            }
        }
        mage.CustomDeathScream?.Play();
        mage.Platform?.SceneObject.SetActive(false);
        if (next is not null)
        {
            events!.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        events?.EventOnDieInvoke();
        SceneObject.Destroy(mage.SceneObject);
        return next;
    }

    private static void Grow(Character next, bool immune)
    {
        var scale = next.Transform.LocalScale;
        next.Transform.LocalScale = scale * 0.0001f;
        if (immune)
        {
            next.IsImmune = true;
        }
        var grow = next.Transform.ScaleTo(scale, GROW_DURATION).SetDelay(GROW_DELAY).SetEase(Ease.Linear).LinkTo(next.SceneObject);
        if (immune)
        {
            grow.OnComplete(() => next.IsImmune = false);
        }
    }
}
