namespace ShapeQuest.Platform.Render;

public enum BlendKind
{
    Opaque,
    // Alpha blended, drawn after the opaque objects from far to near.
    Transparent,
    // Added on top (light, sparks).
    Additive,
}
