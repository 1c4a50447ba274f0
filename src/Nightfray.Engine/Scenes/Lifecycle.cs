/*
 * Moves components through waking, enabling, starting, per-frame calls, disabling and destruction,
 * catching what a hook throws so the others still run. Awaken leads to Enable, which fills the
 * hook lists and queues the first Start; Disable undoes the registration. RunStarts has to run
 * before the passes reach a new component, because the fixed, update and late passes skip whatever
 * has not started. Destruction is either immediate or queued until ProcessDestroys. All state is
 * static and unlocked, so calls belong on one thread.
 */
namespace Nightfray.Engine.Scenes;

/// <summary>Runs component hooks in their order and keeps the lists of components that want per-frame calls.</summary>
internal static class Lifecycle
{
    private static readonly HookList FixedList = new();
    private static readonly HookList UpdateList = new();
    private static readonly HookList LateList = new();
    private static readonly HookList FocusList = new();
    private static readonly HookList QuitList = new();
    private static readonly List<Component> PendingStart = [];
    private static readonly List<Component> StartBuffer = [];
    private static readonly List<(EngineObject Target, float Due)> PendingDestroy = [];

    /// <summary>
    /// Counts registrations, not components: one that overrides both Update and LateUpdate adds
    /// two.
    /// </summary>
    public static int UpdateCount => UpdateList.Count + FixedList.Count + LateList.Count;

