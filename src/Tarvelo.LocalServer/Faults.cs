using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer;

/// <summary>
/// What tests make go wrong. A path fault hits every request whose path starts with the text ("/" is all of them), an event fault
/// the socket event of that name in either direction. A fault lasts for <c>times</c> hits, or until <see cref="Clear"/>.
/// </summary>
sealed class Faults(Gate gate)
{
    const int Always = int.MaxValue;

    readonly List<Rule<Func<Func<ApiResponse>, ApiResponse>>> requests = [];
    readonly List<Rule<EventFault>> events = [];

    /// <summary>Refuses with the error envelope; the request has no effect.</summary>
    public void Status(string path, int status, string message = "Something went wrong", int times = Always) =>
        Add(requests, path, times, _ => ApiResponse.Error(status, message));

    /// <summary>Answers with this very body, malformed or not; the request has no effect.</summary>
    public void Body(string path, string body, int status = 200, int times = Always) =>
        Add(requests, path, times, _ => ApiResponse.OfText(status, body));

    /// <summary>Breaks the connection; the request has no effect.</summary>
    public void Drop(string path, int times = Always) => Add(requests, path, times, _ => ApiResponse.Dropped);

    /// <summary>The request takes effect at once, but its answer is late.</summary>
    public void Delay(string path, TimeSpan delay, int times = Always) =>
        Add(requests, path, times, answer => answer() with { Delay = delay });

    public void DropEvent(string name, int times = Always) => Add(events, name, times, new EventFault(Dropped: true));

    public void DelayEvent(string name, TimeSpan delay, int times = Always) =>
        Add(events, name, times, new EventFault(Delay: delay));

    /// <summary>The event carries this text in place of its payload.</summary>
    public void GarbleEvent(string name, string payload, int times = Always) =>
        Add(events, name, times, new EventFault(Payload: payload));

    public void Clear() => gate.Run(() =>
    {
        requests.Clear();
        events.Clear();
    });

    public ApiResponse Apply(ApiRequest request, Func<ApiResponse> answer) =>
        Take(requests, path => request.Path.StartsWith(path, StringComparison.Ordinal))?.Invoke(answer) ?? answer();

    public EventFault? ForEvent(string name) => Take(events, name.Equals);

    void Add<T>(List<Rule<T>> rules, string key, int times, T effect) =>
        gate.Run(() => rules.Add(new(key, effect) { Left = times }));

    static T? Take<T>(List<Rule<T>> rules, Func<string, bool> hits) where T : class
    {
        if (rules.FindLast(rule => rule.Left > 0 && hits(rule.Key)) is not { } found)
            return null;
        found.Left--;
        return found.Effect;
    }

    sealed record Rule<T>(string Key, T Effect)
    {
        public int Left { get; set; }
    }
}

sealed record EventFault(bool Dropped = false, TimeSpan? Delay = null, string? Payload = null);
