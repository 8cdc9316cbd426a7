/*
 * Turns a password into a random salt and a derived hash, and later checks a password against
 * them; both paths go through Derive, and the caller must keep the iteration count beside the
 * pair, since Hash does not return it.
 */
using System.Security.Cryptography;
using System.Text;

namespace StandIn;

/// <summary>Salted PBKDF2 (SHA-256) password hashes.</summary>
public static class PasswordHasher
{
    public const int SaltSize = 16;
    public const int HashSize = 32;

    public static (byte[] Salt, byte[] Hash) Hash(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return (salt, Derive(password, salt, iterations));
    }

    /// <summary>
    /// A count of zero or less answers false here, before Pbkdf2, which would throw on it.
    /// </summary>
    public static bool Verify(string password, byte[] salt, byte[] expected, int iterations) =>
        iterations > 0 && CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), expected);

    private static byte[] Derive(string password, byte[] salt, int iterations)
    {
        var bytes = Encoding.UTF8.GetBytes(password);
        try
        {
            return Rfc2898DeriveBytes.Pbkdf2(bytes, salt, iterations, HashAlgorithmName.SHA256, HashSize);
        }
        finally
        {
            CryptographicOperations.ZeroMemory(bytes);
        }
    }
}
