namespace Tarvelo.Testing;

/// <summary>Takes part in one tournament by clicks: joins it, answers its calls and plays its rounds.</summary>
/// <param name="app">The journey to play in.</param>
/// <param name="id">The tournament, as <see cref="TournamentJourney.Schedule"/> gave it.</param>
/// <param name="seed">For the choice between legal moves.</param>
sealed class TournamentPlayer(Journey app, string id, int seed = 1)
{
    public string Id => id;

    public TablePlayer Table { get; } = new(app, seed);

    /// <summary>The won or the lost screen is open.</summary>
    public bool HasEnded => app.IsOpen(PanelNames.TournamentWonScreen) || app.IsOpen(PanelNames.TournamentLostScreen);

    /// <summary>From the lobby, through the list and the details, until the fee is paid.</summary>
    public TournamentPlayer Join()
    {
        app.OpenTournaments();
        app.OpenDetails(id);
        app.Click($"JOIN {app.Backend.Tournaments.Get(id).Shape.Fee.ToRupees()}");
        app.WaitForText("YOU HAVE SUCCESSFULLY JOINED");
        return this;
    }

    /// <summary>Plays my turns and says yes to every notice and call, until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, float seconds = 3600) => Table.PlayUntil(() =>
    {
        if (condition())
            return true;
        AnswerDialog();
        return false;
    }, seconds);

    /// <summary>Goes on until it is my turn in this round.</summary>
    public void PlayUntilRound(int round) =>
        PlayUntil(() => Table.IsOpen && Table.IsMyTurn && Table.Game.CurrentTournamentData?.roundInfo.roundNo == round);

    public void PlayToTheEnd() => PlayUntil(() => HasEnded);

    void AnswerDialog()
    {
        if (app.Get<PanelManager>().Panels.LastOrDefault() is not { IsMoving: false, IsClosing: false } front || Table.IsBlocked)
            return;
        if (front.vo is AlertPopupVo alert)
            app.Click(alert.ButtonText.ToString());
        else if (front.vo is ConfirmationPopupVo question)
            app.Click(question.YesButtonText.ToString());
    }
}
