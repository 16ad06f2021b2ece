/*
 * Posts the same valid feedback under different content types, so that the type alone decides
 * between 200 and 415. Case and a quoted charset make no difference, while a trailing semicolon, a
 * second type, a repeated charset or a charset other than UTF-8 is refused.
 */
namespace Tarvelo.Tests.LocalServer.Http;

public sealed class MediaTypeTests : ServerTest
{
    [Theory]
    [InlineData("application/json", 200)]
    [InlineData("Application/JSON; Charset=UTF-8", 200)]
    [InlineData("application/json;charset=\"utf-8\"", 200)]
    [InlineData("text/plain;;", 415)]
    [InlineData("text/plain,", 415)]
    [InlineData("application/json;", 415)]
    [InlineData("application/json, text/plain", 415)]
    [InlineData("application/json; charset=latin1", 415)]
    [InlineData("application/json; charset=utf-8; charset=utf-8", 415)]
    [InlineData("application/jsonp", 415)]
    [InlineData("application/x-www-form-urlencoded", 415)]
    [InlineData("multipart/form-data; boundary=b", 415)]
    [InlineData("", 415)]
    public void Only_JSON_is_taken_as_JSON(string type, int status) =>
        Assert.Equal(status, Rig.Send("POST", "/feedbacks", new { feedback = "Good game" }, Player.Token, type).Status);
}
