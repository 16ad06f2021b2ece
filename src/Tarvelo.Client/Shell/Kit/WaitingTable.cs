namespace Tarvelo.Client.Shell;

/// <summary>The seats of a table that is filling up, round a "VS".</summary>
sealed class WaitingTable : Node
{
    const float CenterY = 340;

    readonly List<JoinWaitingUser> seats = [];

    public WaitingTable() => (Width, Height) = (1000, 700);

    public IReadOnlyList<JoinWaitingUser> Seats => seats;

    protected override Drawing Drawing => Drawing.Cached;

    protected override object DrawingKey => nameof(WaitingTable);

    /// <summary>Lays the table for two players, or else for four, with every seat searching.</summary>
    public void Lay(int players)
    {
        Vector2[] places = players == 2
            ? [new(210, 370), new(790, 370)]
            : [new(230, 190), new(770, 190), new(230, 550), new(770, 550)];
        DestroyChildren();
        seats.Clear();
        seats.AddRange(places.Select(place => new JoinWaitingUser(players == 2 ? 290 : 224).At(place.X, place.Y)));
        Add([Kit.Hero(T("VS")).FontSize(120).At(500, CenterY), .. seats]);
        seats.ForEach(seat => seat.StartSearching());
    }

    protected override void Draw(SKCanvas canvas)
    {
        var center = new SKPoint(Size.X / 2, CenterY);
        canvas.Glow(center, 340, Ramp.Violet.Base.Faded(0.75f));
        canvas.Rays(center, 340, Ramp.Violet.Light.Faded(0.4f));
        canvas.Rangoli(center, 320, Palette.Money.Faded(0.14f));
    }
}
