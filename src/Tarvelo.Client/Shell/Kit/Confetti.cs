namespace Tarvelo.Client.Shell;

/// <summary>Paper that flutters down over the node once and is then gone.</summary>
sealed class Confetti : Node
{
    const int Pieces = 44;

    static readonly Ramp[] Colors = [Ramp.Red, Ramp.Gold, Ramp.Green, Ramp.Blue, Ramp.Violet];

    public Confetti() => TakesInput = false;

    protected override void OnStart()
    {
        for (var i = 0; i < Pieces; i++)
        {
            // Irrational steps scatter the pieces evenly without drawing on the game's chance.
            var (across, late, pace) = (i * 0.618034f % 1, i * 0.754878f % 1, i * 0.56984f % 1);
            var ramp = Colors[i % Colors.Length];
            var piece = new Fill(i % 2 == 0 ? ramp.Base : ramp.Light) { Radius = 4 }.Sized(16 + 14 * pace, 14).At(0, -60);
            Add(piece);
            piece.Animate(3 + 2 * pace, t =>
            {
                piece.Position = new Vector2(across * Size.X + 50 * MathF.Sin(9 * t + late * 6), (Size.Y + 120) * t - 60);
                piece.Rotation = 900 * t * (pace - 0.5f);
                piece.Stretch = new Vector2(1, MathF.Cos(22 * t + across * 6));
            }).Eased(Ease.Linear).Delayed(2.5f * late).OnComplete(piece.Destroy);
        }
    }
}
