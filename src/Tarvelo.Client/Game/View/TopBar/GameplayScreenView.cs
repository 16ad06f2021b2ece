/*
 * Lays out the bar, the ping display and the report button, and turns clicks into events for a
 * listener to act on. The Show methods and SetRoundDetails push state in from outside; the view
 * keeps no switch state of its own beyond what its buttons display. The report button alone runs
 * on time: disabling it starts a countdown that OnUpdate carries on, writes on the button and ends
 * by enabling it again.
 */
namespace Tarvelo.Client.Game;

/// <summary>The bar over a game. Everywhere else it lets the pointer through to the board, which lies in the scene beneath.</summary>
sealed class GameplayScreenView : PanelView
{
    /// <summary>
    /// In seconds.
    /// </summary>
    const float ReportCooldown = 120;

    readonly Label tableCode = Kit.Amount().FontSize(34).Colored(Palette.Info);
    readonly Label mode = Kit.Title().FontSize(48).With(label => label.MinScale = 0.5f);
    readonly Label appVersion = Kit.Caption().FontSize(26);
    readonly Label round = Kit.Body().FontSize(28).Colored(Palette.Money);
    readonly Icon signal = new(Icons.Signal, 38, Palette.Muted);
    readonly Label ping = Kit.Body("--ms").FontSize(30).Colored(Palette.Muted).Center();
    readonly Node roundDetails;
    readonly GlossButton report;
    readonly GlossButton sound;
    readonly GlossButton music;
    readonly GlossButton vibration;
    /// <summary>
    /// Seconds until the report button works again; it means something only while the button is
    /// disabled.
    /// </summary>
    float reportTime;

    public GameplayScreenView()
    {
        BlocksInput = false;
        // The lambdas look up the event at the moment of the click, so listeners may subscribe
        // after construction, and a click without any does nothing.
        sound = Kit.IconButton(Icons.Speaker, () => SoundButtonClicked?.Invoke(), size: 78);
        music = Kit.IconButton(Icons.Music, () => MusicButtonClicked?.Invoke(), size: 78);
        vibration = Kit.IconButton(Icons.Vibrate, () => VibrationButtonClicked?.Invoke(), size: 78);
        report = Kit.SecondaryButton(T("Report"), () => ReportButtonClick?.Invoke(), Icons.Flag, 76).Named("Report");
        // Stays hidden until SetRoundDetails is called, so games without rounds show only the
        // version here.
        roundDetails = new Row(gap: 8) { Kit.Caption(T("Round")).Colored(Palette.Cream), round }.Hidden();

        var bar = new TopBar
        {
            Kit.IconButton(Icons.Back, OnBackClick, size: 84),
            new Column(-4, Align.Center) { Kit.Caption(T("ROOM CODE")).FontSize(26), tableCode }.Wide(190).Margined(left: 6),
            new Column(2, Align.Center) { mode, new Row(20, Align.Center) { roundDetails, appVersion } }.Margined(right: 14).Growing(),
            sound,
            music,
            vibration,
        };
        (bar.Height, bar.Gap, bar.Padding) = (136, 14, new Edges(28, 0));
        Content =
        [
            bar.Aligned(Align.Stretch, Align.Start),
            new Well(36) { new Row(gap: 6) { signal, ping.Growing() } }.Padded(22, 0).Sized(200, 72).At(128, 208),
            report.Wide(206).At(949, 210),
        ];
    }

    public event Action? ReportButtonClick;

    public event Action? SoundButtonClicked;

    public event Action? MusicButtonClicked;

    public event Action? VibrationButtonClicked;

    public override float AnimationTime => 0;

    public void ShowTable(string tableId, Phrase modeName, SKColor modeColor, Phrase version)
    {
        (tableCode.Text, appVersion.Text) = (tableId, version);
        // The name changes with its colour, since the mode is told by both.
        mode.Colored(modeColor).Text = modeName;
    }

    public void SetRoundDetails(int currentRound, int totalRounds) =>
        (roundDetails.Visible, round.Text) = (true, $"{currentRound}/{totalRounds}");

    public void ShowSwitches(bool soundOn, bool musicOn, bool vibrationOn)
    {
        ShowSwitch(sound, soundOn, soundOn ? Icons.Speaker : Icons.SpeakerOff);
        ShowSwitch(music, musicOn, musicOn ? Icons.Music : Icons.MusicOff);
        ShowSwitch(vibration, vibrationOn, vibrationOn ? Icons.Vibrate : Icons.Mobile);
    }

    /// <param name="milliseconds">Null when no answer came.</param>
    /// <param name="isGood">Whether the link is fast enough.</param>
    public void ShowPing(float? milliseconds, bool isGood)
    {
        // Null has to be tested first, because isGood is false both for a slow answer and for
        // none, and the two have different colours.
        var color = milliseconds is null ? Palette.Loss : isGood ? Palette.Gain : Palette.Money;
        // The invariant culture keeps the digits and separators the same on every machine: 1234.4
        // reads "1,234ms".
        ping.Text = milliseconds is null ? "--ms" : FormattableString.Invariant($"{milliseconds:N0}ms");
        // The icon's colour serves as the record of the last one shown; the label starts with the
        // same colour and changes only together with it.
        if (color != signal.Color)
            ping.Colored(signal.Color = color);
    }

    /// <summary>While it is disabled, the button shows how long it will stay so.</summary>
    public void EnableDisableReportButton(bool isEnable)
    {
        (report.Interactable, reportTime) = (isEnable, ReportCooldown);
        // Puts the caption back in place of the time. On disabling, the old caption stays until
        // OnUpdate writes the first time.
        if (isEnable)
            report.Text = T("Report");
    }

    protected override void OnUpdate(float seconds)
    {
        if (report.Interactable)
            return;

        // The text is rewritten only when the whole second changes. From 120, a step of 0.25
        // leaves 119.75, so the button now shows 119 seconds.
        var before = (int)reportTime;
        reportTime -= seconds;
        if (reportTime <= 0)
            EnableDisableReportButton(true);
        else if ((int)reportTime != before)
            report.Text = TimeSpan.FromSeconds((int)reportTime).ToMinutesAndSeconds();
        // Asks for the next frame when the current second runs out rather than at once: with
        // 119.75 left, that is in 0.75 s.
        if (reportTime > 0)
            Stage?.RequestFrameIn(TimeSpan.FromSeconds(reportTime - (int)reportTime));
    }

    static void ShowSwitch(GlossButton button, bool on, string glyph) => (button.Glyph, button.Opacity) = (glyph, on ? 1 : 0.5f);
}
