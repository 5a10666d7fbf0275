namespace ShapeQuest.Game.MiniGames;

// Entering a game from the title: the voice line said on the way, the first scene, and whether
// the fade goes through the loading scene.
public sealed record GameEntry(string VoiceLine, string Scene, bool ThroughLoading = false);
