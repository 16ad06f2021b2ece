/*
 * Turns a click on a chat phrase or an emoji into a send signal that carries this player's id,
 * what was picked and the table's id.
 */
namespace Tarvelo.Client.Game;

// Sending shows nothing: a bubble appears when the server delivers it back.
sealed class MessageMediator(MessageView view, IGameplayModel gameplay, GameSignals signals) : Mediator
{
    protected override void OnRegister() => view.Clicked += () =>
    {
        Debugger.Log(DebugType.Gameplay, $"On Message Clicked with msg => {view.Message}");
        // With no current table the id goes out as null, and the signal is dispatched all the
        // same.
        signals.SendMessgae.Dispatch(
            new() { sender = gameplay.MyPlayerId, message = view.Message, tableId = gameplay.CurrentTable?.tableId });
    };
}

sealed class EmojiMediator(EmojiView view, IGameplayModel gameplay, GameSignals signals) : Mediator
{
    protected override void OnRegister() => view.Clicked += () =>
    {
        Debugger.Log(DebugType.Gameplay, $"On Emoji Clicked with msg => {view.EmojiIndex}");
        signals.SendEmoji.Dispatch(
            new() { sender = gameplay.MyPlayerId, emojiIndex = view.EmojiIndex, tableId = gameplay.CurrentTable?.tableId });
    };
}
