namespace ShapeQuest.Platform.Automation;

// What a scenario command's word must be, checked when the scenario is read.
public enum ScenarioArg
{
    Text,
    // Any finite number (pixels, positions, angles).
    Number,
    // A finite time of 0 or more seconds, up to ten days.
    Seconds,
    WholeNumber,
    Key,
    TrueFalse,
    PointerAction,
}
