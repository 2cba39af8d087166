namespace Ragfight.Engine;

/// <summary>
/// The engine loop. One frame: input, scene loads, as many physics steps as the game time holds
/// (FixedUpdate, world step, contact callbacks), Update, routines, LateUpdate, then drawing.
/// </summary>
public sealed class Runtime
{
    /// <summary>Most physics steps run in one frame; the rest of a long stall is dropped.</summary>
    public const int MaxStepsPerFrame = 8;
    /// <summary>Longest real frame the clocks accept, so a stall does not leap game time.</summary>
    public const float MaxFrameDelta = 0.25f;

    public static Runtime? Current { get; private set; }
    internal static Runtime RequireCurrent() => Current ?? throw new InvalidOperationException("The engine runtime is not running.");

    readonly BehaviourList fixedList = new(0), updateList = new(1), lateList = new(2);
    readonly List<Behaviour> pendingStart = new();
    // Sized for a busy fight's timed calls and tweens, so the first ones of a fight allocate nothing.
    const int RoutineCapacity = 512;
    internal readonly List<Routine> Routines = new(RoutineCapacity);
    internal readonly Stack<Routine> RoutinePool = Routine.FilledPool(RoutineCapacity / 2);
    readonly List<EngineObject> destroyNow = new();
    readonly List<(EngineObject obj, double at)> destroyLater = new();
    readonly List<GameObject> batchRoots = new();
    // Sized for a crowded fight, so a hit flash switched on in play does not grow the list.
    readonly List<Renderer> renderers = new(4096);
    int batchDepth;
    double stepAccumulator;
    Scene? untitled;

    public IClock Clock { get; }
    public IPhysicsSystem? Physics { get; set; }
    public DrawList DrawList { get; } = new();
    public bool QuitRequested { get; private set; }
    /// <summary>Physics steps run in the last frame.</summary>
    public int StepsLastFrame { get; private set; }

    /// <summary>Raised at the start of every frame after input, for hosts (input replay).</summary>
    public event Action? FrameStarted;
    /// <summary>Raised before renderers submit, for systems that draw (UI canvases, debug views).</summary>
    public event Action<DrawList>? Drawing;

    Runtime(IClock clock) { Clock = clock; }

    /// <summary>Starts a fresh runtime: clocks, scenes, templates and input are reset; scene registrations are cleared.</summary>
    public static Runtime Boot(IClock clock)
    {
        Current?.Shutdown(callQuit: false);
        Time.Reset();
        Input.Reset();
        SceneManager.Reset(keepRegistrations: false);
        Templates.Clear();
        var rt = new Runtime(clock);
        Current = rt;
        Application.isQuitting = false;
        Time.realtimeSinceStartup = 0;
        rt.startReal = clock.Now;
        rt.lastReal = clock.Now;
        return rt;
    }

    double startReal, lastReal;

    /// <summary>Runs one frame with the real time the clock has advanced since the last one.</summary>
    public void Frame()
    {
        var now = Clock.Now;
        var dt = now - lastReal;
        lastReal = now;
        Frame((float)dt);
    }

    void Frame(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        if (realDelta > MaxFrameDelta) realDelta = MaxFrameDelta;
        Time.FrameCount++;
        Time.unscaledDeltaTime = realDelta;
        Time.deltaTime = realDelta * Time.TimeScale;
        Time.unscaledTime += realDelta;
        Time.time += Time.deltaTime;
        Time.realtimeSinceStartup = Clock.Now - startReal;

        try { FrameStarted?.Invoke(); } catch (Exception e) { Log.Error($"Frame start handler failed: {e}"); }
        SceneManager.Process();
        ProcessDestroys();

        // Physics on game time; the fixed step follows the time scale (set by the game every frame).
        StepsLastFrame = 0;
        stepAccumulator += Time.deltaTime;
        var step = Time.FixedDeltaTime;
        if (step <= 0f || Time.TimeScale <= 0f) stepAccumulator = 0;
        else
        {
            while (stepAccumulator >= step - 1e-7)
            {
                if (StepsLastFrame == MaxStepsPerFrame) { stepAccumulator = 0; break; }
                FlushStarts();
                Time.inFixedStep = true;
                RunList(fixedList, CallbackMask.FixedUpdate);
                Physics?.Step(step);
                Time.fixedTime += step;
                Physics?.DispatchCallbacks();
                Time.inFixedStep = false;
                ProcessDestroys();
                stepAccumulator -= step;
                StepsLastFrame++;
                step = Time.FixedDeltaTime;
                if (step <= 0f) { stepAccumulator = 0; break; }
            }
        }

        FlushStarts();
        RunList(updateList, CallbackMask.Update);
        ProcessDestroys();
        RunRoutines();
        ProcessDestroys();
        RunList(lateList, CallbackMask.LateUpdate);
        ProcessDestroys();
        ProcessDelayedDestroys();
        Input.EndFrame();
    }

