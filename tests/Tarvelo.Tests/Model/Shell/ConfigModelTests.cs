/*
 * Checks how the client reads its configuration: version comparison, update and maintenance flags,
 * join amounts, the signup bonus and the log kept by the app model. Fetch parses a document and
 * hands it to the one config of the test, so calling it twice shows what a reload leaves behind.
 */
using System.Text;

namespace Tarvelo.Tests.Model.Shell;

public sealed class ConfigModelTests
{
    readonly ConfigModel config = new(new Settings(), new AppModel());

    /// <summary>
    /// Parts are compared as numbers, so 1.10.0 is newer than 1.9.0. If either version has fewer
    /// than three parts or a part that is no number, no update is asked for.
    /// </summary>
    [Theory]
    [InlineData("1.0.12", "1.0.13", true)]
    [InlineData("1.9.9", "2.0.0", true)]
    [InlineData("1.9.0", "1.10.0", true)]
    [InlineData("1.2.0", "1.1.9", false)]
    [InlineData("1.0.0", "1.0.0", false)]
    [InlineData("1.0", "1.0.1", false)]
    [InlineData("1.0.0", "1.0", false)]
    [InlineData("1.0.0", "1.x.5", false)]
    [InlineData("1.0.0", "", false)]
    public void Only_a_newer_version_asks_for_an_update(string running, string current, bool update) =>
        Assert.Equal(update, ConfigModel.IsOlder(running, current));

    [Fact]
    public void A_second_document_leaves_nothing_of_the_first()
    {
        Fetch("""
            {
              "joinAmounts": ["10", "abc", 25.5],
              "underMaintenance": true,
              "buildConfig": { "inAppUpdate": { "currentAppVersion": "999" } }
            }
            """);
        // Amounts may be text or numbers, and "abc" is skipped without losing the others.
        Assert.Equal([10, 25.5m], config.BetAmnount.BetAmountArray);
        Assert.True(config is { UnderMaintenance: true, AppUpdateAvaiable: true });

        Fetch("""{ "joinAmounts": ["5"] }""");
        Assert.Equal([5], config.BetAmnount.BetAmountArray);
        // Both flags are missing from the second document and must fall back to false.
        Assert.True(config is { UnderMaintenance: false, AppUpdateAvaiable: false });
    }

    [Fact]
    public void The_local_servers_document_lets_this_version_play()
    {
        using var rig = new BackendRig();
        // The document comes from the real local server, so a change there that the client cannot
        // read fails here.
        Fetch(Encoding.UTF8.GetString(rig.Send("GET", "/config", token: rig.SignIn().Token).Body));

        Assert.NotEmpty(config.BetAmnount.BetAmountArray);
        Assert.False(config.AppUpdateAvaiable);
        Assert.True(config.AppData is
        {
            isMusicActivated: true, gameMode.ClassicMode: true, targetPawns.twoPlayer.classic: > 0,
            Bonuses.signupBonus.TotalBonus: > 0, chatMessages.Count: > 0,
        });
    }

    /// <summary>
    /// One part that is not a whole number makes the total 0; with 10.5 the 490 is not counted
    /// either.
    /// </summary>
    [Theory]
    [InlineData("10", "490", 500)]
    [InlineData("10.5", "490", 0)]
    [InlineData("10", "", 0)]
    public void The_signup_bonus_adds_up_only_whole_numbers(string main, string bonus, int total) =>
        Assert.Equal(total, new SignupBonus { main = main, bonus = bonus }.TotalBonus);

    [Theory]
    [InlineData("iau", UpdateOption.IAU)]
    [InlineData("1", UpdateOption.IAU)]
    [InlineData("store", UpdateOption.External)]
    public void An_unknown_download_type_is_external(string type, UpdateOption option) =>
        Assert.Equal(option, new InAppUpdate { liteDownloadType = type }.LiteDownloadOption);

    [Fact]
    public void The_app_keeps_its_last_thirty_log_lines()
    {
        var app = new AppModel();
        var lines = Enumerable.Range(1, 31).Select(n => $"line {n}").ToList();
        lines.ForEach(app.AddConsoleLog);

        Assert.Equal(lines[1..], app.GetConsoleData());
    }

    void Fetch(string document) => config.Initialse(Json.Read<AppDataVo>(document)!);
}
