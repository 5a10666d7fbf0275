using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Core;

// The controller of one road level: what the child aims at and holds, the anchors a held block
// may snap to, the gaps in riding order, the score and the marker state. Its work is split by
// concern: .Setup (set-up, enable and disable), .Frame (the per-frame order, intro, idle prompt),
// .Aim (highlight and grab), .Carry (carrying, turning, dropping, the fall), .Snap (the nearest
// pair and the snap attempt, kept by the snap search), .SnapWarnings (bad joins, status), .Gaps,
// .Marker (marker found and lost, timeout, framing, pause), .Score (score, completion,
// particles, developer panel) and .RoadWorld (the bike, critters, crate and hints, for later).
public sealed partial class Level : Component, IMarkerTrackingListener
{
    public delegate void LevelCompleteCallback(int baseScore, int scoreMultiplier);

    // Scene references.
    public ArCamera? arCamera;
    public LevelHud? gameUI;
    public GameObject? bonusCrateTemplate;
    public CornerTargets? cornerTargets;
    public PathGap[] pathGaps = [];
    public GameObject? poofTemplate;

    // Progress of the level.
    public bool bonusCrateDropped;
    private bool _paused;
    public int currentGapIndex = -1;
    public PathGap? currentGap;
    public Transform? path, pathBase, pathFakes, pathMissing;
    public PathBlock[] missingBlocks = [], fakeBlocks = [], baseBlocks = [];

    // Aim and hold.
    public PathBlock? currentHighlightedBlock;
    public SnapResult currentBlockStatus = SnapResult.NONE;
    public GameObject? grabPlaceholder;
    public Vector3 grabPosition;
    public Plane groundPlane;

    // Tuning values (the snap limits live in the snap search, .Snap).
    public float maxBlockY = float.PositiveInfinity;
    public float maxCritterSnapDistance = 2f;
    public float critterUnSnapDistance = 2.25f;
    public float staticVisibleThreshold = 0.2f;
    public float staticVolume = 0.25f;

    // Permissions.
    public bool allowCritterHighlight, allowCritterGrab, allowCritterSnap;
    public bool allowBlockHighlight, allowBlockGrab;
    public bool allowBonusCrateHighlight, allowBonusCrateGrab;
    public bool allowBonusCrates;

    // Tutorial, intro and flags.
    public bool isTutorialLevel;
    public int tutorialIndex = -1;
    public float tutorialTimer = -1f;
    public bool didInitialStopAtGap;
    public bool critterWasSnapped;
    public bool levelComplete;
    public bool didPlayLevelIntro, finishedLevelIntro;
    public float introTime = -1f;
    public bool tracking;
    public bool trackingTimedOut;
    public float idleTime;
    public float idleTimeThreshold = 15f;

    // Bonus crate, tracking loss and feedback.
    public GameObject? premadeBonusCrate;
    public float bonusCrateTimer = 10f;
    public float timeSinceTrackingLost;
    public float trackingLostTimeThreshold = 10f;
    public string[] positiveFeedback = [];
    public string? lostTrackingVO;
    public int numTimesTrackingLost;
    public int wrongMovesThresholdB = 5;
    public int wrongMovesThresholdC = 8;

    // Score, completion and effects.
    public int gapBaseValue = 500;
    public int gapAutoCompleteCounter;
    public int totalScore;
    public DropZonesManager? dropZonesManager;
    public GameObject? poweredParticles;
    public List<GameObject> poweredBlocks = new();
    public int poweredBlockIndex;
    public GameObject? sparkleParticles;
    public List<GameObject> sparkleObjects = new();
    public int sparkleObjectIndex;
    public bool showWrongMoves = true;
    public bool showMessages;
    public string messageD = "";

    private IGameSound _sound = null!;

    public bool paused => _paused;

    public LevelCompleteCallback? OnLevelCompleteCallback { get; set; }

    // The level is playing while it is not paused and the marker is tracked and not timed out.
    public bool playing => !_paused && tracking && !trackingTimedOut;

    public void ResetIdleTime(float resetValue) => idleTime = resetValue;
}
