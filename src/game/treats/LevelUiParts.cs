using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// Scene pieces of the treat game's level screens.
public static class LevelUiParts
{
    // A round button anchored to the camera's upper-left corner (the pause button of a level),
    // with its pressed look.
    public static UIItem CornerButton(GameObject camObj, Camera2D cam, string name, string sprite)
    {
        var corner = camObj.CreateChild("UpperLeft");
        var anchor = corner.AddComponent<Anchor2D>();
        anchor.Point = AnchorPoint.UpperLeft;
        anchor.Camera = cam;
        anchor.Offset = new Vector2(64, -64);
        var button = corner.CreateChild(name);
        button.Transform.LocalPosition = new Vector3(0, 0, -5);
        var s = button.AddComponent<Sprite>();
        s.SpriteName = sprite;
        s.SortOrder = 40;
        var visual = button.AddComponent<UIButtonVisual>();
        visual.UpSprite = sprite;
        visual.DownSprite = sprite + "_down";
        var item = button.AddComponent<UIItem>();
        item.HitSize = new Vector2(100, 100);
        return item;
    }
}
