/*
 * Names the glyph strings that Icon, IconTile, Medallion and GlossButton accept. A value travels
 * unchanged from a control's Glyph to canvas.DrawIcon, so the optional "b" must stay part of the
 * string. The code points lie in Unicode's private use area and have a meaning only in the icon
 * fonts, so these strings are not fit for ordinary labels.
 */
namespace Tarvelo.Client.Shell;

/// <summary>
/// Glyphs of the Phosphor icon fonts. A bare code point is drawn with Phosphor-Fill. One with a leading "b" is drawn with
/// Phosphor-Bold, which has the same code points, because Fill turns line glyphs into boxed or solid shapes.
/// </summary>
static class Icons
{
    // Direction
    public const string Back = "b\uE138";
    /// <summary>
    /// The escape takes exactly four hex digits, so the "b" before it stays a character of its own:
    /// this string has two characters, a bare glyph one.
    /// </summary>
    public const string Forward = "b\uE13A";
    /// <summary>
    /// ScrollbleAnimationView swaps this with Down as its text reaches or leaves the end. Both
    /// carry the prefix, so the arrow keeps its weight.
    /// </summary>
    public const string Up = "b\uE13C";
    public const string Down = "b\uE136";
    public const string ArrowRight = "b\uE06C";
    public const string ArrowDown = "b\uE03E";

    // Actions
    public const string Close = "b\uE4F6";
    /// <summary>
    /// Also the placeholder that GlossButton gives its hidden icon when it has no glyph.
    /// </summary>
    public const string Check = "b\uE182";
    public const string Plus = "b\uE3D4";
    public const string Search = "b\uE30C";
    public const string Replay = "b\uE038";
    public const string Refresh = "b\uE094";
    public const string More = "b\uE208";
    public const string Copy = "\uE1CA";
    public const string Share = "\uE408";
    public const string Download = "b\uE20C";
    public const string Upload = "b\uE4C0";
    public const string Send = "\uE396";
    public const string Pencil = "\uE3B4";
    public const string Trash = "\uE4A6";
    public const string Filter = "\uE266";
    public const string Play = "\uE3D0";
    public const string Pause = "\uE39E";
    public const string Skip = "\uE5A6";
    public const string SignOut = "b\uE42A";
    public const string Power = "b\uE3DA";
    public const string Link = "b\uE2E2";
    public const string OpenLink = "b\uE5DE";
    public const string Eye = "\uE220";
    public const string Backspace = "\uE0AE";

    // States
    public const string CheckCircle = "\uE184";
    /// <summary>
    /// Solid shape from Fill, unlike the bare Close, which needs Bold for its lines.
    /// </summary>
    public const string CloseCircle = "\uE4F8";
    public const string Verified = "\uE606";
    public const string Question = "\uE3E8";
    public const string Info = "\uE2CE";
    public const string Warning = "\uE4E0";
    public const string WarningCircle = "\uE4E2";
    public const string Lock = "\uE2FA";
    public const string Shield = "\uE40C";
    public const string Signal = "b\uE142";
    public const string Bell = "\uE0CE";
    public const string Wrench = "\uE5D4";

    // Settings
    public const string Gear = "\uE270";
    public const string Speaker = "\uE44A";
    /// <summary>
    /// The on and off glyphs have no fixed distance: 0x10 here, but 0xACC between Music and
    /// MusicOff. Pick them by name and never by arithmetic.
    /// </summary>
    public const string SpeakerOff = "\uE45A";
    public const string Music = "\uE340";
    public const string MusicOff = "\uEE0C";
    public const string Vibrate = "\uE4D8";
    public const string Translate = "b\uE4A2";
    public const string Globe = "b\uE288";

    // Play
    public const string Home = "\uE2C2";
    public const string Gamepad = "\uE26E";
    public const string Dice = "\uE1EE";
    /// <summary>
    /// Marks the leaderboard in the footer.
    /// </summary>
    public const string Ranking = "\uED62";
    public const string Trophy = "\uE67E";
    public const string Medal = "\uE320";
    public const string Star = "\uE46A";
    public const string Sparkle = "\uE6A2";
    public const string Heart = "\uE2A8";
    public const string HeartBreak = "\uEBE8";
    public const string Lightning = "\uE2DE";
    public const string Flag = "\uE244";
    public const string Sword = "\uE5BA";
    public const string Target = "b\uE47C";
    public const string Chat = "\uE16C";
    public const string Smiley = "\uE436";
    public const string Book = "\uE0E6";
    public const string Video = "\uE58C";

    // Time
    public const string Clock = "\uE19A";
    public const string Timer = "\uE492";
    public const string Hourglass = "\uE2B8";
    /// <summary>
    /// The only prefixed glyph in this group, so it is drawn in Bold beside filled clocks.
    /// </summary>
    public const string History = "b\uE1A0";

    // Money
    public const string Wallet = "\uE68A";
    public const string Bank = "\uE0B4";
    public const string Card = "\uE1D2";
    public const string Coins = "\uE78E";
    /// <summary>
    /// Prefixed like Percent, as both are signs made of lines; the other money glyphs are filled.
    /// </summary>
    public const string Rupee = "b\uE558";
    public const string Receipt = "\uE3EC";
    public const string Percent = "b\uE3B6";
    public const string Gift = "\uE276";
    public const string Ticket = "\uE490";
    public const string Tag = "\uE478";
    public const string QrCode = "\uE3E6";

    // People and papers
    public const string User = "\uE4C2";
    public const string UserPlus = "\uE4D0";
    public const string Users = "\uE4D6";
    public const string UsersFour = "\uE68C";
    public const string Headset = "\uE584";
    public const string IdCard = "\uE2C8";
    public const string Mobile = "\uE1E0";
    public const string Mail = "\uE218";
    public const string MapPin = "\uE316";
    public const string Image = "\uE2CA";
    public const string File = "\uE23A";

    // Social networks
    public const string Facebook = "\uE226";
    public const string Instagram = "\uE2D0";
    public const string Twitter = "\uE4BA";
    public const string Youtube = "\uE4FC";
    public const string ShareChat = "\uE17E";
}
