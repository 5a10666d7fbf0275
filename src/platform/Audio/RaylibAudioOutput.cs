/*
 * Brings the device into line with the sources, one Sync per source and frame. Sync finds the
 * source's record in its OutputData, lets SyncMain handle the source's own playback and
 * SyncOneShots the clips played over it, then stores the volume and pitch both compared against.
 * Decoded samples hang on the clip instead, so sources playing the same clip share them and each
 * takes a numbered alias, while a stream belongs to one source. Instances come only from TryOpen,
 * which opens the device first; Release gives back what one source holds, and Dispose unloads
 * everything before closing the device.
 */
using Raylib_cs;

namespace ShapeQuest.Platform.Audio;

// The sound device through Raylib. The layer's clock is the truth: each frame this starts, stops,
// pauses and seeks the device's copies to match the sources, and corrects a stream that drifted.
// Short clips become sounds (decoded on first play), long or looping ones music streams read from
// the file as they play.
internal sealed class RaylibAudioOutput : IAudioOutput
{
    // Longer than this, a clip is streamed rather than decoded whole.
    private const float StreamAbove = 8f;

    // A stream further than this from the layer's time is sought back into step; a hitch of a
    // frame or two stays under it, so the device is not sought all the time.
    private const float DriftTolerance = 0.25f;

    private readonly Log _log;
    /// <summary>
    /// Each clip that was given a decode record, kept so that Dispose can unload the samples;
    /// Release leaves them loaded for the next play.
    /// </summary>
    private readonly List<RaylibClipData> _clips = new();
    private readonly List<RaylibSourceData> _sources = new();

    private RaylibAudioOutput(Log log) => _log = log;

    public bool HasDevice => true;

    public int DriftCorrections { get; private set; }

