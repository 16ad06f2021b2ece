/*
 * Sends profile, wallet and report requests by dispatching the app's signals directly, without
 * going through the screens. Send enters the stage, dispatches and lets 0.3 seconds pass for the
 * reply, after which the tests compare the app's models with the server's account. Each case has
 * its own app, started in the lobby and disposed afterwards.
 */
using System.Text.Json.Nodes;

namespace Tarvelo.Tests.Journeys;

public sealed class ProfileRequestTests : IDisposable
{
    readonly Journey app = Journey.InLobby();

    ServerSignals Server => app.Get<ServerSignals>();

    ProfileVo Profile => app.Get<IUserModel>().User.profile;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_change_reaches_the_model_only_when_the_server_takes_it()
    {
        // The fault is used up by the first request, so the same endpoint accepts the next name.
        app.Backend.Faults.Status("/users/me", 400, times: 1);
        Send(() => Server.SendUpdateName.Dispatch("Refused"));
        Assert.Equal("Aarav", Profile.name);

        Send(() => Server.SendUpdateName.Dispatch("Kabir"));
        Send(() => Server.SendProfileAvatar.Dispatch(7));
        Assert.Equal(("Kabir", 7), (Profile.name, Profile.profileAvatar));
        // The server's account is checked as well, since a model changed only locally would pass
        // the line above.
        Assert.Equal(("Kabir", 7), (app.Account.ChosenName, app.Account.Avatar));
    }

    [Fact]
    public void A_refused_email_is_explained_and_an_accepted_one_is_sent_for_verification()
    {
        var heard = new List<string>();
        app.Get<ViewSignals>().IsNotValidEmail.AddListener(heard.Add);
        app.Get<ViewSignals>().IsValidEmail.AddListener(() => heard.Add("valid"));
        app.Get<AppSignals>().UpdateEmailVerification.AddListener(_ => heard.Add("verification"));

        app.Backend.Faults.Status("/users/me", 400, "That address is taken", times: 1);
        Send(() => Server.SendUpdatedEmail.Dispatch("taken@mail.example"));
        Assert.True(app.Sees("That address is taken"));
        Send(() => Server.SendUpdatedEmail.Dispatch("aarav@mail.example"));

        // The order matters: the refusal raises only its own message, and the accepted address is
        // announced as valid before verification starts.
        Assert.Equal(["That address is taken", "valid", "verification"], heard);
        Assert.Equal("aarav@mail.example", Profile.email);
    }

    [Fact]
    public void A_problem_report_carries_the_last_log_lines_as_json_in_a_text()
    {
        Send(() => Server.SendReport.Dispatch("The dice froze"));

        var report = app.Wire.RequestsTo("/bug-reports").Single().Body.AsObject();
        Assert.Equal(["tableId", "description", "trace"], report.Select(pair => pair.Key));
        // The table is null here, yet its key is still sent, as the list of keys above requires.
        Assert.Equal((null, "The dice froze"), ((string?)report["tableId"], (string?)report["description"]));
        // The trace is a JSON document inside a string, so it has to be parsed a second time.
        Assert.Equal(30, JsonNode.Parse((string)report["trace"]!)!["logs"]!.AsArray().Count);
    }

    [Theory]
    [InlineData("/wallets")]
    [InlineData("/users/me")]
    public void An_unreadable_refresh_keeps_what_was_known_and_can_be_closed(string path)
    {
        // The reply is not JSON. The popup it causes must close, and the balance of 550 and the
        // name must survive.
        app.Backend.Faults.Body(path, "<html>");
        Send(() => (path == "/wallets" ? Server.GetWallet : Server.GetProfile).Dispatch(false));
        app.Click("Close");

        Assert.False(app.IsOpen(PanelNames.ConfirmationPopup));
        Assert.Equal((550, "Aarav"), (app.Get<IWalletModel>().Wallet.totalAmount, Profile.name));
    }

    [Fact]
    public void The_Aadhaar_code_arrives_as_a_notification_too()
    {
        Send(() => app.Get<IBackendService>().Request(
            new RequestVo { Endpoint = RestEndpoint.SendAdharNumber, Data = """{"aadharNo":"234567890123"}""" }));

        app.WaitForText("SMS from Tarvelo");
    }

    void Send(Action dispatch)
    {
        // Dispatching inside the stage's context stands in for a click; the wait gives the local
        // server time to answer.
        app.Stage.Enter(dispatch);
        app.Pass(0.3f);
    }
}
