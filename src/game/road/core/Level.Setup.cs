/*
 * Builds the level's working state and ties it to its surroundings. Start finds the path, lets
 * SetupPath collect and prepare the blocks, then sets up particles and road world, and only then
 * subscribes and starts the particle routines. OnEnable and OnDisable pair up the interface
 * handlers, the road world's events and the developer panel. The _setUp flag links the two: road
 * world events are hooked up by Start the first time and by OnEnable after that.
 */
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.DevGui;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// Set-up before the first frame (the path, its blocks and gaps, the ground, the score values),
// and the subscriptions made when the level is enabled and removed when it is disabled.
public sealed partial class Level
{
    private static readonly string[] PositiveFeedbackLines =
    {
        "kwip_line_92_a", "zorbo_line_92_a", "kwip_line_92_b", "zorbo_line_92_b", "kwip_line_92_c",
        "zorbo_line_92_c", "kwip_line_92_d", "zorbo_line_92_d", "kwip_line_92_e", "zorbo_line_92_e",
    };

    /// <summary>
    /// False until Start has built the gaps and found the bike path, which SubscribeRoadWorld
    /// needs.
    /// </summary>
    private bool _setUp;

    protected override void Awake() => _sound = GameSound.Of(Engine);

    protected override void OnEnable()
    {
        Log.Info("MTR_Level Enable");
        // An interface assigned beforehand is kept; otherwise the first one found is used, hidden
        // ones included. It may stay null, so later uses check for that.
        gameUI ??= Engine.FindComponents<LevelHud>(includeInactive: true).FirstOrDefault();
        Log.Info(gameUI != null ? "MTR_Level UI Grabbed" : "MTR_Level UI Missing");
        if (gameUI != null)
        {
            if (gameUI.grabButton != null) gameUI.grabButton.OnDown += HandleGrabButtonOnDownUIItem;
            gameUI.OnMarkerWizardComplete += HandleMarkerWizardComplete;
        }
        if (_setUp) SubscribeRoadWorld();
        Engine.GetOrAddDevGui().AddPanel(this);
    }

    protected override void OnDisable()
    {
        if (gameUI != null)
        {
            // Each handler added in OnEnable is taken off here; one left behind would run twice
            // after the next enable.
            if (gameUI.grabButton != null) gameUI.grabButton.OnDown -= HandleGrabButtonOnDownUIItem;
            gameUI.OnMarkerWizardComplete -= HandleMarkerWizardComplete;
        }
        UnsubscribeRoadWorld();
        Engine.GetOrAddDevGui().RemovePanel(this);
    }

    protected override void Start()
    {
        var data = GameData.Of(Engine);
        // Both indexes count from zero, so this is the first level of the first world.
        isTutorialLevel = data.worldIndex == 0 && data.levelIndex == 0;
        // A copy, so that changes to this level's list do not reach the shared one.
        positiveFeedback = (string[])PositiveFeedbackLines.Clone();
        gameUI?.GameObject.SetActive(true);
        if (!isTutorialLevel)
        {
            allowCritterHighlight = allowCritterGrab = allowCritterSnap = true;
            allowBlockHighlight = allowBlockGrab = allowBlockSnap = true;
            allowBonusCrateHighlight = allowBonusCrateGrab = true;
        }
        else
        {
            GrantTutorialPermissions();
        }
        ShowTutorialTip();
        potentialSnapAnchors.Clear();
        path = GameObject.Find("Path")?.Transform;
        pathBase = path?.GameObject.Find("Base")?.Transform;
        pathFakes = path?.GameObject.Find("Fakes")?.Transform;
        pathMissing = path?.GameObject.Find("Missing")?.Transform;
        // Set-up goes on without a path: the block arrays come out empty and SetupParticles
        // returns early.
        if (path == null) Log.Error("MTR_Level: no \"Path\" below the level; nothing to mend.");
        SetupPath();
        SetupParticles();
        // Comes after SetupPath and before SubscribeRoadWorld, which walks the gaps and hooks into
        // the bike path found here.
        SetupRoadWorld();
        _setUp = true;
        SubscribeRoadWorld();
        // The plane passes through the level's own position, with its up direction as the normal.
        // With up at (0, 1, 0) and a height of 2, the distance term is -2.
        groundPlane = new Plane(Transform.Up, -Vector3.Dot(Transform.Up, Transform.Position));
        var targets = data.currentLevel.targetScores;
        var t = targets is { Length: > 0 } ? targets[0] : 0;
        // Rounds up so that the gaps together reach the first target: 100 points over 3 gaps give
        // 34 each, 102 in all. No gaps or no target gives 0.
        gapBaseValue = pathGaps.Length == 0 ? 0 : (t + pathGaps.Length - 1) / pathGaps.Length;
        // Nothing shows until the marker is found; without a find the timeout comes as after a loss.
        if (!tracking) SetRenderersAndColliders(false);
        // Started after SetupParticles because each routine looks up its particle system once, at
        // its beginning.
        StartRoutine(PoweredParticlesRoutine());
        StartRoutine(SparkleParticlesRoutine());
    }

    private void SetupPath()
    {
        dropZonesManager = GameObject.GetComponentInChildren<DropZonesManager>(includeInactive: true);
        baseBlocks = BlocksBelow(pathBase);
        missingBlocks = BlocksBelow(pathMissing);
        fakeBlocks = BlocksBelow(pathFakes);
        PathSetup.Run(baseBlocks, missingBlocks, fakeBlocks, pathGaps, dropZonesManager);
        // Called after PathSetup has worked on the gaps, to choose the gap to begin with.
        GotoNextGap();
        if (bonusCrateTemplate != null)
        {
            // The crate is made ahead of time and kept inactive. It hangs below the drop zones, or
            // below the level when there are none, with its local scale set to one.
            premadeBonusCrate = Engine.Instantiate(bonusCrateTemplate, dropZonesManager?.GameObject ?? GameObject);
            premadeBonusCrate.Transform.LocalScale = Vector3.One;
            premadeBonusCrate.SetActive(false);
        }
    }

    /// <summary>
    /// A missing parent gives an empty array rather than null, so the loops over blocks need no
    /// check.
    /// </summary>
    private static PathBlock[] BlocksBelow(Transform? parent) =>
        parent == null ? [] : parent.GameObject.GetComponentsInChildren<PathBlock>(includeInactive: true).ToArray();

    private void SetupParticles()
    {
        if (MainController.For(Engine) is not { } main || pathBase == null) return;
        // The base blocks are powered from the start; ActivateGapBlocks adds the missing blocks as
        // their gaps are completed.
        poweredBlocks = baseBlocks.Select(b => b.GameObject).ToList();
        sparkleObjects = new List<GameObject>();
        if (main.poweredParticlesTemplate != null) poweredParticles = Engine.Instantiate(main.poweredParticlesTemplate, pathBase.GameObject);
        if (main.sparkleParticlesTemplate != null) sparkleParticles = Engine.Instantiate(main.sparkleParticlesTemplate, pathBase.GameObject);
    }
}
