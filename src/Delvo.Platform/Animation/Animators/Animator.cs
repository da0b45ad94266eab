using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>
/// Plays a controller's states on the joints below its node, in the animator step of each
/// frame, on scaled time; at a time scale of 0 nothing advances. Each layer enters its default
/// state when the animator is created.
/// <para>A play request takes effect at once: <see cref="GetCurrentStateInfo"/> shows the new
/// state at the asked time, and the next animator step advances it. A request made during the
/// step, from an event or a behaviour, waits for the next step, so a step never changes
/// states half way through its events.</para>
/// <para>Clip events fire once for each pass that reaches them, in order, however long the
/// frame, to every <see cref="IAnimationEventReceiver"/> on this node.</para>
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

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (_layers[i].Layer.Find(stateHash) is not { } state) continue;
            _layers[i].Request(state, normalizedTime);
            return;
        }
        // A state the controller does not know plays nothing, as an unknown clip name would.
    }

    public AnimatorStateInfo GetCurrentStateInfo(int layer) => _layers[layer].Current;

    public int LayerCount => _layers.Length;

    /// <summary>
    /// Poses the joints at once as each layer's state holds them at <paramref name="normalizedTime"/>
    /// of a pass, for what must know every pose a motion takes (a camera keeping it in view). The
    /// states' times are left alone, and the next step poses the joints where they play.
    /// </summary>
    public void SamplePose(float normalizedTime)
    {
        for (var i = 0; i < _layers.Length; i++) _layers[i].Pose(normalizedTime);
    }

    /// <summary>The index of the layer of that name, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (_layers[i].Layer.Name == layerName) return i;
        }
        return -1;
    }

    /// <summary>Sets a declared parameter; a name the controller does not declare is ignored.</summary>
    public void SetFloat(string name, float value)
    {
        var i = Controller.IndexOf(Hash(name));
        if (i >= 0) _values[i] = value;
    }

    /// <summary>The parameter's value; 0 for a name the controller does not declare.</summary>
    public float GetFloat(string name)
    {
        var i = Controller.IndexOf(Hash(name));
        return i < 0 ? 0 : _values[i];
    }

    internal ClipBinding? Bind(AnimationClip? clip)
    {
        if (clip is null) return null;
        if (!_bindings.TryGetValue(clip, out var b)) _bindings[clip] = b = new ClipBinding(clip, Node);
        return b;
    }

    internal void Raise(in AnimationEvent e)
    {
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
