using ShapeQuest.Platform.Input;

namespace ShapeQuest.Platform.Automation;

// Key names as a scenario writes them: the enum names ("Escape", "Space", "F12", "A"), digits
// as "0".."9", and a few friendly aliases.
public static class KeyNames
{
    public static bool TryParse(string name, out Key key)
    {
        if (name.Length == 1 && char.IsDigit(name[0]))
            return Enum.TryParse("Digit" + name, out key);
        switch (name.ToLowerInvariant())
        {
            case "esc" or "back": key = Key.Escape; return true;
            case "return": key = Key.Enter; return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && key != Key.None;
    }
}
