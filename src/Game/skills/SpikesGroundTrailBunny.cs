/*
 * The first frame starts a timer that ends in CloseWindow, and until then OnTick passes every
 * entry of AffectedCharacters to ApplyDamage. ApplyDamage filters the targets and notes each one
 * struck in _appliedDamage, which is what limits a character to one hit.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Spikes that also strike, once per character, whoever stands on them in their first quarter second.</summary>
public class SpikesGroundTrailBunny : SpikesGroundTrail
{
    /// <summary>Real-time seconds after the first frame during which the spikes strike.</summary>
    public const float STRIKE_WINDOW = 0.25f;

    public DamageInfo DamageInfo = new();

    [NotCloned]
    private bool _canDoDmg = true;

    [NotCloned]
    private readonly List<Character> _appliedDamage = [];

    public bool CanDoDamage => _canDoDmg;

    /// <summary>The characters these spikes have struck.</summary>
    public IReadOnlyList<Character> Struck => _appliedDamage;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Tweens.DelayedCall(STRIKE_WINDOW, CloseWindow, true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void CloseWindow() => _canDoDmg = false;

    protected override void OnTick()
    {
        if (AffectedCharacters.Count > 0 && CheckCollision && _canDoDmg)
        {
            foreach (var (part, character) in AffectedCharacters)
            {
                ApplyDamage(character, part);
            }
        }
        base.OnTick();
    }

    /// <summary>
    /// The strike window is checked in OnTick and not here, so a direct call can still do damage
    /// after it has closed.
    /// </summary>
    public void ApplyDamage(Character? character, Bodypart? part)
    {
        // A refused target is not noted, so a character who was immune, or touched with a part
        // that takes no damage, can still be struck later in the window.
        if (!character.IsAlive() || _appliedDamage.Contains(character!) || !part.IsAlive() || !part!.Damagable || character!.IsImmune)
        {
            return;
        }
        // Each hit gets its own copy, which leaves the configured DamageInfo unchanged by the
        // position and damage of one strike.
        var record = new DamageInfo(DamageInfo)
        {
            Owner = character,
            Damage = Damage,
            DamageCoefficient = DamageInfo.DamageCoefficient,
            SpawnBlood = DamageInfo.SpawnBlood,
            ShowPopup = DamageInfo.ShowPopup,
            Position = part.Transform.Position,
        };
        character.ReceiveDamageFromBodypart(part, record);
        _appliedDamage.Add(character);
    }
}
