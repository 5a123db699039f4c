using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Effects;

/// <summary>A hit that may tear the hit part off a fresh corpse, a moment after the kill.</summary>
public class DamageEffectExplosive : DamageEffect
{
    public override void Apply(DamageInfo damageInfo, Character character, Bodypart? bodypart)
    {
        if (bodypart is null || !character.IsDead || character.ImmuneToBreak || character.IsFrozenThisFrame)
        {
            return;
        }
        Tweens.DelayedCall(GameRandom.Range(0.05f, 0.1f), () =>
        {
            if (bodypart.IsAlive() && GameRandom.Range(0f, 1f) > 0.5f)
            {
                character.BreakPart(bodypart);
            }
        }, ignoreTimeScale: true);
    }
}
