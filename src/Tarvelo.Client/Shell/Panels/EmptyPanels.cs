namespace Tarvelo.Client.Shell;

// Panels that have their place in the composition root but no content yet. Nothing opens them.
sealed class PlayFreeScreenView : PanelView;

sealed class LanguageScreenView : PanelView;

sealed class ClassicLudoScreenView : PanelView;

sealed class TournamentsScreenView : PanelView;

sealed class PredefineTextPanelView : PanelView;

sealed class SpinnerPopupView : PanelView;

sealed class GameSchedulePopupView : PopupView;

sealed class EmptyPanelMediator : Mediator;
