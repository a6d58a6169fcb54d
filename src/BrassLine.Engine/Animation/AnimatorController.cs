using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Animation;

/// <summary>
/// The content side of an animator: parameters, layers of states and transitions, and the clips they play. One
/// controller serves many animators; each animator keeps its own parameter values and states.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, int> _parameterIndex = [];
    private readonly List<AnimatorLayer> _layers = [];
    private readonly List<string> _bonePaths = [];
    private readonly Dictionary<AnimationTrack, int> _trackBones = [];
    private readonly HashSet<string> _warned = [];
    private int _indexedVersion = -1;

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Grows whenever states or transitions change, so animators know to bind again.</summary>
    internal int Version { get; private set; }

    /// <summary>The layers as the index last found them.</summary>
    internal AnimatorLayer[] LayerTable { get; private set; } = [];

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(this, name);
        _layers.Add(layer);
        Changed();
        return layer;
    }

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorParameter AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorParameter AddInteger(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Declares a parameter; declaring an existing name again returns the first declaration.</summary>
    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        if (_parameterIndex.TryGetValue(name, out var index))
            return _parameters[index];
        var parameter = new AnimatorParameter(name, type, defaultValue);
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(parameter);
        Changed();
        return parameter;
    }

    internal int IndexOf(string parameter) => _parameterIndex.GetValueOrDefault(parameter, -1);

    /// <summary>Every distinct transform path the clips of this controller pose.</summary>
    internal IReadOnlyList<string> BonePaths
    {
        get
        {
            Reindex();
            return _bonePaths;
        }
    }

    internal int BoneOf(AnimationTrack track)
    {
        Reindex();
        return _trackBones[track];
    }

    /// <summary>
    /// Brings the bone table and what states and transitions look up every frame (their tracks' bones, their
    /// conditions' parameters) in line with the controller's current version.
    /// </summary>
    internal void EnsureIndexed() => Reindex();

    /// <summary>Logs a warning the first time a key comes up for this controller.</summary>
    internal void WarnOnce(string key, string message)
    {
        if (_warned.Add(key))
            DevLog.Warning(message);
    }

    internal void Changed() => Version++;

    private void Reindex()
    {
        if (_indexedVersion == Version)
            return;
        _bonePaths.Clear();
        _trackBones.Clear();
        foreach (var layer in _layers)
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is null)
                    continue;
                foreach (var track in state.Clip.Tracks)
                {
                    var bone = _bonePaths.IndexOf(track.Path);
                    if (bone < 0)
                    {
                        bone = _bonePaths.Count;
                        _bonePaths.Add(track.Path);
                    }
                    _trackBones[track] = bone;
                }
            }
        }
        IndexTables();
        _indexedVersion = Version;
    }

    /// <summary>The arrays the animators walk every frame, so that a frame follows no list interfaces and looks up no names.</summary>
    private void IndexTables()
    {
        LayerTable = [.. _layers];
        foreach (var layer in _layers)
        {
            layer.Index(IndexOf, index => _parameters[index].Type == AnimatorParameterType.Trigger);
            foreach (var state in layer.States)
            {
                state.Tracks = state.Clip is null ? [] : [.. state.Clip.Tracks];
                state.TrackBones = [.. state.Tracks.Select(track => _trackBones[track])];
            }
        }
    }
}
