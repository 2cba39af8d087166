namespace Ragfight.Engine;

/// <summary>
/// The developer option <c>--dev</c>. Every developer key and scene asks here first, so a player who
/// presses a key never wins a level or levels up by accident. The host sets it at each boot from its
/// options (tests turn it on with <c>new TestHost(..., dev: true)</c>).
/// </summary>
public static class DevMode
{
    public static bool Enabled { get; internal set; }

    /// <summary>The key went down this frame and developer keys are on.</summary>
    public static bool KeyDown(Key key) => Enabled && Input.GetKeyDown(key);
}
