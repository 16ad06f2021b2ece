namespace Tarvelo.Client.Wallet;

/// <summary>Says why a form was not accepted. It takes no room while there is nothing to say.</summary>
sealed class RefusalLine : Surface
{
    readonly Label reason = Kit.Body().FontSize(32).Colored(Palette.Loss).Wrapped(3);

    public RefusalLine() : base(Finish.Error, 24)
    {
        Add(new Row(gap: 18) { new Icon(Icons.WarningCircle, 46, Palette.Loss), reason.Growing() }.Padded(26, 18));
        Visible = false;
    }

    public void Show(Phrase text) => (reason.Text, Visible) = (text, !text.IsEmpty);

    /// <summary>Makes the boxes one form: typing in any takes the refusal away, and Enter presses the button.</summary>
    public void Watch(Button submit, params IEnumerable<InputBox> boxes)
    {
        foreach (var box in boxes)
        {
            box.Field.Changed += _ => Visible = false;
            box.Field.Submitted += submit.Click;
        }
    }
}