    public static void Awaken(Component c)
    {
        if (c.Awoken || c.IsDestroyed)
            return;
        // Set before the hook runs, so an Awake that leads back here does not wake the component
        // twice.
        c.Awoken = true;
        try
        {
            c.Awake();
        }
        catch (Exception e)
        {
            LogHook(c, "Awake", e);
        }
        // Checked afresh because Awake may have disabled or destroyed the component, or
        // deactivated its object.
        if (c.Enabled && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
            Enable(c);
    }

    public static void Enable(Component c)
    {
        if (c.EnabledCalled || c.IsDestroyed)
            return;
        // The flag and the registrations come before OnEnable, so that a component which disables
        // itself inside that hook is fully taken off the lists again by Disable.
        c.EnabledCalled = true;
        var hooks = c.Hooks;
        if (hooks.FixedUpdate)
            FixedList.Add(c);
        if (hooks.Update)
            UpdateList.Add(c);
        if (hooks.LateUpdate)
            LateList.Add(c);
        if (hooks.Focus)
            FocusList.Add(c);
        if (hooks.Quit)
            QuitList.Add(c);
        // Disabling does not take a component out of this queue, so switching it off and on before
        // its start queues it twice; RunStarts skips the second entry through Started.
        if (!c.Started)
            PendingStart.Add(c);
        if (c is Rendering.Drawable d)
            d.Register();
        try
        {
            c.OnEnable();
        }
        catch (Exception e)
        {
            LogHook(c, "OnEnable", e);
        }
    }

    public static void Disable(Component c)
    {
        if (!c.EnabledCalled)
            return;
        c.EnabledCalled = false;
        Unregister(c);
        if (c is Rendering.Drawable d)
            d.Unregister();
        // Routines stop before OnDisable runs, so that hook already finds them ended.
        c.StopAllRoutines();
        try
        {
            c.OnDisable();
        }
        catch (Exception e)
        {
            LogHook(c, "OnDisable", e);
        }
    }

    private static void Unregister(Component c)
    {
        FixedList.Remove(c);
        UpdateList.Remove(c);
        LateList.Remove(c);
        FocusList.Remove(c);
        QuitList.Remove(c);
    }

    /// <summary>An object became active in the hierarchy: wake or enable everything under it that is now active.</summary>
    public static void Activate(GameObject obj)
    {
        // Iterates a copy because hooks may add or remove components, and tests each one again
        // because an earlier hook may have destroyed it or deactivated the object.
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed || !obj.ActiveInHierarchy)
                continue;
            if (!c.Awoken)
                Awaken(c);
            else if (c.Enabled)
                Enable(c);
        }
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf && obj.ActiveInHierarchy)
                Activate(child.GameObject);
    }

    public static void Deactivate(GameObject obj)
    {
        foreach (var c in obj.Components.ToArray())
            Disable(c);
        // A child whose own flag is off was already inactive, so its branch has nothing to
        // disable.
        foreach (var child in obj.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf)
                Deactivate(child.GameObject);
    }

    /// <summary>Wakes a freshly built hierarchy, parents before children, once every field has been set.</summary>
    public static void AwakenTree(GameObject root)
    {
        if (root.ActiveInHierarchy)
            Activate(root);
    }

    public static void RunStarts()
    {
        // The queue is moved to a buffer first, since a Start may enable further components and
        // adding to a list during its foreach throws. The outer loop then starts those newcomers
        // within the same call.
        while (PendingStart.Count > 0)
        {
            StartBuffer.Clear();
            StartBuffer.AddRange(PendingStart);
            PendingStart.Clear();
            foreach (var c in StartBuffer)
            {
                // A component skipped for being inactive is dropped, not requeued; Enable queues
                // it again later because Started is still false.
                if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled)
                    continue;
                c.Started = true;
                try
                {
                    c.Start();
                }
                catch (Exception e)
                {
                    LogHook(c, "Start", e);
                }
            }
        }
        // Until the next start the copy would pin what it held, a scene left since too.
        StartBuffer.Clear();
    }

    public static void RunFixed()
    {
        foreach (var c in FixedList.Snapshot())
        {
            // The snapshot is a copy, so a component disabled or destroyed by an earlier hook in
            // this pass is still in it and must be filtered here. Null entries are holes left by
            // removals.
            if (c is null || !c.Started || !c.IsActiveAndEnabled)
                continue;
            try
            {
                c.FixedUpdate();
            }
            catch (Exception e)
            {
                LogHook(c, "FixedUpdate", e);
            }
        }
    }

    public static void RunUpdate()
    {
        foreach (var c in UpdateList.Snapshot())
        {
            if (c is null || !c.Started || !c.IsActiveAndEnabled)
                continue;
            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                LogHook(c, "Update", e);
            }
        }
    }

    public static void RunLate()
    {
        foreach (var c in LateList.Snapshot())
        {
            if (c is null || !c.Started || !c.IsActiveAndEnabled)
                continue;
            try
            {
                c.LateUpdate();
            }
            catch (Exception e)
            {
                LogHook(c, "LateUpdate", e);
            }
        }
    }

    public static void BroadcastFocus(bool focused)
    {
        foreach (var c in FocusList.Snapshot())
        {
            // Unlike the per-frame passes, this does not require Started, so a component can hear
            // of focus before its Start.
            if (c is null || !c.IsActiveAndEnabled)
                continue;
            try
            {
                c.OnApplicationFocus(focused);
            }
            catch (Exception e)
            {
                LogHook(c, "OnApplicationFocus", e);
            }
        }
        FocusList.ForgetSnapshot();
    }

    public static void BroadcastQuit()
    {
        foreach (var c in QuitList.Snapshot())
        {
            // Only destruction is tested, so a component that another quit hook has just disabled
            // still gets its call.
            if (c is null || c.IsDestroyed)
                continue;
            try
            {
                c.OnApplicationQuit();
            }
            catch (Exception e)
            {
                LogHook(c, "OnApplicationQuit", e);
            }
        }
        QuitList.ForgetSnapshot();
    }

    public static void ScheduleDestroy(EngineObject? target, float delay)
    {
        if (target is null || target.IsDestroyed)
            return;
        // At time 10 a delay of 2.5 gives due 12.5, and a negative delay counts as 0. Scheduling a
        // target twice is harmless, as DestroyNow ignores one already destroyed.
        PendingDestroy.Add((target, Time.TimeSinceStart + Math.Max(0, delay)));
    }

    /// <summary>Destroys what is due; runs at the end of each frame.</summary>
    public static void ProcessDestroys()
    {
        if (PendingDestroy.Count == 0)
            return;
        var now = Time.TimeSinceStart;
        // Count is read on every turn, so entries that a destroy hook appends are examined in this
        // same pass.
        for (var i = 0; i < PendingDestroy.Count; i++)
        {
            var (target, due) = PendingDestroy[i];
            // An entry whose target was destroyed by other means is removed at once, without
            // waiting for its due time.
            if (due > now && !target.IsDestroyed)
                continue;
            // Stepping back keeps the scan from missing the entry that slides into the freed
            // place: after removing index 0, the old index 1 is looked at next.
            PendingDestroy.RemoveAt(i--);
            DestroyNow(target);
        }
    }

    public static void DestroyNow(EngineObject? target)
    {
        switch (target)
        {
            case null:
                return;
            case { IsDestroyed: true }:
                return;
            case GameObject obj:
                DestroyObject(obj);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private static void DestroyObject(GameObject obj)
    {
        // The whole tree is disabled before any OnDestroy runs, so those hooks find their
        // neighbours already off the lists.
        DisableTree(obj);
        DestroyTree(obj);
        var parent = obj.Transform.Parent;
        obj.Transform.DetachForDestroy();
        if (parent is null)
            obj.Scene?.RemoveRoot(obj);
    }

    /// <summary>
    /// Unlike Deactivate, this also enters children that are switched off; Disable returns at once
    /// for components that were not enabled.
    /// </summary>
    private static void DisableTree(GameObject obj)
    {
        foreach (var c in obj.Components.ToArray())
            Disable(c);
        foreach (var child in obj.Transform.Children.ToArray())
            DisableTree(child.GameObject);
    }

    private static void DestroyTree(GameObject obj)
    {
        // Children go before their parent, and the object is marked destroyed last, so its
        // components' OnDestroy hooks still see it as undestroyed.
        foreach (var child in obj.Transform.Children.ToArray())
            DestroyTree(child.GameObject);
        foreach (var c in obj.Components.ToArray())
            DestroyComponent(c);
        obj.IsDestroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        Disable(c);
        Unregister(c);
        // Set after OnDisable and before OnDestroy, so a destroy call made from within OnDestroy
        // returns early.
        c.IsDestroyed = true;
        // A component that was never awoken, such as one on an object inactive since creation,
        // gets no OnDestroy.
        if (!c.Awoken)
            return;
        try
        {
            c.OnDestroy();
        }
        catch (Exception e)
        {
            LogHook(c, "OnDestroy", e);
        }
    }

    /// <summary>Forgets every registration; used when a fresh world starts.</summary>
    public static void Reset()
    {
        // Only the registrations are dropped: no disable or destroy hook runs, and the components
        // keep their own flags.
        FixedList.Clear();
        UpdateList.Clear();
        LateList.Clear();
        FocusList.Clear();
        QuitList.Clear();
        PendingStart.Clear();
        PendingDestroy.Clear();
    }

    private static void LogHook(Component c, string hook, Exception e) =>
        Log.Exception(e, $"{c.GameObject.Name}.{c.GetType().Name}.{hook}: {e.GetType().Name}: {e.Message}");
}
