namespace Ragfight;

/// <summary>The "server" section of the settings file: an address that replaces the built-in table, for every title.</summary>
public sealed class ServerSettings
{
    public const string Section = "server";

    /// <summary>An http or https address ending in "/", such as "http://127.0.0.1:3000/"; none keeps the table.</summary>
    public string? Url { get; set; }
}
