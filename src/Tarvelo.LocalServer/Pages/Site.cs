/*
 * Builds small HTML pages from a fixed table and serves them by GET. Map registers a route for
 * each row, and its handler calls Page with that row's title and paragraphs, so a new page needs
 * just a new row. Page holds no state and can also be called directly for a page outside the
 * table.
 */
using System.Net;
using System.Text;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Pages;

/// <summary>The plain web pages that the game's links lead to, so that none leaves this machine.</summary>
static class Site
{
    /// <summary>
    /// Paths are router templates: {network} in the follow path lets one row answer for different
    /// network names, and the page does not use the value. Paragraphs are plain text, since Page
    /// encodes them and markup would show literally.
    /// </summary>
    static readonly (string Path, string Title, string[] Paragraphs)[] Pages =
    [
        ("/", "About Tarvelo",
        [
            "Tarvelo is Ludo for two or four, at a table or in a tournament.",
            "You are connected to its local server, which runs on this computer.",
            "The money is play money, and bots take the empty seats.",
        ]),
        ("/privacy-policy", "Privacy policy",
        [
            "The local server keeps your mobile number, profile, games, play money and reports in a folder on this computer.",
            "It keeps no PAN or Aadhaar number, no document, no bank account and no UPI ID, and it sends nothing anywhere.",
            "Delete the data folder to erase all of it.",
        ]),
        ("/terms-and-conditions", "Terms and conditions",
        [
            "Every amount on the local server is play money. It cannot be bought or cashed out, and it has no value.",
            "Bots fill empty seats. Their places on the leaderboards and most of their wins on the ticker are invented.",
        ]),
        ("/refund-and-cancellation", "Refunds and cancellation",
        [
            "An entry fee is given back when its game is called off, or when the server stops before the game is decided.",
            "Leaving a game that has begun forfeits its fee.",
        ]),
        ("/support", "Support",
        [
            "Nobody staffs the local server's chat.",
            "Problem reports and feedback sent from the game are kept in the server's data folder.",
        ]),
        ("/follow/{network}", "Follow Tarvelo", ["The local server has no pages on any social network."]),
        ("/rate", "Rate Tarvelo", ["Thank you for wanting to! The local server has no store to rate the game in."]),
        ("/download", "Get Tarvelo", ["The local server has no downloads. Build the newest version from the project's source."]),
    ];

    public static void Map(Router api)
    {
        foreach (var (path, title, paragraphs) in Pages)
            api.MapOpen("GET", path, _ => Page(title, paragraphs));
    }

    /// <summary>
    /// Title and paragraphs are HTML-encoded, so an ampersand or angle bracket shows as written
    /// instead of being read as markup. The bytes are UTF-8, which the meta tag and the content
    /// type must both go on stating. The raw string has a single dollar sign, so a brace opens an
    /// interpolation; a CSS rule block would need a second dollar sign and doubled braces around
    /// the interpolations.
    /// </summary>
    public static ApiResponse Page(string title, params string[] paragraphs) => new(200, Encoding.UTF8.GetBytes($"""
        <!doctype html>
        <html lang="en">
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{WebUtility.HtmlEncode(title)}</title>
        <body style="max-width: 36em; margin: 4em auto; padding: 0 1em; font: 18px/1.6 system-ui, sans-serif;
          color: #f4f0ff; background: #1b1147">
        <h1 style="color: #ffc93c">{WebUtility.HtmlEncode(title)}</h1>
        {string.Concat(paragraphs.Select(text => $"<p>{WebUtility.HtmlEncode(text)}</p>"))}
        </body>
        </html>
        """), "text/html; charset=utf-8");
}
