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

static class BaseCellId
{
    public const string B100 = "B100", B200 = "B200", B300 = "B300", B400 = "B400";
}
