namespace Tarvelo.Benchmarks.Headless;

static partial class Tour
{
    static void VisitAccount(Journey app)
    {
        app.Open(new LinkSheetVo(app.Settings.Links.siteURL, canOpen: true));
        app.Home();
    }
}
