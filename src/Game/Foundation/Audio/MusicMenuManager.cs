namespace Ragfight;

/// <summary>The menu's background music.</summary>
public sealed class MusicMenuManager : MusicPlayer<MusicMenuManager>
{
    protected override string BankPath => "AudioData/MusicMenuData";
}
