/*
 * Blinks a character between its own colours and black, with spark overlays shown in the black
 * phases. React starts StartShock after a short delay; that gathers the renderers, creates missing
 * overlays and resets the counter, and ShowShock then keeps scheduling its own opposite until the
 * counter runs out. The stored colours and overlays outlive a single shock and are reused by the
 * next. A colour must never be stored while its renderer is blacked out, or black would become its
 * own colour.
 */
using Varnhold.Characters.Materials;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Characters.Reactions;

/// <summary>Shock: the figure blinks black with spark overlays, ten switches a tenth of a second apart.</summary>
public sealed class DamageReactionLightning : DamageReaction
{
    private static readonly Color _black = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Switches left, counting both on and off. From 10, the on switches leave 9, 7, 5, 3, 1 and
    /// the off switches 8, 6, 4, 2, 0; the next on reaches -1 and stops with the colours restored.
    /// </summary>
    private int _blinkCounter;
    private TweenHandle _shock;
    /// <summary>
    /// One overlay holder per body part, or a single one under the first part when a whole outfit
    /// is used.
    /// </summary>
    private readonly Dictionary<Bodypart, SceneObject> _shockedObjects = [];
    /// <summary>
    /// The colour each blinking renderer returns to in the off phase.
    /// </summary>
    private readonly Dictionary<SpriteRenderer, Color> _baseColors = [];
    private readonly List<KeyValuePair<SpriteRenderer, Color>> _snapshot = [];
    private Action? _startShock;
    private Action? _blinkOn;
    private Action? _blinkOff;

    public bool IsShocked { get; set; }

    public override void React(Bodypart part, DamageInfo info)
    {
        if (Character is not { } character)
        {
            return;
        }
        _startShock ??= StartShock;
        Tweens.DelayedCall(0.05f, _startShock).LinkTo(character.SceneObject);
    }

    private void StartShock()
    {
        if (!Character.IsAlive())
        {
            return;
        }
        var character = Character;
        PlaySound.ElectricShock();
        // A hit during a running shock refills the counter, which prolongs the blinking instead of
        // starting a second chain.
        _blinkCounter = 10;
        var renderers = character.GetComponentsInChildren<SpriteRenderer>(true);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Renderers already known are skipped, as they may be black at this moment. The parent
            // check leaves out sprites that belong to another character nested below this one.
            if (!_baseColors.ContainsKey(r) && r.GetComponentInParent<Character>(true) == character && Blinks(r))
            {
                _baseColors[r] = r.Color;
            }
        }
        AddShockSprites(character);
        // In a black phase the pending switch carries on with the refilled counter; calling
        // ShowShock here would record black as the base colour. In an off phase the call blackens
        // at once and replaces the pending switch.
        if (!IsShocked)
        {
            ShowShock(true);
        }
    }

    /// <summary>
    /// Held weapons, books, projectiles stuck in the body, overlays and the pet beside the hero keep their colours; a
    /// jelly worn as the helmet is part of the figure and blinks with it.
    /// </summary>
    private static bool Blinks(SpriteRenderer r) =>
        r.GetComponent<SkipBlinking>() is null && r.GetComponentInParent<Weapon>(true) is null && r.GetComponentInParent<Projectile>(true) is null
        && r.GetComponentInParent<BookController>(true) is null
        && r.GetComponentInParent<Pets.Pet>(true) is null or Pets.PetJellyEye { IsEquipped: true };

    private void AddShockSprites(Character character)
    {
        var registry = character.StickmanBodyparts;
        if (registry?.ShockedMannequin is { } mannequin)
        {
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].IsAlive() && !_shockedObjects.ContainsKey(parts[i]))
                {
                    var holder = OverlayHolders.Create("ShockedSprite", parts[i].Transform);
                    _shockedObjects[parts[i]] = holder;
                    OverlayHolders.CopySprites(mannequin.GetBodypart(parts[i]), holder, false);
                }
            }
        }
        else if (registry is { AllBodyparts.Count: > 0 } && !_shockedObjects.ContainsKey(registry.AllBodyparts[0])
            && SpritesManager.DefaultShockedOutfit is { } outfit)
        {
            var holder = OverlayHolders.Create("ShockedSprite", character.Transform);
            // Filed under the first body part only so that the ContainsKey check finds it at the
            // next shock and no second outfit is made.
            _shockedObjects[registry.AllBodyparts[0]] = holder;
            OverlayHolders.CopyOutfit(outfit, holder, character.Facing, false);
        }
    }

    public void ShowShock(bool isShocked)
    {
        if (!Character.IsAlive())
        {
            return;
        }
        var character = Character;
        _blinkCounter--;
        // Only an on switch may end the chain. After a refill during a black phase the on switches
        // fall on even counts, so the last off arrives at -1 and must still run to restore the
        // colours.
        if (_blinkCounter < 0 && isShocked)
        {
            return;
        }
        IsShocked = isShocked;
        _snapshot.Clear();
        // Copied first, so the loop below can rewrite and remove entries of _baseColors without
        // enumerating it at the same time.
        foreach (var pair in _baseColors)
        {
            _snapshot.Add(pair);
        }
        for (var i = 0; i < _snapshot.Count; i++)
        {
            var (renderer, color) = (_snapshot[i].Key, _snapshot[i].Value);
            if (!renderer.IsAlive())
            {
                continue;
            }
            if (renderer.GetComponentInParent<Character>(true) != character || !Blinks(renderer))
            {
                // Torn off, or a jelly helmet gone back to being a pet: back to its own colour and forgotten.
                renderer.Color = color;
                _baseColors.Remove(renderer);
            }
            else if (isShocked)
            {
                // Read again at each blackening, so a colour changed during the off phase is the
                // one restored afterwards.
                _baseColors[renderer] = renderer.Color;
                renderer.Color = _black;
            }
            else
            {
                renderer.Color = color;
            }
        }
        foreach (var holder in _shockedObjects.Values)
        {
            if (holder.IsAlive())
            {
                holder.SetActive(isShocked);
            }
        }
        // Leaves a single pending switch when StartShock calls in while one is still waiting.
        _shock.Kill();
        _blinkOn ??= () => ShowShock(true);
        _blinkOff ??= () => ShowShock(false);
        // Schedules the opposite switch; the link to the character's object ties the chain to it,
        // so blinking does not outlast the figure.
        _shock = Tweens.DelayedCall(0.1f, isShocked ? _blinkOff : _blinkOn).LinkTo(character.SceneObject);
    }
}
