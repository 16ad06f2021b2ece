/*
 * Keeps one good token per account by writing the account's Session number into it. Begin raises
 * the number and signs a new token; Holder accepts a token only if the signature, expiry and
 * number all hold. Authenticate adds the refusals: 401 without a good token, 403 for a blocked
 * account.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Tarvelo.LocalServer.Core;
using Tarvelo.LocalServer.Http;

namespace Tarvelo.LocalServer.Accounts;

/// <summary>Issues and checks access tokens: JSON Web Tokens signed with HS256.</summary>
sealed class Sessions(AccountBook accounts, Clock clock, string? dataFolder)
{
    public const string KeyFileName = "signing.key";
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    const int KeyLength = 32;

    static readonly string Header = Encode(new { alg = "HS256", typ = "JWT" });

    readonly byte[] key = LoadKey(dataFolder);

    /// <summary>A token for a new session; the account's earlier tokens stop working.</summary>
    public string Begin(Account account)
    {
        // Must come before the claims are built: if Session was 4, the new token carries 5 and
        // those with 4 fail in Holder.
        End(account);
        var now = clock.Now;
        // Times are in Unix seconds, and a token is already expired in the second that equals Exp.
        var claims = new Claims(account.Id, account.Session, now.ToUnixTimeSeconds(), (now + Lifetime).ToUnixTimeSeconds());
        var signed = $"{Header}.{Encode(claims)}";
        return $"{signed}.{Sign(signed)}";
    }

    public void End(Account account)
    {
        // Raising the number without issuing a token leaves the account with no good one, which
        // signs it out.
        account.Session++;
        accounts.Save(account);
    }

    public Account Authenticate(string? token) => Admit(Holder(token) ?? throw new ApiException(401, "Unauthorized"));

    /// <summary>The account whose token this is, while it is good: signed here, not expired, and of the latest sign-in.</summary>
    public Account? Holder(string? token) =>
        Verify(token) is { } claims && claims.Exp > clock.Now.ToUnixTimeSeconds()
        && accounts.Find(claims.Sub) is { } account && account.Session == claims.Session
            ? account
            : null;

    /// <summary>Whether this server signed the token, good still or not.</summary>
    public bool IsGenuine(string? token) => Verify(token) is not null;

    public static Account Admit(Account account) => account.IsBlocked ? throw new ApiException(403, "Account blocked") : account;

    /// <summary>
    /// The signature is checked before the claims are decoded, so only text signed with this key is
    /// parsed. The algorithm named in the header is not consulted: HS256 is used whatever it says.
    /// A null token, or one without exactly three parts, gives null.
    /// </summary>
    Claims? Verify(string? token) =>
        token?.Split('.') is [var header, var claims, var signature]
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Sign($"{header}.{claims}")),
            Encoding.UTF8.GetBytes(signature))
            ? Json.Read<Claims>(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(claims)))
            : null;

    string Sign(string text) => Base64Url.EncodeToString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));

    static string Encode(object part) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Json.Write(part)));

    static byte[] LoadKey(string? folder)
    {
        var key = RandomNumberGenerator.GetBytes(KeyLength);
        // Without a folder the key lasts only as long as this object, and its tokens with it.
        if (folder is null)
            return key;
        using var file = OwnerOnly.Open(folder, KeyFileName);
        // A key already on file overwrites the random bytes, so tokens stay good across restarts;
        // otherwise the new key is written for next time.
        if (file.Length >= KeyLength)
            file.ReadExactly(key);
        else
            file.Write(key);
        return key;
    }

    sealed record Claims(string Sub, int Session, long Iat, long Exp);
}
