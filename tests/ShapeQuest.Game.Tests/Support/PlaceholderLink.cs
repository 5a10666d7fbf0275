namespace ShapeQuest.Game.Tests.Support;

// A way out of a placeholder screen: the scene, and whether the change holds the loading scene.
public readonly record struct PlaceholderLink(string Scene, bool UseLoadingScene = false);
