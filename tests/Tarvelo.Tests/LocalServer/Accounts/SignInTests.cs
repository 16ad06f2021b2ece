using System.Buffers.Text;
using System.Text;
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.Tests.LocalServer.Accounts;

public sealed class SignInTests : ServerTest
{
    const string Number = "9000000001";

    [Fact]
    public void The_code_from_the_SMS_signs_in_once_and_opens_a_funded_account()
    {
        var code = AskForCode();

        var session = Verify(code).Json();

        var token = (string)session["accessToken"]!;
        Assert.Equal(Pick(session, "userId"), Pick(Rig.Send("GET", "/users/me", token: token).Json(), "userId"));
        Assert.Equal(550, (decimal)Rig.Send("GET", "/wallets", token: token).Json()["totalWallet"]!["amount"]!);
        Assert.Equal(400, Verify(code).Status);
    }

    [Fact]
    public void A_code_is_refused_when_replaced_expired_guessed_at_or_another_numbers()
    {
        var replaced = AskForCode();
        var expired = AskForCode();
        Assert.Equal(400, Verify(replaced).Status);
        Assert.Equal(400, Verify(expired, "9000000002").Status);
        Rig.Time.Advance(OneTimeCodes.Lifetime);
        Assert.Equal(400, Verify(expired).Status);

        var guessedAt = AskForCode();
        for (var attempt = 0; attempt < OneTimeCodes.Attempts; attempt++)
            Verify("000000");
        Assert.Equal(400, Verify(guessedAt).Status);
        Assert.Null(Server.Accounts.FindByNumber(Number));
    }

    [Fact]
    public void Only_the_latest_SMS_is_handed_over_and_only_once()
    {
        Rig.Send("POST", "/auth/init", new { mobileNo = Number });
        var code = AskForCode();

        Assert.Empty(Server.Sms.Take(Number));
        Verify("000000");
        Assert.Equal(200, Verify(code).Status);
    }

    [Fact]
    public void After_many_wrong_codes_a_number_takes_none_for_an_hour()
    {
        for (var failure = 0; failure < OneTimeCodes.MostFailures; failure++)
        {
            AskForCode();
            Assert.Equal(400, Verify("000000").Status);
        }

        Assert.Equal(429, Verify(AskForCode()).Status);
        const string other = "9000000002";
        Assert.Equal(200, Verify(CodeSentBy(Rig.Send("POST", "/auth/init", new { mobileNo = other }).Json()), other).Status);
        Rig.Time.Advance(OneTimeCodes.FailureWindow);
        Assert.Equal(200, Verify(AskForCode()).Status);
    }

    [Fact]
    public void A_code_is_handed_only_under_its_own_handle_once_and_never_after_it_has_expired()
    {
        var handle = Pick(Rig.Send("POST", "/auth/init", new { mobileNo = Number }).Json(), "smsHandle");

        Assert.Empty(Rig.Send("GET", $"/local/sms?number={Number}").Json()["messages"]!.AsArray());
        Assert.Empty(Collect(handle[..^1] + (handle[^1] == '0' ? '1' : '0')));
        Rig.Time.Advance(OneTimeCodes.Lifetime);
        Assert.Empty(Collect(handle));

        var fresh = Pick(Rig.Send("POST", "/auth/init", new { mobileNo = Number }).Json(), "smsHandle");
        Assert.NotEqual(handle, fresh);
        Assert.Single(Collect(fresh));
        Assert.Empty(Collect(fresh));
    }

    [Fact]
    public void Once_a_number_has_signed_in_its_codes_go_only_to_the_start_with_its_phone_key()
    {
        Assert.Equal(200, Verify(Assert.Single(CollectWith(Ask(), "phone"))[..6]).Status);

        Assert.Empty(CollectWith(Ask(), "other"));
        Assert.Empty(CollectWith(Ask(), null));
        Assert.Equal(200, Verify(Assert.Single(CollectWith(Ask(), "phone"))[..6]).Status);

        string Ask() => Pick(Rig.Send("POST", "/auth/init", new { mobileNo = Number }).Json(), "smsHandle");
    }

    [Theory]
    [InlineData("""{"mobileNo":"12345"}""")]
    [InlineData("""{"MobileNo":"9000000001"}""")]
    [InlineData("""{"mobileNo":9000000001}""")]
    [InlineData("null")]
    [InlineData("{")]
    public void A_bad_code_request_is_refused(string body) =>
        Assert.Equal(400, Rig.Send("POST", "/auth/init", Encoding.UTF8.GetBytes(body)).Status);

    [Fact]
    public void A_token_is_refused_when_missing_forged_foreign_or_expired()
    {
        var parts = Player.Token.Split('.');
        var other = Rig.SignIn(Number).Token.Split('.');
        var unsigned = Base64Url.EncodeToString("""{"alg":"none"}"""u8);
        using var foreign = new BackendRig();
        string[] bad = ["", "a.b.c", $"{parts[0]}.{other[1]}.{parts[2]}", $"{unsigned}.{parts[1]}.", foreign.SignIn().Token];

        Assert.All(bad, token => Assert.Equal(401, Rig.Send("GET", "/wallets", token: token).Status));
        Rig.Time.Advance(Sessions.Lifetime - TimeSpan.FromSeconds(1));
        Assert.Equal(200, Player.Send("GET", "/wallets").Status);
        Rig.Time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(401, Player.Send("GET", "/wallets").Status);
    }

    [Fact]
    public void A_second_sign_in_ends_the_first_session_and_pays_no_second_bonus()
    {
        var link = Player.Connect();

        var second = Rig.SignIn();

        Assert.Contains("another device", Pick(link.Last("forceLogout"), "cause"));
        Assert.True(link.IsClosed);
        Assert.Equal(401, Player.Send("GET", "/wallets").Status);
        Assert.Equal(["bonus 550"], Rows(second.Get("/bonus/history"), "type", "amount"));
    }

    [Fact]
    public void A_blocked_account_gets_403_even_with_a_right_code()
    {
        var blocked = Rig.SignIn(Number);
        Server.Block(blocked.Account);

        Assert.Equal(403, blocked.Send("GET", "/users/me").Status);
        Assert.Equal(403, Verify(AskForCode()).Status);
    }

    string AskForCode() => CodeSentBy(Rig.Send("POST", "/auth/init", new { mobileNo = Number }).Json());

    List<string> CollectWith(string handle, string? phoneKey) =>
        [.. Rig.Backend.Handle(new("GET", $"/local/sms?handle={handle}", phoneKey is null ? [] : [new("Phone-Key", phoneKey)]))
            .Json()["messages"]!.AsArray().Select(text => (string)text!)];

    ApiResponse Verify(string otp, string mobileNo = Number) => Rig.Send("POST", "/auth/verify", new { mobileNo, otp });
}
