/*
 * Slides a hero page in and out of the centre and fills it from UpgradeHeroManager. Show blocks
 * the stat rows and starts the slide; the hero is loaded only on arrival, in OnShow, because
 * UpgradeContainer steps the manager to the new hero after the slide has begun. Hide sends the
 * page off the other side and then deactivates it.
 */
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One page of the upgrade scene: the hero's portrait and name and its four stat rows; it slides in and out.</summary>
public sealed class TabUpgrade : Behaviour
{
    public Mover? mover;
    public StatHero? ATK, DEF, HP, SPD;
    /// <summary>Entry 0 one side, entry 1 the centre, entry 2 the other side.</summary>
    public Vector2[] listPos = [new(1500, 0), Vector2.Zero, new(-1500, 0)];
    public HeroFigure? imgPreview;
    public Label? textName;
    public InfoCharacter? infoCharacter;
    /// <summary>Canvas units per real second.</summary>
    public float fSpeed = 6000f;

    public const string TutorialPath = UITutorialUpgrade.TemplatePath;

    protected override void Awake()
    {
        mover = GameObject.GetComponent<Mover>() ?? GameObject.AddComponent<Mover>();
        Transform.LocalPosition = listPos[0];
        var t = infoCharacter?.texts ?? [];
        // The texts come in the order ATK, HP, DEF, SPD, unlike Rows; matching them by row order
        // would print HP's value under DEF.
        if (ATK is not null && t.Length > 0) ATK.textValue = t[0];
        if (HP is not null && t.Length > 1) HP.textValue = t[1];
        if (DEF is not null && t.Length > 2) DEF.textValue = t[2];
        if (SPD is not null && t.Length > 3) SPD.textValue = t[3];
    }

    IEnumerable<StatHero> Rows()
    {
        if (ATK is not null) yield return ATK;
        if (DEF is not null) yield return DEF;
        if (HP is not null) yield return HP;
        if (SPD is not null) yield return SPD;
    }

    public void Show(bool next)
    {
        foreach (var r in Rows()) r.Unload();
        // With next true this page enters from entry 0 while the other leaves to entry 2; with
        // next false the sides swap.
        Transform.LocalPosition = listPos[next ? 0 : 2];
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        mover!._Move(listPos[1], fSpeed, OnShow);
    }

    void OnShow()
    {
        // Data first: filling the ATK row also hands its tutorial clicks to the manager's
        // controller, so they are in place before the overlay appears.
        LoadData();
        if (!BadLogic.bTutorialUpgrade) return;
        // Cleared before the template is looked up, so the tutorial is tried once even when the
        // template is missing.
        BadLogic.bTutorialUpgrade = false;
        // Over the whole scene: under the tabs' mask its dim would cover the tabs only.
        var go = Templates.Exists(TutorialPath) ? Templates.Instantiate(TutorialPath, Transform.Root) : null;
        if (go is null) { Log.Info("TabUpgrade: the upgrade tutorial " + TutorialPath + " is not in the game yet"); return; }
        go.Name = "UITutorialUpgrade";
    }

    public void Hide(bool next)
    {
        Transform.LocalPosition = listPos[1];
        mover!._Move(listPos[next ? 2 : 0], fSpeed, Off);
    }

    void Off() => GameObject.SetActive(false);

    public void LoadData()
    {
        var m = UpgradeHeroManager.Instance;
        if (m is null || m.character is null) return;
        var ui = m.characterUI;
        if (textName.IsAlive()) textName!.Text = (ui?.Name ?? "").ToUpperInvariant();
        imgPreview?.SetSprite(ui?.Spr);
        var stats = m.character.CurrentFormat();
        // Passing true clears the pips first, since this page may still show the levels of an
        // earlier hero.
        ATK?.SetInfo(stats.ATK, true);
        DEF?.SetInfo(stats.DEF, true);
        HP?.SetInfo(stats.HP, true);
        SPD?.SetInfo(stats.SPD, true);
        m.CheckLock(Transform);
    }
}
