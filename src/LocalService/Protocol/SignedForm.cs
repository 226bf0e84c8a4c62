using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Dunmarrow.LocalService;

/// <summary>The fields of a URL-encoded form whose signature has been checked.</summary>
internal sealed class SignedForm
{
    private const string SignatureField = "hash";

    private readonly SortedDictionary<string, string> fields;

    private SignedForm(SortedDictionary<string, string> fields) => this.fields = fields;

    /// <summary>The field's value; empty when it was not sent.</summary>
    public string this[string key] => fields.GetValueOrDefault(key, "");

    /// <summary>Null when a field is repeated or the signature is missing or wrong.</summary>
    public static SignedForm? Verify(string body, string hashKey)
    {
        var fields = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string field in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] halves = field.Split('=', 2);
            string value = halves.Length > 1 ? WebUtility.UrlDecode(halves[1]) : "";
            if (!fields.TryAdd(WebUtility.UrlDecode(halves[0]), value))
                return null;
        }
        if (!fields.Remove(SignatureField, out string? signature))
            return null;

        byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(string.Join('|', fields.Values) + hashKey));
        byte[] expected = Encoding.UTF8.GetBytes(Convert.ToHexStringLower(digest));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(signature))
            ? new SignedForm(fields)
            : null;
    }
}
