/*
 * Signs a receipt by hashing its SignedText with the key, and checks one by recomputing that hash,
 * so both sides need the same key and text format.
 */
using System.Security.Cryptography;
using System.Text;

namespace Ragfight;

/// <summary>HMAC-SHA256 over a receipt's signed text, with the key of the store's settings.</summary>
public static class ReceiptSignature
{
    public static string Sign(StoreReceipt r, string key) =>
        Convert.ToHexString(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key ?? ""), Encoding.UTF8.GetBytes(r.SignedText())));

    public static bool Valid(StoreReceipt? r, string key)
    {
        if (r is null || string.IsNullOrEmpty(r.signature)) return false;
        byte[] given;
        // Text that is not hex makes the receipt invalid instead of throwing.
        try { given = Convert.FromHexString(r.signature); }
        catch (FormatException) { return false; }
        var want = HMACSHA256.HashData(Encoding.UTF8.GetBytes(key ?? ""), Encoding.UTF8.GetBytes(r.SignedText()));
        // A decoded signature of another length than the hash gives false.
        return CryptographicOperations.FixedTimeEquals(given, want);
    }
}
