using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>
/// Plays a controller's states on the joints below its node, in the animator step of each
/// frame, on scaled time unless <see cref="UnscaledTime"/> is set; at a time scale of 0 nothing
/// advances. Each layer enters its default state when the animator is created.
/// <para>A play request takes effect at once: <see cref="GetCurrentStateInfo"/> shows the new
/// state at the asked time, and the next animator step advances it. A request made during the
/// step, from an event or a behaviour, waits for the next step, so a step never changes
/// states half way through its events.</para>
/// <para>Clip events fire once for each pass that reaches them, in order, however long the
/// frame: first to <see cref="EventFired"/>, then to every <see cref="IAnimationEventReceiver"/>
/// on this node.</para>
/// </summary>
public sealed class Animator : Component
{
    private readonly LayerPlayer[] _layers;
    private readonly float[] _values;
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = [];
    private bool _inSystem;

    public Animator(AnimatorController controller)
    {
        Controller = controller;
        _layers = [.. controller.Layers.Select(l => new LayerPlayer(this, l))];
        _values = [.. controller.Parameters.Select(p => p.Default)];
    }

    public AnimatorController Controller { get; }

    /// <summary>A factor on every state's speed; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Runs on frame time, so it keeps playing while the time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Every clip event, before the receivers on the node hear it.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>The stable 32-bit hash of a state, layer or parameter name (FNV-1a over its UTF-16 units).</summary>
    public static int Hash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name)
        {
            h = (h ^ (c & 0xFFu)) * 16777619u;
            h = (h ^ (uint)(c >> 8)) * 16777619u;
        }
        return unchecked((int)h);
    }

    protected internal override void OnCreated()
    {
        foreach (var l in _layers) l.EnterDefault();
    }

    protected internal override void OnEnabled()
    {
        if (_inSystem) return;
        _inSystem = true;
        Host.System<AnimatorSystem>().Add(this);
    }

    internal void LeftSystem() => _inSystem = false;

    internal void Step(float dt)
    {
        var scaled = dt * (double)Math.Max(0, Speed);
        for (var i = 0; i < _layers.Length; i++) _layers[i].Step(scaled);
    }

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0 its start, 1 its end). On layer -1 the
    /// first layer that has it plays it. Without a time, a state that is already playing goes on; with one, it starts again.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NegativeInfinity) => Play(Hash(state), layer, normalizedTime);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) => Request(stateHash, layer, normalizedTime, 0);

    /// <summary>Fades from the current state into another over <paramref name="seconds"/>, starting it at <paramref name="normalizedTime"/>.</summary>
    public void CrossFade(string state, float seconds, int layer = -1, float normalizedTime = 0) => Request(Hash(state), layer, normalizedTime, Math.Max(0, seconds));

    private void Request(int hash, int layer, float normalizedTime, float fade)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (_layers[i].Layer.Find(hash) is not { } state) continue;
            _layers[i].Request(state, normalizedTime, fade);
            return;
        }
        // A state the controller does not know plays nothing, as an unknown clip name would.
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer) => _layers[layer].Current;

    /// <summary>The state being faded into, or an empty info when the layer is in no transition.</summary>
    public AnimatorStateInfo GetNextStateInfo(int layer) => _layers[layer].Next;

    public bool IsInTransition(int layer) => _layers[layer].InTransition;

    public bool HasState(int layer, int stateHash) => layer >= 0 && layer < _layers.Length && _layers[layer].Layer.Find(stateHash) is not null;

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (_layers[i].Layer.Name == layerName) return i;
        }
        return -1;
    }

    public void SetTrigger(string name) => Set(name, 1);

    public void SetFloat(string name, float value) => Set(name, value);

    public bool GetBool(string name) => GetFloat(name) != 0;

    /// <summary>The parameter's value; 0 for a name the controller does not declare.</summary>
    public float GetFloat(string name)
    {
        var i = Controller.IndexOf(Hash(name));
        return i < 0 ? 0 : _values[i];
    }

    private void Set(string name, float value)
    {
        var i = Controller.IndexOf(Hash(name));
        if (i >= 0) _values[i] = Controller.Parameters[i].Kind == ParameterKind.Int ? MathF.Truncate(value) : value;
    }

    internal bool Holds(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var c = 0; c < conditions.Count; c++)
        {
            var cond = conditions[c];
            var i = Controller.IndexOf(cond.Hash);
            if (i < 0) return false;
            var v = _values[i];
            var holds = cond.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > cond.Threshold,
                ConditionMode.Less => v < cond.Threshold,
                ConditionMode.Equals => v == cond.Threshold,
                _ => v != cond.Threshold,
            };
            if (!holds) return false;
        }
        return true;
    }

    internal void ConsumeTriggers(IReadOnlyList<AnimatorCondition> conditions)
    {
        for (var c = 0; c < conditions.Count; c++)
        {
            var i = Controller.IndexOf(conditions[c].Hash);
            if (i >= 0 && Controller.Parameters[i].Kind == ParameterKind.Trigger) _values[i] = 0;
        }
    }

    internal ClipBinding? Bind(AnimationClip? clip)
    {
        if (clip is null) return null;
        if (!_bindings.TryGetValue(clip, out var b)) _bindings[clip] = b = new ClipBinding(clip, Node);
        return b;
    }

    internal void Raise(in AnimationEvent e)
    {
        try { EventFired?.Invoke(e); }
        catch (Exception ex) { Host.ReportError(ex, this); }
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimationEventReceiver r || components[i].IsDestroyed) continue;
            try { r.OnAnimationEvent(e); }
            catch (Exception ex) { Host.ReportError(ex, components[i]); }
        }
    }

    internal void CallBehaviour(StateBehaviour b, BehaviourCall call, AnimatorStateInfo info, int layer)
    {
        try
        {
            switch (call)
            {
                case BehaviourCall.Enter: b.OnStateEnter(this, info, layer); break;
                case BehaviourCall.Update: b.OnStateUpdate(this, info, layer); break;
                default: b.OnStateExit(this, info, layer); break;
            }
        }
        catch (Exception ex) { Host.ReportError(ex, this); }
    }
}
