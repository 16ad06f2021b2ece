namespace Tarvelo.Model.Shell;

public interface IPanelView
{
    /// <summary>The open request, attached after the mediator has registered and before the view starts.</summary>
    IPanelVo? vo { get; set; }

    void OnBackClick();
}
