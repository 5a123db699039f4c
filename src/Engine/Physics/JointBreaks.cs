namespace Varnhold.Engine.Physics;

/// <summary>
/// Breaks joints whose reaction force or torque went past their limits in the last step. The broken hooks are raised
/// after the contact hooks, once the whole step's results are in.
/// </summary>
internal sealed class JointBreaks
{
    private readonly List<Joint2D> _broken = [];

    // Registered joints with a finite limit: most scenes have none, and then no joint need be read at all.
    private int _breakable;

    public void CountBreakable(int delta) => _breakable += delta;

    public void Check(List<Joint2D> joints, float dt)
    {
        if (_breakable == 0)
        {
            return;
        }
        var invDt = 1f / dt;
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            // Unbreakable joints first: their Aether twin need not be read at all.
            if (float.IsPositiveInfinity(j.BreakForce) && float.IsPositiveInfinity(j.BreakTorque))
            {
                continue;
            }
            var n = j.Native;
            if (n is null || j.IsBroken || !n.Enabled)
            {
                continue;
            }
            var force = n.GetReactionForce(invDt).Length();
            var torque = MathF.Abs(n.GetReactionTorque(invDt));
            if (force > j.BreakForce || torque > j.BreakTorque)
            {
                // A broken joint stays in the world, switched off, until its component is removed.
                j.IsBroken = true;
                n.Enabled = false;
                _broken.Add(j);
            }
        }
    }

    public void RaiseBroken()
    {
        for (var i = 0; i < _broken.Count; i++)
        {
            _broken[i].RaiseBroken();
        }
        _broken.Clear();
    }
}
