/*
 * Turns the settings fields into text and back. A property setter that changes a field calls Save,
 * which rebuilds the whole text from the fields; LoadFrom calls Load, which hands each line to
 * Apply. Apply writes the fields directly, past the setters, so loading raises no Changed event.
 */
using System.Globalization;
using System.Text;

namespace ShapeQuest.Game.Shell.Settings;

// The settings file: "name = value" lines, kept by the same rules as the progress store
// (KeyValueFile): written atomically, a damaged line logged and left at its default, a damaged
// file copied aside, and a file that cannot be read never written over.
public sealed partial class GameSettings
{
    private const string Header = "# ShapeQuest settings: one name = value per line";

    /// <summary>
    /// A new setting needs a line here and a case in Apply under the same name, or its value is
    /// lost on the next start.
    /// </summary>
    public void Save()
    {
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        Line(sb, "music_volume", Num(_musicVolume));
        Line(sb, "voice_volume", Num(_voiceVolume));
        Line(sb, "effects_volume", Num(_effectsVolume));
        Line(sb, "subtitles", OnOff(_subtitles));
        Line(sb, "subtitle_size", _subtitleSize.ToString().ToLowerInvariant());
        Line(sb, "colour_patterns", OnOff(_colourPatterns));
        Line(sb, "full_screen", OnOff(_fullScreen));
        Line(sb, "ar_camera", _arCamera.ToString());
        Line(sb, "webcam_pointer_aiming", OnOff(_pointerAimingWithWebcam));
        _file.Write(sb.ToString(), "(kept for this run only).");
    }

    private void Load()
    {
        // Above zero, the text is written again from the fields as they now stand, defaults
        // included.
        if (_file.Load(Apply, "using the defaults.") > 0) Save();
    }

    // Sets the field of one line without saving or announcing; false for a line it cannot read.
    private bool Apply(string name, string value)
    {
        switch (name)
        {
            case "music_volume": return ReadVolume(value, ref _musicVolume);
            case "voice_volume": return ReadVolume(value, ref _voiceVolume);
            case "effects_volume": return ReadVolume(value, ref _effectsVolume);
            case "subtitles": return ReadOnOff(value, ref _subtitles);
            case "colour_patterns": return ReadOnOff(value, ref _colourPatterns);
            case "full_screen": return ReadOnOff(value, ref _fullScreen);
            case "webcam_pointer_aiming": return ReadOnOff(value, ref _pointerAimingWithWebcam);
            case "ar_camera":
                var choice = Platform.Ar.Webcam.ArModeChoice.Parse(value, out _);
                // Video is refused here as in the ArCamera setter, so a clip cannot become the
                // stored camera.
                if (choice == null || choice.Kind == Platform.Ar.Webcam.ArModeKind.Video) return false;
                _arCamera = choice;
                return true;
            case "subtitle_size":
                // TryParse also accepts digits: "7" gets through it but fails IsDefined, and "1"
                // is turned down by the int check, so only names count.
                if (!Enum.TryParse<SubtitleSize>(value, ignoreCase: true, out var size) || !Enum.IsDefined(size) || int.TryParse(value, out _)) return false;
                _subtitleSize = size;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Out-of-range values are refused, not clamped as in the setters: "1.5" leaves the field
    /// alone, while "0.456" is rounded to 0.46.
    /// </summary>
    private static bool ReadVolume(string text, ref float field)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v < 0 || v > 1) return false;
        field = Volume(v, field);
        return true;
    }

    /// <summary>
    /// Case matters: "On" is refused.
    /// </summary>
    private static bool ReadOnOff(string text, ref bool field)
    {
        switch (text)
        {
            case "on": field = true; return true;
            case "off": field = false; return true;
            default: return false;
        }
    }

    private static void Line(StringBuilder sb, string name, string value) => sb.Append(name).Append(" = ").Append(value).Append('\n');
    /// <summary>
    /// Two decimals match the rounding in Volume, and the invariant culture keeps the point that
    /// ReadVolume expects.
    /// </summary>
    private static string Num(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
    private static string OnOff(bool v) => v ? "on" : "off";
}
