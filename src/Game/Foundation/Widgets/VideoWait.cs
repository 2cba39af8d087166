using System.Collections;
using Ragfight.Engine;

namespace Ragfight;

/// <summary>
/// A wait for a ready rewarded video, run as a routine of its owner: once a frame it asks the ads, and when a video
/// is ready it opens the button it was given (or does what it was given) and ends. <see cref="Start(Behaviour, UIButton?)"/>
/// drops a wait under way first; the wait also ends with its owner's routines, when the owner is disabled or destroyed.
/// </summary>
public sealed class VideoWait
{
    Behaviour? owner;
    Routine? routine;
    UIButton? button;
    Action? ready;

    /// <summary>A wait was started and has not seen a video yet (nor been stopped).</summary>
    public bool Waiting => routine is not null;

    /// <summary>Opens <paramref name="button"/> as soon as a video is ready.</summary>
    public void Start(Behaviour owner, UIButton? button) => Begin(owner, button, null);

    /// <summary>Calls <paramref name="ready"/> as soon as a video is ready.</summary>
    public void Start(Behaviour owner, Action ready) => Begin(owner, null, ready);

    public void Stop()
    {
        if (routine is not null) owner?.StopRoutine(routine);
        routine = null;
    }

    void Begin(Behaviour owner, UIButton? button, Action? ready)
    {
        Stop();
        this.owner = owner;
        this.button = button;
        this.ready = ready;
        routine = owner.StartRoutine(Run());
    }

    IEnumerator Run()
    {
        while (!AllInOne.Instance.CheckVideoReward()) yield return null;
        if (ready is not null) ready();
        else button?.Block(false);
        routine = null;
    }
}
