/*
 * Turns a controller's states into poses and event calls on one object. LateUpdate hands the
 * chosen clock's delta to Step, and Advance then takes at most one trigger transition, moves the
 * state time, samples the clip onto its targets and only then fires events. Event handlers may
 * call Play, Restart or set Controller in the middle of a step; each of these changes epoch, and
 * the running step stops when it sees that. Targets are looked up per clip when first sampled and
 * kept until Restart.
 */
namespace Ragfight.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object: keyed transforms, colours, alphas and
/// active flags of the object and its descendants, and events that call methods of the object's components.
/// It advances after every Update of the frame. A disabled animator holds its pose and state; <see cref="Restart"/>
/// goes back to the default state.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>
    /// Bounds the states one step can run through, since a cycle of states with empty or
    /// zero-length clips uses up no time and would spin forever. Time left after the last hop is
    /// dropped.
    /// </summary>
    const int MaxStateHops = 8;
    /// <summary>
    /// Caps event passes when one long step covers many loops: 10 wraps fire the rest of the first
    /// pass, 3 whole passes and the final part.
    /// </summary>
    const int MaxLoopPasses = 4;

    AnimatorController? controller;
    AnimatorState? state;
    float stateTime;
    bool fresh;          // events at the state's first instant still due
    int epoch;           // bumped on every state change, so a step notices a handler that moved the animator
    /// <summary>
    /// Makes a Step called from an event handler return at once instead of nesting.
    /// </summary>
    bool stepping;
    float speed = 1f;
    /// <summary>
    /// Compared with ClipBinding.Version; raising it makes each clip look up its targets again when
    /// next sampled.
    /// </summary>
    int bindVersion;
    readonly List<string> triggers = new(4);
    readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    /// <summary>
    /// Names already reported, so an event without receiver warns once per animator, whatever the
    /// clip; Restart keeps the set.
    /// </summary>
    HashSet<string>? warnedEvents;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Assigning the same controller also restarts. The old bindings belong to the old
            // controller's clips, so they go too.
            controller = value;
            bindings.Clear();
            Restart();
        }
    }

    /// <summary>Playback rate; 0 holds, negative counts as 0.</summary>
    public float Speed
    {
        get => speed;
        // NaN needs its own test because it would pass the comparison with 0.
        set => speed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    public AnimatorState? CurrentState => state;
    public string? CurrentStateName => state?.Name;
    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => stateTime;
    /// <summary>0 at the start of the current clip, 1 at its end.</summary>
    public float NormalizedTime
    {
        get
        {
            // Without a state, a clip or a positive length this reads 1, as if finished.
            float len = state?.Clip?.Length ?? 0f;
            return len > 0f ? stateTime / len : 1f;
        }
    }

    public bool IsInState(string name) => state is not null && state.Name == name;

    /// <summary>Sets a trigger; it stays set until a transition takes it or the animator restarts.</summary>
    public void SetTrigger(string name)
    {
        // A trigger is a flag, not a counter: setting it twice before it is taken gives one
        // transition.
        if (string.IsNullOrEmpty(name) || triggers.Contains(name)) return;
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Back to the default state at its start, triggers cleared, targets looked up again. The pose changes at the next step.</summary>
    public void Restart()
    {
        triggers.Clear();
        bindVersion++;
        // With no state, the next Step enters the default one; the new epoch also ends a step that
        // is under way.
        state = null;
        stateTime = 0f;
        fresh = true;
        epoch++;
    }

    /// <summary>Jumps to a state at its start; an unknown name is logged and ignored.</summary>
    public void Play(string stateName)
    {
        // Works while disabled too, as only Step checks that; playing the current state rewinds
        // it, and set triggers stay set.
        if (controller is null) { Log.Warning($"Animator on {SafeName}: no controller to play {stateName}"); return; }
        Enter(stateName);
    }

    protected override void LateUpdate()
    {
        switch (UpdateMode)
        {
            case AnimatorUpdateMode.Normal: Step(Time.DeltaTime); break;
            case AnimatorUpdateMode.UnscaledTime: Step(Time.UnscaledDeltaTime); break;
        }
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), whatever the update mode. Does nothing while disabled or inactive.</summary>
    public void Step(float deltaTime)
    {
        if (stepping || controller is null || !Runs) return;
        if (state is null && !EnterDefault()) return;
        float dt = deltaTime * speed;
        // The negated test also catches NaN. A zero step still goes on, so a state just entered
        // shows its first pose and fires its events at 0.
        if (!(dt > 0f) || float.IsInfinity(dt)) dt = 0f;
        stepping = true;
        // The finally matters: an exception that left stepping set would block every later Step.
        try { Advance(dt); }
        finally { stepping = false; }
    }

    bool Runs => Enabled && go.IsAlive() && go.ActiveInHierarchy && !destroyed;

    string SafeName => go is null ? "?" : go.Name;

    bool EnterDefault()
    {
        var name = controller!.DefaultState;
        if (name is null) return false;
        var s = controller.FindState(name);
        if (s is null) { Log.Warning($"Animator on {SafeName}: no default state {name}"); return false; }
        SetState(s);
        return true;
    }

    bool Enter(string name)
    {
        var s = controller?.FindState(name);
        if (s is null) { Log.Warning($"Animator on {SafeName}: no state {name}"); return false; }
        SetState(s);
        return true;
    }

    void SetState(AnimatorState s)
    {
        state = s;
        stateTime = 0f;
        fresh = true;
        epoch++;
    }

    void Advance(float dt)
    {
        // Runs once, before time moves, so the new state receives the whole dt. A trigger set by a
        // handler waits for the next step.
        TakeTriggerTransition();
        for (int hop = 0; hop < MaxStateHops && state is not null; hop++)
        {
            var s = state;
            int mine = epoch;
            var clip = s.Clip;
            if (clip is null)
            {
                // A state without a clip takes no time: with a Next it is left at once and dt
                // passes on undiminished.
                fresh = false;
                stateTime += dt;
                if (s.Next is null || !Enter(s.Next)) return;
                continue;
            }
            float len = clip.Length;
            // A looping clip never reaches Next. One of zero length falls through and ends like a
            // clip that does not loop.
            if (clip.Loop && len > 0f) { AdvanceLoop(clip, len, dt, mine); return; }

            float from = stateTime, to = from + dt;
            float end = to < len ? to : len;
            // After the first step, an event exactly at from was already fired as the end of the
            // previous step.
            bool inclusive = fresh;
            fresh = false;
            // Time and fresh are stored before sampling and events, because a handler may enter
            // another state and a later write would overwrite its reset.
            stateTime = end;
            Sample(clip, end);
            if (!StillMine(mine)) return;
            if (!FireEvents(clip, from, end, inclusive, mine)) return;
            if (to < len || s.Next is null) return;
            // The overshoot carries on: at 0.9 of a 1 s clip, a step of 0.3 gives the next state
            // 0.2.
            dt = to - len;
            if (!Enter(s.Next)) return;
        }
    }

    void AdvanceLoop(AnimationClip clip, float len, float dt, int mine)
    {
        float from = stateTime, to = from + dt;
        bool inclusive = fresh;
        fresh = false;
        if (to < len)
        {
            stateTime = to;
            Sample(clip, to);
            if (StillMine(mine)) FireEvents(clip, from, to, inclusive, mine);
            return;
        }
        // With len 0.5, from 0.4 and dt 0.75, to is 1.15: 2 passes, ending at 0.15. Events fire
        // for (0.4, 0.5], [0, 0.5] and [0, 0.15], all after the final pose is set.
        int passes = (int)(to / len);
        stateTime = to - passes * len;
        // Rounding can put the remainder just outside the range from 0 up to len.
        if (stateTime >= len || stateTime < 0f) stateTime = 0f;
        Sample(clip, stateTime);
        if (!StillMine(mine)) return;
        if (!FireEvents(clip, from, len, inclusive, mine)) return;
        for (int p = 1; p < passes && p < MaxLoopPasses; p++)
            if (!FireEvents(clip, 0f, len, true, mine)) return;
        // Wrapped passes include 0, since the pass before ended at len; events at both ends of the
        // clip therefore fire at a wrap.
        FireEvents(clip, 0f, stateTime, true, mine);
    }

    void TakeTriggerTransition()
    {
        if (triggers.Count == 0 || state is null) return;
        // The order in which transitions were added decides which wins, not the order in which
        // triggers were set.
        var any = controller!.anyState;
        for (int i = 0; i < any.Count; i++)
            if (TryTake(any[i])) return;
        var own = state.transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    bool TryTake((string trigger, string to) t)
    {
        int k = triggers.IndexOf(t.trigger);
        if (k < 0) return false;
        // The trigger is used up even when the target state is unknown; Enter then returns false
        // and the search goes on.
        triggers.RemoveAt(k);
        return Enter(t.to);
    }

    /// <summary>
    /// Comparing epochs rather than states also notices a handler that re-entered the same state.
    /// </summary>
    bool StillMine(int mine) => epoch == mine && Runs;

    /// <summary>Fires the events in (from, to], or [from, to] when inclusive; false once a handler has moved or stopped the animator.</summary>
    bool FireEvents(AnimationClip clip, float from, float to, bool inclusive, int mine)
    {
        var evs = clip.Events;
        for (int i = 0; i < evs.Count; i++)
        {
            var ev = evs[i];
            // Stopping here relies on the clip's events being in ascending time order.
            if (ev.Time > to) break;
            if (ev.Time < from || (!inclusive && ev.Time == from)) continue;
            if (!AnimationEventDispatch.Send(go, ev.FunctionName)) WarnNoReceiver(ev.FunctionName, clip);
            if (!StillMine(mine)) return false;
        }
        return true;
    }

    void WarnNoReceiver(string function, AnimationClip clip)
    {
        warnedEvents ??= new HashSet<string>(StringComparer.Ordinal);
        if (warnedEvents.Add(function))
            Log.Warning($"Animation event {function} of clip {clip.Name} on {SafeName} has no receiver");
    }

    // ---- sampling ----

    struct Target
    {
        public Transform? Transform;
        /// <summary>
        /// Also serves Alpha tracks whose object has no IAlphaTarget.
        /// </summary>
        public IColorTarget? Color;
        public IAlphaTarget? Alpha;
    }

    sealed class ClipBinding(int count)
    {
        /// <summary>
        /// bindVersion counts up from 0, so a new binding always starts out of date.
        /// </summary>
        public int Version = int.MinValue;
        public readonly Target[] Targets = new Target[count];
    }

    ClipBinding Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        if (!bindings.TryGetValue(clip, out var b) || b.Targets.Length != tracks.Count)
        {
            b = new ClipBinding(tracks.Count);
            bindings[clip] = b;
        }
        if (b.Version == bindVersion) return b;
        // Stamped even if lookups fail below, so a missing target warns once per Restart instead
        // of every frame, and a child added later is found only after a Restart.
        b.Version = bindVersion;
        for (int i = 0; i < tracks.Count; i++)
        {
            var tr = tracks[i];
            var t = tr.Path.Length == 0 ? Transform : Transform.Find(tr.Path);
            ref var target = ref b.Targets[i];
            // Clears what an earlier lookup found, so a path that no longer resolves leaves no old
            // target behind.
            target = default;
            if (t is null) { Log.Warning($"Animator on {SafeName}: clip {clip.Name} animates {tr.Path}, which is missing"); continue; }
            target.Transform = t;
            switch (tr.Property)
            {
                case AnimatedProperty.ColorR: case AnimatedProperty.ColorG: case AnimatedProperty.ColorB: case AnimatedProperty.ColorA:
                    target.Color = t.GameObject.GetComponent<IColorTarget>();
                    if (target.Color is null) Log.Warning($"Animator on {SafeName}: clip {clip.Name} colours {t.GameObject.Name}, which has no colour");
                    break;
                case AnimatedProperty.Alpha:
                    target.Alpha = t.GameObject.GetComponent<IAlphaTarget>();
                    if (target.Alpha is null) target.Color = t.GameObject.GetComponent<IColorTarget>();
                    if (target.Alpha is null && target.Color is null) Log.Warning($"Animator on {SafeName}: clip {clip.Name} fades {t.GameObject.Name}, which has no alpha");
                    break;
            }
        }
        return b;
    }

    /// <summary>The target unless it is a destroyed component.</summary>
    static T? Live<T>(T? target) where T : class => target is EngineObject o && !o.IsAlive() ? null : target;

    void Sample(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        if (tracks.Count == 0) return;
        var targets = Bind(clip).Targets;
        for (int i = 0; i < tracks.Count; i++)
        {
            ref var target = ref targets[i];
            var t = target.Transform;
            // A transform destroyed since binding is skipped; its replacement is picked up after a
            // Restart.
            if (!t.IsAlive()) continue;
            var tr = tracks[i];
            float v = tr.Curve.Evaluate(time);
            switch (tr.Property)
            {
                // Only the keyed axis changes, and an equal value is not written, so a held pose
                // leaves the transform untouched.
                case AnimatedProperty.PositionX: { var p = t.LocalPosition; if (p.X != v) { p.X = v; t.LocalPosition = p; } break; }
                case AnimatedProperty.PositionY: { var p = t.LocalPosition; if (p.Y != v) { p.Y = v; t.LocalPosition = p; } break; }
                case AnimatedProperty.ScaleX: { var s = t.LocalScale; if (s.X != v) { s.X = v; t.LocalScale = s; } break; }
                case AnimatedProperty.ScaleY: { var s = t.LocalScale; if (s.Y != v) { s.Y = v; t.LocalScale = s; } break; }
                case AnimatedProperty.Rotation: if (t.LocalRotation != v) t.LocalRotation = v; break;
                case AnimatedProperty.ColorR: if (Live(target.Color) is { } cr) cr.Color = cr.Color with { R = v }; break;
                case AnimatedProperty.ColorG: if (Live(target.Color) is { } cg) cg.Color = cg.Color with { G = v }; break;
                case AnimatedProperty.ColorB: if (Live(target.Color) is { } cb) cb.Color = cb.Color with { B = v }; break;
                case AnimatedProperty.ColorA: if (Live(target.Color) is { } ca) ca.Color = ca.Color with { A = v }; break;
                case AnimatedProperty.Alpha:
                    // A live group alpha wins; otherwise only the alpha channel of the colour is
                    // written.
                    if (Live(target.Alpha) is { } a) a.Alpha = v;
                    else if (Live(target.Color) is { } c) c.Color = c.Color with { A = v };
                    break;
                case AnimatedProperty.Active:
                {
                    // Curves give numbers, so 0.5 and above count as on.
                    bool on = v >= 0.5f;
                    // This may switch off the animator's own object; the remaining tracks are
                    // still applied, then StillMine ends the step before events.
                    if (t.GameObject.ActiveSelf != on) t.GameObject.SetActive(on);
                    break;
                }
            }
        }
    }
}
