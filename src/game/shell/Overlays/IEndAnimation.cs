namespace ShapeQuest.Game.Shell.Overlays;

// The star animation of a treat or shape game result section ("LTT", "STS"). The games' own
// end animations implement it; EndSectionStars does until they exist.
public interface IEndAnimation
{
    void SetupAndPlay(int numStars);
}
