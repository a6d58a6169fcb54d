using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Animation;

/// <summary>Finding the bones, remembering their rest pose and writing poses.</summary>
public sealed partial class Animator
{
    /// <summary>
    /// Makes the per-animator tables match the controller. The first binding (and one after a controller change)
    /// also resets states and parameters; later edits of the controller keep what they can. Bones are looked up
    /// only once the animator is awake, so a template's tree is complete and its rest pose final.
    /// </summary>
    private void Bind()
    {
        if (_controller is null)
        {
            if (_boundVersion != NoController)
            {
                _bones = [];
                _layerState = [];
                _layerTime = [];
                _values = [];
                _boundVersion = NoController;
                _bonesVersion = NoController;
            }
            return;
        }
        _controller.EnsureIndexed();
        if (_boundVersion != _controller.Version)
        {
            var fresh = _boundVersion < 0 || _values.Length != _controller.Parameters.Count || _layerState.Length != _controller.Layers.Count;
            _boundVersion = _controller.Version;
            if (fresh)
                ResetStatesAndParameters();
        }
        if (_bonesVersion != _controller.Version && State != ComponentState.Created)
            BindBones(_controller);
    }

    private void BindBones(AnimatorController controller)
    {
        RestoreRestPose();
        var paths = controller.BonePaths;
        _bones = new Transform?[paths.Count];
        _restPosition = new Vector3[paths.Count];
        _restRotation = new Quaternion[paths.Count];
        _restScale = new Vector3[paths.Count];
        _poses = new BonePose[paths.Count];
        _restVersions = new long[paths.Count];
        _posedAtRest = false;
        for (var i = 0; i < paths.Count; i++)
        {
            var bone = paths[i].Length == 0 ? Transform : Transform.Find(paths[i]);
            if (bone is null)
            {
                controller.WarnOnce("bone:" + paths[i], $"Animator controller \"{controller.Name}\" animates \"{paths[i]}\", which \"{Name}\" does not have.");
                continue;
            }
            _bones[i] = bone;
            _restPosition[i] = bone.LocalPosition;
            _restRotation[i] = bone.LocalRotation;
            _restScale[i] = bone.LocalScale;
        }
        _bonesVersion = controller.Version;
    }

    private void ResetStatesAndParameters()
    {
        if (_controller is null)
            return;
        var parameters = _controller.Parameters;
        _values = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
            _values[i] = parameters[i].DefaultValue;
        var layers = _controller.Layers;
        _layerState = new int[layers.Count];
        _layerTime = new float[layers.Count];
        for (var i = 0; i < layers.Count; i++)
            _layerState[i] = layers[i].DefaultState is { } state ? layers[i].IndexOf(state) : -1;
    }

    private void RestoreRestPose()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null)
                continue;
            bone.LocalPosition = _restPosition[i];
            bone.LocalRotation = _restRotation[i];
            bone.LocalScale = _restScale[i];
        }
    }

    private void Pose()
    {
        var atRest = AtRest();
        if (atRest && _posedAtRest && BonesUntouched())
            return;
        Array.Fill(_poses, BonePose.Rest);
        for (var layer = 0; layer < _layerState.Length; layer++)
        {
            var state = CurrentState(layer);
            if (state?.Clip is not { } clip)
                continue;
            var normalized = Normalized(layer);
            var t = clip.Loop ? normalized - MathF.Floor(normalized) : Math.Clamp(normalized, 0f, 1f);
            var tracks = state.Tracks;
            var bones = state.TrackBones;
            for (var i = 0; i < tracks.Length; i++)
                _poses[bones[i]] = tracks[i].Sample(t);
        }
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = _bones[i];
            if (bone is null)
                continue;
            var pose = _poses[i];
            bone.LocalPosition = _restPosition[i] + pose.Position;
            bone.LocalRotation = _restRotation[i] * Turn(pose.Rotation);
            bone.LocalScale = _restScale[i] * pose.Scale;
        }
        _posedAtRest = atRest;
        if (atRest)
            RememberBoneVersions();
    }

    /// <summary>Most tracks move or scale without turning; a turn of exactly +0 always gives the same quaternion.</summary>
    private static Quaternion Turn(Vector3 degrees) =>
        IsPositiveZero(degrees) ? NoTurn : Euler.ToQuaternion(degrees);

    private static bool IsPositiveZero(Vector3 v) =>
        BitConverter.SingleToUInt32Bits(v.X) == 0 && BitConverter.SingleToUInt32Bits(v.Y) == 0 && BitConverter.SingleToUInt32Bits(v.Z) == 0;

    /// <summary>Whether no layer plays a track, so every bone takes its rest pose.</summary>
    private bool AtRest()
    {
        for (var layer = 0; layer < _layerState.Length; layer++)
        {
            if (CurrentState(layer) is { Tracks.Length: > 0 })
                return false;
        }
        return true;
    }

    /// <summary>
    /// Whether every bone is as the last rest pose left it: nothing (another animator, a tween, game code) has moved
    /// it or its parents since. Writing the rest pose again would then change nothing.
    /// </summary>
    private bool BonesUntouched()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_bones[i] is { } bone && bone.WorldVersion != _restVersions[i])
                return false;
        }
        return true;
    }

    private void RememberBoneVersions()
    {
        for (var i = 0; i < _bones.Length; i++)
            _restVersions[i] = _bones[i]?.WorldVersion ?? 0;
    }
}
