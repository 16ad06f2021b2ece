using System.Text;
using System.Text.Json;

namespace Tarvelo.Tests.LocalServer.Accounts;

public sealed class ProfileTests : ServerTest
{
    [Fact]
    public void Each_change_leaves_the_other_fields_alone()
    {
        Player.Patch("/users/me", new { name = "Asha Rao" });
        Player.Patch("/users/me", new { profileAvatar = 11 });
        Player.Patch("/users/me", new { email = "asha@example.com" });
        Player.Post("/verification/email/init");
        Player.Patch("/users/me", new { canBeReferred = false });
        var address = new { address1 = "7 Lake Road", city = "Pune", state = "MH", postalCode = "411001" };
        Player.Patch("/users/me", new { address });

        Assert.Equal("Asha Rao 11 asha@example.com true false true 0", Pick(Player.Get("/users/me"),
            "name", "profileAvatar", "email", "isEmailVerified", "canBeReferred", "isAddressValid", "userKycStatus"));
        Assert.Equal("false", Pick(Player.Patch("/users/me", new { email = "new@example.com" }), "isEmailVerified"));
    }

    [Theory]
    [InlineData("""{"name":"R2D2"}""")]
    [InlineData("""{"Name":"Asha"}""")]
    [InlineData("""{"name":"Asha","profileAvatar":12}""")]
    [InlineData("""{"email":"nobody"}""")]
    [InlineData("""{"email":"TAKEN@example.com"}""")]
    [InlineData("""{"canBeReferred":true}""")]
    [InlineData("""{"address":{"address1":"7 Lake Road","city":"Pune","state":"MH","postalCode":"000000"}}""")]
    [InlineData("""{"address":{"postalCode":"411001"}}""")]
    public void A_bad_change_is_refused_whole(string body)
    {
        Rig.SignIn("9000000002").Patch("/users/me", new { email = "taken@example.com" });
        var before = Player.Get("/users/me").ToJsonString();

        Assert.Equal(400, Player.Send("PATCH", "/users/me", Encoding.UTF8.GetBytes(body)).Status);
        Assert.Equal(before, Player.Get("/users/me").ToJsonString());
    }

    [Theory]
    [InlineData("/users/me", "PATCH", "oneSignalId", 100)]
    [InlineData("/users/me", "PATCH", "address.address1", 200)]
    [InlineData("/users/me", "PATCH", "address.city", 100)]
    [InlineData("/feedbacks", "POST", "feedback", 5_000)]
    [InlineData("/referred/user", "PATCH", "referralCode", 100)]
    [InlineData("/auth/init", "POST", "mobileNo", 100)]
    public void A_text_over_its_limit_is_refused_by_name_and_not_kept(string path, string method, string field, int limit)
    {
        var before = Player.Get("/users/me").ToJsonString();
        string Body(int length)
        {
            var address = new { address1 = "7 Lake Road", city = "Pune", state = "MH", postalCode = "411001" };
            var text = new string('7', length);
            return field switch
            {
                "address.address1" => JsonSerializer.Serialize(new { address = address with { address1 = text } }),
                "address.city" => JsonSerializer.Serialize(new { address = address with { city = text } }),
                _ => $$"""{"{{field}}":"{{text}}"}""",
            };
        }

        var refused = Player.Send(method, path, Encoding.UTF8.GetBytes(Body(limit + 1)));

        Assert.Equal(400, refused.Status);
        Assert.Contains($"{field.Split('.')[^1]} may hold at most {limit} characters", refused.Text);
        Assert.Equal(before, Player.Get("/users/me").ToJsonString());
        Assert.DoesNotContain("may hold at most", Player.Send(method, path, Encoding.UTF8.GetBytes(Body(limit))).Text);
    }

    [Fact]
    public void A_referral_code_rewards_its_owner_once_for_each_newcomer()
    {
        var referralCode = Pick(Player.Get("/users/me"), "referral");
        var friend = Rig.SignIn("9000000002");
        friend.Patch("/users/me", new { name = "Ravi" });
        Assert.Matches("^[A-Z]{8}$", referralCode);

        Assert.Equal(400, Player.Send("PATCH", "/referred/user", new { referralCode }).Status);
        Assert.Equal(400, friend.Send("PATCH", "/referred/user", new { referralCode = "NOSUCH" }).Status);
        Assert.Equal(200, friend.Send("PATCH", "/referred/user", new { referralCode }).Status);
        Assert.Equal(400, friend.Send("PATCH", "/referred/user", new { referralCode }).Status);

        Assert.Equal("1 50", Pick(Player.Get("/referral/details"), "totalReferral", "totalAmount"));
        Assert.Equal(["Ravi 50"], Rows(Player.Get("/referral/history?skip=0&count=20"), "userName", "amount"));
        Assert.Equal(100, Player.Balances.Bonus);
    }

    [Fact]
    public void Feedback_and_problem_reports_are_kept_unless_empty()
    {
        Player.Post("/feedbacks", new { feedback = "More sixes" });
        Player.Post("/bug-reports", new { tableId = "42", description = "A pawn vanished", trace = """{"logs":[]}""" });

        Assert.Equal(400, Player.Send("POST", "/feedbacks", new { feedback = " " }).Status);
        Assert.Equal([("More sixes", null), ("A pawn vanished", "42")], Server.Reports.All.Select(each => (each.Text, each.TableId)));
    }
}
