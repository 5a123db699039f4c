/*
 * Draws particles by copying the sprite's mesh, scaled, turned, placed and tinted, into the batch
 * for its texture. Local particles pass through the object's transform on the way to the screen,
 * while world ones need only the camera mapping. The over-lifetime curves are applied here and not
 * stored, so the particles keep their birth size and colour.
 */
using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>Writes a particle system's live particles into the frame's batches, one sprite quad per particle.</summary>
internal static class ParticleMeshWriter
{
    private static VectorSprite? _defaultSprite;

    public static void Write(ParticleSystem ps, ReadOnlySpan<Particle> particles, RenderContext context)
    {
        if (particles.Length == 0)
        {
            return;
        }
        var sprite = ps.Sprite ?? (_defaultSprite ??= new VectorSprite("Particle", Vector2.One).Circle(new Vector2(0.5f), 0.5f, Color.White));
        sprite.Prepare(context.Backend);
        var transform = ps.Transform;
        var local = ps.SimulationSpace == ParticleSimulationSpace.Local;
        var toScreen = local ? transform.LocalToWorld * context.WorldToScreen : context.WorldToScreen;
        var ppu = context.PixelsPerUnit;
        // The centre matrix does not size the quad, so the object's scale is applied separately,
        // from X alone.
        var scale = local ? MathF.Abs(transform.LossyScale.X) : 1f;
        var extent = MathF.Max(sprite.Size.X, sprite.Size.Y);
        var pivot = sprite.PivotPoint;
        var sizeCurve = ps.SizeOverLifetime;
        var colorCurve = ps.ColorOverLifetime;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var t = p.Age01;
            var size = p.StartSize * scale * (sizeCurve?.Evaluate(t) ?? 1f);
            var color = colorCurve is null ? p.StartColor : p.StartColor * colorCurve.Evaluate(t);
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }
            var centre = Vector3.Transform(p.Position, toScreen);
            // Pixels per sprite unit, chosen so the longer side spans the particle's size: size 2
            // at 50 pixels per unit with a 4 × 2 sprite gives 25, so 100 pixels across.
            var px = size * ppu / extent;
            var m = Matrix3x2.CreateScale(px) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(centre.X, centre.Y);
            var mesh = sprite.GetMesh(px);
            var batch = context.GetBatch(mesh.Texture);
            var first = batch.VertexCount;
            var verts = mesh.Vertices;
            for (var k = 0; k < verts.Length; k++)
            {
                var v = verts[k];
                // Subtracting the pivot first makes the quad turn about it and puts it on the
                // particle's position.
                batch.AddVertex(Vector2.Transform(v.Position - pivot, m), v.Color * color, v.Uv);
            }
            var idx = mesh.Indices;
            for (var k = 0; k + 2 < idx.Length; k += 3)
            {
                // Mesh indices count from the sprite's own first vertex, so they are shifted past
                // what the batch already holds: with first at 8, index 2 becomes 10.
                batch.AddTriangle(first + idx[k], first + idx[k + 1], first + idx[k + 2]);
            }
        }
    }
}
