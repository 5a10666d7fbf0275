namespace ShapeQuest.Platform;

// A subsystem that joins the frame at fixed points (physics, audio, rendering bookkeeping).
// Every hook has an empty default, so a system implements only what it needs.
public interface IEngineSystem
{
    // Before any component runs this frame, after input was read.
    void OnFrameStart() { }

    // One physics step of Time.FixedDeltaTime, after every FixedUpdate of the step.
    void OnFixedStep(float step) { }

    // After every LateUpdate of the frame (audio clocks, cached screen layouts).
    void OnLateFrame() { }

    // The old scene's objects are gone and the new scene is about to be built.
    void OnSceneUnloaded() { }
}
