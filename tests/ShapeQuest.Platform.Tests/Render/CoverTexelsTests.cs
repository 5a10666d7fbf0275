using System.Numerics;
using ShapeQuest.Platform.Render;
using Xunit;

namespace ShapeQuest.Platform.Tests.Render;

// A picture counts as covering the window only if every texel its drawing can read is opaque;
// a block too small would let the scene under it show through the picture's edges.
public class CoverTexelsTests
{
    // A quad on screen from (0, 0) to (w, h) pixels showing the page texels tx..tx+tw, ty..ty+th
    // of a 1024 x 1024 page.
    private static QuadRecord Quad(float w, float h, float tx, float ty, float tw, float th)
    {
        const float page = 1024f;
        float u0 = tx / page, u1 = (tx + tw) / page, v0 = ty / page, v1 = (ty + th) / page;
        return new QuadRecord
        {
            P0 = new Vector2(0, 0), P1 = new Vector2(0, h), P2 = new Vector2(w, h), P3 = new Vector2(w, 0),
            T0 = new Vector2(u0, v0), T1 = new Vector2(u0, v1), T2 = new Vector2(u1, v1), T3 = new Vector2(u1, v0),
        };
    }

    [Theory]
    // Enlarged (the overlay backdrop at 1280 x 720): bilinear reads reach one texel past it.
    [InlineData(1280, 720, 2, 426, 512, 384, 1, 425, 514, 386)]
    // Drawn at its size: still one texel.
    [InlineData(512, 384, 2, 426, 512, 384, 1, 425, 514, 386)]
    // A little smaller (0.94): the next mipmap level, two of its texels of two page texels each.
    [InlineData(960, 720, 100, 100, 1024 - 200, 768, 96, 96, 832, 776)]
    // Half size: levels 1 and 2 are read, so eight texels.
    [InlineData(256, 192, 100, 100, 512, 384, 92, 92, 528, 400)]
    // Reaching past the page on one axis: the whole width, which the repeat comes round to.
    [InlineData(1280, 720, 0, 0, 1024, 384, 0, -1, 1024, 386)]
    public void The_block_holds_every_texel_the_filter_can_read(float w, float h, float tx, float ty, float tw, float th,
        int x, int y, int bw, int bh)
    {
        Assert.Equal((x, y, bw, bh), Renderer2D.SampledTexels(Quad(w, h, tx, ty, tw, th), 1024, 1024));
    }
}
