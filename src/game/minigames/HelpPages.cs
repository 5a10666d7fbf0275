namespace ShapeQuest.Game.MiniGames;

// A game's help: its caption sets, the picture behind the slides (none: null), and whether the
// first slide sits in a dark frame. Pictures are named game id + "-Help-" + number.
public sealed record HelpPages(IReadOnlyList<HelpSet> Sets, string? Background, bool DarkFrameOnFirstSlide = false);

// One caption set: Name prefixes its caption objects ("<name>Copy1"); the play button closes it,
// else the arrows and the close button show. Pictures gives the one-based picture of each
// slide where it is not the slide's own number; Voices the voice line of each slide (none past
// the end or where null).
public sealed record HelpSet(string Name, string[] Captions, bool PlayButton, int[]? Pictures = null, string?[]? Voices = null)
{
    public int PictureNumber(int slideIndex) =>
        Pictures != null && slideIndex >= 0 && slideIndex < Pictures.Length ? Pictures[slideIndex] : slideIndex + 1;

    public string? Voice(int slideIndex) =>
        Voices != null && slideIndex >= 0 && slideIndex < Voices.Length ? Voices[slideIndex] : null;
}
