namespace Tarvelo.Client.Wallet;

/// <summary>What a payment or a check shows until its <see cref="ResultRing"/>: a picture over a spinner and its heading.</summary>
sealed class PendingNotice : Column
{
    public PendingNotice(Picture picture, Phrase heading, params IEnumerable<Node> below) : base(gap: 24) =>
        Add([picture, new Row(20, Align.Center) { new Spinner(56), Kit.Heading(heading) }, .. below]);
}
