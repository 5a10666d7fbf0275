namespace ShapeQuest.Game.Tests.Support;

// The game's singletons are static, so every test that touches one joins this collection and
// none of them run side by side.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "Singletons";
}
