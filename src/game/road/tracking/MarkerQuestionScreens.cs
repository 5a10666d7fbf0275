using ShapeQuest.Game.Audio;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.Tracking;

// The tutorial's three screens and their buttons: the question (A, do you have the marker?),
// the explanation for a child without one (B) and the tutorial itself (C). Every button press
// clicks.
public sealed class MarkerQuestionScreens
{
    private readonly MarkerTutorialManager _tutorial;

    public MarkerQuestionScreens(MarkerTutorialManager tutorial) => _tutorial = tutorial;

    internal void ConnectButtons()
    {
        foreach (var (item, handler) in Buttons()) Connect(item, handler);
    }

    internal void DisconnectButtons()
    {
        foreach (var (item, handler) in Buttons()) Disconnect(item, handler);
    }

    // Each button of the three screens with what its click does; the same list connects and
    // disconnects them, so the two cannot drift apart.
    private (UIItem? Item, Action<UIItem> Handler)[] Buttons()
    {
        var t = _tutorial;
        return
        [
            (t.PauseButton, HandlePauseButtonOnClickUIItem),
            (t.CloseButton, HandleCloseButtonOnClickUIItem),
            (t.YesButton, HandleYesButtonOnClickUIItem),
            (t.NoButton, HandleNoButtonOnClickUIItem),
            (t.BackButton, HandleBackButtonOnClickUIItem),
            (t.NextButton, HandleNextButtonOnClickUIItem),
            (t.NoTouchButton, HandleNoTouchButtonOnClickUIItem),
        ];
    }

    public void ShowScreenA()
    {
        var t = _tutorial;
        MarkerTutorialManager.Show(t.ScreenA, true);
        MarkerTutorialManager.Show(t.ScreenB, false);
        MarkerTutorialManager.Show(t.ScreenC, false);
        MarkerTutorialManager.Show(t.Scene, false);
        t.CloseButton?.GameObject.SetActive(true);
    }

    public void ShowScreenB()
    {
        var t = _tutorial;
        MarkerTutorialManager.Show(t.ScreenA, false);
        MarkerTutorialManager.Show(t.ScreenB, true);
        MarkerTutorialManager.Show(t.ScreenC, false);
        MarkerTutorialManager.Show(t.Scene, false);
        t.CloseButton?.GameObject.SetActive(true);
        t.Sound.PlayVoiceOver("kwip_line_5", 0.25f, false);
    }

    public void ShowScreenC()
    {
        var t = _tutorial;
        MarkerTutorialManager.Show(t.ScreenA, false);
        MarkerTutorialManager.Show(t.ScreenB, false);
        MarkerTutorialManager.Show(t.ScreenC, true);
        t.CloseButton?.GameObject.SetActive(false);
        t.PauseButton?.GameObject.SetActive(true);
        t.Steps.RestartStep(t.Steps.CurrentStepIndex);
    }

    public void HandleYesButtonOnClickUIItem(UIItem item) => Clicked(ShowScreenC);

    // With the pretend camera the sheet lies on the room's table, so there is nothing to print
    // and "No" goes on to the tutorial; with the webcam it explains where to get the sheet.
    public void HandleNoButtonOnClickUIItem(UIItem item) =>
        Clicked(PointerWords.UsesPointer(_tutorial.Engine) ? ShowScreenC : ShowScreenB);

    public void HandleNextButtonOnClickUIItem(UIItem item) => Clicked(ShowScreenC);

    public void HandleBackButtonOnClickUIItem(UIItem item) => Clicked(ShowScreenA);

    // A press beside screen B's buttons: a gentle word, unless someone is already talking.
    public void HandleNoTouchButtonOnClickUIItem(UIItem item) => Clicked(() =>
    {
        var sound = _tutorial.Sound;
        if (!sound.IsVoiceOverPlaying()) sound.PlayVoiceOver("zorbo_line_503", 0f, false);
    });

    public void HandleCloseButtonOnClickUIItem(UIItem item) => Clicked(_tutorial.Pausing.GotoLevelSelect);

    public void HandlePauseButtonOnClickUIItem(UIItem item) => Clicked(_tutorial.Pausing.ShowPauseMenu);

    private void Clicked(Action action)
    {
        action();
        _tutorial.Sound.PlaySound(GameSound.ButtonClick, true, true, 0f);
    }

    private static void Connect(UIItem? item, Action<UIItem> handler)
    {
        if (item == null) return;
        item.OnClick -= handler;
        item.OnClick += handler;
    }

    private static void Disconnect(UIItem? item, Action<UIItem> handler)
    {
        if (item != null) item.OnClick -= handler;
    }
}
