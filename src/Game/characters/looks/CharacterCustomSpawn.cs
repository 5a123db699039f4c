/*
 * Hides the character on its first frame, starts the spawn effect and sound, and schedules Appear
 * to show it again. With scaling on, Appear also grows it from almost nothing and keeps it immune
 * until full size.
 */
using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Looks;

/// <summary>Makes a character arrive: hidden for a moment behind a spawn effect, then shown, optionally growing from a speck.</summary>
public class CharacterCustomSpawn : SceneComponent
{
    public SceneObject? SpawnParticle;
    public AudioEvent? SpawnSound;
    public float SpawnDelay = 0.25f;
    public bool DoScale;
    public float ScaleTime = 0.75f;

    private Character? _character;

    protected override void OnFirstFrame()
    {
        _character = GetComponent<Character>();
        SceneObject.SetActive(false);
        Tweens.DelayedCall(SpawnDelay, Appear).LinkTo(SceneObject);
        if (SpawnParticle is not null)
        {
            var effect = Instantiate(SpawnParticle, Transform.Position, Quaternion.Identity, Transform);
            // Detached with its world placement kept, so the effect is not hidden along with the
            // inactive character.
            effect.Transform.SetParent(null, true);
        }
        SpawnSound?.Play(false);
    }

    private void Appear()
    {
        SceneObject.SetActive(true);
        if (!DoScale)
        {
            return;
        }
        // Immunity covers only the growth: with the default times and scaling on, it runs from
        // 0.25 to 1 second after the first frame.
        if (_character is not null)
        {
            _character.IsImmune = true;
        }
        // The full scale must be saved before shrinking, as it is the target of the growth.
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(0.0001f);
        Transform.ScaleTo(scale, ScaleTime).LinkTo(SceneObject).OnComplete(() =>
        {
            if (_character is not null)
            {
                _character.IsImmune = false;
            }
        });
    }
}
