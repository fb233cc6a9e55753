/*
 * Turns one world into a finished frame, camera by camera. Draw sorts the cameras into a reused
 * array, fills the requested picture targets, then draws the screen cameras from the lowest depth
 * up. For each camera the gatherer refills its merged shapes and batches for that view; opaque
 * ones are drawn first, blended things after. The gatherer and the shaders' lighting are shared by
 * the cameras, so one camera must be gathered, lit and drawn before the next begins.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Ramparts.Desktop.Text;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Draws the world's cameras: first those that draw into pictures, then the screen cameras in depth order.
/// Solid shapes go first with depth writes on; sprites, bars, trails, particles and texts follow, blended.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// BeginMode3D needs some camera, but DrawCamera overwrites the projection and view it sets up
    /// straight afterwards, so these values never shape the picture.
    /// </summary>
    private static readonly Camera3D PlaceholderCamera = new(new Vector3(0, 0, 1), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    private readonly GpuMeshes meshes = new();
    private readonly LitShader shader = new();
    private readonly MergedShader mergedShader = new();
    private readonly Texture2D white;
    private readonly InstanceGatherer gatherer;
    private readonly SpritePass sprites;
    private readonly WorldTextPass texts;
    private readonly TrailPass trails;
    /// <summary>
    /// Scratch space kept between frames to avoid allocating. Only the first entries, as many as
    /// SortCameras returns, belong to the current frame; anything beyond is left over.
    /// </summary>
    private Camera[] cameraOrder = new Camera[8];

    public SceneRenderer(FontAtlas font, TextureCache textures)
    {
        Textures = textures;
        // Wraps the texture rlgl already owns, so the graphics context must exist before
        // construction, and Dispose leaves this texture alone.
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        gatherer = new InstanceGatherer(textures, white);
        sprites = new SpritePass(textures, white);
        texts = new WorldTextPass(font);
        trails = new TrailPass(white);
    }

    public TextureCache Textures { get; }
    /// <summary>Instances drawn in the last frame, all cameras together.</summary>
    public int LastInstanceCount { get; private set; }
    /// <summary>Milliseconds the last frame spent sorting shapes into batches, all cameras together (part of <see cref="Draw"/>).</summary>
    public double LastGatherMs { get; private set; }
    /// <summary>Draw calls of merged shapes and instance batches in the last frame, all cameras together.</summary>
    public int LastDrawCalls { get; private set; }

    public void Draw(World world)
    {
        LastInstanceCount = 0;
        LastGatherMs = 0;
        LastDrawCalls = 0;
        var count = SortCameras(world.Rendering.Cameras);
        // Targets are filled before the screen cameras run, so a picture shown on screen holds
        // this frame's drawing. A target without a draw request keeps its earlier content.
        for (var i = 0; i < count; i++)
            if (cameraOrder[i].TargetTexture is { } target && target.TakeDrawRequest()) DrawIntoTarget(world, cameraOrder[i], target);
        var drewScreen = false;
        for (var i = 0; i < count; i++)
        {
            if (cameraOrder[i].TargetTexture != null) continue;
            // The first screen camera clears whatever its own setting, or the previous frame would
            // show through. Later ones clear only if they ask to, and otherwise draw on top.
            DrawCamera(world, cameraOrder[i], clear: !drewScreen || cameraOrder[i].ClearsColor);
            drewScreen = true;
        }
        if (!drewScreen) Raylib.ClearBackground(new Raylib_cs.Color(24, 26, 30, 255));
    }

    public void Dispose()
    {
        gatherer.Merged.Dispose();
        mergedShader.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }

    /// <summary>
    /// Insertion by depth: depths 2, 0, 1 become 0, 2 after the second camera and 0, 1, 2 after the
    /// third. The strict comparison keeps cameras of equal depth in list order.
    /// </summary>
    private int SortCameras(RenderList<Camera> cameras)
    {
        if (cameraOrder.Length < cameras.Count) cameraOrder = new Camera[cameras.Count * 2];
        for (var i = 0; i < cameras.Count; i++)
        {
            // Insertion sort: a handful of cameras, and no comparer to allocate.
            var camera = cameras[i];
            var j = i;
            while (j > 0 && cameraOrder[j - 1].Depth > camera.Depth) { cameraOrder[j] = cameraOrder[j - 1]; j--; }
            cameraOrder[j] = camera;
        }
        return cameras.Count;
    }

    private void DrawIntoTarget(World world, Camera camera, RenderTarget target)
    {
        var host = Textures.RenderTargetOf(target);
        Raylib.BeginTextureMode(host.Target);
        DrawCamera(world, camera, clear: true);
        Raylib.EndTextureMode();
        target.RenderCount++;
    }

    /// <summary>
    /// Clearing comes before the 3D mode and gathering before both, so the timer covers only the
    /// gathering and no drawing.
    /// </summary>
    private void DrawCamera(World world, Camera camera, bool clear)
    {
        var view = new ViewBasis(camera);
        var start = Stopwatch.GetTimestamp();
        gatherer.Gather(world.Rendering, view);
        LastGatherMs += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (clear) Raylib.ClearBackground(Colors.ToRaylib(camera.ClearColor));
        Raylib.BeginMode3D(PlaceholderCamera);
        // Must follow BeginMode3D, which loads the placeholder's matrices; set any earlier, these
        // would be lost.
        Rlgl.SetMatrixProjection(ViewMatrices.ToRaylib(ViewMatrices.Projection(camera)));
        Rlgl.SetMatrixModelView(ViewMatrices.ToRaylib(ViewMatrices.View(camera)));
        SetLighting(world.Rendering);
        LastDrawCalls += gatherer.Merged.Draw(mergedShader, view);
        DrawBatches(transparent: false, softDisc: false);
        DrawBlended(world.Rendering, view);
        Raylib.EndMode3D();
        // Counted while the gatherer still holds this camera's shapes, as the next camera's
        // gathering replaces them.
        LastInstanceCount += gatherer.Batches.InstanceCount + gatherer.Merged.Count;
    }

    private void DrawBlended(RenderRegistry registry, in ViewBasis view)
    {
        // rlgl queues vertices and draws them with whatever state holds when the queue is flushed.
        // Each flush here therefore comes before a state change or an instanced draw that the
        // queued quads must precede.
        Rlgl.DrawRenderBatchActive();
        // Blended shapes are still hidden by solid ones through the depth test, but no longer
        // write depth, so they cannot cut holes in what is drawn after them.
        Rlgl.DisableDepthMask();
        DrawBatches(transparent: true, softDisc: false);
        // Flat quads can be turned away from the eye or mirrored by a negative scale, and culling
        // would make them vanish.
        Rlgl.DisableBackfaceCulling();
        sprites.Draw(registry.Sprites, view);
        trails.Draw(registry.Trails, view);
        // Instanced draws bypass the queue, so without this flush the soft discs would land
        // beneath the sprites and trails.
        Rlgl.DrawRenderBatchActive();
        DrawBatches(transparent: true, softDisc: true);
        texts.Draw(registry.Texts, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void SetLighting(RenderRegistry registry)
    {
        var light = registry.MainLight;
        // Without a main light the colour is zero, so this direction only fills the uniform and
        // ambient light alone remains.
        var direction = light != null ? Vector3.Normalize(light.Direction) : -Vector3.UnitY;
        var colour = light != null ? ToVector(light.Color) * light.Intensity : Vector3.Zero;
        shader.SetLighting(direction, colour, ToVector(registry.Settings.AmbientColor));
        mergedShader.SetLighting(direction, colour, ToVector(registry.Settings.AmbientColor));
    }

    /// <summary>
    /// Draws just the batches whose two flags both match, so the caller sets the order by calling
    /// once per pass: opaque, transparent, then soft discs.
    /// </summary>
    private void DrawBatches(bool transparent, bool softDisc)
    {
        var batches = gatherer.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Count == 0 || batch.Key.Transparent != transparent || batch.Key.SoftDisc != softDisc) continue;
            shader.SetMode(batch.Key.Unlit, batch.Key.SoftDisc);
            shader.SetTexture(batch.Texture);
            Raylib.DrawMeshInstanced(meshes[batch.Key.Mesh], shader.Material, batch.Matrices, batch.Count);
            LastDrawCalls++;
        }
    }

    private static Vector3 ToVector(Ramparts.Platform.Mathematics.Color c) => new(c.R, c.G, c.B);
}
