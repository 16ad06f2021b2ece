/*
 * Shows a delivered phrase or emoji on the seat of its sender; a sender that is not among the
 * board's players is passed over.
 */
namespace Tarvelo.Client.Game;

sealed class DeliveredMessageCommand(IBoardModel board) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "Delivered Message Response Command");
        var delivery = Arg<MessgaeResVo>();
        Debugger.Log(DebugType.Command, Json.Write(delivery));
        board.Players.GetValueOrDefault(delivery.sender)?.Seat.SetMessageText(delivery.message);
    }
}

sealed class DeliveredEmojiCommand(IBoardModel board) : Command
{
    protected override void Execute()
    {
        Debugger.Log(DebugType.Command, "Delivered Emoji Response Command");
        var delivery = Arg<EmojiResVo>();
        Debugger.Log(DebugType.Command, Json.Write(delivery));
        // The picture's name is built from the index, so only 1 to 12 pass; 0 or 13 shows nothing.
        if (delivery.emojiIndex is >= 1 and <= EmojiView.Count)
            board.Players.GetValueOrDefault(delivery.sender)?.Seat.SetEmoji(EmojiView.ArtOf(delivery.emojiIndex));
    }
}
