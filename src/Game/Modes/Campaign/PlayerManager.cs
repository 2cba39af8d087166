/*
 * Turns one text event into the health number, the two fills, the percentage and a short flash.
 * Awake fills the bars and registers the listener, OnChangeHealth does the work for each event,
 * and OnDestroy takes the listener off again.
 */
using System.Globalization;
using Morvik;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>The hero's health bar on the HUD, fed by the "ChangeHealth" event (health and ratio joined by "_").</summary>
public sealed class PlayerManager : Behaviour
{
    public Label? textHealth, textRatioHealth;
    public Image? imgFillbar, imgFillEffect;

    /// <summary>
    /// Null until Awake has run, which is how OnDestroy knows whether there is a listener to
    /// remove.
    /// </summary>
    Action<object?>? onChange;
    /// <summary>
    /// Keyed by the whole event text, though only the part before "_" reaches the label: "75_0.5"
    /// shows the text for "75".
    /// </summary>
    readonly TextCache<string> healthTexts = new(static t => { int at = t.IndexOf('_'); return HealthLabel.Text(at < 0 ? t : t[..at]); });
    readonly TextCache<int> percentTexts = new(static p => p.ToString(CultureInfo.InvariantCulture) + "%");
    Action? resetFlash;

    protected override void Awake()
    {
        SetFill(1f);
        onChange = OnChangeHealth;
        EventDispatcher.Instance?.RegisterListener(EventID.ChangeHealth, onChange);
    }

    protected override void OnDestroy()
    {
        if (onChange is not null && EventDispatcher.HasInstance) EventDispatcher.Instance?.RemoveListener(EventID.ChangeHealth, onChange);
    }

    public void OnChangeHealth(object? param)
    {
        var text = param as string ?? "";
        int at = text.IndexOf('_');
        if (textHealth.IsAlive()) textHealth.Text = healthTexts.Get(text);
        // On a missing or unreadable ratio the number above has already changed, while bars, flash
        // and percentage keep their last state.
        if (at < 0 || !float.TryParse(text.AsSpan(at + 1), System.Globalization.NumberStyles.Float, CultureInfo.InvariantCulture, out var ratio))
        {
            Log.Warning("PlayerManager: no health ratio in '" + text + "'");
            return;
        }
        SetFill(ratio);
        if (imgFillEffect.IsAlive())
        {
            imgFillEffect.GameObject.SetActive(true);
            TaskUtil.ScheduleWithTimeScale(this, resetFlash ??= ResetFlash, EnemyManager.FlashTime);
        }
        // The cast cuts off decimals, so 0.559 shows 55%, and a negative ratio shows 0%.
        if (textRatioHealth.IsAlive())
            textRatioHealth.Text = percentTexts.Get((int)((ratio > 0f ? ratio : 0f) * 100f));
    }

    void SetFill(float ratio)
    {
        if (imgFillbar.IsAlive()) imgFillbar.FillAmount = ratio;
        if (imgFillEffect.IsAlive()) imgFillEffect.FillAmount = ratio;
    }

    void ResetFlash()
    {
        if (imgFillEffect.IsAlive()) imgFillEffect.GameObject.SetActive(false);
    }
}
