/*
 * Supplies the menu bank's path; MusicPlayer does the loading, playing and pausing.
 */
namespace Ragfight;

/// <summary>The menu's background music.</summary>
public sealed class MusicMenuManager : MusicPlayer<MusicMenuManager>
{
    public const string BankName = "AudioData/MusicMenuData";
    protected override string BankPath => BankName;
}
