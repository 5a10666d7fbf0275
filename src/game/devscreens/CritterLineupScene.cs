using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.DevScreens;

// "CritterLineup", a developer screen: the five critters and the grey silhouette side by side,
// with the critter panel's buttons to try every state animation on them.
public static class CritterLineupScene
{
    public const string SceneName = "CritterLineup";

    // The models are about 1.2 units tall; the 2D camera counts native pixels.
    private const float ModelScale = 150f;

    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, Build);

    private static void Build(Engine engine)
    {
        var root = engine.CreateObject("CritterLineup");
        var cam = root.AddComponent<Camera2D>();
        cam.ClearColorBuffer = true;
        cam.BackgroundColor = Color.FromHex("#bfe6ff");
        var title = root.CreateChild("Title");
        title.Transform.LocalPosition = new Vector3(512, 520, 0);
        var label = title.AddComponent<TextLabel>();
        label.Text = "Critters";
        label.Size = 48;
        label.Color = Color.FromHex("#3a3358");

        var names = new[] { "Didadi", "Squirrel", "Snake", "Bear", "Bunny" };
        var holder = root.CreateChild("Critters");
        for (var i = 0; i < names.Length; i++)
        {
            var slot = holder.CreateChild("Slot" + (i + 1));
            slot.Transform.LocalPosition = new Vector3(130 + i * 190, 260, -10);
            slot.Transform.LocalScale = new Vector3(ModelScale, ModelScale, ModelScale);
            CritterFactory.Create(engine, names[i], slot, new CritterFactory.Options { RandomColor = false });
        }
        var gray = root.CreateChild("GraySlot");
        gray.Transform.LocalPosition = new Vector3(880, 470, -10);
        gray.Transform.LocalScale = new Vector3(ModelScale * 0.6f, ModelScale * 0.6f, ModelScale * 0.6f);
        CritterFactory.CreateGray(engine, "Bunny", gray);

        holder.AddComponent<CritterGUI>();
    }
}
