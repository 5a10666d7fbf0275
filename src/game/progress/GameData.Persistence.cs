using ShapeQuest.Platform;

namespace ShapeQuest.Game.Progress;

// The five application-wide one-time flags and the load and save of the whole model.
public sealed partial class GameData
{
    private const string KEY_MTR_HAS_COMPLETED_MARKER_TUTORIAL = "MTR_hasCompletedMarkerTutorial";
    private const string KEY_MTR_HAS_SEEN_END_VIDEO = "MTR_hasSeenEndVideo";
    internal const string KEY_LTT_HAS_SEEN_HELP = "LTT_HasSeenHelp";
    internal const string KEY_LTT_HAS_SEEN_HELP_2 = "LTT_HasSeenHelp2";
    private const string KEY_STS_HAS_SEEN_HELP = "STS_HasSeenHelp";

    private static readonly string[] GameIds = { GAME_ID_MTR, GAME_ID_LTT, GAME_ID_STS };

    private bool _seenMarkerTutorial;
    private bool _hasCollectedBonusCrate;
    private bool _mtr_hasCompletedMarkerTutorial;
    private bool _mtr_hasSeenEndVideo;
    private bool _ltt_hasSeenHelp;
    private bool _ltt_hasSeenHelp2;
    private bool _sts_hasSeenHelp;

    // Run-only flags: they are not written to the store.
    public bool seenMarkerTutorial
    {
        get => _seenMarkerTutorial;
        set => _seenMarkerTutorial = value;
    }

    public bool hasCollectedBonusCrate
    {
        get => _hasCollectedBonusCrate;
        set => _hasCollectedBonusCrate = value;
    }

    // The persisted flags save the whole model, which ends with a flush.
    public bool mtr_hasCompletedMarkerTutorial
    {
        get => _mtr_hasCompletedMarkerTutorial;
        set { _mtr_hasCompletedMarkerTutorial = value; SaveToStore(); }
    }

    public bool mtr_hasSeenEndVideo
    {
        get => _mtr_hasSeenEndVideo;
        set { _mtr_hasSeenEndVideo = value; SaveToStore(); }
    }

    public bool ltt_hasSeenHelp
    {
        get => _ltt_hasSeenHelp;
        set { _ltt_hasSeenHelp = value; SaveToStore(); }
    }

    public bool ltt_hasSeenHelp2
    {
        get => _ltt_hasSeenHelp2;
        set { _ltt_hasSeenHelp2 = value; SaveToStore(); }
    }

    public bool sts_hasSeenHelp
    {
        get => _sts_hasSeenHelp;
        set { _sts_hasSeenHelp = value; SaveToStore(); }
    }

    // Rebuilds the three world arrays (each world loads itself and its levels) and reads the
    // flags. References to the old worlds keep their old values.
    public void LoadFromStore()
    {
        mtrWorlds = LoadWorlds(GAME_ID_MTR);
        lttWorlds = LoadWorlds(GAME_ID_LTT);
        stsWorlds = LoadWorlds(GAME_ID_STS);
        _mtr_hasCompletedMarkerTutorial = ReadFlag(KEY_MTR_HAS_COMPLETED_MARKER_TUTORIAL);
        _mtr_hasSeenEndVideo = ReadFlag(KEY_MTR_HAS_SEEN_END_VIDEO);
        _ltt_hasSeenHelp = ReadFlag(KEY_LTT_HAS_SEEN_HELP);
        _ltt_hasSeenHelp2 = ReadFlag(KEY_LTT_HAS_SEEN_HELP_2);
        _sts_hasSeenHelp = ReadFlag(KEY_STS_HAS_SEEN_HELP);
    }

    // Writes every world of the three games and the five flags, then flushes the store once.
    public void SaveToStore()
    {
        foreach (var id in GameIds)
        {
            var list = WorldsOf(id);
            for (var i = 0; i < list.Length; i++)
            {
                list[i] ??= new WorldData(id, i, _store);
                list[i].SaveToStore(false);
            }
        }
        WriteFlag(KEY_MTR_HAS_COMPLETED_MARKER_TUTORIAL, _mtr_hasCompletedMarkerTutorial);
        WriteFlag(KEY_MTR_HAS_SEEN_END_VIDEO, _mtr_hasSeenEndVideo);
        WriteFlag(KEY_LTT_HAS_SEEN_HELP, _ltt_hasSeenHelp);
        WriteFlag(KEY_LTT_HAS_SEEN_HELP_2, _ltt_hasSeenHelp2);
        WriteFlag(KEY_STS_HAS_SEEN_HELP, _sts_hasSeenHelp);
        _store.Flush();
    }

    // Developer shortcut: completes every level of every world of the current game, and marks
    // the marker tutorial and the final cutscene as seen whatever the current game is. One
    // flush at the end rather than one per world.
    public void CompleteAllWorlds()
    {
        foreach (var world in worlds)
            world.CompleteAllLevels(false);
        _mtr_hasCompletedMarkerTutorial = true;
        _mtr_hasSeenEndVideo = true;
        SaveToStore();
    }

    // Developer shortcut: empties the store (and writes the empty file, so the reset survives a
    // crash) and gives the engine a model that starts from nothing. Objects that still hold the
    // old model, worlds or levels keep their old values.
    public static GameData ClearAll(Engine engine)
    {
        var fresh = Of(engine).Cleared();
        engine.SetService(fresh);
        return fresh;
    }

    // Empties this model's store and returns a model loaded from the empty store; developer
    // mode, which is not saved, stays as it was.
    internal GameData Cleared()
    {
        _store.DeleteAll();
        _store.Flush();
        return new GameData(_store, _log) { devMode = devMode };
    }

    private WorldData[] WorldsOf(string id) =>
        id == GAME_ID_STS ? stsWorlds : id == GAME_ID_LTT ? lttWorlds : mtrWorlds;

    private WorldData[] LoadWorlds(string id)
    {
        var list = new WorldData[WorldCount];
        for (var i = 0; i < WorldCount; i++) list[i] = new WorldData(id, i, _store);
        return list;
    }

    // Only a stored 1 is true: 0, a missing key and any other number read as false.
    private bool ReadFlag(string key) => _store.GetInt(key) == 1;

    private void WriteFlag(string key, bool value) => _store.SetInt(key, value ? 1 : 0);
}
