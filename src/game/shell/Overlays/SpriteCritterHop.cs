using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Characters;

namespace ShapeQuest.Game.Shell.Overlays;

// A flat critter picture that jumps for joy: a half-second hop with its happy picture, then its
// idle picture for 1.5 s, again and again. Stands in for the shared 3D critter on the end panel.
public sealed class SpriteCritterHop : Component, IEndCritter
{
    public string IdleSprite { get; set; } = "";
    public string JumpSprite { get; set; } = "";
    public float HopHeight { get; set; } = 40f;
    public int Hops { get; private set; }

    private Vector3 _rest;
    private bool _restKnown;
    private Tween? _loop;

    public void JumpForJoy()
    {
        if (!_restKnown)
        {
            _rest = Transform.LocalPosition;
            _restKnown = true;
        }
        _loop?.Kill();
        Transform.LocalPosition = _rest;
        var up = _rest + new Vector3(0, HopHeight, 0);
        _loop = Tweens.Sequence(GameObject)
            .AppendCallback(StartHop)
            .Append(Tweens.MoveLocal(Transform, up, 0.25f).SetEase(Ease.OutQuad))
            .Append(Tweens.MoveLocal(Transform, _rest, 0.25f).SetEase(Ease.InQuad))
            .AppendCallback(Land)
            .AppendInterval(1.5f)
            .SetLoops(-1);
    }

    protected override void OnDisable()
    {
        _loop?.Kill();
        _loop = null;
        if (_restKnown) Transform.LocalPosition = _rest;
    }

    private void StartHop()
    {
        Hops++;
        SetPicture(JumpSprite);
    }

    private void Land() => SetPicture(IdleSprite);

    private void SetPicture(string name)
    {
        if (name.Length > 0 && GetComponent<Sprite>() is { } sprite) sprite.SpriteName = name;
    }
}
