/*
 * Builds a small animator with one parameter of each kind and two states, Idle and Walk, joined by
 * a cross-fade that starts when Speed exceeds 0.5. The tests copy parameters out and paste them
 * back, or rebind the animator in the middle of the fade, and compare what it holds before and
 * after. Each test gets its own engine host, which has to be disposed afterwards.
 */
using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

/// <summary>Parameter snapshots and the rebind that keeps what an animator was playing.</summary>
public sealed class AnimatorParamsTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly Animator _animator;

    public AnimatorParamsTests()
    {
        var c = new AnimatorController("Figure").Trigger("Fire").Bool("Down").Float("Speed").Int("Variant");
        var sm = c.AddLayer("Base Layer").StateMachine;
        var idle = sm.AddState("Idle", new ClipBuilder("Idle", 1f).Pose(0f, ("Arm", 0f)).Build());
        var walk = sm.AddState("Walk", new ClipBuilder("Walk", 1f).Pose(0f, ("Arm", 40f)).Build());
        idle.AddTransition(walk).Greater("Speed", 0.5f).Fade(0.5f);
        var root = new SceneObject("Figure");
        // The clips pose "Arm" by name, so the animated root needs a child of that name.
        _ = new SceneObject("Arm", root.Transform);
        _animator = root.AddComponent<Animator>();
        _animator.Controller = c;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order is Speed, Variant, Down, Fire; expected tuples have to follow it.
    /// </summary>
    private (float, int, bool, bool) Values() =>
        (_animator.GetFloat("Speed"), _animator.GetInteger("Variant"), _animator.GetBool("Down"), _animator.IsTriggerSet("Fire"));

    [Fact]
    public void A_snapshot_pasted_back_restores_every_kind_and_a_set_trigger_is_set_again()
    {
        _animator.SetFloat("Speed", 0.25f);
        _animator.SetInteger("Variant", 3);
        _animator.SetBool("Down", true);
        _animator.SetTrigger("Fire");
        var snapshot = _animator.CopyParams();
        // One entry for each declared parameter, the trigger included.
        Assert.Equal(4, snapshot.Count);

        // Each value is moved away from the snapshot first; otherwise a paste that did nothing
        // would pass.
        _animator.SetFloat("Speed", 0f);
        _animator.SetInteger("Variant", 0);
        _animator.SetBool("Down", false);
        _animator.ResetTrigger("Fire");
        _animator.PasteParams(snapshot);
        Assert.Equal((0.25f, 3, true, true), Values());
    }

    [Fact]
    public void Paste_leaves_parameters_missing_from_the_snapshot_and_ignores_unknown_ones()
    {
        _animator.SetInteger("Variant", 7);
        // Snapshots are keyed by the hash of the parameter name. Variant has no entry and keeps
        // its 7, while "Nope" matches no parameter and is skipped without an exception.
        _animator.PasteParams(new Dictionary<int, object> { [Animator.StringToHash("Speed")] = 0.4f, [Animator.StringToHash("Nope")] = 1 });
        Assert.Equal((0.4f, 7), (_animator.GetFloat("Speed"), _animator.GetInteger("Variant")));
    }

    [Fact]
    public void Rebind_extended_keeps_the_parameters_and_resumes_a_cross_fade_where_it_was()
    {
        _animator.SetInteger("Variant", 2);
        _animator.SetFloat("Speed", 1f);
        // Speed 1 is above the 0.5 threshold, so the fade has begun after ten frames but is not
        // yet over.
        _host.Step(10);
        Assert.True(_animator.IsInTransition(0));
        var progress = _animator.GetAnimatorTransitionInfo(0).NormalizedTime;
        var time = _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        // A fade restarted from 0 or jumped to its end could pass the later comparison if progress
        // were near either end, so it must lie well inside.
        Assert.InRange(progress, 0.05f, 0.95f);

        _animator.RebindExtended();
        Assert.Equal((1f, 2), (_animator.GetFloat("Speed"), _animator.GetInteger("Variant")));
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(_animator.IsInTransition(0));
        Assert.True(_animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        Assert.Equal(progress, _animator.GetAnimatorTransitionInfo(0).NormalizedTime, 3);
        Assert.Equal(time, _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }
}
