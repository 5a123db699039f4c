using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Zombies;

/// <summary>
/// The basic zombie walker. It may rise out of the ground (immune and tinted until the rising clip ends) and, as a
/// bolter, rush to a fixed x, roar there and then run at the hero.
/// </summary>
public class Zombie : CharacterInfantry
{
    public const float STOP_DISTANCE = 2f;
    public const float TINT_FADE = 0.5f;

    private static readonly int _spawnHash = Animator.StringToHash("Spawn");
    private static readonly int _roarHash = Animator.StringToHash("Roar");

    public bool IsBolter;
    public bool IsUnderground;
    public AudioEvent? SpawnSound;
    public SceneObject? SpawnParticle;
    public Color SpawnColor = new(1f, 1f, 1f, 1f);
    public SceneObject? Mask;

    [NotCloned]
    private SceneObject? _spawnParticle;

    [NotCloned]
    private readonly Dictionary<SpriteRenderer, Color> _baseColors = [];

    [NotCloned]
    private Action? _roar;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Mask?.SetActive(false);
        if (IsUnderground)
        {
            Rise();
        }
        if (IsBolter && Transform.Position.X >= STOP_DISTANCE && Walker is { } walker)
        {
            walker.MoveTo(STOP_DISTANCE, false);
            walker.OnTargetReached += _roar ??= Roar;
        }
    }

    private void Rise()
    {
        Mask?.SetActive(true);
        IsImmune = true;
        Platform?.HideSlider(0f);
        if (Animator is { } animator && animator.ContainsParam(_spawnHash))
        {
            animator.SetTrigger(_spawnHash);
            animator.Update(0f);
        }
        SpawnSound?.Play();
        if (SpawnParticle is not null)
        {
            _spawnParticle = Instantiate(SpawnParticle, Transform.Position, Quaternion.Identity);
        }
        EnableTransparency();
    }

    private void Roar()
    {
        if (Walker is not { } walker)
        {
            return;
        }
        walker.ClearOnReachedEvent();
        if (Animator is { } animator && animator.ContainsParam(_roarHash))
        {
            animator.SetTrigger(_roarHash);
        }
        walker.Stop();
    }

    /// <summary>Animation event at the end of the rising clip: the zombie can be hurt and shows as itself.</summary>
    public void Spawn()
    {
        Mask?.SetActive(false);
        IsImmune = false;
        Platform?.ShowSlider(0.25f);
        if (_spawnParticle.IsAlive())
        {
            var systems = _spawnParticle.GetComponentsInChildren<ParticleSystem>(true);
            for (var i = 0; i < systems.Count; i++)
            {
                systems[i].Stop();
            }
        }
        DisableTransparency();
    }

    /// <summary>Animation event after the roar: off it runs at its target.</summary>
    public void Enrage()
    {
        if (Walker is not { } walker)
        {
            return;
        }
        walker.CanRun = true;
        walker.ContinueReach();
    }

    /// <summary>Tints every sprite with the rising colour, remembering what each was.</summary>
    public void EnableTransparency()
    {
        _baseColors.Clear();
        var sprites = GetComponentsInChildren<SpriteRenderer>(true);
        for (var i = 0; i < sprites.Count; i++)
        {
            _baseColors[sprites[i]] = sprites[i].Color;
            sprites[i].Color = SpawnColor;
        }
    }

    /// <summary>Blends every remembered sprite still there back to its own colour.</summary>
    public void DisableTransparency()
    {
        foreach (var (sprite, color) in _baseColors)
        {
            if (!sprite.IsAlive())
            {
                continue;
            }
            var from = sprite.Color;
            Tweens.Value(0f, 1f, TINT_FADE, f =>
            {
                if (sprite.IsAlive())
                {
                    sprite.Color = Color.Lerp(from, color, Math.Clamp(f, 0f, 1f));
                }
            }).LinkTo(SceneObject);
        }
    }
}
