namespace ShapeQuest.Platform.Hosting;

// What the game gives a host: its scenes and the first one to load.
public interface IGameBoot
{
    // Registers the game's scenes and services on a fresh engine.
    void Configure(Engine engine, HostOptions options);

    string FirstScene { get; }
}
