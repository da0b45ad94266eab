/*
 * Turns changes to nodes and components into life-cycle calls. Creation and switching come in
 * through EndBuild, ComponentAdded, ActiveChanged and EnabledChanged, and lead to Wake, Enable or
 * Disable. A component enabled for the first time queues for RunStart, which then schedules it
 * into the update, late and fixed lists that Run walks. Flags on the component record which calls
 * it has had and which lists hold it, so repeated or nested requests do not double up. DestroyNode
 * and DestroyComponent only mark and queue; RunDestruction finishes the work.
 */
using System.Buffers;

namespace Delvo.Platform.Scenes;

/// <summary>
/// Carries components through their life cycle and runs their per-frame steps. Only the
/// steps a component type overrides are called, and lists are pruned lazily, so a steady
/// frame allocates nothing.
/// </summary>
internal sealed class ComponentRunner(GameHost host)
{
    private readonly List<Node> _building = [];
    private readonly List<Component> _starting = [];
    private readonly List<Component> _update = [];
    private readonly List<Component> _late = [];
    private readonly List<Component> _fixed = [];
    private readonly List<Node> _doomedNodes = [];
    private readonly List<Component> _doomedComponents = [];
    private int _buildDepth;

    private static readonly Action<Component> CallUpdate = static c => c.OnUpdate();
    private static readonly Action<Component> CallLate = static c => c.OnLateUpdate();
    private static readonly Action<Component> CallFixed = static c => c.OnFixedUpdate();

