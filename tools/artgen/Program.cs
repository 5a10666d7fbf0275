using ShapeQuest.ArtGen;

// Regenerates the sprite atlases, the sprite list and the AR marker from vector drawings.
//   dotnet run --project tools/artgen [-- --root DIR] [--contact FILE] [--only-1x] [--only-marker]
var options = GenOptions.Parse(args);
if (options is null)
{
    Console.WriteLine("usage: artgen [--root DIR] [--contact FILE] [--only-1x] [--only-marker]");
    return 2;
}
return Generator.Run(options);
