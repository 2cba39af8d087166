using System.Globalization;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>Shows the hero in play (the tried one in a try fight) with the player's name and level on another panel.</summary>
public sealed class AvatarLoader : Behaviour
{
    public Label? textName, textLevel;
    public HeroFigure? imgAvatar;

    protected override void Start()
    {
        var id = BadLogic.bTryLevel ? CharacterData.TryCharacterID : CharacterData.CurrentCharacterID;
        if (string.IsNullOrEmpty(id) || id == "None") id = "C1";
        int number = Enum.TryParse<CharacterID>(id, out var c) && Enum.IsDefined(c) && id.StartsWith('C') ? (int)c : 0;
        if (imgAvatar.IsAlive()) imgAvatar!.Look = CharacterUI.Load(Math.Max(1, number)).Look;
        if (textName.IsAlive()) { textName!.RichText = false; textName.Text = SettingData.PlayerName; }
        if (textLevel.IsAlive()) textLevel!.Text = GameData.PlayerLevel.ToString(CultureInfo.InvariantCulture);
    }
}
