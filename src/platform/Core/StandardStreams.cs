namespace ShapeQuest.Platform;

// The process's standard output and error: where the log echoes its lines, and where the few
// messages go that cannot go into the log (the data folder or the log file itself failed, a
// crash report could not be written). The engine layer reaches the console only here, so the
// ban on System.Console in src/platform and src/game has this one, visible exception.
internal static class StandardStreams
{
#pragma warning disable RS0030 // the one sanctioned use of System.Console in the engine layer (see above)
    public static TextWriter Out => Console.Out;
    public static TextWriter Error => Console.Error;
#pragma warning restore RS0030
}
