/*
 * Shows one level of the map as a button that is locked, or open with its stars. Setup does the
 * drawing and can be called again whenever the page changes; it runs Init first, which finds the
 * parts and adds the click listener once. OnHide blanks the button until the next Setup. A click
 * passes idLevel, as last set by Setup, to LevelManager.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One level button of the map page: its disc, its title ("2-7"), its three stars and the focus marks.</summary>
public sealed class ButtonLevel : Behaviour
{
    public Label? textTitle;
    public Image? imgLevel;
    public Button? btn;
    public Transform? rectStars;
    public Transform[] rectFocus = [];
    public Image[] imgStars = [];
    public Scaler? scaler;
    /// <summary>The level within the map.</summary>
    public int idLevel;
    bool started;

    protected override void Start() => Init();

    /// <summary>Set-up can come before the first frame (the page refreshes as it arrives): the parts are found once, first.</summary>
    void Init()
    {
        if (started) return;
        started = true;
        // Stars already assigned are kept; the search under rectStars runs only when the array is
        // empty.
        if (rectStars.IsAlive() && imgStars.Length == 0)
        {
            var found = new List<Image>();
            rectStars!.GameObject.GetComponentsInChildren(found, true);
            imgStars = found.ToArray();
        }
        btn?.OnClick.AddListener(Click);
        // An existing Scaler on the disc is reused, and one is added only if there is none.
        if (imgLevel.IsAlive()) scaler ??= imgLevel!.GameObject.GetComponent<Scaler>() ?? imgLevel.GameObject.AddComponent<Scaler>();
        foreach (var f in rectFocus) f?.GameObject.SetActive(false);
    }

    public void Setup(bool unlocked, int indexLevel, int stars, string title, bool focus)
    {
        Init();
        idLevel = indexLevel;
        // The disc starts at zero size so that the Scale call below can grow it to full size.
        if (imgLevel.IsAlive()) imgLevel!.Transform.LocalScale = System.Numerics.Vector2.Zero;
        rectStars?.GameObject.SetActive(unlocked);
        var m = LevelManager.Instance;
        if (unlocked)
        {
            if (imgLevel.IsAlive()) imgLevel!.Sprite = m?.Level[1];
            // Stars below the count get sprite 1 and the rest sprite 0: with stars = 2, k = 0 and
            // 1 are lit and k = 2 is not. The loop also stops early if fewer than three images
            // exist.
            for (int k = 0; k < 3 && k < imgStars.Length; k++)
                if (imgStars[k].IsAlive()) imgStars[k].Sprite = m?.Star[k < stars ? 1 : 0];
        }
        else if (imgLevel.IsAlive()) imgLevel!.Sprite = m?.Level[0];
        Validate(title);
        if (btn.IsAlive()) btn!.Interactable = unlocked;
        scaler?.Scale(1f, 0.1f);
        // Undoes OnHide, which switches the title off.
        if (textTitle.IsAlive()) textTitle!.Enabled = true;
        foreach (var f in rectFocus) f?.GameObject.SetActive(focus);
    }

    public void Click()
    {
        TutorialLevel.Instance?.ClickSelectLevel();
        LevelManager.Instance?.ClickLevel(idLevel);
    }

    public void OnHide()
    {
        if (textTitle.IsAlive()) textTitle!.Enabled = false;
        rectStars?.GameObject.SetActive(false);
        if (imgLevel.IsAlive()) imgLevel!.Transform.LocalScale = System.Numerics.Vector2.Zero;
    }

    public void Validate(string text)
    {
        if (textTitle.IsAlive()) textTitle!.Text = text ?? "";
    }
}
