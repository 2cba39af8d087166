using System.Globalization;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The upgrade scene's hero: which of the first ten heroes is shown, its assets and the cost tables by star
/// rating. A locked hero is shown dimmed. The scene opens on the hero in the centre of the card row, or on the
/// selected hero when a result screen asked for the upgrade.
/// </summary>
public sealed class UpgradeHeroManager : Behaviour
{
    public const int MaxLevel = 15;

    public static UpgradeHeroManager? Instance => SceneInstance<UpgradeHeroManager>.Current;

    public int idCharacter;
    public int numberCharacter = 10;
    public Character? character;
    public CharacterUI? characterUI;
    public GoldGemUpgradeData? listGG;
    public EffectUpgrade? effect;
    public int maxLevelFuntion = MaxLevel;
    public bool currentHeroUnlocked;
    public Transform? rectLockHero;
    public LockPanel? lockPanel;
    public bool bTutorial;
    public UIUpgradeReport? uiUpgradeReport;
    public TutorialUpgradeHero? tutorial;

    protected override void Awake()
    {
        SceneInstance<UpgradeHeroManager>.Claim(this);
        bTutorial = BadLogic.bTutorialUpgrade;
        if (bTutorial) tutorial = GameObject.AddComponent<TutorialUpgradeHero>();
        int hero;
        if (BadLogic.bToUpgrade)
        {
            hero = Character.TryHeroId(CharacterData.CurrentCharacterID ?? "", out var id) ? (int)id : 1;
            BadLogic.bToUpgrade = false;
        }
        else hero = CharacterData.IFocusCharId;
        // A hero number outside the scene's heroes (none yet, or a card hero past the tenth) wraps into them.
        idCharacter = Wrap(hero - 1);
        Switch();
    }

    int Wrap(int index) => numberCharacter <= 0 ? 0 : ((index % numberCharacter) + numberCharacter) % numberCharacter;

    protected override void OnEnable()
    {
        GetData();
        listGG = Resources.Load<GoldGemUpgradeData>(GoldGemUpgradeData.Path);
        if (listGG is null) Log.Error("Upgrade: no cost tables " + GoldGemUpgradeData.Path + "; nothing can be bought");
        maxLevelFuntion = MaxLevel;
    }

    protected override void OnDestroy()
    {
        SceneInstance<UpgradeHeroManager>.Release(this);
    }

    string Hero => "C" + (idCharacter + 1).ToString(CultureInfo.InvariantCulture);

    public void GetData()
    {
        character = Character.Load(Hero);
        characterUI = CharacterUI.Load(idCharacter + 1);
        currentHeroUnlocked = CharacterData.GetCharacterUnlock(Hero);
    }

    public void Switch()
    {
        if (character is not null && !currentHeroUnlocked) lockPanel?.Hide();
        GetData();
    }

    public void Next()
    {
        idCharacter = Wrap(idCharacter + 1);
        Switch();
    }

    public void Prev()
    {
        idCharacter = Wrap(idCharacter - 1);
        Switch();
    }

    /// <summary>The prices of raising a stat from <paramref name="currentLevel"/>; none when the tables lack that row.</summary>
    public GoldGemUpgrade? GG(int currentLevel)
    {
        int star = character is null ? 1 : Math.Clamp((int)character.star, 1, GoldGemUpgradeData.Ratings);
        Log.Info("start statats star " + star.ToString(CultureInfo.InvariantCulture));
        var table = listGG?.container is { } c && star - 1 < c.Length ? c[star - 1] : null;
        var rows = table?.listGoldGem;
        if (rows is null || currentLevel < 0 || currentLevel >= rows.Length || rows[currentLevel] is null)
        {
            Log.Error("Upgrade: no price for level " + currentLevel + " of star " + star);
            return null;
        }
        return rows[currentLevel];
    }

    public int GetCurrentUpgradeLevel(UPGRADE_TYPE UT) => CharacterData.CharacterLevel(Hero, UT);

    public void UpgradeLevel(UPGRADE_TYPE UT)
    {
        int next = GetCurrentUpgradeLevel(UT) + 1;
        if (next <= maxLevelFuntion) CharacterData.UpgradeCharacterLevel(Hero, UT, next);
    }

    public void PlayEffect(string text, UPGRADE_TYPE UT)
    {
        var name = UT switch
        {
            UPGRADE_TYPE.ATK => "ATK",
            UPGRADE_TYPE.DEF => "DEF",
            UPGRADE_TYPE.HP => "HP",
            UPGRADE_TYPE.SPEED => "SPD",
            _ => "",
        };
        effect?.Play(name + " +" + text);
    }

    public void CheckLock(Transform parent)
    {
        if (rectLockHero.IsAlive())
        {
            rectLockHero!.SetParent(parent, false);
            rectLockHero.LocalPosition = System.Numerics.Vector2.Zero;
            rectLockHero.GameObject.SetActive(!currentHeroUnlocked);
        }
        if (!currentHeroUnlocked) lockPanel?.Show();
    }

    public void SendReport(string title, string sub) => uiUpgradeReport?.Show(title, sub);

    /// <summary>The lock panel's button: back to the menu, where the hero cards offer the hero.</summary>
    public void GoUnlockCharacter() => GameObject.GetComponentInParent<UpgradeMenu>()?.ClickBackToMenu();
}
