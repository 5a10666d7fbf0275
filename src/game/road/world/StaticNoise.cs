using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.World;

// Makes the lost-marker static move: twenty times a second the picture (larger than the screen)
// jumps to another offset and turns over, so the noise flickers like a screen without a signal.
// It runs on the unscaled clock, so a paused level's static still moves, and on its own random
// numbers, so the game's seeded ones (the bot's, the critters') stay as they were.
public sealed class StaticNoise : Component
{
    public const float StepSeconds = 0.05f;

    // How far the picture may stray from its place, in the 2D camera's units.
    public Vector2 Jitter { get; set; } = new(100f, 60f);

    private readonly Random _random = new(27);
    private Vector3 _home;
    private Sprite? _sprite;
    private float _wait;

    public Vector3 Home => _home;

    protected override void Awake()
    {
        _home = Transform.LocalPosition;
        _sprite = GetComponent<Sprite>();
    }

    protected override void Update()
    {
        _wait -= Time.UnscaledDeltaTime;
        if (_wait > 0f) return;
        _wait = StepSeconds;
        var dx = (_random.NextSingle() * 2f - 1f) * Jitter.X;
        var dy = (_random.NextSingle() * 2f - 1f) * Jitter.Y;
        Transform.LocalPosition = _home + new Vector3(dx, dy, 0f);
        if (_sprite is { } s)
        {
            s.FlipX = _random.Next(2) == 0;
            s.FlipY = _random.Next(2) == 0;
        }
    }
}
