namespace ShapeQuest.Game.Tests.Audio;

// The sound manager's class-level state is shared: its tests run one at a time.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundManagerCollection
{
    public const string Name = "SoundManager";
}
