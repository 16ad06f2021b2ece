using System.Text;
using Tarvelo.LocalServer.Accounts;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.Tests.LocalServer.Accounts;

public sealed class KycTests() : ServerTest(onDisk: true)
{
    const string Aadhaar = "234523452345";
    const string Pan = "ABCDE1234F";

    static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, .. "\r\n--secret-picture"u8];

    string Status => Pick(Player.Get("/users/me"), "userKycStatus");

    [Fact]
    public void A_PAN_picture_verifies_and_anything_else_is_rejected()
    {
        Assert.Equal("3", Pick(Upload(("frontImage", "just text"u8.ToArray()), ("cardType", "PAN")).Json(), "status"));
        Assert.Equal("3", Status);
        Assert.Equal("2", Pick(Upload(("frontImage", Jpeg), ("cardType", "PAN")).Json(), "status"));

        Upload(("cardType", "PAN"));
        Assert.Equal("2", Status);
    }

    [Fact]
    public void Three_documents_are_reviewed_for_a_minute_and_none_of_them_is_kept()
    {
        Assert.Equal("3", Pick(UploadDocuments("X" + Pan).Json(), "status"));
        Assert.Equal("1", Pick(UploadDocuments(Pan).Json(), "status"));
        Player.Post("/kyc/okyc-otp", new { aadharNo = Aadhaar });

        Rig.Restart();
        Assert.Equal("1", Status);
        Rig.Time.Advance(KycRoutes.ReviewTime);
        Assert.Equal("2", Status);

        Rig.Dispose();
        Assert.DoesNotMatch($"{Aadhaar}|{Pan}|secret-picture|/9j/", File.ReadAllText(Path.Combine(Folder, Store.FileName)));
    }

    [Fact]
    public void An_Aadhaar_check_needs_its_own_code_and_request_id()
    {
        Assert.Equal(400, Player.Send("POST", "/kyc/okyc-otp", new { aadharNo = "123" }).Status);
        var sent = Player.Post("/kyc/okyc-otp", new { aadharNo = Aadhaar });
        var (requestId, otp) = (Pick(sent, "request_id"), CodeSentBy(sent));

        Assert.Equal(400, Rig.Send("POST", "/auth/verify", new { mobileNo = Player.Account.MobileNo, otp }).Status);
        Assert.Equal(400, Player.Send("POST", "/kyc/okyc-verify", new { otp = "000000", requestId, aadharNo = Aadhaar }).Status);
        Assert.Equal(400, Player.Send("POST", "/kyc/okyc-verify", new { otp, requestId = "other", aadharNo = Aadhaar }).Status);
        Assert.Equal("0", Status);
        Assert.Equal("2", Pick(Player.Post("/kyc/okyc-verify", new { otp, requestId, aadharNo = Aadhaar }), "status"));
    }

    [Theory]
    [InlineData("application/json", "{}", 415)]
    [InlineData("multipart/form-data", "", 415)]
    [InlineData("multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data; name=cardType\r\n\r\nPA", 400)]
    [InlineData("multipart/form-data; boundary=b", "--b\r\nno header\r\n\r\nPAN\r\n--b--", 400)]
    public void A_body_that_is_no_form_is_refused(string type, string body, int status) =>
        Assert.Equal(status, Rig.Send("POST", "/kyc-upload", Encoding.UTF8.GetBytes(body), Player.Token, type).Status);

    ApiResponse UploadDocuments(string pan) =>
        Upload(("aadharFront", Jpeg), ("aadharBack", Jpeg), ("panFront", Jpeg), ("aadharNumber", Aadhaar), ("panNumber", pan));

    ApiResponse Upload(params (string Name, object Value)[] sections)
    {
        using var form = new MultipartFormDataContent();
        foreach (var (name, value) in sections)
        {
            if (value is byte[] file)
                form.Add(new ByteArrayContent(file), $"\"{name}\"", $"{name}.jpg");
            else
                form.Add(new StringContent((string)value), name);
        }
        using var body = new MemoryStream();
        form.CopyTo(body, null, default);
        return Rig.Send("POST", "/kyc-upload", body.ToArray(), Player.Token, form.Headers.ContentType!.ToString());
    }
}
