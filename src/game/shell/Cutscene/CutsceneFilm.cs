using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Cutscene;

// The closing film, played in the engine: four shots of about five seconds joined by soft fades
// through black (one second each, so nothing flickers). 1: the city, the presenters hop in and
// cheer that every road is mended. 2: the park, the five critters parade across, bouncing. 3:
// the forest, everyone gathers while stars float up. 4: the snow, the logo and a thank-you, then
// a last fade. Every piece is a sprite below the shot it belongs to; Skip ends it at once.
public sealed partial class CutsceneFilm : Component
{
    public const float ShotSeconds = 5f;
    public const float FadeSeconds = 0.5f;

    public GameObject[] Shots = [];
    public Sprite? Fader;

    public bool IsPlaying { get; private set; }
    public bool IsFinished { get; private set; }
    public int CurrentShot { get; private set; } = -1;

    public float Length => Shots.Length * ShotSeconds;

    protected override void Awake()
    {
        foreach (var s in Shots) s.SetActive(false);
    }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        IsFinished = false;
        StartRoutine(nameof(Run), Run());
    }

    public void Skip()
    {
        if (!IsPlaying) return;
        StopRoutine(nameof(Run));
        Finish();
    }

    private IEnumerator<object?> Run()
    {
        var manager = SoundManager.Of(Engine);
        if (manager != null) StartRoutine(manager.Music.XFadeMusic("title_screen", false));
        SetFade(1f);
        for (var i = 0; i < Shots.Length; i++)
        {
            if (i > 0) Shots[i - 1].SetActive(false);
            CurrentShot = i;
            Shots[i].SetActive(true);
            Direct(i, Shots[i]);
            yield return FadeTo(0f);
            yield return new WaitForSeconds(ShotSeconds - 2 * FadeSeconds);
            yield return FadeTo(1f);
        }
        Finish();
    }

    private void Finish()
    {
        foreach (var s in Shots)
        {
            Tweens.KillOwner(s);
            foreach (var c in s.Children) Tweens.KillOwner(c);
        }
        SoundManager.Of(Engine)?.Voice.StopVoiceOver(true);
        SetFade(1f);
        IsPlaying = false;
        IsFinished = true;
        Log.Info("Cutscene: finished.");
    }

    private Tween? FadeTo(float alpha)
    {
        if (Fader == null) return null;
        return Tweens.Color(Fader, new Color(0, 0, 0, alpha), FadeSeconds).SetEase(Ease.InOutQuad);
    }

    private void SetFade(float alpha)
    {
        if (Fader != null) Fader.Color = new Color(0, 0, 0, alpha);
    }

    private void Direct(int shot, GameObject root)
    {
        switch (shot)
        {
            case 0:
                HopIn(root.Find("Zorbo"), new Vector3(-260, 0, 0), 0.6f);
                HopIn(root.Find("Kwip"), new Vector3(260, 0, 0), 0.9f);
                DropIn(root.Find("Caption"), 1.2f);
                SoundManager.Of(Engine)?.Voice.PlayVoiceOver("zorbo_line_157", 1.2f);
                break;
            case 1:
                for (var i = 0; i < 5; i++) Parade(root.Find("Critter" + i), i);
                break;
            case 2:
                for (var i = 0; i < 5; i++) Bounce(root.Find("Critter" + i), 0.3f + 0.15f * i);
                for (var i = 0; i < 6; i++) FloatUp(root.Find("Star" + i), 0.2f + 0.5f * i);
                break;
            case 3:
                DropIn(root.Find("Logo"), 0.3f);
                DropIn(root.Find("Caption"), 1.0f);
                Bounce(root.Find("Zorbo"), 0.5f);
                Bounce(root.Find("Kwip"), 0.8f);
                SoundManager.Of(Engine)?.Voice.PlayVoiceOver("kwip_line_150", 1.5f);
                break;
        }
    }
}
