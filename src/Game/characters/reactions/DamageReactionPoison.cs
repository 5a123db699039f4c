/*
 * Runs the inherited tick chain for poison, reports its start and end through the character's
 * events, and falls back to a shared particle template.
 */
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Reactions;

/// <summary>Poisoning: damage over time with a poisoned state on the hub.</summary>
public sealed class DamageReactionPoison : DamageReactionOvertime
{
    public override DamageType Type => DamageType.Poison;

    public override void Affect()
    {
        base.Affect();
        // Raised on each reacting hit, even when the base call returned early because poisoning
        // was already running.
        Character?.Events?.EventOnPoisonStateInvoke(true);
    }

    public override void Unaffect()
    {
        base.Unaffect();
        Character?.Events?.EventOnPoisonStateInvoke(false);
    }

    public override SceneObject? GetEffect() =>
        base.GetEffect() ?? (TemplatesReady ? FromTemplate(TemplatesManager.SmallPoisonTemplate) : null);

    public override void Disable() => base.Disable();
}
