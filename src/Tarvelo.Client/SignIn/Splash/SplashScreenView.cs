/*
 * Shows the splash screen: the key picture, with a motto, a loading bar and a contact button below
 * it. The picture is added by OnStart once its parts are read, while the mediator calls SetLoading
 * and ShowContact when they are due.
 */
using System.Globalization;

namespace Tarvelo.Client.SignIn;

sealed class SplashScreenView : PanelView
{
    /// <summary>
    /// Starts empty and fully transparent, so that the picture can fade in later.
    /// </summary>
    readonly Node artwork = new Node().Margined(bottom: 300).Faded(0);
    readonly Label motto = Kit.Overline(T("ROLL. RACE. REACH HOME.")).FontSize(44).Center();
    readonly ProgressBar bar = new(Ramp.Gold, 44);
    readonly Label loadingText = Kit.Body().Colored(Palette.Cream).Center();
    readonly Node loading;
    readonly GlossButton contactButton;

    public SplashScreenView()
    {
        loading = new Column(gap: 16) { bar, loadingText }.Hidden();
        contactButton = Kit.SecondaryButton(T("CONTACT US"), () => ContactClick?.Invoke(), Icons.Headset, 104).Wide(480).Hidden();
        Content =
        [
            artwork,
            new Column(32, Align.Center) { motto, loading, contactButton }.Padded(140, 0).Tall(520).Aligned(Align.Stretch, Align.End),
        ];
    }

    public event Action? ContactClick;

    public override float AnimationTime => 0;

    /// <summary>
    /// False until the pictures have been read and OnStart has added the node.
    /// </summary>
    public bool HasArtwork => artwork.Children.Count > 0;

    public void ShowContact() => contactButton.Visible = true;

    /// <summary>Puts the bar in place of the motto, and fills it to <paramref name="value"/> percent.</summary>
    public void SetLoading(float value, float time)
    {
        (motto.Visible, loading.Visible) = (false, true);
        // Starting from the current amount keeps the bar from jumping back on a second call.
        var from = bar.Amount;
        this.Animate(time, progress =>
        {
            // The bar counts from 0 to 1 and value in percent: from 0.2 towards 100, half the time
            // gives 0.6 and the text "Loading 60.00%".
            bar.Amount = float.Lerp(from, value / 100, progress);
            loadingText.Text = T("Loading {0}%", (bar.Amount * 100).ToString("N2", CultureInfo.InvariantCulture));
        });
    }

    // The artwork takes longer to draw than all the rest, so the first frame goes without it.
    protected override void OnStart()
    {
        var reading = Art.Preload(TitleArt.Pictures);
        Jobs.When(reading, () =>
        {
            artwork.Add(TitleArt.Create(1));
            artwork.FadeTo(1, 0.3f);
        });
    }
}