    /// <summary>Holds back creation steps until the outermost build ends, so a tree is whole when it wakes.</summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        // With two nested builds the inner end takes the depth from 2 to 1 and returns; the outer
        // one reaches 0 and wakes the nodes of both.
        if (--_buildDepth > 0) return;
        // Waking may build further trees; they wake in their own scope.
        var nodes = _building.ToArray();
        _building.Clear();
        // All nodes are awake before the first creation step runs, so a step that adds a component
        // to a later active node wakes it at once.
        foreach (var n in nodes) n.Awake = true;
        foreach (var n in nodes)
        {
            // Components on an inactive node stay uncreated here; ActiveChanged wakes them when
            // the node first becomes active.
            if (n.IsDestroyed || !n.ActiveInHierarchy) continue;
            // Copy: a creation step may add components to its own node.
            foreach (var c in n.Components.ToArray()) Wake(c);
        }
    }

    public void NodeMade(Node node)
    {
        if (_buildDepth > 0) _building.Add(node);
        else node.Awake = true;
    }

    public void ComponentAdded(Component c)
    {
        if (c.Node.Awake && c.Node.ActiveInHierarchy) Wake(c);
    }

    private void Wake(Component c)
    {
        // A component added to a later node by a creation step is woken then and met again by
        // EndBuild's loop; the Created flag stops a second OnCreated.
        if ((c.Flags & (ComponentFlags.Created | ComponentFlags.Destroying)) != 0) return;
        c.Flags |= ComponentFlags.Created;
        Call(c, static x => x.OnCreated());
        // Checked after OnCreated, which may have disabled or destroyed the component; OnEnabled
        // is then skipped.
        if (c.Enabled && c.Node.ActiveInHierarchy && !c.IsDestroyed) Enable(c);
    }

    private void Enable(Component c)
    {
        if ((c.Flags & ComponentFlags.EnabledCalled) != 0) return;
        c.Flags |= ComponentFlags.EnabledCalled;
        Call(c, static x => x.OnEnabled());
        if ((c.Flags & ComponentFlags.Started) == 0)
        {
            if ((c.Flags & ComponentFlags.InStart) == 0)
            {
                c.Flags |= ComponentFlags.InStart;
                _starting.Add(c);
            }
        }
        else Schedule(c);
    }

    private void Disable(Component c)
    {
        // EnabledCalled pairs the two calls: OnDisabled runs only after an OnEnabled that it has
        // not yet answered.
        if ((c.Flags & ComponentFlags.EnabledCalled) == 0) return;
        c.Flags &= ~ComponentFlags.EnabledCalled;
        Call(c, static x => x.OnDisabled());
    }

    private void Schedule(Component c)
    {
        if (c.Kind.Update && (c.Flags & ComponentFlags.InUpdate) == 0) { c.Flags |= ComponentFlags.InUpdate; _update.Add(c); }
        if (c.Kind.Late && (c.Flags & ComponentFlags.InLate) == 0) { c.Flags |= ComponentFlags.InLate; _late.Add(c); }
        if (c.Kind.Fixed && (c.Flags & ComponentFlags.InFixed) == 0) { c.Flags |= ComponentFlags.InFixed; _fixed.Add(c); }
    }

    public void EnabledChanged(Component c, bool enabled)
    {
        if (enabled) Enable(c);
        else Disable(c);
    }

    public void ActiveChanged(Node node, bool active)
    {
        if (!node.Awake) return;
        // A snapshot, as a component's step may add or remove others; a rented one, since nodes are
        // switched on and off in play, and a step may switch another node while this one is walked.
        var count = node.Components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++) snapshot[i] = node.Components[i];
            for (var i = 0; i < count; i++) ChangeActive(snapshot[i], active);
        }
        finally
        {
            // The shared pool would otherwise keep the components reachable. The rented array may
            // be longer than count, so only the used part is cleared.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    private void ChangeActive(Component c, bool active)
    {
        if (active)
        {
            if ((c.Flags & ComponentFlags.Created) == 0) Wake(c);
            else if (c.Enabled) Enable(c);
        }
        else
        {
            Disable(c);
            // Routines stop when the node goes inactive; EnabledChanged does not come this way, so
            // disabling the component alone does not stop them here.
            host.Routines.StopAll(c);
        }
    }

    public void RunStart()
    {
        // Fixed before the loop: components queued by an OnStarted land past it, survive the
        // RemoveRange below and wait for the next call.
        var count = _starting.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _starting[i];
            c.Flags &= ~ComponentFlags.InStart;
            // One that is inactive by now leaves the queue unstarted; with InStart cleared, its
            // next Enable queues it again.
            if (!c.IsActiveAndEnabled || (c.Flags & ComponentFlags.Started) != 0) continue;
            c.Flags |= ComponentFlags.Started;
            if (c.Kind.Start) Call(c, static x => x.OnStarted());
            if (c.IsActiveAndEnabled) Schedule(c);
        }
        _starting.RemoveRange(0, count);
    }

    public void RunUpdate() => Run(_update, ComponentFlags.InUpdate, CallUpdate);

    public void RunLate() => Run(_late, ComponentFlags.InLate, CallLate);

    public void RunFixed() => Run(_fixed, ComponentFlags.InFixed, CallFixed);

    private void Run(List<Component> list, ComponentFlags inList, Action<Component> step)
    {
        // Components scheduled during this pass are appended past count, so they are kept but
        // first called in the next pass.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsActiveAndEnabled && (c.Flags & ComponentFlags.EnabledCalled) != 0) Call(c, step);
        }
        // Closes the gaps in place, keeping order: with B disabled, A, B, C becomes A, C and one
        // tail entry is cut. Clearing the list flag lets Schedule add B again later.
        var write = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsActiveAndEnabled) list[write++] = c;
            else c.Flags &= ~inList;
        }
        list.RemoveRange(write, list.Count - write);
    }

    private void Call(Component c, Action<Component> step)
    {
        try { step(c); }
        catch (Exception ex) { host.ReportError(ex, c); }
    }

    public void DestroyNode(Node node)
    {
        // The node's own IsDestroyed stays false until DestroyNow, so the list itself is searched
        // to catch a repeated request.
        if (node.IsDestroyed || _doomedNodes.Contains(node)) return;
        MarkDoomed(node);
        _doomedNodes.Add(node);
    }

    private static void MarkDoomed(Node node)
    {
        // Marking at once makes IsDestroyed true across the subtree, so its components get no more
        // per-frame steps while they wait for destruction.
        foreach (var c in node.Components) c.Flags |= ComponentFlags.Destroying;
        foreach (var t in node.Transform.Children) MarkDoomed(t.Node);
    }

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        c.Flags |= ComponentFlags.Destroying;
        _doomedComponents.Add(c);
    }

    /// <summary>The destruction step: everything destroyed this frame goes now.</summary>
    public void RunDestruction()
    {
        // A destruction step may destroy more; those go in the same pass.
        for (var i = 0; i < _doomedComponents.Count; i++)
        {
            var c = _doomedComponents[i];
            FinishComponent(c);
            c.Node.RemoveComponent(c);
        }
        _doomedComponents.Clear();
        for (var i = 0; i < _doomedNodes.Count; i++) DestroyNow(_doomedNodes[i]);
        _doomedNodes.Clear();
    }

    /// <summary>Destroys a subtree at once; scene unloading uses this.</summary>
    public void DestroyNow(Node node)
    {
        if (node.IsDestroyed) return;
        MarkDoomed(node);
        // Children go before their parent. The copy is needed because each child detaches itself
        // from this node as it is destroyed.
        foreach (var t in node.Transform.Children.ToArray()) DestroyNow(t.Node);
        foreach (var c in node.Components.ToArray()) FinishComponent(c);
        node.IsDestroyed = true;
        if (node.Parent is null) node.Scene.RemoveRoot(node);
        else node.Transform.SetParentRaw(null, false);
        // IsDestroyed is already set, so this turns the node inactive; OnDisabled does not run
        // again, as FinishComponent has cleared EnabledCalled.
        node.RefreshActive();
    }

    private void FinishComponent(Component c)
    {
        if ((c.Flags & ComponentFlags.Destroyed) != 0) return;
        Disable(c);
        host.Routines.StopAll(c);
        // A component that never had OnCreated gets no OnDestroyed either.
        if ((c.Flags & ComponentFlags.Created) != 0) Call(c, static x => x.OnDestroyed());
        c.Flags |= ComponentFlags.Destroyed;
        // Released last, so that owned disposables and the destroy token still hold while
        // OnDisabled and OnDestroyed run.
        c.ReleaseOwned();
    }
}
