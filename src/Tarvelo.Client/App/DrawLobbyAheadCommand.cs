namespace Tarvelo.Client.App;

/// <summary>While the sign-in's code is checked, the lobby that it will open is drawn ahead.</summary>
sealed class DrawLobbyAheadCommand : Command
{
    protected override void Execute() => WarmUp.LobbyAhead();
}
