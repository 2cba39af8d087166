using System.Collections;
using System.Numerics;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The milestone's reward box: it shakes, springs open and shows what was paid; OK and Exit wait for the end.</summary>
public sealed class BoxGiftAnim : Behaviour
{
    public const float OpenSeconds = 0.9f;

    public Transform? rectReward, box, lid;
    public UIButton? btnOk, btnExit;
    public Transform? rectGold, rectGem, rectExp, rectStamina;
    public Label? textGold, textGem, textExp, textStamina;
    public bool opened;
    /// <summary>This box's sparkles, while it plays them.</summary>
    public GameObject? effect;

    protected override void Start()
    {
        if (!opened) { btnOk?.Block(true); btnExit?.Block(true); }
    }

    /// <summary>Shows the kind's panel and plays the box; the reward itself was paid when the milestone was taken.</summary>
    public void PlayAnim(TypeReward typeReward, int value)
    {
        btnOk?.Block(true);
        btnExit?.Block(true);
        rectReward?.GameObject.SetActive(false);
        switch (typeReward)
        {
            case TypeReward.Gold: RewardGold(value); break;
            case TypeReward.Gem: RewardGem(value); break;
            case TypeReward.Exp: RewardExp(value); break;
            case TypeReward.Stamina: RewardStamina(value); break;
        }
        StartRoutine(Open());
        effect = LevelRewardManager.Instance?.PlayEffect(typeReward, Transform);
    }

    public void RewardGold(int value) => Panel(rectGold, textGold, "+" + CoinManager.Convert(value));
    public void RewardGem(int value) => Panel(rectGem, textGem, "+" + CoinManager.Convert(value));
    public void RewardExp(int value) => Panel(rectExp, textExp, "+" + CoinManager.Convert(value));
    public void RewardStamina(int value) => Panel(rectStamina, textStamina, "+" + RewardAmount.Text(value));

    static void Panel(Transform? rect, Label? text, string t)
    {
        rect?.GameObject.SetActive(true);
        if (text.IsAlive()) text!.Text = t;
    }

    // Real time: the page may sit under a paused game.
    IEnumerator Open()
    {
        float t = 0;
        while (t < OpenSeconds)
        {
            t += Time.UnscaledDeltaTime;
            float k = Math.Clamp(t / OpenSeconds, 0f, 1f);
            if (box.IsAlive()) box!.LocalRotation = k < 0.6f ? MathF.Sin(k * 40f) * 6f * (1f - k) : 0f;
            if (lid.IsAlive() && k >= 0.6f) { float o = (k - 0.6f) / 0.4f; lid!.LocalPosition = new Vector2(-150 * o, 70 - 30 * o); lid.LocalRotation = 40f * o; }
            yield return null;
        }
        ShowReward();
    }

    /// <summary>The end of the box animation.</summary>
    public void ShowReward()
    {
        opened = true;
        btnOk?.Block(false);
        btnExit?.Block(false);
        rectReward?.GameObject.SetActive(true);
        rectReward?.SetAsLastSibling();
    }
}
