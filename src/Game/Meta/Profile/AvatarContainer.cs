/*
 * Refresh reads which heroes are owned and which avatar is stored, orders the hero numbers and
 * deals one to each button through Setup. Setup also gives the button Select as its callback, so a
 * click comes back here and the highlight moves from the button at curIndexbtn to the clicked one.
 */
using Ragfight.Engine;

namespace Ragfight;

/// <summary>The avatar picker's icons: owned heroes first, then the locked ones, each group in hero order.</summary>
public sealed class AvatarContainer : Behaviour
{
    public const int numberCharacter = AvatarIcons.Count;

    public readonly Dictionary<int, bool> listCharID = new();
    public readonly List<int> listIDS = new();
    public ButtonSelectAvatar[] btnSelectAvatar = [];
    public int indexAvatar, curIndexbtn = -1;

    protected override void Start() => Refresh();

    public void Refresh()
    {
        indexAvatar = GameData.IndexAvatar;
        listCharID.Clear();
        listIDS.Clear();
        for (int n = 1; n <= numberCharacter; n++) listCharID[n] = CharacterData.GetCharacterUnlock("C" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        listIDS.AddRange(Order(listCharID));
        // Stays -1 when no button shows the stored avatar, and Select then has no highlight to
        // clear.
        curIndexbtn = -1;
        for (int k = 0; k < btnSelectAvatar.Length && k < listIDS.Count; k++)
        {
            int id = listIDS[k];
            bool focus = id == indexAvatar;
            btnSelectAvatar[k]?.Setup(id, listCharID[id], focus, Select, k);
            if (focus) curIndexbtn = k;
        }
    }

    /// <summary>Unlocked hero numbers ascending, then locked ones ascending.</summary>
    public static IEnumerable<int> Order(IReadOnlyDictionary<int, bool> unlocked) =>
        unlocked.Where(p => p.Value).Select(p => p.Key).Order().Concat(unlocked.Where(p => !p.Value).Select(p => p.Key).Order());

    public void Select(int index)
    {
        // The clicked button has already focused itself by now, so clearing the same index would
        // undo that.
        if (curIndexbtn >= 0 && curIndexbtn < btnSelectAvatar.Length && curIndexbtn != index) btnSelectAvatar[curIndexbtn]?.Focus(false);
        curIndexbtn = index;
    }
}
