using ShapeQuest.Platform;

namespace ShapeQuest.Game.Spot;

// What the shape game remembers about one shape during a question.
public sealed class ShapeClick : Component
{
    // Showing its critter right now.
    public bool Clicked { get; set; }

    // It answered the question.
    public bool WasCorrect { get; set; }

    // It has been tapped.
    public bool WasClicked { get; set; }
}
