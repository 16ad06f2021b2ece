namespace Tarvelo.Model.Shell;

public enum DebugType { REST, Socket, Gameplay, Command, Animation, Service, Dummy }

public sealed class LogSettings
{
    /// <summary>A channel that is not listed writes nothing.</summary>
    public List<DebugObject> logObjects = [];

    public bool ShowLog;
    public bool showAppflyerLog;
}

/// <summary>One channel's settings.</summary>
public sealed class DebugObject
{
    public DebugType type;
    public bool toShow = true;
    public DebugColor color = new();
}

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public sealed class DebugColor
{
    public float r = 1, g = 1, b = 1, a = 1;

    public string ToHex() => $"{ToByte(r):X2}{ToByte(g):X2}{ToByte(b):X2}{ToByte(a):X2}";

    static int ToByte(float share) => (int)MathF.Round(Math.Clamp(share, 0, 1) * 255);
}
