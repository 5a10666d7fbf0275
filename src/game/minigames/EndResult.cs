using ShapeQuest.Platform;

namespace ShapeQuest.Game.MiniGames;

// What the end panel was asked to show for a finished level; Continue is the panel's continue
// button, for a game whose result animation brings it in.
public sealed record EndResult(string Critter, int Stars, int BaseScore, int BestScore, int ScoreMultiplier, GameObject? Continue);
