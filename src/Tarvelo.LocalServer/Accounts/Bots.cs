/*
 * Builds a fixed list of computer players once, deriving each id and avatar from the name's
 * position, and serves them by id or as a random draw.
 */
namespace Tarvelo.LocalServer.Accounts;

/// <summary>A computer player. Bots have no wallet: the house pays their fees and keeps their prizes.</summary>
sealed record Bot(string Id, string Name, int Avatar) : IPlayer;

static class Bots
{
    public const int AvatarCount = 12;

    static readonly string[] Names =
    [
        "Aarav", "Priya", "Rohan", "Ananya", "Vikram", "Meera", "Kabir", "Ishita", "Arjun", "Kavya", "Sanjay", "Neha",
        "Imran", "Pooja", "Harpreet", "Divya", "Karthik", "Sneha", "Rahul", "Zoya", "Manish", "Lakshmi", "Aditya", "Ritu",
        "Farhan", "Tanvi", "Suresh", "Anjali", "Nikhil", "Simran", "Deepak", "Nandini", "Yash", "Shreya", "Gaurav", "Aditi",
        "Pranav", "Swati", "Joseph", "Bhavna", "Tushar", "Sana", "Mohit", "Revathi", "Varun", "Payal", "Sourav", "Gauri",
    ];

    /// <summary>
    /// The id is "b07" and the one-based position in 21 hex digits, so reordering the names changes
    /// whom a kept id means. Avatars wrap round: index 13 gets avatar 1.
    /// </summary>
    public static readonly IReadOnlyList<Bot> All =
        [.. Names.Select((name, index) => new Bot($"b07{index + 1:x21}", name, index % AvatarCount))];

    public static Bot? Find(string id) => All.FirstOrDefault(bot => bot.Id == id);

    /// <summary>Up to <paramref name="count"/> different bots.</summary>
    public static Bot[] Pick(Random random, int count)
    {
        // Shuffle works in place, so it gets a copy. Asking for 60 yields all 48.
        Bot[] bots = [.. All];
        random.Shuffle(bots);
        return bots[..Math.Min(count, bots.Length)];
    }
}
