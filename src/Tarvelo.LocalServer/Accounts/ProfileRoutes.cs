/*
 * Shows and changes the signed-in player's profile. Update, TakePicture and Show answer with the
 * same full profile, built afresh from the account, the games and the ledger. Update passes its
 * request through Check before it touches the account, and saves once at the end. VerifyEmail sets
 * a mark that Update clears when the address changes.
 */
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;
using Tarvelo.LocalServer.Money;
using Tarvelo.LocalServer.Records;
using static Tarvelo.LocalServer.Http.ApiException;

namespace Tarvelo.LocalServer.Accounts;

sealed class ProfileRoutes(LocalBackend server)
{
    /// <summary>
    /// Sent in place of a missing address, so the reply has the same shape either way;
    /// isAddressValid tells the two apart.
    /// </summary>
    static readonly Address NoAddress = new("", "", "", "", "", "");

    public void Map()
    {
        server.Api.Get("/users/me", (account, _) => Show(account));
        server.Api.Map("PATCH", "/users/me", Update);
        server.Api.Map("PUT", "/users/me/profile-picture", TakePicture);
        server.Api.Post("/verification/email/init", (account, _) => VerifyEmail(account));
    }

    object Show(Account account)
    {
        // OfType drops nulls, so a game without an outcome for this account counts neither as
        // played nor as won.
        var games = server.Games.All.Select(game => game.OutcomeOf(account.Id)).OfType<PlayerOutcome>().ToList();
        return new
        {
            username = account.Username,
            name = account.ChosenName,
            numericId = account.NumericId,
            email = account.Email,
            profilePic = "",
            profileAvatar = account.Avatar,
            isAddressValid = account.Address is not null,
            userId = account.Id,
            oneSignalId = account.PushId,
            canBeReferred = account.CanBeReferred,
            isEmailVerified = account.IsEmailVerified,
            testUser = account.IsTestUser,
            userKycStatus = $"{account.KycAt(server.Clock.Now):d}",
            referral = account.ReferralCode,
            registrationTime = account.CreatedAt.ToIso(),
            mobileNo = new { countryCode = "91", number = account.MobileNo },
            address = account.Address ?? NoAddress,
            statistics = new
            {
                totalMatches = games.Count,
                winMatches = games.Count(game => game.Won),
                moneyEarned = server.Ledger.EntriesOf(account.Id, EntryKind.Prize).Sum(entry => entry.Change.Total),
            },
        };
    }

    object Update(Account account, ApiRequest request)
    {
        var change = request.Read<Change>();
        // Throws before anything is assigned, so a refused request changes no field, even if its
        // other fields were fine.
        Check(account, change);
        // Sending the same address again keeps its verified mark. The comparison is exact, so a
        // change of case alone clears it.
        if (change.Email is { } email && email != account.Email)
            (account.Email, account.IsEmailVerified) = (email, false);
        // Null means the field was left out and the old value stays, here and in the four
        // assignments below.
        account.ChosenName = change.Name ?? account.ChosenName;
        account.Avatar = change.ProfileAvatar ?? account.Avatar;
        account.Address = change.Address ?? account.Address;
        account.PushId = change.OneSignalId ?? account.PushId;
        account.CanBeReferred = change.CanBeReferred ?? account.CanBeReferred;
        server.Accounts.Save(account);
        return Show(account);
    }

    void Check(Account account, Change change)
    {
        // Records compare by value, so a change with every field null equals a new Change and is
        // refused.
        Require(change != new Change(), "There is nothing to change");
        Require(change.Name is null || Formats.Name.IsMatch(change.Name), "A name may hold letters and spaces only");
        Require(change.ProfileAvatar is null or (>= 0 and < Bots.AvatarCount), "There is no such avatar");
        // Only false or nothing passes, so a player who has declined, or has used a code, cannot
        // become eligible again through this route.
        Require(change.CanBeReferred is not true, "A referral can only be declined");
        if (change.Email is { } email)
        {
            Require(Formats.Email.IsMatch(email), "Please enter a valid e-mail address");
            // Case is ignored, so two accounts cannot differ in that alone. The holder may be the
            // account itself, which lets players resend or recase their own address.
            var holder = server.Accounts.All.FirstOrDefault(each => each.Email.Equals(email, StringComparison.OrdinalIgnoreCase));
            Require(holder is null || holder == account, "This e-mail address is already in use");
        }
        if (change.Address is { } address)
        {
            // Address2 and Country may be left out; a null or blank entry in any of these three is
            // refused.
            string?[] lines = [address.Address1, address.City, address.State];
            Require(!lines.Any(string.IsNullOrWhiteSpace), "The address is incomplete");
            // The digit check runs first, so the first character is there to look at: 560001
            // passes, 060001 does not.
            Require(Formats.IsDigits(address.PostalCode, 6) && address.PostalCode![0] != '0', "There is no such PIN code");
        }
    }

    // Players are shown by their avatars, so the picture is checked and not kept.
    object TakePicture(Account account, ApiRequest request)
    {
        Require(new MultipartForm(request).HasPicture("profilePic"), "A JPEG or PNG picture is expected");
        return Show(account);
    }

    object VerifyEmail(Account account)
    {
        // An empty string is how an account without an address is kept, so this stops a verified
        // mark on nothing.
        Require(account.Email != "", "Please add an e-mail address first");
        account.IsEmailVerified = true;
        server.Accounts.Save(account);
        return new { message = "The local server sends no e-mail, so your address counts as verified." };
    }

    sealed record Change(string? Name = null, string? Email = null, int? ProfileAvatar = null, bool? CanBeReferred = null,
        string? OneSignalId = null, Address? Address = null);
}
