/*
 * Spawns an unparented copy of the particle template on the first frame, at x 0 and the height the
 * camera's top edge has at that moment, and stops it when the helmet is lost.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Helmets;

/// <summary>A weather effect from the top of the view while the helmet is worn.</summary>
public class HelmetParticleCreator : HelmetExtension
{
    public SceneObject? ParticleTemplate;

    [NotCloned]
    private SceneObject? _clone;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ParticleTemplate is not null)
        {
            _clone = Instantiate(ParticleTemplate, new Vector3(0f, CameraController.GetCameraBounds().Top, 0f), Quaternion.Identity);
        }
    }

    public override void LoseHandle()
    {
        // Without a template the clone stays null, and nothing is stopped here.
        if (_clone.IsAlive() && _clone.GetComponentInChildren<ParticleSystem>(true) is { } ps)
        {
            ps.Stop(true);
            ps.EndParticles(1f, true);
        }
    }
}
