/*
 * Builds a dialog with three groups of chips and joins the chosen parts into Filter. The panel
 * does not apply anything itself: APPLY runs the callback, whose owner reads Filter and either
 * sets ErrorMessage or closes the panel.
 */
namespace Tarvelo.Client.Tournaments;

/// <summary>Lets the player combine a fee band, a table size and a kind of prize table.</summary>
sealed class CustomFilterPanel : Node
{
    /// <summary>
    /// Filled by Choices in the order of its calls in the constructor, which fixes the order of the
    /// parts in Filter. A group without a choice has index -1, for which ElementAtOrDefault gives
    /// null and Concat adds nothing. With only the second fee band chosen, Filter is
    /// "&amp;minJoinFee=11&amp;maxJoinFee=50".
    /// </summary>
    readonly List<(ToggleGroup Toggles, FilterChoice[] Choices)> lists = [];
    readonly Label error = Kit.Body().Colored(Palette.Loss).Center().Tall(48);

    public CustomFilterPanel(Action applied)
    {
        (BlocksInput, Visible) = (true, false);
        Add(new Fill(Palette.Scrim));
        Add(new Dialog(T("FILTERS"), Close,
            Choices(T("ENTRY FEE"), TournamentFilters.Fees),
            Choices(T("PLAYERS AT A TABLE"), TournamentFilters.Players),
            Choices(T("WINNERS"), TournamentFilters.Winners),
            error,
            Kit.Evenly(Kit.SecondaryButton(T("CLEAR ALL"), ClearAll), Kit.PrimaryButton(T("APPLY"), applied))));
    }

    /// <summary>The chosen parts of the query, in the order fee, players, winners.</summary>
    public string Filter => string.Concat(lists.Select(list => list.Choices.ElementAtOrDefault(list.Toggles.Selected)?.Part));

    public Phrase ErrorMessage { get => error.Text; set => error.Text = value; }

    /// <summary>
    /// Earlier choices stay; only the old error goes.
    /// </summary>
    public void Open() => (Visible, ErrorMessage) = (true, default);

    public void Close() => Visible = false;

    /// <summary>
    /// Leaves Filter empty, which the lobby's mediator answers with an error on APPLY.
    /// </summary>
    public void ClearAll() => lists.ForEach(list => list.Toggles.Selected = -1);

    Column Choices(Phrase title, FilterChoice[] choices)
    {
        var toggles = new ToggleGroup();
        toggles.Chosen += _ => ErrorMessage = default;
        lists.Add((toggles, choices));
        return new Column(gap: 20)
        {
            Kit.Section(title),
            Kit.Evenly(choices.Select(choice => toggles.Add(new ChipToggle(choice.Title, size: 34).Tall(100)))),
        }.Margined(top: 8);
    }
}
