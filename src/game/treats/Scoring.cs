using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The level's score: food swallowed by a thrown treat rides on it with a growing swallow sound,
// food that reaches the critter is eaten and counted, and when all of it is eaten the stars
// follow from the throws and the end overlay shows.
public sealed class Scoring
{
    public const string ScoreCheck = "checkScore";

    private static readonly string[] ThreeStarLines = ["kwip_line_96_a", "zorbo_line_96_b"];
    private static readonly string[] KeepGoingLines =
    [
        "zorbo_line_92_a", "zorbo_line_92_b", "zorbo_line_92_c", "zorbo_line_92_d",
        "kwip_line_92_a", "kwip_line_92_b", "kwip_line_92_c", "kwip_line_92_d",
    ];

    public int LevelScore;
    public int LevelScoreReq;
    public TextLabel? ScoreLabel;
    public TextLabel? ScoreValue;
    public int[] FoodAbsorbed = [];
    public float LayerOffset = 0.1f;
    public float RotationOffset = 45f;

    private readonly Level _level;

    public Scoring(Level level) => _level = level;

    // Set once the winning score check has begun: the back key and pause no longer act.
    public bool LevelWon => LevelScore >= LevelScoreReq && LevelScoreReq > 0;

    // Stars from the throws of the level: one throw 3, two to four 2, five or more 1.
    public static int StarsForThrows(int throws) => throws < 2 ? 3 : throws <= 4 ? 2 : 1;

    // World w's swallow sounds run from (5 - w)food upwards, one more per world.
    internal void SetSwallowSounds(int world)
    {
        if (world is < 0 or > 4)
        {
            _level.Log.Error("LTT: world index " + world + " is outside 0..4; using " + Math.Clamp(world, 0, 4) + " for the swallow sounds.");
            world = Math.Clamp(world, 0, 4);
        }
        FoodAbsorbed = new int[world + 1];
        for (var i = 0; i < FoodAbsorbed.Length; i++) FoodAbsorbed[i] = 5 - world + i;
    }

    internal void FindScoreLabels()
    {
        var score = _level.Engine.Find("UpperRight/score", activeOnly: false) ?? _level.FindDeepFromRoots("score");
        ScoreLabel = score?.Find("scoreLabel")?.GetComponent<TextLabel>() ?? ScoreLabel;
        ScoreValue = score?.Find("scoreValue")?.GetComponent<TextLabel>() ?? ScoreValue;
    }

    internal void ShowScore()
    {
        if (ScoreValue != null) ScoreValue.Text = LevelScore + "/" + LevelScoreReq;
    }

    // Food item obj is swallowed by the thrown item src, which now carries score + 1 pieces.
    public void AbsorbItem(GameObject obj, GameObject src, int score)
    {
        _level.Sound.PlaySound(SwallowSound(score));

        var collision = obj.Find("Collision");
        var press = collision?.GetComponent<UIItem>();
        if (press != null) _level.Food.Forget(press);
        collision?.Destroy();
        obj.GetComponent<Rigidbody>()?.Destroy();
        obj.GetComponent<Collider>()?.Destroy();
        obj.Find("Pickup")?.Destroy();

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
        if (FoodAbsorbed.Length == 0) return "5food";
        var index = Math.Clamp(score - 1, 0, FoodAbsorbed.Length - 1);
        return FoodAbsorbed[index] + "food";
    }

    // Food item src, carrying score pieces, reached the goal goalObj.
    public void ScoreItem(int score, GameObject src, GameObject goalObj)
    {
        var sound = _level.Sound;
        sound.ChangeVolume("Food_to_critter", 0.5f);
        sound.PlaySound("Food_to_critter");

        var critter = goalObj.GetComponent<BabyCritter>() ?? goalObj.GetComponentInChildren<BabyCritter>();
        if (critter != null)
        {
            critter.OnDoAnimationRepeatCallback += HandleCritterRepeat;
            critter.DoAnimation(GoalCritterState.Chewing, 1, true, GoalCritterState.Chewing, 0.01f, 0.01f, false, 1);
        }

        LevelScore += score;
        var press = src.Find("Collision")?.GetComponent<UIItem>();
        if (press != null) _level.Food.Forget(press);
        var aim = _level.Aim;
        if (aim.ThrowItem == src)
        {
            aim.Throwing = false;
            aim.ThrowEnabled = false;
        }
        src.Destroy();
        ShowScore();

        _level.StopAllRoutines();
        _level.StartRoutine(CheckScore(), ScoreCheck);
    }

    public IEnumerator<object?> CheckScore()
    {
        var sound = _level.Sound;
        if (LevelScore >= LevelScoreReq)
        {
            _level.StopRoutine(Level.IdleRoutine);
            var pauseButton = _level.PauseButton;
            if (pauseButton != null)
            {
                pauseButton.OnClick -= _level.Overlays.HandlePauseButtonOnClickUIItem;
                var visual = pauseButton.GameObject.GetComponentInChildren<UIButtonVisual>();
                if (visual != null) visual.Enabled = false;
            }
            var stars = StarsForThrows(_level.Aim.TotalFlicks);
            yield return new WaitForSeconds(2f);
            if (stars == 3)
            {
                sound.SayOneOf(ThreeStarLines);
                yield return new WaitForSeconds(3.5f);
            }
            else
            {
                sound.Say("zorbo_line_98_a");
            }
            var critterName = Worlds.CritterNameOf(_level.Food.CritterType);
            var progress = _level.Progress;
            var shell = _level.Shell;
            if (shell != null && progress.LevelIndex >= 4) shell.MinigameVictory = progress.WorldIndex;
            LevelRecord.Complete(progress);
            if (shell == null)
            {
                _level.Log.Info("LTT: level won with " + stars + " stars; no scene-flow controller to show the end overlay.");
                yield break;
            }
            shell.ShowEndOverlay(TreatsGame.GameId, critterName, stars, 0, 0, 1);
            shell.ShowEndFood(TreatsGame.GameId, LevelScoreReq);
        }
        else
        {
            yield return new WaitForSeconds(1f);
            sound.SayOneOf(KeepGoingLines);
        }
    }

    public void HandleCritterRepeat(BabyCritter critter)
    {
        critter.OnDoAnimationRepeatCallback -= HandleCritterRepeat;
        critter.DoAnimation(GoalCritterState.Jump, 1, true, GoalCritterState.Idle, 0f, 0f, false, -1);
    }
}
