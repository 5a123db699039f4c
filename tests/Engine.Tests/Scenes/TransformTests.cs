/*
 * Checks the transform maths: Euler conversion, reparenting, world positions under scaled parents,
 * facing, direction setting and child lookup by path. Most tests build a small hierarchy in a
 * fresh host, set one property and read back others derived from it, so local and world values are
 * tested against each other. Vectors are compared by distance through AssertNear, since rotations
 * and scales leave rounding errors.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Scenes;

public class TransformTests
{
    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 45)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Transform.FromEuler(new Vector3(x, y, z));
        var back = Transform.FromEuler(Transform.ToEuler(q));
        // Compares rotations, not angles, because different Euler triples can describe the same
        // turn. The absolute value is needed because q and -q are the same rotation, with a dot
        // product of -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Set_parent_keeps_world_or_local_pose()
    {
        using var host = new EngineHost();
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(1, 1, 0);
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(1, 1, 0);

        // Both children start at (1, 1, 0). Keeping the world pose makes the local one change;
        // dropping it reuses the old numbers as a local position, which moves the object in the
        // world.
        a.Transform.SetParent(parent.Transform, worldPositionStays: true);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);

        AssertNear(new Vector3(1, 1, 0), a.Transform.Position);
        AssertNear(new Vector3(1, 1, 0), b.Transform.LocalPosition);
        // Local (1,1) scaled by 2 and turned 90 degrees: (-2, 2), plus the parent's (5, 0).
        AssertNear(new Vector3(3, 2, 0), b.Transform.Position);
    }

    [Theory]
    // A figure growing from nothing starts flat in depth, as well as tiny.
    [InlineData(-0.0001f, 0.0001f, 0f)]
    [InlineData(2f, 2f, 0f)]
    [InlineData(1f, 0f, 1f)]
    public void A_world_position_set_under_a_flat_parent_stays_where_it_was_put(float sx, float sy, float sz)
    {
        using var host = new EngineHost();
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(35f, -5f, 0f);
        parent.Transform.LocalScale = new Vector3(sx, sy, sz);
        var child = new SceneObject("C", parent.Transform);
        // The world point of local (2, 3) under this parent: with a scale of 2 and 2 it is (39, 1,
        // 0). Setting it should therefore give back 2 and 3 on the axes that are not flat.
        var at = new Vector3(35f + 2f * sx, -5f + 3f * sy, 0f);

        child.Transform.Position = at;

        AssertNear(at, child.Transform.Position);
        // The flat axis maps to nothing; the others come back (within what a ten-thousandth scale leaves of a float).
        var local = child.Transform.LocalPosition;
        // Near 35, neighbouring floats are about 0.0000038 apart; divided by a scale of 0.0001
        // that is about 0.04 in local units, hence the wide tolerance.
        Assert.Equal(2f, local.X, 0.05f);
        // A zero scale cannot be divided out, so the local coordinate on that axis is expected to
        // be 0, not infinity or NaN.
        Assert.Equal(sy == 0f ? 0f : 3f, local.Y, 0.05f);
        Assert.Equal(0f, local.Z);
    }

    [Fact]
    public void Facing_follows_the_sign_of_the_world_x_scale()
    {
        using var host = new EngineHost();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        Assert.Equal(1, child.Transform.Facing);
        root.Transform.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(-1, child.Transform.Facing);
        // Two mirrored levels cancel: -1 times -2 is positive, so the child faces forward again.
        // Only the sign counts, not the size.
        child.Transform.LocalScale = new Vector3(-2, 1, 1);
        Assert.Equal(1, child.Transform.Facing);
    }

    [Fact]
    public void Right_can_be_set_from_a_direction()
    {
        using var host = new EngineHost();
        var t = new SceneObject("Arrow").Transform;
        t.Right = new Vector3(0, 1, 0);
        AssertNear(new Vector3(0, 1, 0), t.Right);
        AssertNear(new Vector3(0, 0, 90), t.EulerAngles);
        // Directly opposite the unrotated X axis, where the cross product of the two directions is
        // zero and gives no axis to turn about.
        t.Right = new Vector3(-1, 0, 0);
        AssertNear(new Vector3(-1, 0, 0), t.Right);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, "expected " + expected + " got " + actual);

    /// <summary>
    /// Names must match in full at each level. A trailing slash asks for a child with an empty
    /// name, and an empty path does not return the root itself; both give null.
    /// </summary>
    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Arm/Hand", "Hand")]
    [InlineData("Body/Leg", null)]
    [InlineData("Body/Arm/", null)]
    [InlineData("", null)]
    public void Find_follows_the_path_by_names_without_allocating(string path, string? found)
    {
        using var host = new EngineHost();
        var root = new SceneObject("Root");
        var body = new SceneObject("Body", root.Transform);
        var arm = new SceneObject("Arm", body.Transform);
        _ = new SceneObject("Hand", arm.Transform);
        // An unmeasured first call, so that one-time costs of running the method do not count in
        // the measurement below.
        root.Transform.Find(path);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var result = root.Transform.Find(path);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(found, result?.Name);
    }
}
