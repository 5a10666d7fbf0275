namespace ShapeQuest.ArtGen;

public static class MarkerWriter
{
    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
    }
}
