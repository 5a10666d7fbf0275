using AudioGen.Music.Songs;

namespace AudioGen.Music;

// Every music track the game selects, by file name.
public static class SongCatalog
{
    public static IReadOnlyList<Func<Song>> All { get; } =
    [
        TitleScreen.Build,
        RoadSelect.Build,
        MiniSelect.Build,
        MarkerTutorial.Build,
        RoadLevelOne.Build,
        RoadLevelThree.Build,
        PolkaLevel.Build,
        SunnyLevel.Build,
        CalypsoLevel.Build,
    ];
}
