/*
 * Gives audio tests files, sources and game time without a real asset tree. Clips written through
 * Wav or File land under Assets, where the engine looks them up by relative path, and Frames then
 * moves playback on by fixed steps.
 */
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Platform.Tests.Audio;

// A fresh headless engine over a temporary data folder and a temporary assets folder into which
// a test writes its own small clips.
public sealed class AudioFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public AudioFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "sq-audio-" + Guid.NewGuid().ToString("N"));
        Assets = Path.Combine(Root, "assets");
        Directory.CreateDirectory(Assets);
        Engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Root, "data"), AssetsDirectory = Assets, EchoLog = false });
    }

    public string Root { get; }
    public string Assets { get; }
    public Engine Engine { get; }

    /// <summary>
    /// Creating a folder that exists does nothing, so several files can go into the same one.
    /// </summary>
    public string Folder(string relative)
    {
        var dir = Path.Combine(Assets, relative);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public string Wav(string folder, string name, float seconds, int rate = 8000, int channels = 1)
    {
        var path = Path.Combine(Folder(folder), name + ".wav");
        WavFile.Write(path, seconds, rate, channels);
        return path;
    }

    public string File(string folder, string fileName, byte[] bytes)
    {
        var path = Path.Combine(Folder(folder), fileName);
        // Written in full because the method's own name hides the File class here.
        System.IO.File.WriteAllBytes(path, bytes);
        return path;
    }

    public AudioSource Source(AudioClip? clip, string name = "src")
    {
        var source = Engine.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Frames(int n)
    {
        // At 1/60 s a step, 30 frames are half a second of play.
        for (var i = 0; i < n; i++) Engine.Step(Frame);
    }

    public void Dispose()
    {
        // The engine goes first so that it is finished with its data folder before the delete; a
        // folder that still cannot be removed must not fail the test.
        Engine.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
