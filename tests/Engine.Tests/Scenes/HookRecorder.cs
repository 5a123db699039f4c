/*
 * Turns lifecycle hooks into entries such as "A.Tick", appended in the order they arrive, so that
 * tests can compare the sequence across several components given the same Journal.
 */
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Scenes;

/// <summary>A component that writes every lifecycle hook it receives into a shared journal.</summary>
public class HookRecorder : SceneComponent
{
    /// <summary>
    /// Unless a shared list is set, each recorder writes to its own.
    /// </summary>
    public List<string> Journal { get; set; } = [];
    public string Label { get; set; } = "";

    private void Note(string hook) => Journal.Add(Label + "." + hook);

    protected internal override void OnCreate() => Note("Create");
    protected internal override void OnActivated() => Note("Activated");
    protected internal override void OnFirstFrame() => Note("FirstFrame");
    protected internal override void OnTick() => Note("Tick");
    protected internal override void OnFixedTick() => Note("FixedTick");
    protected internal override void OnDeactivated() => Note("Deactivated");
    protected internal override void OnDestroyed() => Note("Destroyed");
}
