/*
 * Adds the rules between fire and ice to the overtime reaction it derives from. Catching fire
 * thaws a frozen character, while a freeze that comes during the burn ends it at the next Hit. On
 * death a burning effect is attached to the body.
 */
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Reactions;

/// <summary>Burning: damage over time that thaws ice and leaves a burning corpse.</summary>
public sealed class DamageReactionFire : DamageReactionOvertime
{
    public override DamageType Type => DamageType.Fire;

    public override void Affect()
    {
        base.Affect();
        if (Character is { IsFrozen: true } character && character.GetDamageReaction(DamageType.Ice) is DamageReactionIce ice)
        {
            // Without this thaw the next Hit would find the character still frozen and end the
            // burn.
            ice.UnFreeze();
        }
    }

    public override void Hit()
    {
        if (Character is { IsFrozen: true })
        {
            Unaffect();
            return;
        }
        base.Hit();
    }

    public override void DieHandle()
    {
        base.DieHandle();
        // A frozen or broken corpse gets no flames, nor does one without a body part to attach
        // them to.
        if (Character is not { IsFrozen: false, IsBroken: false } character || !TemplatesReady
            || character.StickmanBodyparts?.GetBodypart(BodypartType.Body) is not { } body
            || TemplatesManager.DeathBurnTemplate is not { } template)
        {
            return;
        }
        SceneObject.Instantiate(template, body.Transform);
    }

    public override SceneObject? GetEffect() =>
        base.GetEffect() ?? (TemplatesReady ? FromTemplate(TemplatesManager.SmallBurnTemplate) : null);

    public override void Disable() => base.Disable();
}
