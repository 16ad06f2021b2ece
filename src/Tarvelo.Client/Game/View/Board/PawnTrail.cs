namespace Tarvelo.Client.Game;

/// <summary>A dot that a walking pawn leaves on a cell, and that shrinks and fades away.</summary>
sealed class PawnTrail : Fill
{
    public PawnTrail() : base(Palette.White) => this.Sized(40).At(0, 0).Faded(0).Radius = 20;

    public void SetTrailData(PlayerColors color, Vector2 position)
    {
        Color = color switch
        {
            PlayerColors.Blue => new SKColor(3, 54, 145),
            PlayerColors.Red => new SKColor(161, 31, 2),
            PlayerColors.Yellow => new SKColor(193, 134, 1),
            PlayerColors.Green => new SKColor(22, 98, 15),
            _ => Color,
        };
        (Position, Opacity, Scale) = (position, 1, 1);
        Jobs.StopTweens();
        this.Animate(1, t => Opacity = Scale = 1 - t).Eased(Ease.Linear);
    }
}
