using System.Globalization;
using System.Numerics;
using System.Xml;

namespace ShapeQuest.Platform.Ar;

// Reads the data-set pair. The ".xml" is
//   <MarkerDataSet><ImageTarget name="..." size="W H" /></MarkerDataSet>
// with the size in metres; the ".dat" holds the marker picture as PNG bytes. The picture is
// recognised by its bytes (signature and header), never by the file's extension.
public static class DataSetFiles
{
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    // The first target of the set, or null with the reason.
    public static ImageTargetDefinition? Read(string xmlPath, out string why)
    {
        if (!File.Exists(xmlPath))
        {
            why = "the .xml file is missing";
            return null;
        }
        var datPath = Path.ChangeExtension(xmlPath, ".dat");
        if (!File.Exists(datPath))
        {
            why = "the .dat file is missing";
            return null;
        }
        string name;
        Vector2 size;
        try
        {
            if (!ReadXml(File.ReadAllBytes(xmlPath), out name, out size, out why)) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = "the .xml file cannot be read (" + e.Message + ")";
            return null;
        }
        byte[] picture;
        try
        {
            picture = File.ReadAllBytes(datPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = "the .dat file cannot be read (" + e.Message + ")";
            return null;
        }
        if (!TryReadPngSize(picture, out var w, out var h))
        {
            why = "the .dat file is not a marker picture";
            return null;
        }
        why = "";
        return new ImageTargetDefinition(name, size, picture, w, h, datPath);
    }

    public static bool ReadXml(byte[] xml, out string name, out Vector2 size, out string why)
    {
        name = "";
        size = default;
        // No DTDs and no outside references: the file is data, never instructions.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null, IgnoreComments = true };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(xml), settings);
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element || reader.Name != "ImageTarget") continue;
                name = reader.GetAttribute("name") ?? "";
                var sizeText = reader.GetAttribute("size") ?? "";
                if (name.Trim().Length == 0)
                {
                    why = "the .xml target has no name";
                    return false;
                }
                if (!TryParseSize(sizeText, out size))
                {
                    why = "the .xml target size \"" + sizeText + "\" is not two positive lengths in metres";
                    return false;
                }
                why = "";
                return true;
            }
        }
        catch (XmlException e)
        {
            why = "the .xml file is damaged (" + e.Message + ")";
            return false;
        }
        why = "the .xml file names no image target";
        return false;
    }

    private static bool TryParseSize(string text, out Vector2 size)
    {
        size = default;
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2) return false;
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ||
            !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var h)) return false;
        // A printed marker between a centimetre and a few metres.
        if (!(w is >= 0.01f and <= 5f) || !(h is >= 0.01f and <= 5f)) return false;
        size = new Vector2(w, h);
        return true;
    }

    // A PNG's signature, then its IHDR chunk with a sane width and height, then an IEND at the end.
    public static bool TryReadPngSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < 8 + 25 + 12 || !bytes[..8].SequenceEqual(PngSignature)) return false;
        if (BigEndian(bytes[8..]) != 13 || bytes[12] != 'I' || bytes[13] != 'H' || bytes[14] != 'D' || bytes[15] != 'R') return false;
        width = (int)BigEndian(bytes[16..]);
        height = (int)BigEndian(bytes[20..]);
        if (width is < 16 or > 16384 || height is < 16 or > 16384) return false;
        var end = bytes[^8..];
        return end[0] == 'I' && end[1] == 'E' && end[2] == 'N' && end[3] == 'D';
    }

    private static uint BigEndian(ReadOnlySpan<byte> b) => (uint)(b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3]);
}
