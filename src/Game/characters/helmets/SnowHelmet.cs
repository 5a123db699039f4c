/*
 * Creates a hidden snow effect on the first frame and switches it with the player's visibility
 * event. Play and Stop are the shared gates: the event reaches them through ToggleEffect, and the
 * first frame calls Play directly. Losing the helmet stops the snow for good, while destruction
 * ends the event subscription.
 */
using System.Numerics;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.Progression.Selection;
using Varnhold.UI.Menu;

namespace Varnhold.Characters.Helmets;

/// <summary>Snow falls from the top of the view while the helmet is worn and its hero is on show.</summary>
public class SnowHelmet : HelmetExtension
{
    public SceneObject? ParticleTemplate;

    [NotCloned]
    private SceneObject? _clone;

    /// <summary>
    /// Once set it is never cleared, so a later visibility event cannot restart the snow of a lost
    /// helmet.
    /// </summary>
    [NotCloned]
    private bool _isLost;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PlayerAlignment.OnPlayerVisible += ToggleEffect;
        if (ParticleTemplate is not null)
        {
            _clone = Instantiate(ParticleTemplate, new Vector3(0f, CameraController.GetCameraBounds().Top, 0f), Quaternion.Identity);
            // Kept inactive until Play has checked whether this hero's snow may show.
            _clone.SetActive(false);
        }
        Play();
    }

    public void ToggleEffect(bool on)
    {
        if (on)
        {
            Play();
        }
        else
        {
            Stop();
        }
    }

    public void Play()
    {
        if (_isLost || !_clone.IsAlive() || ShownForAnotherClass())
        {
            return;
        }
        // The object is switched on before its particle system is started, because the clone
        // begins inactive.
        _clone.SetActive(true);
        _clone.GetComponentInChildren<ParticleSystem>(true)?.Play();
    }

    // The selection screen lines up every class: only the hero of the chosen class brings its snow.
    private bool ShownForAnotherClass() =>
        ScenesLoader.IsCharacterSelectScene && SceneManager.FindFirstOfType<CharactersScrollController>() is not null
        && Character is not null && Character.Kind != PlayersManager.Current?.Kind;

    public void Stop()
    {
        // The particles are wound down but the clone stays active, so Play can start the same
        // system again.
        if (_clone.IsAlive() && _clone.GetComponentInChildren<ParticleSystem>(true) is { } ps)
        {
            ps.Stop(true);
            ps.EndParticles(1f, true);
        }
    }

    public override void LoseHandle()
    {
        _isLost = true;
        Stop();
    }

    protected override void OnDestroyed()
    {
        // The event is static and would otherwise keep calling this component after it is gone.
        PlayerAlignment.OnPlayerVisible -= ToggleEffect;
        base.OnDestroyed();
    }
}
