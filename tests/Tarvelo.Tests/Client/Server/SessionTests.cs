/*
 * Checks the life of a session, from the stored access token to the logout, against the local
 * backend and wire that ServerLayerTest provides. The token tests write through IAuthService or
 * straight into Preferences and then ask the service what it makes of the result. The logout test
 * sends four different triggers into one shared set of final assertions. The last two tests start
 * ConnectSocketCommand and call the function they get back to read how often the command has let
 * its chain go on.
 */
using System.Buffers.Text;
using System.Text;
using Tarvelo.Client.Server;

namespace Tarvelo.Tests.Client.Server;

public sealed class SessionTests : ServerLayerTest
{
    IAuthService Auth => Get<IAuthService>();

    // The key is from `openssl kdf -keylen 32 -kdfopt digest:SHA1 -kdfopt pass:… -kdfopt salt:… -kdfopt iter:1000 PBKDF2`, and the
    // stored forms from `openssl enc -aes-256-cbc -nopad -a` over the token and its zero padding.
    [Theory]
    [InlineData("sixteen.byte.tok", "fEcHGEJNBtcWvHAwW7YzJw==")]
    [InlineData("seventeen.byte.tk", "BKit9bvLqLdbDVGzJj61gBRXniywsuTUXyRlvWY46ks=")]
    [InlineData("टोकन", "9KYbihApcjTZEix5Pu9peg==")]
    public void The_stored_token_is_what_openssl_makes_of_it(string token, string stored)
    {
        // The expected strings hold only for these three values, so a change to any of them means
        // making the stored forms again.
        Settings.TokenCipher =
            new() { PasswordHash = "abcdefghijklmnopqr", SaltKey = "stuvwxyzabcdefghij", VIKey = "klmnopqrstuvwxyza" };

        Auth.SaveAccessToken(token);
        // Padding only fills the last 16-byte block: 16 bytes stay one block, 17 become 32, and
        // the Hindi word's 12 bytes of UTF-8 become 16.
        Assert.Equal(stored, Get<Preferences>().GetString("AccessToken"));

        // With the model's copy blanked, the token can only come back by decrypting the
        // preference.
        Get<IServerModel>().Token = "";
        Assert.Equal(token, Auth.GetAccessToken());
    }

    /// <summary>
    /// The limit itself is refused: 120 minutes left is too little and 121 is enough. A null row
    /// writes no exp claim at all, and a token without an expiry counts as invalid.
    /// </summary>
    [Theory]
    [InlineData(121, true)]
    [InlineData(120, false)]
    [InlineData(null, false)]
    public void A_token_must_last_for_more_than_two_hours(int? minutes, bool valid)
    {
        var claims = minutes is { } left ? $$"""{"exp":{{Local.Time.GetUtcNow().AddMinutes(left).ToUnixTimeSeconds()}}}""" : "{}";
        Auth.SaveAccessToken($"eyJhbGciOiJIUzI1NiJ9.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims))}.c2ln");

        // The quiet check has to come first, while no panel is open. Only forceLogout: true may
        // open the login screen and then the alert.
        Assert.Equal(valid, Auth.IsTokenValid(forceLogout: false));
        Assert.Empty(Panels);
        Assert.Equal(valid, Auth.IsTokenValid(forceLogout: true));
        Assert.Equal(valid ? [] : [PanelNames.LoginScreen, PanelNames.AlertPopup], Panels.Select(panel => panel.Name));
    }

    /// <summary>
    /// The rows fail at different depths: nothing stored, text that is not Base64, three bytes that
    /// fill no AES block, and a whole block read without setting the cipher it was made with.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    [InlineData("fEcHGEJNBtcWvHAwW7YzJw==")]
    public void A_damaged_stored_token_is_no_valid_token(string stored)
    {
        Get<Preferences>().SetString("AccessToken", stored);
        Get<IServerModel>().Token = "";
        // The result is not used. The call has to get through the damaged text without throwing.
        Auth.GetAccessToken();
        Assert.False(Auth.IsTokenValid(forceLogout: false));
    }

    [Theory]
    [InlineData("asked")]
    [InlineData("forced")]
    [InlineData("unauthorized")]
    [InlineData("failed login")]
    public void Every_logout_closes_the_game_and_the_socket_and_forgets_the_player(string how)
    {
        ConnectSocket();
        Get<IUserModel>().User.userId = "77";
        var (closed, lost) = (0, 0);
        Get<GameSignals>().CloseGame.AddListener(() => closed++);
        Get<SocketSignals>().DisConnected.AddListener(() => lost++);

        switch (how)
        {
            case "asked":
                Get<AppSignals>().Logout.Dispatch();
                break;
            case "forced":
                Local.Backend.ForceLogout(Player.Account, "<b>Elsewhere");
                Run();
                Assert.Equal("<b>Elsewhere", ((AlertPopupVo)Panels[^1]).Description.ToString());
                break;
            case "unauthorized":
                Local.Backend.Faults.Status("/wallets", 401);
                Request("/wallets");
                Run();
                // The 401 alone logs nobody out: the token is still there, and the logout waits
                // for the click on the alert.
                Assert.Equal(Player.Token, Auth.GetAccessToken());
                ((AlertPopupVo)Panels.Single()).OnButtonClick!();
                break;
            default:
                Get<AppSignals>().LoginError.Dispatch();
                // The report names user 77, so the id has to be read before the logout blanks it.
                Assert.Equal(["77 couldn't login the application"], Reports);
                break;
        }

        Run(10);
        // CloseGame is raised once, but DisConnected not at all: a socket closed by a logout is
        // not announced as a lost connection.
        Assert.Equal((1, 0, "", ""), (closed, lost, Auth.GetAccessToken(), Get<IUserModel>().User.userId));
        Assert.False(Get<IServerModel>().IsSocketConnected || Local.Backend.Sockets.IsOnline(Player.Id));
        Assert.Single(Panels, panel => panel.Name == PanelNames.LoginScreen);
    }

    [Fact]
    public void The_lobby_chain_waits_for_the_socket_and_only_the_latest_goes_on()
    {
        Wire.IsOffline = true;
        var earlier = Start<ConnectSocketCommand>();
        Run(10);
        Get<AppSignals>().OpenLobby.Dispatch();
        var latest = Start<ConnectSocketCommand>();
        Run(10);
        Assert.Equal(0, latest());

        Wire.IsOffline = false;
        Run(6);
        // Both commands waited for the same connection, yet only the later one goes on, so the
        // lobby chain does not run twice.
        Assert.Equal((0, 1), (earlier(), latest()));
    }

    [Fact]
    public void A_server_error_before_the_socket_is_up_stops_the_lobby_chain_and_offers_the_login()
    {
        var released = Start<ConnectSocketCommand>();
        Wire.Push("exception", new { message = "No" });
        Run(2);

        ((AlertPopupVo)Panels.Single()).OnButtonClick!();
        // The count is read after the click, so neither the error nor the way to the login may
        // release the command.
        Assert.Equal((0, PanelNames.LoginScreen), (released(), Panels[^1].Name));
    }
}
