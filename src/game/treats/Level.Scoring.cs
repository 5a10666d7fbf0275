/*
 * Settles what follows once a thrown treat meets another treat or the goal, and answers the
 * shell's help, pause and back-key events. AbsorbItem turns swallowed food into a picture riding
 * on its carrier. ScoreItem adds the carried pieces to LevelScore, destroys the treat and starts
 * CheckScore as a routine, which either records the win and shows the end overlay or says an
 * encouraging line. The fade-in, home, restart and critter-repeat handlers unsubscribe themselves
 * when they run, so whoever wants them again must subscribe again.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

public sealed partial class Level
{
    public const string ScoreCheck = "checkScore";

    private static readonly string[] ThreeStarLines = ["kwip_line_96_a", "zorbo_line_96_b"];
    private static readonly string[] KeepGoingLines =
    [
        "zorbo_line_92_a", "zorbo_line_92_b", "zorbo_line_92_c", "zorbo_line_92_d",
        "kwip_line_92_a", "kwip_line_92_b", "kwip_line_92_c", "kwip_line_92_d",
    ];

    // Stars from the throws of the level: one throw 3, two to four 2, five or more 1.
    public static int StarsForThrows(int throws) => throws < 2 ? 3 : throws <= 4 ? 2 : 1;

    // Food item obj is swallowed by the thrown item src, which now carries score + 1 pieces.
    public void AbsorbItem(GameObject obj, GameObject src, int score)
    {
        _sound.PlaySound(SwallowSound(score));

        // The press item hangs on the Collision child, so it is taken off the list and unhooked
        // before that child is destroyed. Otherwise ThrowItems would keep an entry for food that
        // can no longer be thrown.
        var collision = obj.Find("Collision");
        var press = collision?.GetComponent<UIItem>();
        if (press != null)
        {
            ThrowItems.Remove(press);
            press.OnDown -= HandleThrowDown;
            _downHandled.Remove(press);
        }
        // Without its touch area, body, collider and pickup trigger, the food no longer takes part
        // in physics or pickups and simply moves with its new parent.
        collision?.Destroy();
        obj.GetComponent<Rigidbody>()?.Destroy();
        obj.GetComponent<Collider>()?.Destroy();
        obj.Find("Pickup")?.Destroy();

        // The world pose is dropped because the local pose is set outright: centred on the
        // carrier, 0.1 further along z and 45 degrees further round than the piece before. Both
        // offsets are fields of the level, not of the carrier, so they run on from one carrier to
        // the next.
        obj.SetParent(src, keepWorldPose: false);
        obj.Transform.LocalPosition = new Vector3(0, 0, LayerOffset);
        obj.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 0, RotationOffset));
        obj.Transform.LocalScale = Vector3.One;
        LayerOffset += 0.1f;
        RotationOffset += 45f;
    }

    // The swallow sound for a thrown item that now carries score + 1 pieces: "Nfood" from the
    // world's table. Past the table's end the largest sound of the table plays again, so a
    // long chain still sounds like a big swallow; the swallow itself completes as usual.
    public string SwallowSound(int score)
    {
        // This must come before the clamp, which throws when its upper bound is -1.
        if (FoodAbsorbed.Length == 0) return "5food";
        // With a table of three, score 1 gives index 0, score 3 gives index 2, and score 5 is held
        // at index 2. A score of 0 is raised to index 0.
        var index = Math.Clamp(score - 1, 0, FoodAbsorbed.Length - 1);
        return FoodAbsorbed[index] + "food";
    }

    // Food item src, carrying score pieces, reached the goal goalObj.
    public void ScoreItem(int score, GameObject src, GameObject goalObj)
    {
        _sound.ChangeVolume("Food_to_critter", 0.5f);
        _sound.PlaySound("Food_to_critter");

        // The critter may sit on the goal itself or below it; LevelBuilder puts it on a child, so
        // there the second lookup finds it.
        var critter = goalObj.GetComponent<BabyCritter>() ?? goalObj.GetComponentInChildren<BabyCritter>();
        if (critter != null)
        {
            critter.OnDoAnimationRepeatCallback += HandleCritterRepeat;
            critter.DoAnimation(GoalCritterState.Chewing, 1, true, GoalCritterState.Chewing, 0.01f, 0.01f, false, 1);
        }

        // A treat counts for all the pieces it carries: with four food items in the level, one
        // that arrives carrying three makes the label read 3/4.
        LevelScore += score;
        var press = src.Find("Collision")?.GetComponent<UIItem>();
        if (press != null)
        {
            ThrowItems.Remove(press);
            press.OnDown -= HandleThrowDown;
            _downHandled.Remove(press);
        }
        // Only the treat that is the current ThrowItem ends the throw; a different one reaching
        // the goal leaves the aiming state as it is. The comparison is made before src is
        // destroyed.
        if (ThrowItem == src)
        {
            Throwing = false;
            ThrowEnabled = false;
        }
        src.Destroy();
        if (ScoreValue != null) ScoreValue.Text = LevelScore + "/" + LevelScoreReq;

        // Drops a check still waiting from an earlier treat, so two treats landing within a second
        // bring one spoken line, not two.
        StopAllRoutines();
        StartRoutine(CheckScore(), ScoreCheck);
    }

    public IEnumerator<object?> CheckScore()
    {
        if (LevelScore >= LevelScoreReq)
        {
            StopRoutine(IdleRoutine);
            // Pausing is shut off before the first wait, so the pause menu cannot be opened from
            // the button between the winning treat and the end overlay.
            if (PauseButton != null)
            {
                PauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
                var visual = PauseButton.GameObject.GetComponentInChildren<UIButtonVisual>();
                if (visual != null) visual.Enabled = false;
            }
            // With three stars the end comes after 2 + 3.5 = 5.5 seconds, leaving time for the
            // longer praise; otherwise after 2 seconds.
            var stars = StarsForThrows(TotalFlicks);
            yield return new WaitForSeconds(2f);
            if (stars == 3)
            {
                _sound.SayOneOf(ThreeStarLines);
                yield return new WaitForSeconds(3.5f);
            }
            else
            {
                _sound.Say("zorbo_line_98_a");
            }
            var critterName = Worlds.CritterNameOf(CritterType);
            // LevelIndex counts from 0, so this applies from the fifth level of a world on.
            if (_shell != null && _progress.LevelIndex >= 4) _shell.MinigameVictory = _progress.WorldIndex;
            // Recorded before the shell is checked, so a win is kept even when no end overlay can
            // be shown.
            LevelRecord.Complete(_progress);
            if (_shell == null)
            {
                Log.Info("LTT: level won with " + stars + " stars; no scene-flow controller to show the end overlay.");
                yield break;
            }
            _shell.ShowEndOverlay("LTT", critterName, stars, 0, 0, 1);
            _shell.ShowEndFood(TreatsGame.GameId, LevelScoreReq);
        }
        else
        {
            yield return new WaitForSeconds(1f);
            _sound.SayOneOf(KeepGoingLines);
        }
    }

    /// <summary>
    /// Unsubscribes first, so one scored treat leads from chewing to a single jump and later
    /// repeats of the animation do not come back here.
    /// </summary>
    public void HandleCritterRepeat(BabyCritter critter)
    {
        critter.OnDoAnimationRepeatCallback -= HandleCritterRepeat;
        critter.DoAnimation(GoalCritterState.Jump, 1, true, GoalCritterState.Idle, 0f, 0f, false, -1);
    }

    public void HandleFadeIn()
    {
        _shell?.RemoveFadeInListener(HandleFadeIn);
        if (_progress.LttHasSeenHelp) return;
        // The flag is saved before the overlay opens, so help counts as seen even if the game is
        // closed while it is showing.
        _progress.LttHasSeenHelp = true;
        _progress.SaveToStore();
        _shell?.ShowHelpOverlay();
    }

    public void HandleFadeIn2()
    {
        _shell?.RemoveFadeInListener(HandleFadeIn2);
        if (_progress.LttHasSeenHelp2) return;
        _progress.LttHasSeenHelp2 = true;
        _progress.SaveToStore();
        _shell?.ShowHelpOverlay();
    }

    public void HandleHelpHideComplete()
    {
        RestartIdleTimer();
        _sound.StopVoiceOver();
        Log.Info("HandleHelpHideComplete");
    }

    public void HandlePauseButtonOnClickUIItem(UIItem item)
    {
        CancelThrow();
        ShowPauseMenu();
        _sound.PlaySound("btn_click");
    }

    public void ShowPauseMenu()
    {
        Log.Info("PAUSE");
        if (_shell == null)
        {
            Log.Error("LTT: no scene-flow controller; the pause overlay cannot be shown.");
            return;
        }
        _shell.AddPauseHomeClick(HandlePauseHomeButton);
        _shell.AddPauseRestartClick(HandlePauseRestartButton);
        _shell.ShowPauseOverlay();
    }

    // The overlay itself changes the scene and clicks; these only stop listening.
    public void HandlePauseHomeButton(UIItem item) => _shell?.RemovePauseHomeClick(HandlePauseHomeButton);

    public void HandlePauseRestartButton(UIItem item) => _shell?.RemovePauseRestartClick(HandlePauseRestartButton);

    public void HandlePauseHideComplete() => RestartIdleTimer();

    public void HandleDeviceBackButton()
    {
        // A level without food counts as not won, so the back key still leads out of it.
        if (LevelWon) return;
        // Stops a pending score check and the idle prompt, so that neither speaks up during the
        // fade to the world select.
        StopAllRoutines();
        _sound.StopVoiceOver();
        if (PauseButton != null) PauseButton.OnClick -= HandlePauseButtonOnClickUIItem;
        if (_shell == null)
        {
            Log.Error("LTT: no scene-flow controller; the back key cannot leave the level.");
            return;
        }
        _shell.FadeOutToScene("LTT_WorldSelect", 0f, false);
    }
}
