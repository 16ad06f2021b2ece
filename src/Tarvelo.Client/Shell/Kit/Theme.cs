/*
 * Holds the shared look of the app: colour ramps, single colours and gradients, fonts, text styles
 * and the main measures. Styles is built from Fonts and Palette, and controls such as Ribbon,
 * Surface and Card read these values when they are built or drawn. All of it is static and shared,
 * so a change here shows wherever the value is used.
 */
namespace Tarvelo.Client.Shell;

/// <summary>Four shades of one hue, from the lit top of a thing to its lip.</summary>
sealed record Ramp(SKColor Light, SKColor Base, SKColor Deep, SKColor Lip)
{
    /// <summary>
    /// Colours are written as alpha, red, green, blue; the leading FF makes every shade of these
    /// ramps opaque.
    /// </summary>
    public static readonly Ramp Blue = new(0xFF7CD0FF, 0xFF1E8BFA, 0xFF1157CF, 0xFF0A2F80);
    public static readonly Ramp Red = new(0xFFFF9690, 0xFFF23B48, 0xFFBE1832, 0xFF6E0B22);
    public static readonly Ramp Yellow = new(0xFFFFF09A, 0xFFFFC61A, 0xFFEB9500, 0xFF804800);
    public static readonly Ramp Green = new(0xFF8AF08C, 0xFF20B850, 0xFF0D8540, 0xFF064A28);
    public static readonly Ramp Violet = new(0xFFCFA0FF, 0xFF9048F0, 0xFF5B22BD, 0xFF30106E);
    public static readonly Ramp Orange = new(0xFFFFB765, 0xFFFF6B00, 0xFFCF3D14, 0xFF701A0C);
    /// <summary>
    /// Ink finds this ramp and Yellow with ==, which on a record compares the four shades, so a
    /// copy with equal shades also gets the dark ink.
    /// </summary>
    public static readonly Ramp Gold = new(0xFFFFF09A, 0xFFF9C203, 0xFFEDA310, 0xFF9A5608);
    public static readonly Ramp Primary = new(0xFF7BDD45, 0xFF2FA51B, 0xFF178221, 0xFF0B4F18);
    public static readonly Ramp Secondary = new(0xFF7078E8, 0xFF444BBB, 0xFF30349A, 0xFF191B5E);

    /// <summary>The colour of text and icons on this ramp.</summary>
    public SKColor Ink => this == Gold || this == Yellow ? Palette.GoldInk : Palette.White;

    /// <summary>
    /// Makes a new array at each read, so a caller may change its copy. The lip is left out and has
    /// to be asked for by itself.
    /// </summary>
    public SKColor[] Face => [Light, Base, Deep];
}

static class Palette
{
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Cream = 0xFFF5E8B7;
    public static readonly SKColor Muted = 0xFFAEB5EE;
    public static readonly SKColor Money = 0xFFFFD94E;
    public static readonly SKColor Info = 0xFF63D0FF;
    public static readonly SKColor Gain = 0xFF2DE01D;

    /// <summary>A red that stays legible on panels and at caption size.</summary>
    public static readonly SKColor Loss = 0xFFFF7A7A;
    public static readonly SKColor Error = 0xFFCA4848;
    public static readonly SKColor Focus = 0xFF00C4FF;
    public static readonly SKColor Disabled = 0xFF8A8FBF;
    public static readonly SKColor GoldInk = 0xFF4A1F00;
    public static readonly SKColor Night = 0xFF1A0B45;
    /// <summary>
    /// Alpha 8C is 140 of 255, so about 55% of what lies beneath is covered; the scrim's B3 covers
    /// about 70%.
    /// </summary>
    public static readonly SKColor Shadow = 0x8C02021A;
    public static readonly SKColor Scrim = 0xB304041A;

    /// <summary>
    /// Only the references are read-only. Writing to an element of one of these arrays would
    /// recolour everything that draws with it, so treat them as constants.
    /// </summary>
    public static readonly SKColor[] Rim = [0xFFFFF6C2, 0xFFF9C203, 0xFFB96A10, 0xFFFFD94E, 0xFFD18321];
    public static readonly SKColor[] GoldText = [0xFFFFF6C2, 0xFFFFD94E, 0xFFEDA310];
    public static readonly SKColor[] Panel = [0xFF292C80, 0xFF171952];
    public static readonly SKColor[] PanelEdge = [0xFF8188F5, 0xFF3A3F9E];
    /// <summary>
    /// Runs from darker to lighter, the reverse of Panel, which sets sunken surfaces apart from
    /// raised ones.
    /// </summary>
    public static readonly SKColor[] Well = [0xFF05061C, 0xFF0C0E33];
    public static readonly SKColor[] WellEdge = [0xFF03031A, 0xFF4349B0];
}

static class Fonts
{
    public static readonly Font SemiBold = new("fonts/Baloo2-SemiBold.ttf");
    public static readonly Font Bold = new("fonts/Baloo2-Bold.ttf");
    public static readonly Font ExtraBold = new("fonts/Baloo2-ExtraBold.ttf");
    public static readonly Font SolidIcons = new("fonts/Phosphor-Fill.ttf");
    public static readonly Font LineIcons = new("fonts/Phosphor-Bold.ttf");
}

static class Styles
{
    /// <summary>
    /// Ribbon starts from this style too and replaces its size, shade and outline, but keeps the
    /// depth.
    /// </summary>
    public static readonly TextStyle Title = new(Fonts.ExtraBold, 60, Palette.Money)
    {
        Gradient = Palette.GoldText,
        Outline = 0.06f,
        Depth = 0.06f,
        Shade = Palette.Night,
    };

    /// <summary>
    /// Copies Title, so a new gradient, outline or shade there carries over. It must stay below
    /// Title, because static fields are set in the order they are written and Title would still be
    /// null.
    /// </summary>
    public static readonly TextStyle Hero = Title with { Size = 160, LineHeight = 1.05f };
    /// <summary>
    /// The shade is black at alpha 66, or 40%, so it darkens whatever face the button has instead
    /// of bringing a colour of its own.
    /// </summary>
    public static readonly TextStyle Button = new(Fonts.ExtraBold, 46, Palette.White) { Depth = 0.06f, Shade = 0x66000000 };
    public static readonly TextStyle Heading = new(Fonts.ExtraBold, 48, Palette.White);
    public static readonly TextStyle Amount = new(Fonts.ExtraBold, 44, Palette.Money);
    public static readonly TextStyle Body = new(Fonts.Bold, 36, Palette.White) { Bold = Fonts.ExtraBold };
    public static readonly TextStyle Paragraph = new(Fonts.SemiBold, 36, 0xFFD5D9FA) { Bold = Fonts.ExtraBold, LineHeight = 1.35f };
    public static readonly TextStyle Caption = new(Fonts.SemiBold, 28, Palette.Muted) { Bold = Fonts.ExtraBold };
    public static readonly TextStyle Overline = new(Fonts.Bold, 32, Palette.Cream) { Tracking = 0.08f };
}

static class Metrics
{
    /// <summary>
    /// Sizes across the app are in these units. A Vector2 cannot be a const, hence the static
    /// field.
    /// </summary>
    public static readonly Vector2 Canvas = new(1080, 1920);

    /// <summary>
    /// Taken from both sides of the canvas it leaves 1080 - 80 = 1000, the width of WaitingTable.
    /// </summary>
    public const float Margin = 40;
    public const float TopBarHeight = 164;
    /// <summary>
    /// ResultLayout leaves 12 less than this, 164, below its page.
    /// </summary>
    public const float FooterHeight = 176;
}
