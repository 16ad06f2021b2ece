using System.Diagnostics;

namespace Tarvelo.Benchmarks;

/// <summary>The game and the empty window as they are published, and a copy of this program that runs on the published code.</summary>
sealed class Builds
{
    readonly string folder = Repository.PathOf("artifacts/benchmarks");

    public string Game => Path.Combine(folder, "game", "tarvelo");

    public string EmptyWindow => Path.Combine(folder, "empty", "Tarvelo.EmptyWindow");

    public static Builds Publish()
    {
        var builds = new Builds();
        if (Directory.Exists(builds.folder))
            Directory.Delete(builds.folder, recursive: true);
        builds.Publish("src/Tarvelo.Desktop", "game");
        builds.Publish("benchmarks/Tarvelo.EmptyWindow", "empty");
        builds.CopySelf();
        return builds;
    }

    /// <summary>Runs a headless part in a process of its own, so that it starts as cold as the game does.</summary>
    /// <returns>Its figures.</returns>
    public string RunPart(string name) =>
        new ProcessStartInfo("dotnet", [Path.Combine(folder, "parts", "Tarvelo.Benchmarks.dll"), name]).Run(TimeSpan.FromMinutes(10));

    void Publish(string project, string name)
    {
        Report.Note($"Publishing {project}");
        string[] arguments = ["publish", Repository.PathOf(project), "--disable-build-servers", "-o", Path.Combine(folder, name)];
        new ProcessStartInfo("dotnet", arguments).Run(TimeSpan.FromMinutes(15));
    }

    // The published libraries are compiled ahead of time. Ours are not, and would add the compiler's time to every first use.
    void CopySelf()
    {
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(AppContext.BaseDirectory, file);
            var (published, copy) = (Path.Combine(folder, "game", name), Path.Combine(folder, "parts", name));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(File.Exists(published) ? published : file, copy);
        }
    }
}
