namespace Tarvelo.Client.Shell;

/// <summary>Takes a spinner's place when what it stood for did not come.</summary>
sealed class RetryNotice : Panel
{
    public RetryNotice(Action retry)
    {
        Add(new Row(gap: 24)
        {
            new Icon(Icons.WarningCircle, 56, Palette.Loss),
            Kit.Body(T("Something went wrong.")).Growing(),
            Kit.SecondaryButton(T("Retry"), retry, Icons.Refresh, 88).Wide(320),
        }.Padded(32, 24));
        this.Aligned(Align.Stretch, Align.Center).Margined(Metrics.Margin, 24, Metrics.Margin, 24);
        (BlocksInput, Visible) = (true, false);
    }

    /// <summary>In the middle of an empty list, and at the foot of one with rows.</summary>
    public void Show(bool belowRows) => this.Aligned(Align.Stretch, belowRows ? Align.End : Align.Center).Visible = true;
}
