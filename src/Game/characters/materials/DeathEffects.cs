/*
 * Listens to its character's death event from the first frame and spawns PoisonEffect where this
 * object stands. The handler filters by character type and damage type, so other deaths leave
 * nothing.
 */
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>Gives the hero a poison death effect.</summary>
public class DeathEffects : SceneComponent
{
    public SceneObject? PoisonEffect;
    private Character? _character;

    protected override void OnFirstFrame()
    {
        _character = GetComponent<Character>();
        if (_character?.Events is { } events)
        {
            events.OnDiedFrom += SpawnEffect;
        }
    }

    public void SpawnEffect(DamageInfo info)
    {
        // The pattern also fails for a null character, so a direct call without one returns here.
        if (_character is not { Type: CharacterType.Player1 } || info.Type != DamageType.Poison || PoisonEffect is null)
        {
            return;
        }
        var effect = Instantiate(PoisonEffect, Transform.Position, Transform.Rotation);
        // Only poison gets this far, so the name is "Player_Poison_DeathEffect".
        effect.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Player_{0}_DeathEffect", info.Type);
    }

    protected override void OnDestroyed()
    {
        if (_character.IsAlive() && _character.Events is { } events)
        {
            events.OnDiedFrom -= SpawnEffect;
        }
    }
}
