namespace ShapeQuest.Game.Characters;

// Something whose picture is chosen by a frame number (a presenter's mouth).
public interface IFrameTarget
{
    int Frame { get; set; }
}
