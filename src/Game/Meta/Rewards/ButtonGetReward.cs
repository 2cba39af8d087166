/*
 * Shows one day of the daily reward and passes a tap on it to the owner. DailyManager calls SetUp
 * with the day's state, its entry and a callback; SetUp sets the highlight, the lock and the
 * button, then CreateReward picks the preview by kind. Gold and items go through Place, which puts
 * a picture under pos, while a custom pack fills heroShow instead. The cell pays nothing itself:
 * ClickReward locks it and calls the callback.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One day cell of the daily reward: its title, today's highlight, the lock of a past or claimed day and the preview.</summary>
public sealed class ButtonGetReward : Behaviour
{
    public Label? textTitle;
    public Transform? rectFocus, rectLock;
    public Button? btnReward;
    public Transform? pos;
    public HeroShow? heroShow;
    public Action? clickReward;
    GameObject? preview;
    Action? click;

    protected override void Start() => btnReward?.OnClick.AddListener(click ??= ClickReward);

    public void SetUp(bool rewarded, string title, bool focus, bool block, Action? cb, Daily? daily)
    {
        clickReward = cb;
        if (textTitle.IsAlive()) textTitle!.Text = title;
        rectFocus?.GameObject.SetActive(focus);
        rectLock?.GameObject.SetActive(block);
        if (btnReward.IsAlive())
        {
            // Only today's unclaimed cell can be tapped. When today is already claimed, the next
            // line swaps its highlight for the lock, which the block flag leaves off for today.
            btnReward!.Interactable = focus && !rewarded;
            if (focus && rewarded) { rectLock?.GameObject.SetActive(true); rectFocus?.GameObject.SetActive(false); }
        }
        if (daily is not null) CreateReward(RewardAmount.Text(daily.ValueReward), daily.typeReward);
    }

    public void ClickReward()
    {
        // The cell is locked and its button disabled before the callback runs, so a second tap
        // cannot start another claim.
        rectLock?.GameObject.SetActive(true);
        if (btnReward.IsAlive()) btnReward!.Interactable = false;
        clickReward?.Invoke();
    }

    public void CreateReward(object ob, TypeReward typeReward)
    {
        // Gems, experience and stamina have no case here, so their cell shows its title and state
        // without a preview.
        switch (typeReward)
        {
            case TypeReward.Gold: CreateGold(ob); break;
            case TypeReward.Health: CreateItem(ob, "Health"); break;
            case TypeReward.Shield: CreateItem(ob, "Shield"); break;
            case TypeReward.Attack: CreateItem(ob, "Attack"); break;
            case TypeReward.Custom: CreateCustom(ob); break;
        }
    }

    public void CreateGold(object ob)
    {
        RewardAmount.TryRead(ob, out int v);
        Place(DailyConfig.PathPrefix + "Gold" + RewardPreviews.DailyGoldSuffix(v), ob);
    }

    public void CreateItem(object ob, string kind) => Place(DailyConfig.PathPrefix + kind, ob);

    void Place(string path, object ob)
    {
        if (!pos.IsAlive()) return;
        // The previous preview is removed first, so a repeated SetUp replaces the picture instead
        // of stacking a second one.
        if (preview.IsAlive()) EngineObject.Destroy(preview!);
        var gold = GiftManager.Preview<RollGold>(path, pos!);
        preview = gold?.GameObject;
        gold?.SetGold(ob as string ?? "");
    }

    /// <summary>A custom pack: the next locked hero's picture and the pack's other rewards as one line.</summary>
    public void CreateCustom(object ob)
    {
        // The amount of a custom entry is a pack number: "2" loads "DailyReward/Custom2", with its
        // amounts already raised for the VIP rank.
        var pack = DailyConfig.LoadForRank(DailyConfig.CustomPrefix + (ob as string ?? ""));
        if (pack is null || !heroShow.IsAlive()) return;
        heroShow!.GameObject.SetActive(true);
        var text = "";
        foreach (var d in pack.listDaily)
        {
            if (d is null) continue;
            if (d.typeReward == TypeReward.Hero)
            {
                // The hero id comes as text; if it is not a number, the picture stays hidden and
                // the pack's other rewards are still listed.
                if (int.TryParse(CharacterData.Smarthink(), out int h) && heroShow.imgShow.IsAlive())
                {
                    heroShow.imgShow!.GameObject.SetActive(true);
                    RollSkin.Fit(heroShow.imgShow, CharacterUI.Load(h).Spr);
                }
            }
            else
            {
                // "+1000 Gold", one gift after another with a space between.
                text += (text.Length > 0 ? " " : "") + "+" + RewardAmount.Text(d.ValueReward) + " " + d.typeReward;
                heroShow.SetText(text);
            }
        }
    }
}
