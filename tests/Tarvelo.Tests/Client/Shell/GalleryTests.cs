/*
 * Draws a screen full of controls, disturbs it at random for sixty frames and compares the picture
 * that the host built up from changes with one drawn afresh. Gallery builds the scene, Disturb
 * alters one node at a time and AssertEqualsFreshFrame makes the comparison. The host's surface is
 * carried from frame to frame, so an area that was wrongly left undrawn stays wrong until a
 * comparison finds it. A change of language at the end alters the texts without touching the nodes
 * one by one.
 */
using Microsoft.Extensions.Time.Testing;

namespace Tarvelo.Tests.Client.Shell;

/// <summary>Every piece of the kit on one screen: a picture to look at, and a busy scene for the renderer.</summary>
public sealed class GalleryTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 1333)]
    public void A_frame_drawn_by_its_changes_equals_the_same_frame_drawn_whole(int width, int height)
    {
        var clock = new FakeTimeProvider();
        using var host = new HeadlessHost(Metrics.Canvas, clock);
        // The stage would carry on after an exception it swallowed, so the test is failed from
        // here.
        host.Stage.Log.ExceptionSwallowed += exception => Assert.Fail(exception.ToString());
        host.Resize(width, height);
        host.Stage.Root.Add([new Backdrop(), Gallery()]);
        host.Stage.Tick();
        host.SavePicture(Repository.PathOf($"artifacts/kit/gallery-{width}.png"));

        // The list is fixed before the loop, so nodes brought to the front later do not change
        // which one a number picks. The first three nodes are never disturbed.
        var nodes = host.Stage.Root.Subtree().Skip(3).ToList();
        // The width is the seed: each size has its own sequence, and a failure repeats on the next
        // run. Adding or reordering calls to it changes the frames that follow.
        var random = new Random(width);
        for (var frame = 0; frame < 60; frame++)
        {
            Disturb(nodes[random.Next(nodes.Count)], random);
            host.Stage.Input.PointerMove(new Vector2(random.Next(1080), random.Next(1920)));
            // At 30 ms a frame, an animation of 0.3 seconds spans ten frames, so several are under
            // way at once.
            clock.Advance(TimeSpan.FromMilliseconds(30));
            host.Stage.Tick();
            // Each frame is drawn although only frames 19, 39 and 59 are compared, because the
            // errors looked for build up from one drawing to the next.
            host.Draw();
            if (frame % 20 == 19)
                AssertEqualsFreshFrame(host);
        }

        host.Stage.Translations = LocalizationService.TextsOf(LocalizationService.Hindi);
        host.Stage.Tick();
        host.Draw();
        AssertEqualsFreshFrame(host);
    }

    static void AssertEqualsFreshFrame(HeadlessHost host)
    {
        using var pixels = host.Surface.PeekPixels();
        using var whole = SKSurface.Create(pixels.Info);
        // A new renderer knows no earlier frame, so it has to draw everything. It gets the same
        // pixel format and viewport, which lets the bytes be compared one to one.
        using var fresh = new Renderer(host.Stage);
        fresh.Draw(whole, host.Viewport);
        using var expected = whole.PeekPixels();

        // Takes the largest difference in any single byte, so one wrong spot is enough to fail and
        // cannot be averaged away.
        var worst = expected.GetPixelSpan().ToArray().Zip(pixels.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).Max();
        // A difference of up to 24 out of 255 passes, which leaves room for slight differences at
        // the edges.
        Assert.InRange(worst, 0, 24);
    }

    /// <summary>
    /// Half of the cases start an animation and the others act at once. A node may be hidden and
    /// shown again, and the last case does nothing to a node that is no Label.
    /// </summary>
    static void Disturb(Node node, Random random)
    {
        switch (random.Next(6))
        {
            case 0: node.MoveTo(new Vector2(random.Next(-60, 60), random.Next(-60, 60)), 0.3f); break;
            case 1: node.FadeTo(0.4f, 0.2f); break;
            case 2: node.PunchScale(0.3f, 0.2f); break;
            case 3: node.Visible = !node.Visible; break;
            case 4: node.BringToFront(); break;
            default: (node as Label)?.Text = $"₹{random.Next()}"; break;
        }
    }

    /// <summary>
    /// The controls are set to differing states, such as chosen, disabled, in error and partly
    /// filled, and the texts mix Hindi with markup and an overlong line. Nothing is clicked, so the
    /// callbacks are empty or null.
    /// </summary>
    static Node Gallery()
    {
        var chosen = new ChoiceCard(new Picture("pawn-blue").Sized(110).Margined(0, 10, 0, 10)) { IsOn = true };
        var wrong = new InputBox(T("Home"), prefix: Kit.Amount("₹")) { Text = "12,500", Error = "That is more than your winnings" };
        return Kit.Screen(T("Settings"), () => { }, trailing: new WalletPill(null) { Amount = "₹2450" }, body: Kit.ScrollingPage(
            new Tabs([(T("YES"), Icons.Users), (T("NO"), Icons.UsersFour), (T("QUIT"), null)]),
            new Card(Ramp.Violet, Pattern.Rays)
            {
                new Column(0, Align.Center) { Kit.Overline(T("Leaderboard")).Center(), Kit.Hero("₹18") },
                new Shine(44).Every(0.5f, 0),
            }.Tall(260),
            Kit.Section(T("Help desk")),
            Kit.Evenly(Kit.PrimaryButton(T("ACCEPT"), null, Icons.Plus), Kit.GoldButton(T("SHARE"), null, Icons.Bank),
                Kit.SecondaryButton(T("COPY"), null).With(button => button.Interactable = false)),
            new Row(24, Align.Stretch)
            {
                new Avatar(120, 3), chosen.Wide(150), new Switch { IsOn = true }, new Spinner(), new IconTile(Icons.Trophy, Ramp.Green),
                Kit.IconButton(Icons.Speaker, null, Ramp.Orange), new Medallion(Icons.Bank, size: 110),
            },
            Kit.Evenly(wrong, new InputBox(T("Settings"), T("Loading..."))),
            Kit.MenuRow(Icons.Receipt, Ramp.Blue, T("Refer & earn"), T("This page opens in your browser."), null),
            Kit.Facts(
                Kit.Fact(T("Home"), Kit.Amount("₹1150")),
                Kit.Fact("Name", Kit.Body("A name so very long that it can never fit on one line of this well"))),
            new ProgressBar(Ramp.Primary) { Amount = 0.6f },
            Kit.Paragraph(T("Win <color=#EDA310><b>{0}</b></color> <size=50>आज ही</size> क्षत्रिय श्रृंखला, and <u>{1}</u> stays plain.",
                "₹25", "<b>this</b>")),
            new CheckBox(T("I have read these terms and I accept them")) { IsOn = true },
            new HoppingPawns()));
    }
}
