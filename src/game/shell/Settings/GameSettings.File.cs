using System.Globalization;
using System.Text;

namespace ShapeQuest.Game.Shell.Settings;

// The settings file: "name = value" lines, written atomically (temporary file, flush, rename)
// like the progress store. A damaged line is logged and keeps its default; a damaged file is
// copied aside once so a grown-up can look at it.
public sealed partial class GameSettings
{
    private const string Header = "# ShapeQuest settings: one name = value per line";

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
        try
        {
            Platform.Storage.AtomicFile.WriteAllText(FilePath, sb.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error("Settings: could not write " + FilePath + ": " + e.Message + " (kept for this run only).");
        }
    }

    private void Load()
    {
        Platform.Storage.AtomicFile.DiscardLeftovers(FilePath);
        var damaged = Platform.Storage.KeyValueText.Read(FilePath, _log, "Settings", "using the defaults.", Apply,
            line => _log.Error("Settings: ignored the line \"" + line + "\" in " + FilePath + "; that setting keeps its default."));
        if (damaged is not > 0) return;
        var aside = Platform.Storage.KeyValueText.SetAside(FilePath, FilePath + ".damaged");
        _log.Error("Settings: " + damaged + " damaged line(s); the file was copied to " + aside + " and is written anew.");
        Save();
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
            case "ar_camera":
                var choice = Platform.Ar.Webcam.ArModeChoice.Parse(value, out _);
                if (choice == null || choice.Kind == Platform.Ar.Webcam.ArModeKind.Video) return false;
                _arCamera = choice;
                return true;
            case "subtitle_size":
                if (!Enum.TryParse<SubtitleSize>(value, ignoreCase: true, out var size) || !Enum.IsDefined(size) || int.TryParse(value, out _)) return false;
                _subtitleSize = size;
                return true;
            default:
                return false;
        }
    }

    private static bool ReadVolume(string text, ref float field)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v) || v < 0 || v > 1) return false;
        field = Volume(v, field);
        return true;
    }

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
    private static string Num(float v) => v.ToString("0.00", CultureInfo.InvariantCulture);
    private static string OnOff(bool v) => v ? "on" : "off";
}
