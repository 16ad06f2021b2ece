/*
 * Shows a numeric code as a row of boxes while one transparent TextField holds the real text.
 * Typing, focus changes and the Text setter all lead to ShowDigits, which repaints every box from
 * the field, so the boxes keep no state of their own.
 */
namespace Tarvelo.Client.Shell;

/// <summary>One box for each digit of a code. An invisible field lies over them and takes the typing.</summary>
sealed class CodeInput : Node
{
    readonly (Surface Box, Label Digit)[] places;

    public CodeInput(int length)
    {
        places = [.. Enumerable.Range(0, length).Select(_ => (new Surface(Finish.Well, 28), Kit.Title().FontSize(84)))];
        // The validator answers null for anything but 0 to 9, which rejects the character.
        Field = new TextField(Styles.Body, Palette.Muted)
        {
            CharacterLimit = length,
            Validator = character => char.IsAsciiDigit(character) ? character : null,
            Opacity = 0,
        };
        Field.Changed += _ => ShowDigits();
        Field.FocusChanged += _ => ShowDigits();
        foreach (var (box, digit) in places)
            box.Add(digit);
        Add([new Row(gap: 18) { places.Select(place => place.Box.Tall(152).Growing()) }, Field]);
    }

    public TextField Field { get; }

    public string Text
    {
        get => Field.Text;
        set
        {
            Field.Text = value;
            ShowDigits();
        }
    }

    void ShowDigits()
    {
        foreach (var (index, (box, digit)) in places.Index())
        {
            var isFilled = index < Text.Length;
            digit.Text = isFilled ? Text[index].ToString() : "";
            // With four places, "12" and focus, boxes 0 and 1 are gold, box 2 is focused and box 3
            // is plain. A full code leaves no box marked as focused.
            box.Finish = isFilled ? Finish.GoldWell : index == Text.Length && Field.IsFocused ? Finish.Focused : Finish.Well;
        }
    }
}
