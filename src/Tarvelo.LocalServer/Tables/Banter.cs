/*
 * Draws a random emoji number and maps a chat message, matched exactly, to one fixed reply.
 */
namespace Tarvelo.LocalServer.Tables;

/// <summary>What bots say back.</summary>
static class Banter
{
    const int CommonEmoji = 4;

    /// <summary>
    /// Next excludes its upper bound, so this gives 1 to 4.
    /// </summary>
    public static int AnyEmoji(Random random) => random.Next(1, CommonEmoji + 1);

    public static string ReplyTo(string message) => message switch
    {
        "Hello!" => "Good luck!",
        "Good luck!" or "Well played!" or "Nice move!" => "Thank you!",
        "Oops!" => "So close!",
        "Play fast, please" => "Oops!",
        _ => "Well played!",
    };
}
