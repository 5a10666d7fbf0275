using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// A camera's live picture (CameraClear.Picture), drawn to cover its viewport.
internal sealed partial class Renderer3D
{
    // top is from the window's top edge.
    private void DrawPicture(CameraPicture picture, int x, int top, int w, int h)
    {
        if (!_textures.TryPicture(picture, out var tex)) return;
        var scale = CameraPicture.CoverScale(picture.Width, picture.Height, w, h);
        // The part of the picture that fits, centred.
        var sw = w / scale;
        var sh = h / scale;
        var source = new Rectangle((picture.Width - sw) / 2, (picture.Height - sh) / 2, sw, sh);
        Raylib.DrawTexturePro(tex, source, new Rectangle(x, top, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
    }
}
