namespace ShapeQuest.Game.Characters;

// A state-machine animator driven by named boolean parameters (for characters that act out
// their lines that way rather than with named clips).
public interface IBoolAnimator
{
    float Speed { get; set; }
    void SetBool(string name, bool value);
}
