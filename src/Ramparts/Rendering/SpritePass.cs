/*
 * Sorts the sprites the camera can see into a reused array of small keys, then draws them one by
 * one as world-space quads through ImmediateQuads. The keys hold list indices, so the sprite list
 * must stay unchanged between sorting and drawing. Depth and culling state are left to the caller.
 */
using System.Numerics;
using Raylib_cs;
using Ramparts.Platform.Rendering;

namespace Ramparts.Desktop.Rendering;

/// <summary>Draws sprites as textured quads after the solid shapes: lower sorting order first, then far to near.</summary>
public sealed class SpritePass
{
    private readonly TextureCache textures;
    private readonly Texture2D white;
    private SpriteOrder[] order = new SpriteOrder[64];

    public SpritePass(TextureCache textures, Texture2D white)
    {
        this.textures = textures;
        this.white = white;
    }

    public void Draw(RenderList<SpriteRenderer> sprites, in ViewBasis view)
    {
        var count = Sort(sprites, view);
        for (var i = 0; i < count; i++) DrawOne(sprites[order[i].Index], view);
    }

    private int Sort(RenderList<SpriteRenderer> sprites, in ViewBasis view)
    {
        if (order.Length < sprites.Count) order = new SpriteOrder[sprites.Count * 2];
        var count = 0;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (!sprite.IsSeenBy(view.Camera)) continue;
            order[count++] = new SpriteOrder(sprite.SortingOrder, view.DistanceAlongView(sprite.Transform.Position), i);
        }
        // Sorts only the filled part; entries past count are stale keys from earlier calls.
        Array.Sort(order, 0, count, SpriteOrderComparer.Instance);
        return count;
    }

    private void DrawOne(SpriteRenderer sprite, in ViewBasis view)
    {
        var texture = textures.Get(sprite.Picture);
        var model = Frame(sprite, view);
        // The pivot is a fraction of the size and lands on the local origin: pivot (0.5, 0) with
        // size (2, 4) spans x from -1 to 1 and y from 0 to 4.
        var left = -sprite.Pivot.X * sprite.Size.X;
        var bottom = -sprite.Pivot.Y * sprite.Size.Y;
        var right = left + sprite.Size.X;
        var top = bottom + sprite.Size.Y;
        // With no usable texture the white one is bound, leaving a plain rectangle in the sprite's
        // colour.
        ImmediateQuads.Begin(texture?.Texture.Id ?? white.Id);
        ImmediateQuads.Quad(
            Vector3.Transform(new Vector3(left, top, 0), model), Vector3.Transform(new Vector3(left, bottom, 0), model),
            Vector3.Transform(new Vector3(right, bottom, 0), model), Vector3.Transform(new Vector3(right, top, 0), model),
            Uv(sprite, texture), Colors.ToRaylib(sprite.Color));
        ImmediateQuads.End();
    }

    /// <summary>
    /// A billboard takes only position and scale from its transform; its facing comes from the
    /// view.
    /// </summary>
    private static Matrix4x4 Frame(SpriteRenderer sprite, in ViewBasis view)
    {
        if (!sprite.Billboard) return sprite.Transform.LocalToWorld;
        var scale = sprite.Transform.LossyScale;
        return view.Billboard(sprite.Transform.Position, scale.X, scale.Y);
    }

    private static Vector4 Uv(SpriteRenderer sprite, HostTexture? texture)
    {
        // Render textures are stored bottom row first, so they need one flip to stand upright; a
        // sprite's own FlipY then cancels it.
        var flipY = sprite.FlipY ^ (texture?.IsRenderTarget ?? false);
        // Laid out as left u, top v, right u, bottom v: unflipped gives (0, 0, 1, 1), FlipX alone
        // (1, 0, 0, 1).
        return new Vector4(sprite.FlipX ? 1 : 0, flipY ? 1 : 0, sprite.FlipX ? 0 : 1, flipY ? 0 : 1);
    }

    private readonly record struct SpriteOrder(int Order, float Distance, int Index);

    private sealed class SpriteOrderComparer : IComparer<SpriteOrder>
    {
        public static readonly SpriteOrderComparer Instance = new();

        /// <summary>
        /// Distance is compared the other way round to put far sprites first: order 0 at distances
        /// 5 and 9 and order 1 at 20 are drawn as 9, 5, 20.
        /// </summary>
        public int Compare(SpriteOrder a, SpriteOrder b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Distance.CompareTo(a.Distance);
    }
}
