/*
 * Keeps the hero order for a row of buttons and writes the current choice back to CharacterData.
 * Awake gathers the buttons, sorts the heroes and sets up each button; Start then records the slot
 * positions that Rotate moves buttons between. ChangeHero takes a new choice: it clears the old
 * mark, stores the id and drives the card row if there is one. Two numberings meet here: positions
 * in the row count from 0, hero ids from 1.
 */
using System.Globalization;
using System.Numerics;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// The quick hero bar: a row of avatar buttons, owned heroes first, that rotates one place at a time. Pressing
/// an owned hero makes it the selected hero, and the card row pages to it.
/// </summary>
public sealed class SelectHeroManager : Behaviour
{
    public static SelectHeroManager? Instance => SceneInstance<SelectHeroManager>.Current;

    public int numberCharacter = 10;
    public ButtonSelectHero[] listBtn = [];
    public Transform? parentBtn;
    public int numberShow = 4;
    public readonly Dictionary<int, Vector2> listPos = new();
    public bool blocked;
    public int numberBtn;
    public int curPage, latePage;
    public bool bNext;
    public int heroDefault = -1;
    /// <summary>Canvas units per real second.</summary>
    public float fSpeed = 1500f;
    public int curIDChar;
    public readonly Dictionary<int, bool> listCharID = new();
    public readonly List<int> listIDS = new();

    protected override void Awake()
    {
        if (!SceneInstance<SelectHeroManager>.Claim(this)) { EngineObject.Destroy(GameObject); return; }
        var buttons = new List<ButtonSelectHero>();
        if (parentBtn.IsAlive())
            for (int i = 0; i < parentBtn!.ChildCount; i++)
                if (parentBtn.GetChild(i).GameObject.GetComponent<ButtonSelectHero>() is { } b) buttons.Add(b);
        listBtn = buttons.ToArray();
        numberBtn = listBtn.Length;
        curIDChar = Character.TryHeroId(CharacterData.CurrentCharacterID ?? "", out var id) ? (int)id : 1;
        // Must run before heroDefault is set, which is a position in listIDS and not a hero id. An
        // id outside 1 to numberCharacter gives -1, so no button starts selected.
        CheckData();
        heroDefault = listIDS.IndexOf(curIDChar);
        // Buttons beyond the hero count are set up as not owned, with hero id 1.
        for (int i = 0; i < numberBtn; i++)
            listBtn[i].SETUP(i, i < listIDS.Count && listCharID[listIDS[i]], i == heroDefault, i < listIDS.Count ? listIDS[i] : 1);
        PushIdChar();
    }

    protected override void OnDestroy()
    {
        SceneInstance<SelectHeroManager>.Release(this);
    }

    /// <summary>
    /// Two passes keep id order within each group: with heroes 1 and 3 owned out of four, listIDS
    /// becomes 1, 3, 2, 4.
    /// </summary>
    public void CheckData()
    {
        listCharID.Clear();
        listIDS.Clear();
        for (int n = 1; n <= numberCharacter; n++)
            listCharID[n] = CharacterData.GetCharacterUnlock("C" + n.ToString(CultureInfo.InvariantCulture));
        for (int n = 1; n <= numberCharacter; n++) if (listCharID[n]) listIDS.Add(n);
        for (int n = 1; n <= numberCharacter; n++) if (!listCharID[n]) listIDS.Add(n);
    }

    protected override void Start()
    {
        for (int p = 0; p <= numberShow && p < numberBtn; p++) listPos[p] = listBtn[p].Transform.LocalPosition;
        for (int p = Math.Max(0, numberBtn - 2); p < numberBtn; p++) listPos[p] = listBtn[p].Transform.LocalPosition;
        blocked = false;
    }

    public void ClickNext() => Rotate(true);
    public void ClickPreview() => Rotate(false);

    void Rotate(bool next)
    {
        if (blocked || numberBtn < 2) return;
        blocked = true;
        bNext = next;
        latePage = curPage;
        // Adding numberBtn keeps a step back from 0 in range: with ten buttons it gives 9.
        curPage = next ? (curPage + 1) % numberBtn : (curPage - 1 + numberBtn) % numberBtn;
        listBtn.Turn(numberBtn, forward: next);
        // The hidden ones first, behind; then the shown ones, each brought to the front in turn.
        for (int p = numberShow; p < numberBtn; p++)
        {
            var b = listBtn[p];
            b.mover?.StopAllRoutines();
            // With ten buttons and four shown, 4 to 7 wait at slot 4, while 8 and 9 take their own
            // recorded places.
            int slot = p >= numberBtn - 2 ? p : numberShow;
            if (listPos.TryGetValue(slot, out var at)) b.Transform.LocalPosition = at;
            b.Transform.SetAsFirstSibling();
        }
        for (int p = Math.Min(numberShow, numberBtn) - 1; p >= 0; p--)
        {
            // The indexer throws on a missing slot, so Start must have recorded every shown
            // position first.
            listBtn[p].Move(listPos[p], fSpeed, p == 0);
            listBtn[p].Transform.SetAsLastSibling();
        }
    }

    public void ChangeHero(int idNew, int idCharNew)
    {
        // Compares with the old heroDefault, so it has to come before the assignment below.
        foreach (var b in listBtn) if (b.ID == heroDefault && b.ID != idNew) b.Disable();
        heroDefault = idNew;
        curIDChar = idCharNew;
        PushIdChar();
        if (CardSelectCharacterManager.Instance is { } cards)
        {
            // Cards count from 0, so hero C3 is card 2.
            cards.ChangSelect(idCharNew - 1);
            cards.FollowPage(idCharNew - 1);
        }
    }

    public void PushIdChar() => CharacterData.CurrentCharacterID = "C" + curIDChar.ToString(CultureInfo.InvariantCulture);
}
