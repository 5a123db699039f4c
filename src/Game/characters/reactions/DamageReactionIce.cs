/*
 * Freezes a living character and schedules its thaw. React restarts the thaw timer on each hit,
 * while Freeze acts only on a character not yet frozen, marking it and laying ice sprites over its
 * parts. UnFreeze removes the overlays, or shatters the body if the character died meanwhile.
 * DamageReactionFire also calls UnFreeze, so it must cope with running before the timer.
 */
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Reactions;

/// <summary>Freezing: the figure stops in its pose under ice until the thaw; a frozen corpse shatters.</summary>
public sealed class DamageReactionIce : DamageReaction
{
    private TweenHandle _delayUnfreeze;
    private List<SceneObject> _frozenSprites = [];
    private Action? _unfreeze;
    private Action<Character?>? _tweenStop;

    public IReadOnlyList<SceneObject> FrozenSprites => _frozenSprites;

    public override void React(Bodypart part, DamageInfo info)
    {
        if (ScenesLoader.IsHotseat)
        {
            // Written into the hit's own record, so the effect template applied after this
            // reaction sees the shortened duration too.
            info.EffectDuration = 1f;
        }
        // ReactOnDamage runs this reaction before the damage, so a hit that kills still freezes
        // the character first.
        if (Character is not { IsDead: false } character)
        {
            return;
        }
        // The newest hit sets the thaw: with two-second freezes at 0 and 1.5 seconds, it comes at
        // 3.5 seconds, not 2.
        _delayUnfreeze.Kill();
        _unfreeze ??= UnFreeze;
        // Not tied to the character: the thaw must come even while it is switched off; leaving the scene cancels it.
        _delayUnfreeze = Tweens.DelayedCall(info.EffectDuration, _unfreeze);
        if (character.Events is { } events)
        {
            _tweenStop ??= TweenStop;
            // Removing first keeps a single subscription however many hits land; removing a
            // handler that is not there does nothing.
            events.OnDestroyFromScene -= _tweenStop;
            events.OnDestroyFromScene += _tweenStop;
        }
        Freeze();
    }

    public void Freeze()
    {
        if (Character is not { IsFrozen: false } character)
        {
            return;
        }
        PlaySound.Freeze();
        character.IsFrozen = true;
        // A new list rather than a cleared one, so a list already handed out through FrozenSprites
        // keeps its contents.
        _frozenSprites = [];
        FreezeParts(character);
    }

    private void FreezeParts(Character character)
    {
        var registry = character.StickmanBodyparts;
        if (registry?.FrozenMannequin is { } mannequin)
        {
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].IsAlive())
                {
                    OverlayHolders.CopySprites(mannequin.GetBodypart(parts[i]), Holder(parts[i].Transform), true);
                }
            }
        }
        else if (SpritesManager.DefaultFrozenOutfit is { } outfit)
        {
            // Without a mannequin to copy part by part, one holder under the character's root
            // carries the whole outfit.
            OverlayHolders.CopyOutfit(outfit, Holder(character.Transform), character.Facing, true);
        }
    }

    private SceneObject Holder(Transform parent)
    {
        var holder = OverlayHolders.Create("FrozenSprite", parent);
        _frozenSprites.Add(holder);
        return holder;
    }

    public void UnFreeze()
    {
        if (!Character.IsAlive() || !Character.IsFrozen)
        {
            return;
        }
        var character = Character;
        // IsAlive above asks about the object, IsDead about the character's life, so a corpse
        // still in the scene gets here. Its overlays and frozen flag are left to BreakFrozen.
        if (character.IsDead && !character.ImmuneToBreak)
        {
            character.BreakFrozen();
            return;
        }
        for (var i = 0; i < _frozenSprites.Count; i++)
        {
            // A holder may be gone already, destroyed along with the part it hung on.
            if (_frozenSprites[i].IsAlive())
            {
                SceneObject.Destroy(_frozenSprites[i]);
            }
        }
        // The list keeps its destroyed holders until the next Freeze replaces it, so readers of
        // FrozenSprites must check that they are alive.
        character.IsFrozen = false;
    }

    /// <summary>
    /// Cancels the pending thaw when the character leaves the scene, since the timer is not linked
    /// to its object.
    /// </summary>
    public void TweenStop(Character? character)
    {
        _delayUnfreeze.Kill();
        if (character?.Events is { } events && _tweenStop is not null)
        {
            events.OnDestroyFromScene -= _tweenStop;
        }
    }
}
