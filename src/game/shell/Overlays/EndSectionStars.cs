using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Overlays;

// The stand-in result animation of a section until the game's own one is added: the earned
// stars fill one after another with a little pop and the "star" sound.
public sealed class EndSectionStars : Component, IEndAnimation
{
    private const string RoutineName = "FillStars";

    // Star objects in display order, each with the children "starEmpty" and "starFilled".
    public GameObject[] Stars { get; set; } = Array.Empty<GameObject>();
    public float FirstStarDelay { get; set; } = 1f;
    public int NumStars { get; private set; }

    protected override void OnCloned(CloneMap map)
    {
        var copy = new GameObject[Stars.Length];
        for (var i = 0; i < Stars.Length; i++) copy[i] = map.Map(Stars[i]);
        Stars = copy;
    }

    public void SetupAndPlay(int numStars)
    {
        this.NumStars = Math.Clamp(numStars, 0, 3);
        StopRoutine(RoutineName);
        foreach (var star in Stars) ResetStar(star);
        StartRoutine(RoutineName, Fill());
    }

    private IEnumerator<object?> Fill()
    {
        var shown = 0f;
        for (var i = 0; i < NumStars && i < Stars.Length; i++)
        {
            var at = FirstStarDelay + 0.25f * i;
            yield return new WaitForSeconds(at - shown);
            shown = at;
            FillStar(Stars[i]);
        }
    }

    private static void ResetStar(GameObject star)
    {
        star.Find("starEmpty")?.SetActive(true);
        if (star.Find("starFilled") is { } filled)
        {
            filled.SetActive(false);
            filled.Transform.LocalScale = Vector3.One;
        }
    }

    private void FillStar(GameObject star)
    {
        star.Find("starEmpty")?.SetActive(false);
        if (star.Find("starFilled") is { } filled)
        {
            filled.SetActive(true);
            filled.Transform.LocalScale = new Vector3(0.67f, 0.67f, 1f);
            Tweens.Scale(filled.Transform, Vector3.One, 0.25f).SetEase(Ease.OutQuad);
        }
        GameSound.Of(Engine).PlayOneShot("star");
    }
}
