/*
 * Turns the render registry into draw lists for one camera. Gather empties both lists, then walks
 * meshes, bars and particles, and its results stay valid until the next Gather. Plain lit, opaque,
 * untextured meshes go to Merged; everything else goes to Batches under a key describing its look.
 * Matrices follow the row-vector convention, so in a product the leftmost factor acts on the shape
 * first.
 */
using System.Numerics;
using Raylib_cs;
using Ramparts.Platform.Rendering;
using Color = Ramparts.Platform.Mathematics.Color;
using PlatformMaterial = Ramparts.Platform.Rendering.Material;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Sorts this frame's shapes, bars and particles into instance batches, one per mesh kind and look, so each
/// batch is one instanced draw call however many figures there are.
/// </summary>
public sealed class InstanceGatherer
{
    private readonly TextureCache textures;
    private readonly Texture2D white;

    public InstanceGatherer(TextureCache textures, Texture2D white)
    {
        this.textures = textures;
        this.white = white;
    }

    public InstanceBatches Batches { get; } = new();
    /// <summary>Plain lit opaque shapes, drawn merged rather than instanced.</summary>
    public MergedShapes Merged { get; } = new();

    public void Gather(RenderRegistry registry, in ViewBasis view)
    {
        // Clearing resets counts but keeps the batches and their arrays for reuse, so a look
        // absent this frame leaves a batch with a Count of 0.
        Batches.Clear();
        Merged.Clear();
        GatherMeshes(registry.Meshes, view);
        GatherBars(registry.Bars, view);
        GatherParticles(registry.Particles, view);
    }

    private void GatherMeshes(RenderList<MeshRenderer> meshes, in ViewBasis view)
    {
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            if (!renderer.IsSeenBy(view.Camera)) continue;
            var model = renderer.Transform.LocalToWorld;
            // Culling also yields the size and depth from which the level of detail is chosen
            // below.
            if (!view.MightSee(model, out var size, out var depth)) continue;
            var material = renderer.Material;
            // Multiplied on the left so the quad shrinks in its own space before being placed.
            // Culling has already used the full quad.
            if (renderer.Mesh == MeshKind.Quad && renderer.TryGetFloat(ShaderValues.Fill, out var fill)) model = FillFromLeft(fill) * model;
            // Merged chunks carry only positions, normals and colours, with no texture
            // coordinates, so a pictured material has to be instanced.
            if (!material.Unlit && !material.IsTransparent && material.Picture == null)
                Merged.Add(renderer.Mesh, ShapeDetails.For(view.PixelsAcross(size, depth)), model, material.Color);
            else BatchFor(renderer.Mesh, material).Add(model, material.Color);
        }
    }

    private InstanceBatch BatchFor(MeshKind mesh, PlatformMaterial material)
    {
        // A null from the cache falls back to the white texture. As the key holds the texture's
        // id, such shapes share a batch with others of the same look that use it.
        var texture = textures.Get(material.Picture)?.Texture ?? white;
        return Batches.For(new BatchKey(mesh, material.Unlit, material.IsTransparent, false, texture.Id), texture);
    }

    private void GatherBars(RenderList<BarRenderer> bars, in ViewBasis view)
    {
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            if (!bar.IsSeenBy(view.Camera)) continue;
            var frame = BarFrame(bar, view);
            Quads(bar.BackgroundColor).Add(Matrix4x4.CreateScale(bar.Size.X, bar.Size.Y, 1f) * frame, bar.BackgroundColor);
            // The border is taken from both sides: a 1 by 0.2 bar with a 0.05 border leaves 0.9 by
            // 0.1. Clamping at zero stops a wide border from turning the fill inside out.
            var inner = new Vector2(MathF.Max(0f, bar.Size.X - 2 * bar.Border), MathF.Max(0f, bar.Size.Y - 2 * bar.Border));
            // The background is already added, so an empty bar still shows its frame.
            if (bar.Fill <= 0f || inner.X <= 0f) continue;
            // The fill sits a hair in front of the background so depth testing cannot hide it.
            var fill = FillFromLeft(bar.Fill) * Matrix4x4.CreateScale(inner.X, inner.Y, 1f) * Matrix4x4.CreateTranslation(0, 0, -0.002f);
            Quads(bar.FillColor).Add(fill * frame, bar.FillColor);
        }
    }

    private static Matrix4x4 BarFrame(BarRenderer bar, in ViewBasis view)
    {
        // A fixed bar keeps its transform's rotation; a billboard keeps only position and scale
        // and takes its facing from the view.
        if (!bar.Billboard) return bar.Transform.LocalToWorld;
        var scale = bar.Transform.LossyScale;
        return view.Billboard(bar.Transform.Position, scale.X, scale.Y);
    }

    /// <summary>
    /// An alpha just under 1, such as 0.9995, still counts as opaque, so rounding does not move a
    /// solid bar into a transparent batch.
    /// </summary>
    private InstanceBatch Quads(Color color) =>
        Batches.For(new BatchKey(MeshKind.Quad, true, color.A < 0.999f, false, white.Id), white);

    private void GatherParticles(RenderList<ParticleSystem> systems, in ViewBasis view)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            // Empty or unseen systems are skipped before a batch is requested. The others all
            // share one batch, whatever their colours.
            if (system.ParticleCount == 0 || !system.IsSeenBy(view.Camera)) continue;
            var batch = Batches.For(new BatchKey(MeshKind.Quad, true, true, true, white.Id), white);
            var particles = system.Particles;
            for (var p = 0; p < particles.Length; p++)
            {
                var size = system.SizeOf(particles[p]);
                batch.Add(view.Billboard(system.WorldPositionOf(particles[p]), size, size), system.ColorOf(particles[p]));
            }
        }
    }

    /// <summary>Shrinks the unit quad (-0.5..0.5) to its left <paramref name="fill"/> share.</summary>
    private static Matrix4x4 FillFromLeft(float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        // Scaling about the middle and then shifting left keeps the left edge at -0.5. A fill of
        // 0.25 scales to -0.125..0.125, and the shift of -0.375 gives -0.5..-0.25.
        return Matrix4x4.CreateScale(fill, 1f, 1f) * Matrix4x4.CreateTranslation(-0.5f * (1f - fill), 0, 0);
    }
}
