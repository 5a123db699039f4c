using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The dynamite rat's match: it strikes it when it reaches its stop point (at once when it never walks) and lights
/// the wick of every stick it holds.
/// </summary>
public class RatDynamiteAdditionalLogics : SceneComponent
{
    private static readonly int _matchIgnite = Animator.StringToHash("MatchIgnite");

    [NotCloned] private Walker? _walker;
    [NotCloned] private Action? _onReached;

    public Character? Character { get; private set; }
    public Shooter? Shooter { get; private set; }

    protected override void OnCreate()
    {
        Character = GetComponent<Character>();
        Shooter = GetComponent<Shooter>();
        _walker = GetComponent<Walker>();
        if (_walker is null)
        {
            SetMatchIgnite();
            return;
        }
        _onReached ??= SetMatchIgnite;
        _walker.OnTargetReached += _onReached;
    }

    protected override void OnFirstFrame()
    {
        if (GetComponentInChildren<ProjectileExplosion>(true) is { } explosion && GetComponent<ExplosiveEnemy>() is { } explosive)
        {
            explosive.AddExplosion(explosion);
        }
    }

    protected override void OnDestroyed()
    {
        if (_walker is not null && _onReached is not null)
        {
            _walker.OnTargetReached -= _onReached;
        }
    }

    private void SetMatchIgnite() => GetComponent<Animator>()?.SetTrigger(_matchIgnite);

    /// <summary>The match clip strikes it: one of the held match's flames shows.</summary>
    public void MatchIgnite() => GetComponentInChildren<BookController>(true)?.Use(-1);

    /// <summary>The match clip touches it to the wicks.</summary>
    public void Ignite()
    {
        if (Shooter is not { } shooter)
        {
            return;
        }
        var created = shooter.CreatedProjectiles;
        for (var i = 0; i < created.Count; i++)
        {
            if (created[i] is DynamiteController dynamite)
            {
                dynamite.Ignite();
            }
        }
    }
}
