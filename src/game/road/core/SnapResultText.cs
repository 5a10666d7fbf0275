namespace ShapeQuest.Game.Road.Core;

public static class SnapResultText
{
    // The log line of a drop, the bot's reason and the level check print a result in the words
    // players' logs and scripts already know ("NONE", "NOT_IN_GAP").
    public static string LogText(this SnapResult result) => result switch
    {
        SnapResult.None => "NONE",
        SnapResult.Success => "SUCCESS",
        SnapResult.BadTypes => "BAD_TYPES",
        SnapResult.BadColors => "BAD_COLORS",
        SnapResult.NotInGap => "NOT_IN_GAP",
        SnapResult.RotateMightHelp => "ROTATE_MIGHT_HELP",
        _ => ((int)result).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
