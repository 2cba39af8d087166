/*
 * Switches a level pip between three overlaid images so that one shows at a time. Active and Clear
 * set a fixed picture, while Current starts a routine that alternates the active and effect images
 * until another state is set. Each of these stops the running blink first, so two routines never
 * fight over the same images.
 */
using System.Collections;
using Ragfight.Engine;
using Ragfight.Engine.UI;

namespace Ragfight;

/// <summary>One level pip of a stat row: reached, empty, or the next level, which blinks.</summary>
public sealed class BoxUpgrade : Behaviour
{
    public Image? imgActive, imgEffect, imgbg;
    /// <summary>Game seconds between two blinks.</summary>
    public float duration = 0.15f;
    public bool bCurrent, isCurrent;
    Routine? blink;

    public void Active()
    {
        StopBlink();
        bCurrent = false;
        Show(true, false, false);
    }

    public void Clear()
    {
        StopBlink();
        bCurrent = false;
        Show(false, false, true);
    }

    public void Current(int id)
    {
        bCurrent = true;
        imgbg?.GameObject.SetActive(false);
        StopBlink();
        // A pip that is inactive in the hierarchy gets no routine; it stays lit without blinking.
        if (GameObject.ActiveInHierarchy) blink = StartRoutine(Blink());
        else Show(true, false, false);
    }

    IEnumerator Blink()
    {
        bool reached = true;
        while (bCurrent)
        {
            isCurrent = reached;
            Show(reached, !reached, false);
            yield return Wait.Seconds(duration);
            reached = !reached;
        }
    }

    void StopBlink()
    {
        if (blink is not null) StopRoutine(blink);
        blink = null;
    }

    void Show(bool active, bool effect, bool bg)
    {
        imgActive?.GameObject.SetActive(active);
        imgEffect?.GameObject.SetActive(effect);
        imgbg?.GameObject.SetActive(bg);
    }
}
