/*
 * Exercises the widget engine without a window: text markup, shaping and wrapping, row layout,
 * text fields, scrolling, recycled lists and repainting. The test framework builds a fresh
 * instance for every case, so each gets its own 1000 by 1000 stage and a fake clock that moves
 * only through Frames. Show adds a node to the stage root and runs one frame, after which tests
 * read sizes and positions or send input. Exceptions the stage swallows are gathered during the
 * case and fail it in Dispose.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tarvelo.Tests.Engine.Widgets;

public sealed class WidgetTests : IDisposable
{
    static readonly TextStyle Style = new(new Font("fonts/Baloo2-Bold.ttf"), 40, SKColors.White);

    readonly FakeTimeProvider clock = new();
    readonly HeadlessHost host;
    readonly List<Exception> swallowed = [];

    public WidgetTests()
    {
        host = new HeadlessHost(new Vector2(1000, 1000), clock);
        // Exceptions caught inside the stage would otherwise leave a case green, so they are kept
        // for Dispose to check.
        host.Stage.Log.ExceptionSwallowed += swallowed.Add;
    }

    Input Input => host.Stage.Input;

    public void Dispose()
    {
        // The host goes first, so an exception swallowed during its teardown still counts against
        // the case.
        host.Dispose();
        Assert.Empty(swallowed);
    }

    /// <summary>
    /// Argument 0 is itself markup and argument 1 is the number 7. The inserted text keeps its tags
    /// and its {1} unread, {1:D2} becomes 07, and {2} stays because no argument has that index.
    /// </summary>
    [Theory]
    [InlineData("<b>Win</b> <color=#EDA310>{0}</color>", "Win <b>{1}</b>")]
    [InlineData("a <b>b<br>c", "a b\nc")]
    [InlineData("1 < 2 </b> <color=nope>x</color> <size=>", "1 < 2 </b> <color=nope>x</color> <size=>")]
    [InlineData("{1:D2} {2} {x} {", "07 {2} {x} {")]
    public void Markup_is_read_in_terms_only_and_broken_markup_shows_as_it_is(string term, string shown) =>
        Assert.Equal(shown, Phrase.T(term, "<b>{1}</b>", 7).ToString());

    [Fact]
    public void Hindi_after_Latin_is_shaped_as_it_is_alone()
    {
        var alone = Style.Font.Shape("क्षत्रिय").Select(glyph => glyph.Id).ToList();
        var mixed = Style.Font.Shape("Ludo ₹5 क्षत्रिय").Select(glyph => glyph.Id).ToList();

        Assert.Equal(alone, mixed.TakeLast(alone.Count));
        // Conjuncts join several characters into one glyph, so shaping must give fewer glyphs than
        // the string has UTF-16 units. Glyph 0 is the font's missing glyph and must not appear in
        // the mixed text.
        Assert.True(alone.Count < "क्षत्रिय".Length);
        Assert.DoesNotContain((ushort)0, mixed);
    }

    [Theory]
    [InlineData(600, 1, 1, false)]
    [InlineData(330, 1, 1, false)]
    [InlineData(150, 1, 1, true)]
    [InlineData(250, 9, 2, false)]
    public void A_label_wraps_or_shrinks_before_it_is_cut_and_never_spills(float width, int lines, int linesShown, bool cut)
    {
        var label = new Label("Bring all four pawns home", Style) { Lines = lines }.Aligned(Align.Start, Align.Start);
        Show(new Node { label }.Wide(width));

        Assert.InRange(label.Size.X, 1, width + 0.1f);
        // Dividing the height by the height of one line at full size gives the number of lines
        // shown. With one line allowed, the text fits uncut at 330 but is cut at 150; with nine
        // allowed, it takes two at 250.
        Assert.Equal((linesShown, cut), ((int)MathF.Round(label.Size.Y / (Style.Size * Style.LineHeight)), label.IsTruncated));
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_skips_what_is_hidden()
    {
        Node[] parts = [new Node().Wide(100), new Node().Wide(500).Hidden(), new Node().Growing(), new Node().Growing(3)];
        Show(new Row(gap: 10) { parts }.Padded(40));

        // Padding leaves 920 of the 1000 units. The fixed 100 and two gaps of 10 leave 800, shared
        // 1 to 3 as 200 and 600, so the parts start at 40, 150 and 360. The hidden part takes
        // neither its 500 nor a gap.
        Assert.Equal([(40, 100), (150, 200), (360, 600)], parts.Where(part => part.Visible).Select(part => (part.Location.X, part.Size.X)));
    }

    /// <summary>
    /// Digits outside ASCII, a second decimal point and a second @ are dropped, while a name keeps
    /// its combining vowel signs. In the last case the line break goes, and the emoji needs two
    /// UTF-16 units where the limit of 3 leaves one, so it is left out whole instead of being
    /// split.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, 0, "-1a2.5٣", "125")]
    [InlineData(ContentType.DecimalNumber, 0, "1.2.5", "1.25")]
    [InlineData(ContentType.EmailAddress, 0, "a b@c@d.in", "ab@cd.in")]
    [InlineData(ContentType.Name, 0, "मीरा 2", "मीरा ")]
    [InlineData(ContentType.Standard, 3, "a\nb😀", "ab")]
    public void Pasted_text_is_filtered_and_limited(ContentType type, int limit, string pasted, string kept)
    {
        var field = Show(new TextField(Style, SKColors.Gray) { ContentType = type, CharacterLimit = limit });
        field.Focus();
        host.Clipboard = pasted;
        Input.Press(Key.Paste);
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void Fields_edit_by_caret_and_selection_and_a_cover_takes_their_keys()
    {
        TextField[] fields = [new(Style, SKColors.Gray), new(Style, SKColors.Gray)];
        Show(new Column { fields });
        // Tab focuses the first field. Backspace removes the whole emoji, leaving "pawn"; two
        // shifted Lefts select "wn", which is cut and pasted at the start to give "wnpa". The next
        // Tab moves on to the second field.
        Input.Press(Key.Tab);
        Input.Type("pawn😀");
        Input.Press(Key.Backspace);
        Input.Press(Key.Left, shift: true);
        Input.Press(Key.Left, shift: true);
        Input.Press(Key.Cut);
        Input.Press(Key.Home);
        Input.Press(Key.Paste);
        Input.Press(Key.Tab);
        Input.Type("die");
        host.Draw();

        // The cover is added last and so lies over the fields. The second field had the focus, yet
        // "lost" must not reach it.
        Show(new Node { BlocksInput = true });
        Input.Type("lost");
        Assert.Equal(["wnpa", "die"], fields.Select(field => field.Text));
    }

    [Fact]
    public void A_drag_scrolls_and_coasts_without_clicking_what_it_began_on()
    {
        var clicks = 0;
        var scroll = Show(new ScrollView(new Column { new Button(() => clicks++).Tall(9000) }));
        Input.PointerDown(new Vector2(500, 900));
        // Five moves of 40 units with a frame after each give the scroller a speed to coast with.
        // The finger travels from 900 to 700, hence the offset of exactly 200 at release.
        for (var y = 860; y >= 700; y -= 40)
        {
            Input.PointerMove(new Vector2(500, y));
            Frames(1);
        }

        Input.PointerUp(new Vector2(500, 700));
        Assert.Equal(200, scroll.Offset);
        // Sixty frames are 0.96 seconds of fake time, in which coasting must more than double the
        // dragged distance.
        Frames(60);
        Assert.True(scroll.Offset > 400);
        Assert.Equal(0, clicks);
    }

    // The content follows the finger at 0.45 beyond the start: 331 units of finger pull it 149, 334 units 150.3.
    [Theory]
    [InlineData(260, false)]
    [InlineData(331, false)]
    [InlineData(334, true)]
    public void Letting_go_of_a_pull_of_150_units_refreshes(float finger, bool refreshes)
    {
        var pulls = 0;
        var scroll = Show(new ScrollView(new Column { new Fill(SKColors.Red).Tall(2000) }));
        scroll.Pulled += () => pulls++;
        Input.PointerDown(new Vector2(500, 100));
        // Each step is capped at the end point, so the last move lands exactly on the wanted pull:
        // 260 ends with a step of 20.
        for (var y = 100f; y < 100 + finger; y = Math.Min(y + 40, 100 + finger))
        {
            Input.PointerMove(new Vector2(500, Math.Min(y + 40, 100 + finger)));
            Frames(1);
        }

        // The state is read while the finger is still down, since the refresh itself is counted
        // only after release.
        Assert.Equal(refreshes, scroll.IsPulled);
        Input.PointerUp(new Vector2(500, 100 + finger));
        Assert.Equal(refreshes ? 1 : 0, pulls);
    }

    // A screen can close under the finger, as when a link opens another. Its rows, like the app's, need the stage to be filled.
    [Fact]
    public void A_list_destroyed_while_it_is_dragged_hears_no_more_of_the_drag()
    {
        // Declared before it is built because the row filler reads the list's own stage.
        RecyclingList<int, Label>? list = null;
        var fills = 0;
        list = new RecyclingList<int, Label>(90, 10, () => new Label("", Style), (row, item, _) =>
        {
            fills++;
            row.Text = $"{item} at {list!.Stage!.Clock.GetUtcNow():t}";
        });
        list.Show(Enumerable.Range(0, 100));
        Show(list);
        Input.PointerDown(new Vector2(500, 900));
        Input.PointerMove(new Vector2(500, 860));
        Frames(1);

        list.Destroy();
        Frames(1);
        // Counted after the destroyed list has had a frame, so that only fills caused by the rest
        // of the drag would raise the number.
        var filled = fills;
        Input.PointerMove(new Vector2(500, 400));
        Input.PointerUp(new Vector2(500, 300));
        Frames(60);

        Assert.Equal((filled, 0), (fills, swallowed.Count));
    }

    [Fact]
    public void A_long_list_builds_few_rows_and_each_shows_its_own_item()
    {
        var ends = 0;
        var list = new RecyclingList<int, Label>(90, 10, () => new Label("", Style), (row, item, _) => row.Text = $"{item}");
        list.ReachedEnd += () => ends++;
        list.Show(Enumerable.Range(0, 10_000));
        Show(list);

        foreach (var offset in (float[])[250, 512_345, list.MaxOffset])
        {
            list.JumpTo(offset);
            Frames(1);
            // Rows are 90 tall with gaps of 10, so 10 to 13 of them cover the 1000 units, whatever
            // the length of the list.
            Assert.InRange(list.Rows.Count(), 10, 13);
            // An item's centre lies at its number times 100, less the offset, plus half a row:
            // item 5 at offset 250 is centred on 295. A recycled row that kept an old text would
            // fail here.
            Assert.All(list.Rows, row => Assert.Equal(int.Parse(row.ShownText) * 100 - offset + 45, row.CanvasCenter.Y, 0.5f));
        }

        list.Show([1, 2], fromStart: true);
        Frames(1);
        // Sorted first, because the order in which recycled rows are listed is not part of the
        // check.
        Assert.Equal(["1", "2"], list.Rows.Select(row => row.ShownText).Order());
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Nothing_is_drawn_while_nothing_changes_and_little_when_little_does()
    {
        var dot = new Fill(SKColors.Red).Sized(20).At(100, 100);
        Show(new Fill(SKColors.Blue) { dot });
        // Takes the first full painting out of the way, so the later call reports only what
        // changed since.
        host.Draw();
        Frames(3);
        Assert.True(host.Draw().IsEmpty);

        dot.Position += new Vector2(10, 0);
        Frames(1);
        // Moving the small dot must repaint one narrow region and not the whole blue background.
        Assert.InRange(Assert.Single(host.Draw().ToArray()).Width, 15, 25);
    }

    [Fact]
    public void Labels_that_share_their_drawing_draw_a_text_once_in_each_look_and_others_draw_it_each_time_it_shows()
    {
        Label Showing(string text, bool shared, int row) =>
            Show(new Label(text, Style) { SharesDrawing = shared }.Sized(200, 60).At(0, 70 * row));
        var (counter, twin) = (Showing("15s", shared: true, 0), Showing("15s", shared: true, 1));
        var plain = Showing("15s", shared: false, 2);
        host.Draw();

        // Each step builds on the drawings left by those before it, so the order matters. Step 3
        // draws nothing although no label shows "14s" just then, because step 1 already drew it. A
        // new colour or alignment is a new look and costs one drawing, and in step 8 the unshared
        // label pays again merely for reappearing.
        foreach (var (step, change, drawn) in new (int, Action, int)[]
        {
            (1, () => counter.Text = "14s", 1),
            (2, () => counter.Text = "15s", 0),
            (3, () => twin.Text = "14s", 0),
            (4, () => counter.Colored(SKColors.Red), 1),
            (5, () => twin.Colored(SKColors.Red).Right(), 1),
            (6, () => counter.Visible = twin.Visible = plain.Visible = false, 0),
            (7, () => counter.Visible = twin.Visible = true, 0),
            (8, () => plain.Visible = true, 1),
            (9, () => Showing("15s", shared: true, 3), 0),
        })
        {
            var before = host.Renderer.SpritesDrawn;
            change();
            Frames(1);
            host.Draw();
            Assert.True(host.Renderer.SpritesDrawn - before == drawn, $"Step {step} drew {host.Renderer.SpritesDrawn - before}.");
        }
    }

    /// <summary>
    /// The frame lets layout run, so sizes and positions can be read as soon as this returns.
    /// </summary>
    TNode Show<TNode>(TNode node) where TNode : Node
    {
        host.Stage.Root.Add(node);
        Frames(1);
        return node;
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Time moves before the tick, so the tick sees the 16 milliseconds as passed.
            clock.Advance(TimeSpan.FromMilliseconds(16));
            host.Stage.Tick();
        }
    }
}
