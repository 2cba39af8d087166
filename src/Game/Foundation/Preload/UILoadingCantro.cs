/*
 * Locks a button on enabling, counts up in Update while bCheck is set, then unlocks it; a click
 * deactivates the object.
 */
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>A waiting panel whose button unlocks <see cref="duration"/> real seconds after each enabling.</summary>
public sealed class UILoadingCantro : Behaviour
{
    public Button btn;
    public float timer;
    public float duration = 5f;
    public bool bCheck;

    protected override void Awake()
    {
        // Added here rather than in OnEnable, so repeated showings don't stack listeners.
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
        // Unscaled time keeps the wait running while BadLogic.PAUSE holds the time scale at 0.
        timer += Time.UnscaledDeltaTime;
        if (timer > duration)
        {
            bCheck = false;
            if (btn.IsAlive()) btn.Interactable = true;
        }
    }

    public void Hide() => GameObject.SetActive(false);
}
