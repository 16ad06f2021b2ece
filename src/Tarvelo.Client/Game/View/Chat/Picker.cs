namespace Tarvelo.Client.Game;

/// <summary>A tray of things to say, which pops up over the button that opens it.</summary>
sealed class Picker : Surface
{
    const float RestSeconds = 3;

    /// <summary>From the foot of the canvas: the tray rests above the bottom seats, so that it never hides the player's own die.</summary>
    const float Bottom = 360;

    public Picker(Node items, float width, Button toggle) : base(Finish.Selected, 44)
    {
        (Toggle, Width, Padding, Pivot, BlocksInput) = (toggle, width, 28, new Vector2(0.9f, 1), true);
        this.Aligned(Align.End, Align.End).Margined(right: 24, bottom: Bottom).Hidden().Add(items);
    }

    public Button Toggle { get; }

    /// <summary>Whether the open tray lies over this point of the canvas.</summary>
    public bool Covers(Vector2 point)
    {
        var local = ToLocal(point);
        return IsShown && local.X >= 0 && local.Y >= 0 && local.X <= Size.X && local.Y <= Size.Y;
    }

    /// <summary>Keeps the tray from being opened for a while, so that nobody floods the table.</summary>
    public void Rest()
    {
        Toggle.Interactable = false;
        Jobs.After(RestSeconds, () => Toggle.Interactable = true);
    }

    protected override void OnEnable()
    {
        Opacity = 0;
        this.Animate(0.15f, t => (Opacity, Position) = (t, new Vector2(0, 40 * (1 - t))));
    }
}

sealed class MessageView : GlossButton
{
    public MessageView(string message, GameInput input) : base(Ramp.Secondary, message, height: 92)
    {
        Message = message;
        Clicked += input.ClosePickers;
        Clicked += () => input.Chat.Rest();
    }

    public string Message { get; }
}

sealed class EmojiView : Button
{
    public const int Count = 12;

    public EmojiView(int emojiIndex, GameInput input)
    {
        (EmojiIndex, Name) = (emojiIndex, $"Emoji{emojiIndex}");
        Add(new Well(32) { new Picture(ArtOf(emojiIndex)).Sized(104) }.Tall(140));
        Clicked += input.ClosePickers;
        Clicked += () => input.Emoji.Rest();
    }

    /// <summary>From 1.</summary>
    public int EmojiIndex { get; }

    public static string ArtOf(int emojiIndex) => $"emoji/{emojiIndex}";
}
