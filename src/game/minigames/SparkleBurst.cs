/*
 * Awake builds a pool of hidden child polygons, and Play restarts them from the centre with move,
 * shrink and fade tweens that run together for Seconds. Start calls Play unless PlayOnStart is
 * off. A finished star is only hidden, so the same pool serves the next Play.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.MiniGames;

// A short burst of little stars flying out and fading: the unlock and found-critter effect.
// The stars are made once when the burst wakes; each Play sends them out again.
public sealed class SparkleBurst : Component
{
    private static readonly Color[] Colours =
    {
        new(1f, 0.9f, 0.2f), new(1f, 0.6f, 0.8f), new(0.5f, 0.85f, 1f), new(0.6f, 1f, 0.5f),
    };

    private PolygonSprite[] _stars = Array.Empty<PolygonSprite>();

    /// <summary>
    /// Read once, in Awake; a later change does not resize the pool.
    /// </summary>
    public int Count { get; set; } = 12;
    public float Distance { get; set; } = 110f;
    public float Seconds { get; set; } = 0.8f;
    /// <summary>
    /// MiniGameWorldSelect clears this before calling Play itself, so that Start does not restart
    /// the burst.
    /// </summary>
    public bool PlayOnStart { get; set; } = true;

    // A copy made in play should not share the template's stars.
    protected override void OnCloned(CloneMap map)
    {
        var copy = new PolygonSprite[_stars.Length];
        for (var i = 0; i < _stars.Length; i++) copy[i] = map.Map(_stars[i].GameObject).GetComponent<PolygonSprite>()!;
        _stars = copy;
    }

    protected override void Awake()
    {
        // A clone that already holds mapped stars keeps them instead of adding a second set of
        // children.
        if (_stars.Length > 0) return;
        _stars = new PolygonSprite[Count];
        for (var i = 0; i < Count; i++)
        {
            var o = GameObject.CreateChild("spark" + i);
            var p = o.AddComponent<PolygonSprite>();
            p.Vertices = PolygonSprite.Regular(5, 14f, 6f);
            p.Color = Colours[i % Colours.Length];
            p.OutlineWidth = 0f;
            p.SortOrder = 20;
            p.Visible = false;
            _stars[i] = p;
        }
    }

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    public void Play()
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            var star = _stars[i];
            var t = star.Transform;
            // Without these kills, a replay in mid-burst would leave the old fade running, and its
            // OnComplete would hide the star early.
            Tweens.KillTarget(t);
            Tweens.KillTarget(star);
            t.LocalPosition = Vector3.Zero;
            t.LocalScale = Vector3.One;
            star.Visible = true;
            var c = star.Color;
            star.Color = c.WithAlpha(1f);
            var a = i * MathF.PI * 2f / _stars.Length;
            // Varies the reach from 70% to 100% of Distance: at 110, star 0 flies 77, star 1 93.5
            // and star 2 the full 110.
            var reach = Distance * (0.7f + 0.3f * ((i * 7) % 5) / 4f);
            Tweens.MoveLocal(t, new Vector3(MathF.Cos(a) * reach, MathF.Sin(a) * reach, 0f), Seconds).SetEase(Ease.OutQuad);
            Tweens.Scale(t, new Vector3(0.3f, 0.3f, 1f), Seconds).SetEase(Ease.InQuad);
            Tweens.Color(star, c.WithAlpha(0f), Seconds).SetEase(Ease.InQuad).OnComplete(() => star.Visible = false);
        }
    }
}