    /// <summary>Fills the draw list for this frame.</summary>
    public void Draw() => Draw(DrawList);

    /// <summary>Fills the given list with this frame (another list than the host's paints everything anew).</summary>
    public void Draw(DrawList list)
    {
        list.Clear();
        try { Drawing?.Invoke(list); } catch (Exception e) { Log.Error($"Drawing handler failed: {e}"); }
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled) continue;
            try { r.Submit(list); }
            catch (Exception e) { Report(r, "Submit", e); }
        }
        list.Sort();
    }

    internal void AddRenderer(Renderer r) { if (!renderers.Contains(r)) renderers.Add(r); }
    internal void RemoveRenderer(Renderer r) => renderers.Remove(r);

    void RunList(BehaviourList list, CallbackMask which)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (b is null || !b.started || !b.enabledCalled) continue;
            switch (which)
            {
                case CallbackMask.FixedUpdate: b.CallFixedUpdate(); break;
                case CallbackMask.Update: b.CallUpdate(); break;
                default: b.CallLateUpdate(); break;
            }
        }
        list.Compact();
    }

    void RunRoutines()
    {
        int n = Routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = Routines[i];
            if (r.IsDone) continue;
            if (!r.Owner.IsAlive()) { r.Finish(); continue; }
            if (r.Ready()) r.Step();
        }
        int w = 0;
        for (int i = 0; i < Routines.Count; i++)
        {
            var r = Routines[i];
            if (r.IsDone)
            {
                r.Owner.UnlinkRoutine(r);
                if (r.Pooled) r.Recycle(RoutinePool);
                continue;
            }
            Routines[w++] = r;
        }
        Routines.RemoveRange(w, Routines.Count - w);
    }

    void FlushStarts()
    {
        // Starts may create objects whose Starts then run in the same flush.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            b.pendingStart = false;
            if (!b.IsAlive() || b.started || !b.IsActiveAndEnabled) continue;
            b.started = true;
            b.CallStart();
        }
        pendingStart.Clear();
    }

    // ---- creation, activation ----

    internal Scene SceneForNewObjects()
    {
        var s = SceneManager.Target;
        if (s is not null) return s;
        // Objects made before any scene is loaded go to a scene of their own.
        if (untitled is null || !untitled.IsLoaded) untitled = SceneManager.CreateEmpty("Untitled");
        return untitled;
    }

    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Wake everything created in the batch, in hierarchy order.
        var roots = batchRoots.ToArray();
        batchRoots.Clear();
        foreach (var go in roots) if (go.IsAlive()) WakeTree(go);
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        if (batchDepth > 0) { NoteBatch(b.GameObject); return; }
        if (b.GameObject.ActiveInHierarchy) Wake(b);
    }

    void NoteBatch(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (!batchRoots.Contains(root)) batchRoots.Add(root);
    }

    void WakeTree(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && !b.awoken && !b.destroyed) Wake(b);
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++) if (i < ch.Count) WakeTree(ch[i].GameObject);
    }

    void Wake(Behaviour b)
    {
        b.CallAwake();
        if (b.IsAlive() && b.Enabled && b.GameObject.ActiveInHierarchy && !b.enabledCalled) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.enabledCalled) return;
        if (!b.awoken) { Wake(b); return; }
        b.enabledCalled = true;
        if ((b.mask & CallbackMask.FixedUpdate) != 0) fixedList.Add(b);
        if ((b.mask & CallbackMask.Update) != 0) updateList.Add(b);
        if ((b.mask & CallbackMask.LateUpdate) != 0) lateList.Add(b);
        if (b is Renderer r) AddRenderer(r);
        if (!b.started && !b.pendingStart) { b.pendingStart = true; pendingStart.Add(b); }
        b.CallOnEnable();
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.enabledCalled) return;
        b.enabledCalled = false;
        fixedList.Remove(b); updateList.Remove(b); lateList.Remove(b);
        if (b is Renderer r) RemoveRenderer(r);
        b.CallOnDisable();
    }

    internal void ForgetBehaviour(Behaviour b)
    {
        fixedList.Remove(b); updateList.Remove(b); lateList.Remove(b);
        if (b is Renderer r) RemoveRenderer(r);
    }

    /// <summary>Applies a new active-in-hierarchy state to an object and its subtree.</summary>
    internal void PropagateActive(GameObject go, bool active)
    {
        bool was = go.RawActiveInHierarchy;
        go.RawActiveInHierarchy = active;
        if (was != active)
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++) comps[i].OnHierarchyActiveChanged(active);
            if (active)
            {
                if (batchDepth > 0) NoteBatch(go);
                else
                    for (int i = 0; i < comps.Count; i++)
                        if (comps[i] is Behaviour b && !b.destroyed)
                        {
                            if (!b.awoken) Wake(b);
                            else if (b.Enabled) EnableBehaviour(b);
                        }
            }
            else
            {
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Behaviour b)
                    {
                        b.StopAllRoutines();
                        if (b.enabledCalled) DisableBehaviour(b);
                    }
            }
        }
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var c = ch[i].GameObject;
            PropagateActive(c, active && c.ActiveSelf);
        }
    }

    // ---- destruction ----

    internal void QueueDestroy(EngineObject obj, float delay)
    {
        if (delay > 0f) { destroyLater.Add((obj, Time.time + delay)); return; }
        if (obj.destroyQueued) return;
        obj.destroyQueued = true;
        destroyNow.Add(obj);
    }

    void ProcessDestroys()
    {
        for (int i = 0; i < destroyNow.Count; i++) EngineObject.DestroyImmediate(destroyNow[i]);
        destroyNow.Clear();
    }

    void ProcessDelayedDestroys()
    {
        for (int i = destroyLater.Count - 1; i >= 0; i--)
        {
            var (obj, at) = destroyLater[i];
            if (!obj.IsAlive()) { destroyLater.RemoveAt(i); continue; }
            if (Time.time >= at) { destroyLater.RemoveAt(i); EngineObject.DestroyImmediate(obj); }
        }
    }

    // ---- application ----

    public void ApplicationPause(bool paused) => ForAllBehaviours(b => b.CallPause(paused));
    public void ApplicationFocus(bool focused) => ForAllBehaviours(b => b.CallFocus(focused));

    /// <summary>Asks the host to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Calls the quit callbacks, then destroys every scene.</summary>
    public void Shutdown(bool callQuit = true)
    {
        if (Current != this) return;
        if (callQuit) ForAllBehaviours(b => b.CallQuit());
        Application.isQuitting = true;
        try { SceneManager.DestroyAll(); } catch (Exception e) { Log.Error($"Shutdown failed: {e}"); }
        Current = null;
    }

    static void ForAllBehaviours(Action<Behaviour> a)
    {
        var list = new List<Behaviour>();
        foreach (var s in SceneManager.AllScenes())
            foreach (var root in s.roots) root.GetComponentsInChildren(list, includeInactive: false);
        foreach (var b in list) if (b.IsActiveAndEnabled) a(b);
    }

    // ---- error containment ----

    internal static void Guard(Behaviour b, string callback, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(b, callback, e); }
    }

    internal static void Report(Component c, string callback, Exception e)
    {
        string name = c.go is null ? "?" : c.go.Name;
        Log.Error($"{callback} of {name} ({c.GetType().Name}) threw: {e}");
    }
}

/// <summary>A list of behaviours that tolerates removal while it is walked.</summary>
internal sealed class BehaviourList(int slotIndex)
{
    Behaviour?[] items = new Behaviour?[1024];
    int count;
    bool holes;

    public int Count => count;
    public Behaviour? this[int i] => items[i];

    public void Add(Behaviour b)
    {
        if (b.slot[slotIndex] >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        b.slot[slotIndex] = count;
        items[count++] = b;
    }

    public void Remove(Behaviour b)
    {
        int i = b.slot[slotIndex];
        if (i < 0) return;
        items[i] = null;
        b.slot[slotIndex] = -1;
        holes = true;
    }

    public void Compact()
    {
        if (!holes) return;
        int w = 0;
        for (int i = 0; i < count; i++)
        {
            var b = items[i];
            if (b is null) continue;
            b.slot[slotIndex] = w;
            items[w++] = b;
        }
        Array.Clear(items, w, count - w);
        count = w;
        holes = false;
    }
}
