/*
 * Lays out the KYC form and reports what the player does as events, leaving the checks on files
 * and the sending to the mediator. The constructor makes the three slots through Slot, which files
 * each under its document, so that a press names its document and ShowPicture finds the right
 * slot.
 */
namespace Tarvelo.Client.Wallet;

/// <summary>
/// The order counts: the mediator uses these values as indexes into its Documents table, and a
/// dropped file goes to the first empty one.
/// </summary>
enum KycDocument { AadhaarFront, AadhaarBack, Pan }

sealed class KYCScreenView : PanelView
{
    readonly InputBox aadhaarNumber =
        new(T("AADHAAR NUMBER"), T("12 digits"), ContentType.IntegerNumber, AadharKYCPopupView.NumberLength);
    readonly InputBox panNumber = new(T("PAN NUMBER"), "ABCDE1234F", limit: PanNoValidator.Length);
    readonly Dictionary<KycDocument, DocumentSlot> slots = [];
    readonly Label caption = Kit.Caption(T("Choose each picture, or drop it on this window. At most 1 MB each.")).FontSize(30).Center();
    readonly RefusalLine notice = new();

    public KYCScreenView()
    {
        // Validate takes letters of either case, and the next line makes them capitals, as
        // IsValidPanCardNo requires: typing abcde1234f gives ABCDE1234F.
        panNumber.Field.MayFollow = PanNoValidator.Validate;
        panNumber.Field.Validator = character => char.ToUpperInvariant(character);
        panNumber.Field.Changed += _ => PanNumberChanged?.Invoke();
        // Raised on leaving the field rather than on each digit, and whatever the length, so the
        // listener must check that.
        aadhaarNumber.Field.FocusChanged += focused =>
        {
            if (!focused)
                AdharNumberEntered?.Invoke();
        };

        Content = Kit.Screen(T("KYC"), OnBackClick, Kit.Page(
            Document(Icons.Shield, Ramp.Orange, T("Aadhaar"), aadhaarNumber,
                Slot(KycDocument.AadhaarFront, T("Front side")), Slot(KycDocument.AadhaarBack, T("Back side"))),
            Document(Icons.IdCard, Ramp.Blue, T("PAN card"), panNumber, Slot(KycDocument.Pan, T("PAN photo"))),
            new Node { caption, notice.Aligned(Align.Stretch, Align.Center) }.Growing(),
            Kit.PrimaryButton(T("SUBMIT"), () => SubmitClick?.Invoke(), height: 136)));
    }

    public event Action<KycDocument>? UploadClick;
    public event Action? PanNumberChanged;
    public event Action? AdharNumberEntered;
    public event Action? SubmitClick;

    public string AadhaarNumber => aadhaarNumber.Text;

    public string PanNumber => panNumber.Text;

    /// <summary>
    /// Null empties the slot. Either way the notice is cleared and the caption returns.
    /// </summary>
    public void ShowPicture(KycDocument document, SKImage? picture)
    {
        slots[document].Show(picture);
        ShowNotice(default);
    }

    /// <summary>Takes the place of the caption until a picture arrives.</summary>
    public void ShowNotice(Phrase text)
    {
        notice.Show(text);
        // Caption and notice share one place in the layout, so just one of them may be visible.
        caption.Visible = text.IsEmpty;
    }

    static Panel Document(string glyph, Ramp ramp, Phrase title, InputBox number, params Node[] sides) => new Panel
    {
        new Column(gap: 24) { new Row(gap: 24) { new IconTile(glyph, ramp, 80), Kit.Heading(title) }, Kit.Evenly(sides), number },
    }.Padded(32, 30);

    DocumentSlot Slot(KycDocument document, Phrase prompt) =>
        slots[document] = new(prompt, 328, () => UploadClick?.Invoke(document));
}
