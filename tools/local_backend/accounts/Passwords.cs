/*
 * Makes, checks and stores password hashes, one record per account under the account's id. Set and
 * Verify work on those stored records, while Hash and Matches work on loose values, which lets
 * password recovery hash its codes the same way. Strength is not checked by Set, so callers run
 * RequireStrong first.
 */
using System.Security.Cryptography;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Storage;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Agorion.LocalBackend.Accounts;

/// <summary>Salted hashes, kept apart from the accounts so that no answer can carry one.</summary>
internal sealed class Passwords(RecordStore store, bool cheap)
{
    private const string Collection = "passwords";

    /// <summary>
    /// One iteration makes hashing fast; null keeps the library's default count.
    /// </summary>
    private readonly PasswordHasher<string> hasher =
        new(cheap ? Options.Create(new PasswordHasherOptions { IterationCount = 1 }) : null);

    public static string MakeRandom()
    {
        // Sixteen random characters may lack a digit or a letter case, so it draws until the
        // strength rule holds. The alphabet omits look-alikes such as 0, O, 1 and l.
        while (true)
        {
            var password = RandomNumberGenerator.GetString("abcdefghijkmnpqrstuvwxyzABCDEFGHJKLMNPQRSTUVWXYZ23456789", 16);
            if (IsStrong(password))
                return password;
        }
    }

    public static void RequireStrong(string password)
    {
        if (!IsStrong(password))
            throw HttpError.BadRequest("A password needs 8 characters, with a digit, an upper-case and a lower-case letter.");
    }

    public void Set(string accountId, string password) =>
        store.Put(Collection, new JsonObject { ["id"] = accountId, ["hash"] = Hash(password) });

    public void Remove(string accountId) => store.Delete(Collection, accountId);

    public bool Verify(string accountId, string? password) => Matches(store.Find(Collection, accountId).Text("hash"), password);

    public string Hash(string secret) => hasher.HashPassword("", secret);

    /// <summary>
    /// A missing hash or secret never matches. A hash that the library would like to renew still
    /// counts as a match.
    /// </summary>
    public bool Matches(string? hash, string? secret) =>
        hash != null && secret != null && hasher.VerifyHashedPassword("", hash, secret) != PasswordVerificationResult.Failed;

    private static bool IsStrong(string password) =>
        password.Length >= 8 && password.Any(char.IsDigit) && password.Any(char.IsUpper) && password.Any(char.IsLower);
}
