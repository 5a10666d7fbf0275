using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Scenes.StsSceneParts;

namespace ShapeQuest.Game.Scenes;

// What a select screen stands in: a root that stays off until the screen is filled (so that its
// managers connect finished buttons when they are enabled), the 2D camera over the sky colour,
// the middle anchor with the menu backdrop and the title, and the back button in the upper left.
internal static class SelectScreenParts
{
    public static readonly Color Sky = new(0.55f, 0.8f, 0.95f);

    public readonly record struct Frame(GameObject Root, Camera2D Camera, GameObject Middle, Sprite Backdrop, TextLabel Title, UIItem Back);

    public static Frame Build(Engine engine, string sceneName, string title, float titleY, float titleSize)
    {
        var root = engine.CreateObject(sceneName + "Root");
        root.SetActive(false);
        var cam = Camera(root, Sky);
        var middle = Anchor(cam, "MiddleCenter", AnchorPoint.MiddleCenter);
        var backdrop = Backdrop(middle, cam, "menu_bg");
        var label = Label(middle, "SceneTitle", title, new Vector3(0f, titleY, -2f), titleSize, Color.White);
        var upperLeft = Anchor(cam, "UpperLeft", AnchorPoint.UpperLeft);
        var back = Button(upperLeft, "BackButton", "button_back", new Vector3(70f, -70f, -5f));
        return new Frame(root, cam, middle, backdrop, label, back);
    }
}
