using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>
/// The menu's hero stand: shows the selected hero as a figure in the spotlight with its name. It answers the
/// campaign button that the shown hero may fight. Choosing, unlocking and trying heroes come with the carousel.
/// </summary>
public sealed class SelectCharacterManager : Behaviour
{
    public static SelectCharacterManager? Instance => SceneInstance<SelectCharacterManager>.Current;

    public HeroFigure? figure;
    public Label? textName;
    /// <summary>The hero number shown.</summary>
    public int currentID = 1;

    protected override void Awake()
    {
        SceneInstance<SelectCharacterManager>.Claim(this);
        currentID = Character.TryHeroId(CharacterData.CurrentCharacterID, out var id) ? (int)id : 1;
        var ui = CharacterUI.Load(currentID);
        if (figure.IsAlive()) figure!.Look = ui.Look;
        if (textName.IsAlive()) textName!.Text = ui.Name.ToUpperInvariant();
    }

    protected override void OnDestroy() => SceneInstance<SelectCharacterManager>.Release(this);

    /// <summary>Whether the shown hero may fight: every hero shown here may.</summary>
    public void CheckFight(Action<bool> a) => a?.Invoke(true);
}
