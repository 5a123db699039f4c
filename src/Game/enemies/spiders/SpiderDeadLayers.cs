using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Spiders;

/// <summary>
/// Where a dead spider's parts go: its legs (and a biter's jaws) with the dead hands, so they fall through the bodies,
/// everything else with the dead bodies. Arms get no special treatment.
/// </summary>
public static class SpiderDeadLayers
{
    public static void Apply(Character spider, bool jaws)
    {
        var hands = Layers.NameToLayer(spider.IsFrozen ? "FrozenDeadmanHands" : "DeadmanHands");
        var bodies = Layers.NameToLayer(spider.IsFrozen ? "FrozenDeadbodies" : "Deadbodies");
        if (spider.StickmanBodyparts is { } registry)
        {
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].IsAlive())
                {
                    parts[i].SceneObject.Layer = IsLeg(parts[i].Type) || (jaws && IsJaw(parts[i].Type)) ? hands : bodies;
                }
            }
        }
        if (spider.Platform.IsAlive())
        {
            spider.Platform!.SceneObject.Layer = Layers.NameToLayer("DeadmanPlatform");
        }
    }

    private static bool IsLeg(BodypartType type) => type is BodypartType.LLeg or BodypartType.LLegPart or BodypartType.LLegFoot
        or BodypartType.RLeg or BodypartType.RLegPart or BodypartType.RLegFoot;

    private static bool IsJaw(BodypartType type) => type is BodypartType.Jaw or BodypartType.JawTop;
}
