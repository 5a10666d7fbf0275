using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// How a world's place looks on the sheet: the ground laid under the road, a strip of sea along
// the far edge (the beach), and the light on the level's pieces (colour, strength, where it comes
// from, and the ambient fill that tints the shaded sides). The room around the sheet keeps its
// own light. Night is darker and warm, but the fill stays high enough that every piece's paint
// still reads.
public sealed record SettingLook(
    string Name,
    Color Ground,
    Color GroundSpeckle,
    Color? Sea,
    Color Light,
    float Intensity,
    float LightPitch,
    float LightYaw,
    Color Ambient)
{
    public static readonly SettingLook Meadow = new("meadow",
        new Color(0.5f, 0.78f, 0.36f), new Color(0.98f, 0.9f, 0.35f), null,
        new Color(1f, 0.97f, 0.9f), 1f, 55f, -30f, new Color(0.46f, 0.48f, 0.56f));

    public static readonly SettingLook Forest = new("forest",
        new Color(0.3f, 0.55f, 0.3f), new Color(0.66f, 0.48f, 0.3f), null,
        new Color(1f, 0.95f, 0.8f), 0.95f, 60f, 20f, new Color(0.42f, 0.5f, 0.44f));

    public static readonly SettingLook Beach = new("beach",
        new Color(0.96f, 0.85f, 0.6f), new Color(1f, 0.96f, 0.86f), new Color(0.3f, 0.72f, 0.95f),
        new Color(1f, 0.96f, 0.84f), 1.05f, 62f, -40f, new Color(0.5f, 0.52f, 0.6f));

    public static readonly SettingLook Snow = new("snow",
        new Color(0.88f, 0.93f, 0.99f), new Color(0.7f, 0.82f, 0.98f), null,
        new Color(0.94f, 0.97f, 1f), 0.95f, 50f, 30f, new Color(0.54f, 0.58f, 0.7f));

    public static readonly SettingLook Night = new("night",
        new Color(0.16f, 0.27f, 0.4f), new Color(0.98f, 0.9f, 0.55f), null,
        new Color(1f, 0.8f, 0.55f), 0.85f, 45f, -60f, new Color(0.36f, 0.38f, 0.56f));

    public static readonly SettingLook[] All = [Meadow, Forest, Beach, Snow, Night];

    // The look of a setting by its name in the level record; an unknown name is the meadow's.
    public static SettingLook? Find(string? name)
    {
        foreach (var s in All)
            if (string.Equals(s.Name, name, StringComparison.Ordinal)) return s;
        return null;
    }
}
