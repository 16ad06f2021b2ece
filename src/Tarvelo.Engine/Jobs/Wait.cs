namespace Tarvelo.Engine.Jobs;

/// <summary>What a routine (an <c>IEnumerable&lt;Wait&gt;</c>) yields to pause itself.</summary>
public readonly struct Wait
{
    internal readonly float Duration;
    internal readonly object? Subject;

    Wait(float duration, object? subject) => (Duration, Subject) = (duration, subject);

    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Polled once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Until the task has ended, however it ended. The routine resumes on the frame thread.</summary>
    public static Wait For(Task task) => new(0, task);

    /// <summary>Until the job or tween is done; no pause if it is done already.</summary>
    public static Wait For(Job job) => new(0, job);

    /// <summary>Runs another routine as a part of this one.</summary>
    public static Wait For(IEnumerable<Wait> routine) => new(0, routine);
}
