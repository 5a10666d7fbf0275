namespace ShapeQuest.Game.Road.Core;

// What the idle voice says after a quiet spell, from what the child may do now: a help line for
// the task at hand (a critter to bring back comes first, then a block), only as far as the level
// allows it (no "grab it" before grabbing is allowed), and "Are you still there?" only when
// nothing at all was done for the whole spell. The prompts take turns: help, then the question.
public static class IdlePrompt
{
    public const string CritterGrabLine = "kwip_line_70_c";
    public const string CritterAimLine = "kwip_line_70_d";
    public const string BlockGrabLine = "kwip_line_70";
    public const string BlockAimLine = "kwip_line_70_b";
    public const string StillThereLine = "kwip_line_71";

    // What the level allows and needs when the spell ends.
    public readonly record struct Situation(
        bool CritterOut, bool CritterAim, bool CritterGrab, bool BlockAim, bool BlockGrab, bool Quiet);

    // turn: 0 for the help prompt's turn, 1 for the question's. Null: say nothing this time.
    public static string? Choose(int turn, Situation s)
    {
        var help = HelpLine(s);
        var still = s.Quiet ? StillThereLine : null;
        return turn % 2 == 0 ? help ?? still : still ?? help;
    }

    public static string? HelpLine(Situation s)
    {
        if (s.CritterOut && s.CritterGrab) return CritterGrabLine;
        if (s.CritterOut && s.CritterAim) return CritterAimLine;
        if (s.BlockGrab) return BlockGrabLine;
        if (s.BlockAim) return BlockAimLine;
        return null;
    }
}
