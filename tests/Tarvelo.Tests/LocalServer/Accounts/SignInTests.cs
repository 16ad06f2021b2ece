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
            if (failure % OneTimeCodes.Attempts == 0)
                AskForCode();
            Assert.Equal(400, Verify("000000").Status);
        }

        var locked = Verify(AskForCode());
        Assert.Equal((429, TimeSpan.FromHours(1)), (locked.Status, locked.RetryAfter));
        Assert.Contains("Please try again in 60 minutes.", locked.Text);
        const string other = "9000000002";
        Assert.Equal(200, Verify(CodeSentBy(Rig.Send("POST", "/auth/init", new { mobileNo = other }).Json()), other).Status);
        Rig.Time.Advance(OneTimeCodes.FailureWindow);
        Assert.Equal(200, Verify(AskForCode()).Status);
    }

    [Fact]
    public void A_number_takes_only_a_few_requests_for_codes_and_says_when_to_ask_again()
    {
        for (var sent = 0; sent < OneTimeCodes.MostSends; sent++)
            Assert.Equal(200, Init(null).Status);
        Rig.Time.Advance(TimeSpan.FromMinutes(5));

        var refused = Init(null);

        Assert.Equal((429, OneTimeCodes.SendWindow - TimeSpan.FromMinutes(5)), (refused.Status, refused.RetryAfter));
        Assert.Contains("Please try again in 10 minutes.", refused.Text);
        Rig.Time.Advance(OneTimeCodes.SendWindow - TimeSpan.FromMinutes(5));
        Assert.Equal(200, Init(null).Status);
    }

    /// <summary>
    /// Whoever runs on the machine can ask for the owner's codes, guess at them or somehow know one: none of it may sign in as the
    /// owner, take the owner's code away, or lock the owner out.
    /// </summary>
    [Fact]
    public void An_outsider_cannot_sign_in_with_a_bound_number_nor_race_or_lock_its_owner_out()
    {
        Assert.Equal(200, VerifyWith(Assert.Single(CollectWith(Handle(Init("phone")), "phone"))[..6], "phone").Status);
        Rig.Time.Advance(OneTimeCodes.SendWindow);
        var owners = Assert.Single(CollectWith(Handle(Init("phone")), "phone"))[..6];

        var asked = Enumerable.Range(0, OneTimeCodes.MostSends + 1).Select(_ => Init("outsider")).ToList();
        var known = VerifyWith(owners, "outsider");
        var guessed = Enumerable.Range(0, OneTimeCodes.MostFailures).Select(_ => VerifyWith("000000", null)).ToList();

        Assert.Equal(429, asked[^1].Status);
        Assert.All(asked[..^1], each => Assert.Equal(200, each.Status));
        Assert.Equal(429, guessed[^1].Status);
        Assert.Equal(400, known.Status);
        var session = VerifyWith(owners, "phone");
        Assert.Equal(200, session.Status);
        Assert.Equal(Server.Accounts.FindByNumber(Number)!.Id, Pick(session.Json(), "userId"));
        Assert.Equal(200, Init("phone").Status);
    }

    [Fact]
    public void Codes_handles_and_ids_that_a_player_is_handed_do_not_follow_from_the_seed()
    {
        static string[] Secrets()
        {
            using var rig = new BackendRig(seed: 7);
            var init = rig.Send("POST", "/auth/init", new { mobileNo = Number }).Json();
            var handle = (string)init["smsHandle"]!;
            var code = (string)rig.Backend.Handle(new("GET", $"/local/sms?handle={handle}")).Json()["messages"]![0]!;
            var session = rig.Send("POST", "/auth/verify", new { mobileNo = Number, otp = code[..6] }).Json();
            var token = (string)session["accessToken"]!;
            var kyc = rig.Send("POST", "/kyc/okyc-otp", new { aadharNo = "123412341234" }, token).Json();
            var order = (string)rig.Send("POST", "/deposit/create-order", """{"Amount":"1","currency":"INR"}"""u8.ToArray(), token).Json()["order_id"]!;
            rig.Send("POST", $"/local/payments/{order}/pay", token: token).Json();
            var invoice = rig.Send("POST", "/transactions/generate-invoice", new { orderId = order }, token).Json();
            var report = rig.Send("POST", "/feedbacks", new { feedback = "Good game" }, token).Json();
            return [code[..6], handle, (string)session["userId"]!, (string)kyc["request_id"]!, (string)invoice["invoiceUrl"]!,
                (string)report["id"]!];
        }

        var (first, second) = (Secrets(), Secrets());

        Assert.All(first.Zip(second), pair => Assert.NotEqual(pair.First, pair.Second));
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
        Assert.Equal(200, VerifyWith(Assert.Single(CollectWith(Ask("phone"), "phone"))[..6], "phone").Status);

        Assert.Empty(CollectWith(Ask("other"), "other"));
        Assert.Empty(CollectWith(Ask(null), null));
        Assert.Equal(200, VerifyWith(Assert.Single(CollectWith(Ask("phone"), "phone"))[..6], "phone").Status);

        string Ask(string? phoneKey) => Handle(Init(phoneKey));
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

    ApiResponse Init(string? phoneKey) => SignInCall("/auth/init", new { mobileNo = Number }, phoneKey);

    ApiResponse VerifyWith(string otp, string? phoneKey) => SignInCall("/auth/verify", new { mobileNo = Number, otp }, phoneKey);

    ApiResponse SignInCall(string path, object body, string? phoneKey) =>
        Server.Handle(new("POST", path, phoneKey is null ? [new("Content-Type", "application/json")]
            : [new("Content-Type", "application/json"), new(SignInRoutes.PhoneKeyHeader, phoneKey)],
            Encoding.UTF8.GetBytes(Tarvelo.LocalServer.Core.Json.Write(body))));

    static string Handle(ApiResponse init) => (string)init.Json()["smsHandle"]!;
}
