using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The gameplay tips of the loading scene.</summary>
public static class LoadingText
{
    public static readonly string[] Texts =
    {
        "Deals additional damage by hitting the enemy's head",
        "Be careful with enemy weapons",
        "Can pick up the weapon of the enemy",
        "Control the joystick to create a combo",
        "Upgrade to become powerful",
        "Earn more gems by completing the achievement",
        "Sign in daily to receive bonuses",
        "Cleverly dodges the enemy's attack and then launches an accurate strike",
    };
}

/// <summary>Shows one random tip.</summary>
public sealed class LoadingTip : Behaviour
{
    public Label textTip;

    protected override void Start()
    {
        int index = Rng.Range(0, LoadingText.Texts.Length);
        if (textTip.IsAlive()) textTip.Text = "Tip: " + LoadingText.Texts[index];
    }
}

/// <summary>A waiting panel whose button unlocks <see cref="duration"/> real seconds after each enabling.</summary>
public sealed class UILoadingCantro : Behaviour
{
    public Button btn;
    public float timer;
    public float duration = 5f;
    public bool bCheck;

    protected override void Awake()
    {
        if (btn.IsAlive()) btn.OnClick.AddListener(Hide);
    }

    protected override void OnEnable()
    {
        timer = 0f;
        if (btn.IsAlive()) btn.Interactable = false;
        bCheck = true;
    }

    protected override void Update()
    {
        if (!bCheck) return;
        timer += Time.UnscaledDeltaTime;
        if (timer > duration)
        {
            bCheck = false;
            if (btn.IsAlive()) btn.Interactable = true;
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
