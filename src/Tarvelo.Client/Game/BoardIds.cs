namespace Tarvelo.Client.Game;

static class PlayerId
{
    public const string PL1 = "PL1", PL2 = "PL2", PL3 = "PL3", PL4 = "PL4";
}

/// <summary>The corners of the screen: right top, right bottom, left top and left bottom.</summary>
static class SeatId
{
    public const string RTSeat = "RTSeat", RBSeat = "RBSeat", LTSeat = "LTSeat", LBSeat = "LBSeat";
}
