using Svg.Skia;

// Records each SVG of a folder as a Skia picture in another. The build runs this, so that the game needs no SVG reader.
var (from, to) = (args[0], args[1]);
foreach (var file in Directory.EnumerateFiles(from, "*.svg", SearchOption.AllDirectories))
{
    using var svg = new SKSvg();
    using var recording = (svg.Load(file) ?? throw new InvalidDataException($"{file} draws nothing.")).Serialize();
    var target = Path.Combine(to, Path.ChangeExtension(Path.GetRelativePath(from, file), "skp"));
    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
    File.WriteAllBytes(target, recording.AsSpan());
}
