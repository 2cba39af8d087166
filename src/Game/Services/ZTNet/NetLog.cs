using System.Text.RegularExpressions;
using Ragfight;
using Ragfight.Engine;

namespace ZTNet;

/// <summary>
/// Log lines of the server connection with the account's secrets taken out: the values of "token", "code" and
/// "deviceId" (and a purchase's "purchaseToken") in JSON and in addresses, and the device id and token
/// themselves wherever they appear.
/// Long texts are cut, so a huge message cannot flood the log.
/// </summary>
public static partial class NetLog
{
    const int MaxChars = 1500;
    const string Hidden = "***";

    [GeneratedRegex("\"(token|code|deviceId|purchaseToken)\"\\s*:\\s*(\"(?:[^\"\\\\]|\\\\.)*\"|-?[0-9.eE+-]+|true|false|null)")]
    private static partial Regex JsonSecret();

    [GeneratedRegex("\\b(token|code|deviceId|purchaseToken)=[^&\\s\"']*")]
    private static partial Regex QuerySecret();

    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        text = JsonSecret().Replace(text, "\"$1\":\"" + Hidden + "\"");
        text = QuerySecret().Replace(text, "$1=" + Hidden);
        var account = AccountManager.Instance;
        text = Hide(text, account.Token);
        text = Hide(text, account.DeviceId);
        return text.Length > MaxChars ? text[..MaxChars] + "... (" + text.Length + " characters)" : text;
    }

    static string Hide(string text, string? secret) =>
        string.IsNullOrEmpty(secret) || secret.Length < 4 ? text : text.Replace(secret, Hidden, StringComparison.Ordinal);

    public static void Info(string line) => Log.Info(Redact(line));
    public static void Warning(string line) => Log.Warning(Redact(line));
    public static void Error(string line) => Log.Error(Redact(line));
}
