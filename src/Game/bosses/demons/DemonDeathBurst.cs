using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Demons;

/// <summary>A demon that vanishes at its death leaves a burst where its body was.</summary>
public static class DemonDeathBurst
{
    public static void At(Character demon, SceneObject? explosion)
    {
        ArgumentNullException.ThrowIfNull(demon);
        if (explosion is null)
        {
            return;
        }
        var body = demon.StickmanBodyparts?.GetBodypart(BodypartType.Body);
        var at = body is null ? demon.Transform.Position : body.Transform.Position;
        SceneObject.Instantiate(explosion, at, System.Numerics.Quaternion.Identity);
    }
}
