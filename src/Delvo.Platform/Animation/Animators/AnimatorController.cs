namespace Delvo.Platform.Animation;

/// <summary>A number the states of a controller read; each animator holds its own value.</summary>
public sealed record AnimatorParameter(string Name, float Default)
{
    public int Hash { get; } = Animator.Hash(Name);
}

/// <summary>
/// The asset behind animators: layers of named states and the parameters their states
/// read. One controller serves any number of animators; each keeps its own state and values.
/// </summary>
public sealed class AnimatorController(string name = "Controller")
{
    private readonly List<AnimatorLayer> _layers = [];
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<int, int> _parameterIndex = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Adds a layer; later layers lay their poses over earlier ones by their weight. The first layer is "Base" when asked for by <see cref="Base"/>.</summary>
    public AnimatorLayer AddLayer(string layerName, float weight = 1)
    {
        var layer = new AnimatorLayer(layerName, _layers.Count, _layers.Count == 0 ? 1 : weight);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>The first layer, made on first use under the name "Base".</summary>
    public AnimatorLayer Base => _layers.Count > 0 ? _layers[0] : AddLayer("Base");

    public AnimatorController Parameter(string parameterName, float defaultValue = 0)
    {
        var p = new AnimatorParameter(parameterName, defaultValue);
        if (!_parameterIndex.TryAdd(p.Hash, _parameters.Count)) throw new ArgumentException($"Parameter '{parameterName}' is declared twice.", nameof(parameterName));
        _parameters.Add(p);
        return this;
    }

    /// <summary>The index of a parameter by its name's hash, or -1.</summary>
    internal int IndexOf(int hash) => _parameterIndex.TryGetValue(hash, out var i) ? i : -1;
}

/// <summary>One state machine of a controller: its states, and the state it enters first.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<int, AnimatorState> _byHash = [];

    internal AnimatorLayer(string name, int index, float weight)
    {
        Name = name;
        Index = index;
        Weight = weight;
    }

    public string Name { get; }

    public int Index { get; }

    /// <summary>How much of this layer's pose lies over the layers before it; the first layer always counts whole.
    /// A joint that no earlier layer drives has no pose to blend with, so a partly weighted layer draws it, frame by frame, toward its own.</summary>
    public float Weight { get; }

    /// <summary>The entry state; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    private AnimatorState AddState(string stateName, AnimationClip? clip)
    {
        var state = new AnimatorState(this, stateName, clip);
        if (!_byHash.TryAdd(state.ShortNameHash, state)) throw new ArgumentException($"State '{stateName}' is on layer '{Name}' twice.", nameof(stateName));
        _byHash[state.FullPathHash] = state;
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a state and goes on with the layer, for building in one expression.</summary>
    public AnimatorLayer State(string stateName, AnimationClip? clip, Action<AnimatorState>? configure = null)
    {
        var state = AddState(stateName, clip);
        configure?.Invoke(state);
        return this;
    }

    /// <summary>The state of that short name or full path, or nothing.</summary>
    public AnimatorState? Find(string stateName) => Find(Animator.Hash(stateName));

    public AnimatorState? Find(int hash) => _byHash.GetValueOrDefault(hash);

    public AnimatorState this[string stateName] => Find(stateName) ?? throw new KeyNotFoundException($"Layer '{Name}' has no state '{stateName}'.");

}
