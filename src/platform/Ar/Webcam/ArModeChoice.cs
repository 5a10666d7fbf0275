/*
 * Converts between the text of the AR option and a device choice: Parse returns either a choice or
 * null with an error line to show, and ToString writes the same syntax, with plain "webcam"
 * becoming "webcam:0".
 */
namespace ShapeQuest.Platform.Ar.Webcam;

public enum ArModeKind
{
    Simulated,
    Webcam,
    Video,
}

// Which AR device the game uses: the simulated hand-held device, a webcam by index, or a
// recorded clip played as if it were the camera ("--ar simulated|webcam[:N]|video:FILE").
public sealed record ArModeChoice(ArModeKind Kind, int CameraIndex = 0, string? VideoPath = null)
{
    public static ArModeChoice Simulated { get; } = new(ArModeKind.Simulated);

    /// <summary>
    /// ArModeStarter asks this before touching OpenCV; a newly added kind counts as needing it
    /// unless excluded here.
    /// </summary>
    public bool UsesOpenCv => Kind != ArModeKind.Simulated;

    /// <summary>
    /// Matching is case-sensitive after trimming; null counts as empty text and is refused.
    /// </summary>
    public static ArModeChoice? Parse(string? text, out string? error)
    {
        error = null;
        text = text?.Trim() ?? "";
        if (text == "simulated") return Simulated;
        if (text == "webcam") return new ArModeChoice(ArModeKind.Webcam);
        if (text.StartsWith("webcam:", StringComparison.Ordinal))
        {
            // NumberStyles.None takes digits only, so "webcam:-1", "webcam: 3" and "webcam:" are
            // refused, as is "webcam:64".
            if (int.TryParse(text.AsSpan(7), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index) && index < 64)
                return new ArModeChoice(ArModeKind.Webcam, index);
            error = "--ar webcam:N takes a camera number from 0 to 63";
            return null;
        }
        // A bare "video:" is 6 characters long and falls through to the general error; whether the
        // file exists is not checked here.
        if (text.StartsWith("video:", StringComparison.Ordinal) && text.Length > 6)
            return new ArModeChoice(ArModeKind.Video, VideoPath: text[6..]);
        error = "--ar takes simulated, webcam, webcam:N or video:FILE";
        return null;
    }

    public override string ToString() => Kind switch
    {
        ArModeKind.Webcam => "webcam:" + CameraIndex,
        ArModeKind.Video => "video:" + VideoPath,
        _ => "simulated",
    };
}
