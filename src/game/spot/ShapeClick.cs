using ShapeQuest.Platform;

namespace ShapeQuest.Game.Spot;

// What the shape game remembers about one shape during a question.
public sealed class ShapeClick : Component
{
    // Showing its critter right now.
    public bool clicked { get; set; }

    // It answered the question.
    public bool wasCorrect { get; set; }

    // It has been tapped.
    public bool wasClicked { get; set; }
}
