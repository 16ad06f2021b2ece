using Microsoft.Extensions.Time.Testing;

namespace Tarvelo.Testing;

/// <summary>A bare Socket.IO client on a fake clock, with everything that it reports written down.</summary>
public sealed class SocketProbe : IDisposable
{
    readonly FrameQueue queue = new();

    public SocketProbe(string url, OpenSocket open, string token = "token", FakeTimeProvider? time = null)
    {
        Time = time ?? new();
        var headers = new Dictionary<string, string> { ["Authorization"] = $"Bearer {token}", ["Key"] = "bypass" };
        Client = new(new(new Uri(url), "/socket", () => headers), open, queue, Time, new Random(1));
        Client.Connected += _ => Connects++;
        Client.Disconnected += () => Disconnects++;
        Client.Refused += _ => Refusals++;
        Client.Error += Errors.Add;
        Client.EventReceived += Events.Add;
        Client.Open();
    }

    public FakeTimeProvider Time { get; }
    public SocketIoClient Client { get; }
    public int Connects { get; private set; }
    public int Disconnects { get; private set; }
    public int Refusals { get; private set; }
    public List<string> Errors { get; } = [];
    public List<SocketIoEvent> Events { get; } = [];

    public void Frame(double seconds = 0)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        queue.Drain();
    }

    /// <summary>Runs frames, with the clock standing, until a real peer has done its part.</summary>
    public void Until(Func<bool> condition) => RealPeer.Await(condition, () => Frame());

    /// <summary>Takes the next event of that name, waiting for a real peer to send it.</summary>
    public SocketIoEvent Take(string name)
    {
        Until(() => Events.Exists(each => each.Name == name));
        var found = Events.First(each => each.Name == name);
        Events.Remove(found);
        return found;
    }

    public void Dispose() => Client.Close();
}
