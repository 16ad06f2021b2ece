using System.Text.Json.Nodes;
using Tarvelo.LocalServer;

namespace Tarvelo.Tests.LocalServer;

/// <summary>A server with one player signed in. Whatever a test does, the books must add up at its end.</summary>
public abstract class ServerTest : IDisposable
{
    readonly string? folder;

    protected ServerTest(bool onDisk = false)
    {
        folder = onDisk ? Directory.CreateTempSubdirectory("tarvelo-server-").FullName : null;
        Rig = new BackendRig(folder: folder);
        Player = Rig.SignIn();
    }

    protected string Folder => folder!;
    internal BackendRig Rig { get; }
    internal RawPlayer Player { get; }
    internal LocalBackend Server => Rig.Backend;

    public void Dispose()
    {
        Rig.Dispose();
        if (folder is not null)
            Directory.Delete(folder, recursive: true);
        Server.Ledger.CheckInvariants();
        GC.SuppressFinalize(this);
    }

    /// <summary>The values under the keys, joined by blanks.</summary>
    protected static string Pick(JsonNode? record, params string[] keys) =>
        string.Join(' ', keys.Select(key => record![key] ?? throw new KeyNotFoundException(key)));

    /// <summary>One text for each row of a page.</summary>
    protected static string[] Rows(JsonNode page, params string[] keys) =>
        [.. page["items"]!.AsArray().Select(row => Pick(row, keys))];

    /// <summary>The code of the one SMS that waits under the handle in the answer to a request for a code.</summary>
    protected string CodeSentBy(JsonNode answer) =>
        Assert.Single(Collect(Pick(answer, "smsHandle")))[..6];

    protected List<string> Collect(string handle) =>
        [.. Rig.Send("GET", $"/local/sms?handle={handle}").Json()["messages"]!.AsArray().Select(text => (string)text!)];
}
