namespace ShapeQuest.Game.Shell.Overlays;

// The star animation of a game's result section that shows stars alone. The games' own
// end animations implement it; EndSectionStars does until they exist.
public interface IEndAnimation
{
    void SetupAndPlay(int numStars);
}
