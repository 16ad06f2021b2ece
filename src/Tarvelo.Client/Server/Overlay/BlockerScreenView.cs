namespace Tarvelo.Client.Server;

/// <summary>Lies over every panel while the link is being restored or a table left, and takes all input meanwhile.</summary>
sealed class BlockerScreenView : Node
{
    const float DotSeconds = 0.5f;

    readonly Picture offline = new Picture("offline").Sized(400, 354);
    readonly HoppingPawns pawns = new HoppingPawns().Margined(top: 60, bottom: 16);
    readonly Label blockerText = Kit.Body().FontSize(44).Center().Wrapped(8);
    Job? dots;

    public BlockerScreenView()
    {
        (BlocksInput, Visible) = (true, false);
        Add(new Fill(0xD904041A));
        Add(new Card(Ramp.Secondary, Pattern.Rays, 56) { new Column(gap: 28) { offline, pawns, blockerText } }
            .With(card => card.Focus = new(0.5f, 0.3f)).Padded(48, 64, 48, 68).Wide(900).Centered());
    }

    /// <summary>Shows the message, followed by one to three dots in turn.</summary>
    public void Show(Phrase message, bool isOffline = false)
    {
        var count = 0;
        dots?.Stop();
        dots = Jobs.Every(DotSeconds, () => blockerText.Text = message + new string('.', count++ % 4));
        (offline.Visible, pawns.Visible, Visible) = (isOffline, !isOffline, true);
    }

    public void Hide()
    {
        dots?.Stop();
        Visible = false;
    }

    protected override void OnEnable() => Stage!.Input.IgnoresBackKey = true;

    protected override void OnDisable() => Stage!.Input.IgnoresBackKey = false;
}
