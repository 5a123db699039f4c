/*
 * Replaces a character's usual stats and death with those of a practice dummy. The stats are set
 * on the first frame, and death and part breaking are handed to TargetBreakup.
 */
using Varnhold.Characters;

namespace Varnhold.Battle.TargetHit;

/// <summary>A target dummy: its health is its own setting, it deals no damage and it always breaks apart on death.</summary>
public class CharacterTarget : Character
{
    public int Health = 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        BaseDamage.ClearIncreasers();
        BaseDamage.AddIncreaser("modeDamage", 0f);
        HP.ClearIncreasers();
        // The base is zeroed so that it adds nothing to Health.
        HP.Base = 0f;
        HP.AddIncreaser("hp", Health);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        // Set before the breakup, so a further hit during it returns at the check above.
        IsDead = true;
        SetDeadlayers();
        CustomDeathScream?.Play(false);
        TargetBreakup.Die(this);
    }

    public override void DestroyPlatform() => TargetBreakup.DestroyPlatform(this);

    public override void SetDeadlayers()
    {
        if (StickmanBodyparts is not { } registry)
        {
            return;
        }
        foreach (var part in registry.AllBodyparts)
        {
            part.SceneObject.Layer = Engine.Scenes.Layers.NameToLayer("CharactersAndProjectilesIgnore");
        }
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        TargetBreakup.Fling(this, part);
    }
}
