using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Spiders;

/// <summary>A spider that digs itself out of the ground where it spawned and only then walks; it cannot be hurt while digging.</summary>
public class SpiderDigger : CharacterInfantry
{
    public SceneObject? Mask;
    public SpriteRenderer? HoleFront;
    public SpriteRenderer? HoleBack;
    public AudioEvent? SpawnSound;

    [NotCloned]
    private TweenHandle _spawnSequence;
    [NotCloned]
    private CharacterEvents? _events;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Walker?.Stop();
        Spawn();
        _events = Events;
        if (_events is not null)
        {
            _events.OnFreeze += PauseDigging;
            _events.OnUnfreeze += ResumeDigging;
            _events.OnDie += StopDigging;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_events is not null)
        {
            _events.OnFreeze -= PauseDigging;
            _events.OnUnfreeze -= ResumeDigging;
            _events.OnDie -= StopDigging;
        }
    }

    /// <summary>The dig-out: the hole opens, the spider climbs out (immune until then), the hole closes, and it sets off.</summary>
    public void Spawn()
    {
        Platform?.SceneObject.SetActive(false);
        IsImmune = true;
        Hide(HoleFront);
        Hide(HoleBack);
        SpawnSound?.Play();
        var sequence = Tweens.Sequence();
        sequence.Append(Fade(HoleFront, 1f, 0.25f)).Join(Fade(HoleBack, 1f, 0.25f));
        sequence.AppendInterval(0.43f);
        sequence.AppendCallback(ClimbedOut);
        sequence.Append(Fade(HoleFront, 0f, 0.5f)).Join(Fade(HoleBack, 0f, 0.5f));
        sequence.AppendCallback(SetOff);
        _spawnSequence = sequence.LinkTo(SceneObject);
    }

    private void ClimbedOut()
    {
        Platform?.Show(0.25f);
        Mask?.SetActive(false);
        IsImmune = false;
    }

    private void SetOff() => Walker?.ContinueReach();

    // Invisible but active, so the fade-in shows them.
    private static void Hide(SpriteRenderer? hole)
    {
        if (hole is null)
        {
            return;
        }
        hole.SceneObject.SetActive(false);
        hole.Color = hole.Color with { A = 0f };
        hole.SceneObject.SetActive(true);
    }

    // A missing hole sprite still takes its time, so the dig keeps its rhythm.
    private static TweenHandle Fade(SpriteRenderer? hole, float alpha, float time) =>
        hole is not null ? hole.FadeTo(alpha, time) : Tweens.Value(0f, 1f, time, static _ => { });

    private void PauseDigging(Character? _) => _spawnSequence.Pause();

    private void ResumeDigging(Character? _) => _spawnSequence.Play();

    private void StopDigging(Character? _) => _spawnSequence.Kill();

    public override void SetDeadlayers() => SpiderDeadLayers.Apply(this, false);
}
