/*
 * Show maps a payment status to a colour, a glyph and a ramp, sets the ring and the mark back to
 * nothing, then animates both in. It may be called again for a later status, because each call
 * begins from zero.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>The outcome of a payment or a check: a mark in a ring that fills.</summary>
sealed class ResultRing : Node
{
    static readonly SKColor Success = 0xFF31A32A;
    static readonly SKColor Pending = 0xFFC7BC00;
    static readonly SKColor Failure = 0xFFBC3232;

    const float Side = 300;
    const float FillSeconds = 1.5f;

    readonly RadialFill ring = new(Success, 22);
    readonly IconTile mark = new(Icons.Check, Ramp.Primary, 200, round: true);

    public ResultRing()
    {
        Add([new Well(Side), ring, mark]);
        Width = Height = Side;
    }

    public SKColor Color => ring.Color;

    /// <summary>
    /// A status other than SUCESS and PENDING gets the failure look.
    /// </summary>
    public void Show(PaymentStatus status)
    {
        (ring.Color, var glyph, var ramp) = status switch
        {
            PaymentStatus.SUCESS => (Success, Icons.Check, Ramp.Primary),
            PaymentStatus.PENDING => (Pending, Icons.Hourglass, Ramp.Yellow),
            _ => (Failure, Icons.Close, Ramp.Red),
        };
        mark.Show(glyph, ramp);
        (ring.Amount, mark.Scale) = (0, 0);
        // Tweens left from an earlier Show would go on writing Amount and Scale against the new
        // ones, so they stop before the next two start.
        Jobs.StopTweens();
        this.Animate(FillSeconds, filled => ring.Amount = filled);
        mark.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
    }
}
