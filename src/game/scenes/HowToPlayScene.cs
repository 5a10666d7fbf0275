/*
 * Builds the screen from the installed game list, so a game added there gets its card without a
 * change to this code. Build gathers the controls it creates in a HowToPlayManager: the back
 * button, one play button per game and the version label. The manager joins the root only at the
 * end, after these fields are filled.
 */
using System.Numerics;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Scenes;

// "HowToPlay": a card per game with its picture, a few words on how it is played and a big play
// button; back in the upper left, the version in the lower right.
public static class HowToPlayScene
{
    public static void Build(Engine engine)
    {
        var cam = UiKit.Camera(engine, new Color(0.98f, 0.95f, 0.85f));
        var root = engine.CreateObject("HowToPlayUI");
        UiKit.Backdrop(root, cam, "menu_bg");
        UiKit.Label(root, "Heading", "How to play", new Vector2(512, 700), 60, UiKit.TextDark, outline: UiKit.TextOutline);

        var manager = new HowToPlayManager();
        var upperLeft = UiKit.Anchored(root, cam, "UpperLeft", AnchorPoint.UpperLeft);
        manager.BackButton = UiKit.Button(upperLeft, "BackButton", "button_back", new Vector2(70, -70), new Vector2(96, 96));

        var games = MiniGameList.Of(engine);
        var buttons = new UIItem[games.All.Count];
        // Slot i of buttons belongs to games.All[i], and the manager gets the array in that order;
        // skipping a game here would leave a null slot.
        for (var i = 0; i < buttons.Length; i++)
        {
            var game = games.All[i];
            var (button, picture, title, text, x) = (game.Id + "Button", game.TitlePicture, game.DisplayName, game.HowToPlay, games.TitleX(i));
            // Id "MTR" gives the button "MTRButton" and the card "MTRCard"; Replace changes every
            // "Button" in the name, one inside an id too.
            var card = root.CreateChild(button.Replace("Button", "Card"));
            card.Transform.LocalPosition = new Vector3(x, 360, 0);
            // Centred on the card at y 360, the 560 high panel spans 80 to 640, which keeps it
            // below the heading at 700.
            UiKit.Panel(card, "Panel", "panel", Vector2.Zero, new Vector2(310, 560), z: 5);
            UiKit.Image(card, "Picture", picture, new Vector2(0, 160), 4, 0.8f);
            UiKit.Label(card, "Title", title, new Vector2(0, 55), 32, UiKit.TextDark, z: 3);
            UiKit.Label(card, "Text", text, new Vector2(0, -45), 22, UiKit.TextDark, z: 3, maxWidth: 270);
            buttons[i] = UiKit.Button(card, button, "button_play", new Vector2(0, -205), new Vector2(110, 110), z: 2);
            buttons[i].Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
        }
        manager.GameButtonItems = buttons;

        var lowerRight = UiKit.Anchored(root, cam, "LowerRight", AnchorPoint.LowerRight);
        manager.VersionText = UiKit.Label(lowerRight, "Version", "vX", new Vector2(-70, 30), 26, UiKit.TextDark);
        root.AddComponent(manager);
    }
}
