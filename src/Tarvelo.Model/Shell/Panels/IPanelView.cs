namespace Tarvelo.Model.Shell;

public interface IPanelView
{
    /// <summary>The request that opened the panel. It is attached after the mediator has registered and before the view starts.</summary>
    IPanelVo? vo { get; set; }

    void OnBackClick();
}
