namespace ShapeQuest.Platform.Hosting;

// One command-line option: its name, the placeholder of its value (null for a switch), the help
// line, and how it is applied. Apply returns null when the value was taken, or why it was refused
// ("is not a whole number"), which the parser turns into one line naming the option and value.
public sealed record HostOption(string Name, string? Value, string Help, Func<HostOptions, string, string?> Apply)
{
    public static HostOption Switch(string name, string help, Action<HostOptions> set) =>
        new(name, null, help, (o, _) =>
        {
            set(o);
            return null;
        });

    public static HostOption Takes(string name, string value, string help, Func<HostOptions, string, string?> apply) =>
        new(name, value, help, apply);

    public string Synopsis => Value == null ? Name : Name + " " + Value;
}
