namespace ShapeQuest.Platform.Render;

// Draws the loaded scenes into the current frame of the window. The window host calls it
// between the frame's logic and its end; headless runs never do.
public interface ISceneRenderer
{
    void Initialise(Engine engine);
    void Render(Engine engine);
    void Shutdown();
}
