using System.Runtime.CompilerServices;
using Tarvelo.Client.Game;

namespace Tarvelo.Tests.Client.App;

public sealed class CompositionTests
{
    [Fact]
    public void Every_bound_mediator_and_command_can_be_constructed()
    {
        using var app = Journey.InLobby();
        var root = app.Get<Context>();
        using var game = new GameContext(root);
        var bound = ((Context[])[root, game]).SelectMany(context => context.BoundTypes.Select(type => (context, type))).ToList();

        Assert.Contains(bound, each => each.context == game);
        app.Stage.Enter(() => Assert.All(bound, each => each.context.Create(each.type, ViewFor(each.type))));
    }

    // The warm-up makes the game's views with no context and on another thread; one that comes to need either would only slow
    // the first game down without a word, since nobody waits for the warm-up.
    [Fact]
    public async Task The_first_board_can_be_warmed_up_alone()
    {
        using var images = new ImageCache();
        await Tarvelo.Client.App.WarmUp.FirstBoard(images, () => (270, 480));
    }

    // A mediator may use its view while it is being constructed, so the view is a real one wherever it can be made alone.
    static Node? ViewFor(Type type)
    {
        var wanted = type.GetConstructors().Single().GetParameters().FirstOrDefault()?.ParameterType;
        if (!type.IsSubclassOf(typeof(Mediator)) || wanted?.IsSubclassOf(typeof(Node)) != true)
            return null;

        var view = wanted.Assembly.GetTypes().First(each => !each.IsAbstract && each.IsAssignableTo(wanted));
        return (Node)(view.GetConstructor([])?.Invoke([]) ?? RuntimeHelpers.GetUninitializedObject(view));
    }
}