    /// <summary>
    /// Returns null both when the native library cannot be loaded, which is logged as an error, and
    /// when the device does not report ready; the caller then falls back to the silent output.
    /// Other exceptions pass through.
    /// </summary>
    public static RaylibAudioOutput? TryOpen(Log log)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady()) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Error("Audio: the audio library could not be loaded: " + e.Message);
            return null;
        }
        log.Info("Audio: sound device ready.");
        return new RaylibAudioOutput(log);
    }

    public void Sync(AudioSource source)
    {
        var d = source.OutputData as RaylibSourceData;
        if (d == null)
        {
            // A source that has nothing to play gets no record, so idle sources cost only this
            // check.
            if (source.State == AudioSourceState.Stopped && source.OneShotCount == 0) return;
            d = new RaylibSourceData();
            source.OutputData = d;
            _sources.Add(d);
        }
        var volume = source.OutputVolume;
        var pitch = source.Pitch;
        SyncMain(source, d, volume, pitch);
        SyncOneShots(source, d, volume, pitch);
        // Written only after both calls above, because they detect a change by comparing with last
        // frame's values. A new record holds -1 for both, which differs from any ordinary level.
        d.Volume = volume;
        d.Pitch = pitch;
    }

    public void Release(AudioSource source)
    {
        if (source.OutputData is not RaylibSourceData d) return;
        // Stopping comes first because it needs the clip, slot and stream that are still recorded;
        // the slots freed here can be taken by other sources of the same clip.
        StopMain(d);
        UnloadStream(d);
        for (var i = 0; i < d.Voices.Count; i++) ClipData(d.Voices[i].Clip)?.Free(d.Voices[i].Slot);
        d.Voices.Clear();
        _sources.Remove(d);
        source.OutputData = null;
    }

    public void Dispose()
    {
        // Streams go first, then each clip's aliases and samples, and the device closes last,
        // since the unload calls need it open.
        foreach (var d in _sources) UnloadStream(d);
        _sources.Clear();
        foreach (var c in _clips) c.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void SyncMain(AudioSource source, RaylibSourceData d, float volume, float pitch)
    {
        // The old clip must be stopped before d.Clip changes, as StopMain finds the alias to free
        // through d.Clip.
        if (!ReferenceEquals(d.Clip, source.Clip))
        {
            StopMain(d);
            UnloadStream(d);
            d.Clip = source.Clip;
        }
        switch (source.State)
        {
            case AudioSourceState.Playing:
                // Only the first step that applies runs in a frame. A changed StartCount restarts
                // even a clip that is still sounding. A seek made during a pause waits: the first
                // playing frame resumes, and the next one sees the differing SeekCount and seeks.
                if (!d.MainActive || d.StartCount != source.StartCount) StartMain(source, d);
                else if (d.MainPaused) ResumeMain(d);
                else if (d.SeekCount != source.SeekCount) Seek(source, d);
                else if (d.UsesStream) KeepStreamInStep(source, d);
                if (d.MainActive && (volume != d.Volume || pitch != d.Pitch)) SetMainLevels(d, volume, pitch);
                break;
            case AudioSourceState.Paused:
                if (d.MainActive && !d.MainPaused) PauseMain(d);
                break;
            default:
                // Stopped, or waiting out a delay: nothing sounds yet.
                if (d.MainActive) StopMain(d);
                break;
        }
    }

    private void StartMain(AudioSource source, RaylibSourceData d)
    {
        StopMain(d);
        // Both counts are taken over at once, so a seek made before this start is not carried out
        // again; the stream branch starts at source.Time anyway.
        d.StartCount = source.StartCount;
        d.SeekCount = source.SeekCount;
        var clip = source.Clip;
        if (clip?.Path == null) return;
        var stream = source.Loop || clip.Length > StreamAbove;
        // Reached when Loop was switched between plays of a short clip, for example: the stream is
        // dropped once the clip plays as a sound.
        if (stream != d.UsesStream) UnloadStream(d);
        d.UsesStream = stream;
        if (stream)
        {
            if (!d.StreamLoaded && !LoadStream(clip, d)) return;
            d.Stream.Looping = source.Loop;
            Raylib.PlayMusicStream(d.Stream);
            if (source.Time > 0.01f) Raylib.SeekMusicStream(d.Stream, source.Time);
        }
        else
        {
            var data = EnsureDecoded(clip);
            if (data == null) return;
            d.MainSlot = data.Acquire();
            if (d.MainSlot < 0) return;
            // A sound plays from its start; a source started part-way sounds from the start.
            Raylib.PlaySound(data.Aliases[d.MainSlot]);
        }
        d.MainActive = true;
        d.MainPaused = false;
        // Set on each start because a newly loaded stream or a reused alias may carry other
        // levels, even when the source's own have not changed.
        SetMainLevels(d, source.OutputVolume, source.Pitch);
    }

    private void Seek(AudioSource source, RaylibSourceData d)
    {
        // Marks the seek as handled even when a sound ignores it, as with a seek to 2 s, so it is
        // not tried again each frame.
        d.SeekCount = source.SeekCount;
        if (d.UsesStream) Raylib.SeekMusicStream(d.Stream, source.Time);
        // Sounds cannot be sought; a seek back to the start restarts them.
        else if (source.Time < 0.01f) StartMain(source, d);
    }

    private void KeepStreamInStep(AudioSource source, RaylibSourceData d)
    {
        // Refills the stream's buffers, which Raylib needs regularly or the music runs dry.
        Raylib.UpdateMusicStream(d.Stream);
        // With a 10 s loop, a stream at 9.95 s and a source at 0.05 s differ by 9.9 s, but the
        // shorter way round is 0.1 s, so no seek follows.
        var played = Raylib.GetMusicTimePlayed(d.Stream);
        var drift = MathF.Abs(played - source.Time);
        var length = source.Clip?.Length ?? 0f;
        // Just after a loop one side may have wrapped and the other not.
        if (length > 0) drift = MathF.Min(drift, length - drift);
        if (drift <= DriftTolerance) return;
        Raylib.SeekMusicStream(d.Stream, source.Time);
        DriftCorrections++;
    }

    private void PauseMain(RaylibSourceData d)
    {
        if (d.UsesStream) Raylib.PauseMusicStream(d.Stream);
        else if (MainAlias(d) is { } s) Raylib.PauseSound(s);
        d.MainPaused = true;
    }

    private void ResumeMain(RaylibSourceData d)
    {
        if (d.UsesStream) Raylib.ResumeMusicStream(d.Stream);
        else if (MainAlias(d) is { } s) Raylib.ResumeSound(s);
        d.MainPaused = false;
    }

    /// <summary>
    /// Relies on UsesStream, Clip and MainSlot still describing what is sounding, so callers change
    /// those afterwards. A stream stays loaded for the next start, while an alias goes back to its
    /// clip.
    /// </summary>
    private void StopMain(RaylibSourceData d)
    {
        if (d.UsesStream)
        {
            if (d.StreamLoaded) Raylib.StopMusicStream(d.Stream);
        }
        else if (d.MainSlot >= 0 && d.Clip != null)
        {
            ClipData(d.Clip)?.Free(d.MainSlot);
        }
        d.MainSlot = -1;
        d.MainActive = false;
        d.MainPaused = false;
    }

    private void SetMainLevels(RaylibSourceData d, float volume, float pitch)
    {
        if (d.UsesStream)
        {
            Raylib.SetMusicVolume(d.Stream, volume);
            Raylib.SetMusicPitch(d.Stream, MathF.Max(pitch, 0.01f));
        }
        else if (MainAlias(d) is { } s)
        {
            Raylib.SetSoundVolume(s, volume);
            Raylib.SetSoundPitch(s, MathF.Max(pitch, 0.01f));
        }
    }

    /// <summary>
    /// Null when the main playback holds no alias, so callers skip the device call.
    /// </summary>
    private Sound? MainAlias(RaylibSourceData d)
    {
        if (d.MainSlot < 0 || d.Clip == null || ClipData(d.Clip) is not { } c || d.MainSlot >= c.Aliases.Count) return null;
        return c.Aliases[d.MainSlot];
    }

    private void SyncOneShots(AudioSource source, RaylibSourceData d, float volume, float pitch)
    {
        var shots = source.OneShots;
        // Both lists are in id order: keep the voices whose one-shot still runs, free the others.
        var keep = 0;
        var j = 0;
        // With voices 3, 5, 6 and one-shots 5, 6, 7, voice 3 is freed, 5 and 6 move to the front,
        // and 7 is left for the start loop below.
        for (var i = 0; i < d.Voices.Count; i++)
        {
            var v = d.Voices[i];
            while (j < shots.Count && shots[j].Id < v.Id) j++;
            if (j < shots.Count && shots[j].Id == v.Id) d.Voices[keep++] = v;
            else ClipData(v.Clip)?.Free(v.Slot);
        }
        d.Voices.RemoveRange(keep, d.Voices.Count - keep);

        // Only a pause holds one-shots; those of a stopped source play on.
        var paused = source.State == AudioSourceState.Paused;
        if (paused != d.OneShotsPaused)
        {
            foreach (var v in d.Voices)
            {
                var s = ClipData(v.Clip)!.Aliases[v.Slot];
                if (paused) Raylib.PauseSound(s);
                else Raylib.ResumeSound(s);
            }
            d.OneShotsPaused = paused;
        }
        if (volume != d.Volume || pitch != d.Pitch)
        {
            foreach (var v in d.Voices)
            {
                var s = ClipData(v.Clip)!.Aliases[v.Slot];
                Raylib.SetSoundVolume(s, volume * v.Scale);
                Raylib.SetSoundPitch(s, MathF.Max(pitch, 0.01f));
            }
        }
        // One-shots added during a pause keep their ids above LastOneShotId, so they start on the
        // first frame after it.
        if (paused) return;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.Id <= d.LastOneShotId) continue;
            // Raised before the clip is decoded, so a one-shot that cannot sound is passed over
            // once and not retried each frame.
            d.LastOneShotId = shot.Id;
            var data = shot.Clip.Path == null ? null : EnsureDecoded(shot.Clip);
            var slot = data?.Acquire() ?? -1;
            if (slot < 0) continue;
            var s = data!.Aliases[slot];
            Raylib.SetSoundVolume(s, volume * shot.VolumeScale);
            Raylib.SetSoundPitch(s, MathF.Max(pitch, 0.01f));
            Raylib.PlaySound(s);
            d.Voices.Add(new RaylibSourceData.Voice { Id = shot.Id, Clip = shot.Clip, Slot = slot, Scale = shot.VolumeScale });
        }
    }

    /// <summary>
    /// Decodes a clip at most once: Loaded returns the shared samples, and Failed keeps a bad file
    /// from being read and logged again. A result up to a twentieth of a second short of the
    /// header, 2205 frames at 44100 Hz, passes without a warning.
    /// </summary>
    private RaylibClipData? EnsureDecoded(AudioClip clip)
    {
        var data = ClipData(clip);
        if (data == null)
        {
            data = new RaylibClipData();
            clip.OutputData = data;
            _clips.Add(data);
        }
        if (data.Loaded) return data;
        if (data.Failed || clip.Path == null) return null;
        data.Base = Raylib.LoadSound(clip.Path);
        if (!Raylib.IsSoundValid(data.Base))
        {
            data.Failed = true;
            _log.Error("Audio: \"" + clip.Name + "\" could not be decoded; it stays silent.");
            return null;
        }
        data.Loaded = true;
        // The header read at start-up promised more than the decoder found.
        if (data.Base.FrameCount + clip.SampleRate / 20 < clip.Frames)
            _log.Warning("Audio: \"" + clip.Name + "\" decoded to " + ((double)data.Base.FrameCount / clip.SampleRate).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) +
                         " s of the " + clip.Length.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + " s its header gives; it plays what there is.");
        return data;
    }

    /// <summary>
    /// The caller makes sure that the path is not null and no stream is loaded; on failure
    /// StreamLoaded stays false, so nothing is unloaded later.
    /// </summary>
    private bool LoadStream(AudioClip clip, RaylibSourceData d)
    {
        d.Stream = Raylib.LoadMusicStream(clip.Path!);
        if (!Raylib.IsMusicValid(d.Stream))
        {
            _log.Error("Audio: \"" + clip.Name + "\" could not be opened as a stream; it stays silent.");
            return false;
        }
        d.StreamLoaded = true;
        return true;
    }

    private static void UnloadStream(RaylibSourceData d)
    {
        if (!d.StreamLoaded) return;
        Raylib.StopMusicStream(d.Stream);
        Raylib.UnloadMusicStream(d.Stream);
        d.StreamLoaded = false;
    }

    private static RaylibClipData? ClipData(AudioClip clip) => clip.OutputData as RaylibClipData;
}
