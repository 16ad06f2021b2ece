namespace Tarvelo.Model.Server;

public interface IPingPongService
{
    /// <summary>The longest round trip that counts as good, in milliseconds.</summary>
    int MaxAccptablePing { get; }

    /// <summary>The longest wait for an answer, in seconds.</summary>
    int Timeout { get; }

    /// <summary>Tells the callback whether the internet can be reached.</summary>
    void TestConnection(Action<bool> callback);

    /// <summary>A routine that measures one round trip and reports it in seconds; null when no answer came.</summary>
    IEnumerable<Wait> RunPingConnection(string? host, Action<float?> callback);
}
