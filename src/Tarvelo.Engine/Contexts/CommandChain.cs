/*
 * Collects the command types bound to one signal and, on each dispatch, has the context build a
 * new command per type and run it with the signal's arguments.
 */
namespace Tarvelo.Engine.Contexts;

/// <summary>The commands that one context runs for one signal: in parallel, unless marked <see cref="InSequence"/>.</summary>
public sealed class CommandChain
{
    readonly Context context;
    readonly List<Type> commands = [];
    bool inSequence;

    internal CommandChain(Context context) => this.context = context;

    public IReadOnlyList<Type> Commands => commands;

    public CommandChain Run<TCommand>() where TCommand : Command
    {
        commands.Add(typeof(TCommand));
        return this;
    }

    public CommandChain InSequence()
    {
        inSequence = true;
        return this;
    }

    internal void Start(object?[] data)
    {
        if (inSequence)
        {
            RunFrom(0, data);
            return;
        }

        // No continuation is passed, so a command that is retained or fails does not hold up the
        // next.
        foreach (var command in commands)
            Create(command).Run(data, null);
    }

    /// <summary>
    /// Each command's continuation starts its successor; a failed command never invokes it, and a
    /// disposed context ends the sequence here.
    /// </summary>
    void RunFrom(int index, object?[] data)
    {
        if (index < commands.Count && !context.IsDisposed)
            Create(commands[index]).Run(data, () => RunFrom(index + 1, data));
    }

    Command Create(Type command) => (Command)context.Create(command);
}
