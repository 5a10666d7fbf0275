namespace ShapeQuest.Game.Shell.Settings;

// Where the settings reach the sound layer: the group volumes of music, voices and effects,
// and the subtitles of voice lines. The sound manager provides it as an engine service.
public interface ISettingsAudio
{
    void ApplyVolumes(float music, float voice, float effects);
    void ApplySubtitles(bool on, float fontSize);
}
