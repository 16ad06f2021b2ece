namespace Tarvelo.Tests.Journeys;

public sealed class FaultRunTests
{
    [Fact]
    public void Every_game_on_a_bad_link_ends_in_the_right_result() => Seeds.Run(nameof(FaultRunTests), usually: 21, seed =>
    {
        using var game = new FaultRun(seed);
        game.Play();
    });
}
