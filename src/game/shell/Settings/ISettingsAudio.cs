namespace ShapeQuest.Game.Shell.Settings;

// Where the settings reach the sound layer: the group volumes of music, voices and effects,
// and the subtitles of voice lines (on or off, and their size as a multiple of the normal one).
// SoundLayerSettings is the real one; tests set their own as an engine service.
public interface ISettingsAudio
{
    void ApplyVolumes(float music, float voice, float effects);
    void ApplySubtitles(bool on, float scale);
}
