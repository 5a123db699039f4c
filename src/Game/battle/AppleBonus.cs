/*
 * Decides on its first frame what an apple is worth, then pays that out when the apple is shot.
 * SetBonus stores the choice as a delegate in BonusAction, taken from the marker on the hero's
 * head or from defaultBonus. TakeDamage passes the shooter to GetBonus, which runs the delegate
 * for player 1 only, then plays the effects and destroys the object. A hit before the first frame
 * finds no delegate and no particle set.
 */
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>
/// The apple on an enemy's head: shot by player 1's hero it gives its bonus (the hero's own helmet apple's bonus
/// when it wears one) and ends the hero's poisoning; shot by anyone it bursts.
/// </summary>
public sealed class AppleBonus : SceneComponent, IDamagable
{
    public AudioClip[] impactSounds = [];
    public AudioClip? healSound;
    public SceneObject? defaultParticleSystem;
    public BonusSO? defaultBonus;
    public BonusSO? currentBonus;

    private SpriteRenderer? _helmetSpriteRenderer;
    private Sprite? _currentSprite;
    private SceneObject? _currentParticle;
    private AppleBonusMarker? _playerHelmetBonusMarker;

    public Action<Character>? BonusAction;

    public SceneObject AffectedSceneObject => SceneObject;

    protected override void OnFirstFrame()
    {
        // The picture is expected on the first child; without one the renderer stays null and the
        // later steps skip it.
        _helmetSpriteRenderer = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<SpriteRenderer>() : null;
        SetBonus();
        _currentParticle = defaultParticleSystem;
        // The head is two levels up, so an apple nested less deeply keeps its authored position.
        var head = Transform.Parent?.Parent;
        if (head is not null && head.SceneObject.GetComponentInChildren<ApplePositionMarker>(true) is { } marker)
        {
            Transform.Position = marker.Transform.Position;
        }
    }

    private void SetBonus()
    {
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter;
        var head = hero?.StickmanBodyparts?.GetBodypart(BodypartType.Head);
        _playerHelmetBonusMarker = head?.SceneObject.GetComponentInChildren<AppleBonusMarker>(true);
        // False unless the marker has a bonus, a sprite and a particle, and then the default bonus
        // applies. The sprite is drawn at random on each call, so the result is kept.
        if (_playerHelmetBonusMarker is not null && _playerHelmetBonusMarker.GetMarkerItems(out var bonus, out var sprite, out _))
        {
            currentBonus = bonus;
            _currentSprite = sprite;
            if (_helmetSpriteRenderer is not null)
            {
                _helmetSpriteRenderer.Sprite = sprite;
            }
            // Reads the field when the apple is shot, so a later change to currentBonus takes
            // effect.
            BonusAction = c => currentBonus?.GiveBonusRewards(c);
            return;
        }
        BonusAction = c => defaultBonus?.GiveBonusRewards(c);
    }

    public bool TakeDamage(DamageInfo damage)
    {
        damage.Projectile?.MakeDamage(damage.Owner, null);
        GetBonus(damage.Owner);
        return true;
    }

    private void GetBonus(Character? owner)
    {
        StatisticsManager.CollectStatistics(StatisticsManager.StatisticsType.HitApple);
        if (owner is { Type: CharacterType.Player1 })
        {
            BonusAction?.Invoke(owner);
            // Runs even when no bonus was set.
            owner.DisablePoison();
        }
        if (_currentParticle is not null)
        {
            // The burst appears at the picture, or at the apple's own position when there is no
            // renderer.
            var at = _helmetSpriteRenderer?.Transform.Position ?? Transform.Position;
            SceneObject.Instantiate(_currentParticle, at, _currentParticle.Transform.Rotation);
        }
        if (impactSounds.Length > 0)
        {
            // The upper bound is exclusive: three clips give an index from 0 to 2.
            SoundManager.PlayCustom(impactSounds[GameRandom.Range(0, impactSounds.Length)], 1f, 1f, false);
        }
        SoundManager.PlayCustom(healSound, 1f, 1f, false);
        Destroy(SceneObject);
    }

    /// <summary>The apple picture taken from the hero's helmet marker, if any.</summary>
    public Sprite? CurrentSprite => _currentSprite;
}
