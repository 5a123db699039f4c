using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>A shock wave whose final size grows while its caster holds it, from the smallest ring to the largest.</summary>
public class SkillShockwaveCharging : SkillShockWave
{
    public float TimeToMax = 3f;
    public float MinRadius = 2f;
    public float MaxRadius = 5f;

    [NotCloned] private TweenHandle _chargeExpandTween;

    /// <summary>How far the hold has grown the ring, from 0 at the smallest to 1 at the largest.</summary>
    public float ChargeFraction => MaxRadius > MinRadius ? Math.Clamp((Size - MinRadius) / (MaxRadius - MinRadius), 0f, 1f) : 1f;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        Size = MinRadius;
        _chargeExpandTween.Kill();
        _chargeExpandTween = Tweens.Value(MinRadius, MaxRadius, TimeToMax, SetSize).LinkTo(SceneObject);
    }

    public override void InvokeSkill()
    {
        _chargeExpandTween.Kill();
        base.InvokeSkill();
    }

    private void SetSize(float size) => Size = size;
}
