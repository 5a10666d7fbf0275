namespace ShapeQuest.Platform.Render;

public enum CameraClear
{
    // Clears to a soft vertical sky gradient between BackgroundColor and SkyTopColor.
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
    // Draws the camera's Picture over the whole viewport (the webcam's view behind AR content).
    Picture,
}
