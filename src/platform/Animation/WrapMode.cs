namespace ShapeQuest.Platform.Animation;

public enum WrapMode
{
    // Plays to the end and stops there (the last pose stays).
    Once,
    Loop,
}
