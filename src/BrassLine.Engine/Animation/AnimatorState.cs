namespace BrassLine.Engine.Animation;

/// <summary>A state of a layer: the clip it plays (none holds the rest pose) and a speed factor.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed)
{
    public string Name { get; } = name;
    public AnimationClip? Clip { get; } = clip;
    public float Speed { get; } = speed;

    /// <summary>The clip's tracks and the bone each poses, as the controller's index last found them.</summary>
    internal AnimationTrack[] Tracks { get; set; } = [];

    internal int[] TrackBones { get; set; } = [];

    public override string ToString() => Name;
}
