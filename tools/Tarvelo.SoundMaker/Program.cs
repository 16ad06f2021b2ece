/*
 * Masters each music and effect track in turn and encodes it into the folder named by the sole
 * argument.
 */
using Tarvelo.SoundMaker;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: Tarvelo.SoundMaker <output folder>");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (name, track) in Music.All().Concat(Effects.All()))
{
    var path = Path.Combine(folder, name + ".ogg");
    Ogg.Write(path, track.Master());
    Console.WriteLine(path);
}

return 0;
