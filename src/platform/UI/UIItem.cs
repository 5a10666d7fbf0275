using System.Numerics;

namespace ShapeQuest.Platform.UI;

// Something a pointer can press: it raises Down when pressed, Release when the press ends (on
// it or not) and Click when the press ends over it. The hit area is, in this order: a component
// implementing IHitArea on the object, the explicit HitSize, or the bounds of a sprite on the object.
public sealed class UIItem : Component
{
    public event Action<UIItem>? OnDown;
    public event Action<UIItem>? OnRelease;
    public event Action<UIItem>? OnClick;

    // Centred on the object, in local units; zero means "use the sprite's bounds".
    public Vector2 HitSize { get; set; }
    public Vector2 HitOffset { get; set; }

    public bool IsPressed { get; private set; }

    // A press catcher: the invisible sheet behind a panel that swallows presses which miss the
    // panel's buttons. It is no target, so layout rules about what must stay visible skip it.
    public bool IsPressCatcher { get; set; }

    // The scene behind the HUD: a press on it is a press on what the scene shows there (the
    // road game's pointer aim takes it), so automation may press a 3D object through it.
    public bool StandsForScene { get; set; }

    public int DownCount { get; private set; }
    public int ClickCount { get; private set; }

    // Local-space point (x, y) inside the hit area?
    public bool HitTestLocal(Vector2 local)
    {
        if (GetComponent<IHitArea>() is { } area) return area.Contains(local);
        if (HitSize != Vector2.Zero)
        {
            var half = HitSize / 2;
            var d = local - HitOffset;
            return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
        }
        if (GetComponent<ClippedSprite>() is { } clipped) return clipped.ClippedLocalBounds.Contains(local);
        if (GetComponent<Sprite>() is { } sprite) return sprite.LocalBounds.Contains(local);
        if (GetComponent<TextLabel>() is { } label)
        {
            var w = MathF.Max(label.Size * 0.6f * label.Text.Length * label.Scale, label.Size);
            return MathF.Abs(local.X) <= w / 2 && MathF.Abs(local.Y) <= label.Size * label.Scale / 2;
        }
        return false;
    }

    // The local-space rectangle around the hit area (the same order of sources as the hit test).
    public Rect LocalHitBounds
    {
        get
        {
            if (GetComponent<IHitArea>() is { } area) return area.LocalBounds;
            if (HitSize != Vector2.Zero) return new Rect(HitOffset.X - HitSize.X / 2, HitOffset.Y - HitSize.Y / 2, HitSize.X, HitSize.Y);
            if (GetComponent<ClippedSprite>() is { } clipped) return clipped.ClippedLocalBounds;
            if (GetComponent<Sprite>() is { } sprite) return sprite.LocalBounds;
            if (GetComponent<TextLabel>() is { } label)
            {
                var w = MathF.Max(label.Size * 0.6f * label.Text.Length * label.Scale, label.Size);
                var h = label.Size * label.Scale;
                return new Rect(-w / 2, -h / 2, w, h);
            }
            return default;
        }
    }

    public bool HitTestWorld(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return HitTestLocal(new Vector2(local.X, local.Y));
    }

    // Raised by the UI system, or directly by the automation runner.
    public void SimulateDown()
    {
        if (!IsActiveAndEnabled) return;
        IsPressed = true;
        DownCount++;
        Raise(OnDown, "down");
    }

    public void SimulateRelease()
    {
        if (!IsPressed) return;
        IsPressed = false;
        Raise(OnRelease, "release");
    }

    public void SimulateClick()
    {
        if (!IsActiveAndEnabled) return;
        ClickCount++;
        Raise(OnClick, "click");
    }

    protected override void OnDisable()
    {
        // An item that goes away while pressed ends its press silently.
        IsPressed = false;
    }

    private void Raise(Action<UIItem>? handlers, string what)
    {
        if (handlers == null) return;
        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception("UI " + what + " on \"" + Name + "\"", e);
            Engine.ReportError(e);
        }
    }
}

// A custom hit shape in the object's local x-y plane (colliders can provide one).
public interface IHitArea
{
    bool Contains(Vector2 local);

    // A rectangle that holds every point Contains accepts.
    Rect LocalBounds { get; }
}
