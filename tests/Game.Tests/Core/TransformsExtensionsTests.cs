/*
 * Checks the transform helpers for clearing children, searching by name, scaling, mirroring and
 * aiming in 2D. Each test builds a small hierarchy under a fresh EngineHost, which the deferred
 * destruction of children needs, as it completes only when the host steps.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class TransformsExtensionsTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clear_empties_the_transform_at_once_and_the_children_are_gone_after_the_frame()
    {
        var parent = new SceneObject("parent");
        var children = new[] { new SceneObject("a", parent.Transform), new SceneObject("b", parent.Transform), new SceneObject("c", parent.Transform) };
        // The children are detached at once but destroyed later, so the count is checked before
        // the step and IsDestroyed after it.
        parent.Transform.Clear();
        Assert.Equal(0, parent.Transform.ChildCount);
        _host.Step();
        Assert.All(children, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void Clear_on_a_template_destroys_its_children_at_once()
    {
        var template = SceneObject.CreateTemplate("template");
        var child = new SceneObject("child", template.Transform);
        new SceneObject("other", template.Transform);
        // No step follows, because a template's children must already be destroyed when Clear
        // returns.
        template.Transform.Clear();
        Assert.Equal(0, template.Transform.ChildCount);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void Deep_child_search_looks_at_the_parent_first_then_breadth_first()
    {
        var root = new SceneObject("hand");
        var deep = new SceneObject("mid", root.Transform);
        // The deeper "grip" sits under the first child, so a depth-first search would meet it
        // before the shallow one. Breadth-first must return the direct child.
        new SceneObject("grip", deep.Transform);
        var shallow = new SceneObject("grip", root.Transform);
        Assert.Same(root.Transform, TransformsExtensions.FindDeepChild(root.Transform, "hand"));
        Assert.Same(shallow.Transform, TransformsExtensions.FindDeepChild(root.Transform, "grip"));
        Assert.Null(TransformsExtensions.FindDeepChild(root.Transform, "none"));
    }

    [Fact]
    public void Scale_reset_to_template_keeps_the_own_scale_in_the_world_and_facing_follows_the_mirror()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(-2, 2, 1);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.ResetScaleToTemplate();
        // The local scale becomes 1 / |parent scale|: 1 / 2 = 0.5 on x and y. In the world x is -2
        // * 0.5 = -1, so the size is restored while the parent's mirroring remains.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), child.Transform.LocalScale);
        Assert.Equal(new Vector3(-1, 1, 1), child.Transform.LossyScale);
        Assert.Equal(-1, TransformsExtensions.Facing(child.Transform));
        child.Transform.Flip();
        Assert.Equal(1, TransformsExtensions.Facing(child.Transform));
    }

    [Fact]
    public void Look_at_2d_points_the_x_axis_at_the_target()
    {
        var obj = new SceneObject("aim");
        obj.Transform.Position = new Vector3(1, 1, 0);
        obj.Transform.LookAt2D(new Vector3(1, 5, 0), Vector3.UnitZ);
        // From (1, 1) to (1, 5) the direction is straight up, so Right must be unit Y. The
        // tolerance allows for rounding in the rotation.
        Assert.True(Vector3.Distance(Vector3.UnitY, obj.Transform.Right) < 1e-5f);
    }
}
