using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Ui.UiParts;

namespace ShapeQuest.Game.MiniGames;

// A world card of a select screen, as every game lays it out: the open picture, the grey locked
// card, a padlock, the number in the upper left corner, and optionally a 3D critter standing on
// the lower right corner (with its grey silhouette "Gray" for the locked look). The caller adds
// the lockable-button component that switches between the looks.
public static class WorldCard
{
    public const float Width = 280f;
    public const float Height = 210f;

    // The critter models are about 1.2 units tall; a card counts native pixels.
    public const float CritterScale = 80f;

    public readonly record struct Parts(GameObject Card, UIItem Item, GameObject Unlocked, GameObject Locked, GameObject Padlock);

    public static Parts Build(GameObject parent, string name, Vector3 at, string openSprite, int number)
    {
        var card = Child(parent, name, at);
        var item = card.AddComponent<UIItem>();
        item.HitSize = new Vector2(Width - 10f, Height - 10f);
        card.AddComponent<UIButtonVisual>();
        var open = Picture(card, "unlocked", openSprite, Vector3.Zero).GameObject;
        var shut = Picture(card, "locked", "card_locked", Vector3.Zero).GameObject;
        var padlock = Picture(card, "padlock", "padlock", new Vector3(0f, 10f, -1f)).GameObject;
        if (number > 0)
        {
            var label = Label(card, "number", number.ToString(CultureInfo.InvariantCulture), new Vector3(-105f, 70f, -1f), 44f, Color.White);
            label.OutlineColor = WorldSelectScreen.Outline;
        }
        return new Parts(card, item, open, shut, padlock);
    }

    // The critter stands on the card's lower edge, in front of the pictures.
    public static GameObject AddCritter(Engine engine, GameObject card, string critterName)
    {
        var holder = Child(card, "Critter", new Vector3(90f, -82f, -60f));
        holder.Transform.LocalScale = new Vector3(CritterScale, CritterScale, CritterScale);
        // A quarter turn toward the card's middle, so the critter looks at its world.
        holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.35f);
        CritterFactory.Create(engine, critterName, holder, new CritterFactory.Options { RandomColor = false, PlayAutomatically = false });
        CritterFactory.CreateGray(engine, critterName, holder);
        return holder;
    }
}
