using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Game.Effects;

// Squash-and-stretch effects on an object's local scale.
public static partial class TransformHelper
{
    private const float PUDDING_STEP = 0.08f;
    private const float SHAKE_STEP = 0.1f;

    /// <summary>A landing squash: jumps to <paramref name="startScale"/>, squashes, stretches and settles on <paramref name="originScale"/> in 0.24 s.</summary>
    public static Sequence PuddingEffect(Transform tf, Vector3 originScale, Vector3 startScale, float degree)
    {
        var o = originScale;
        tf.LocalScale = startScale;
        return new Sequence()
            .Append(tf.ScaleTo(new Vector3(o.X - degree, o.Y + degree, o.Z - degree), PUDDING_STEP).SetEase(Ease.InSine))
            .Append(tf.ScaleTo(new Vector3(o.X + degree / 2, o.Y - degree / 2, o.Z + degree / 2), PUDDING_STEP).SetEase(Ease.InSine))
            .Append(tf.ScaleTo(o, PUDDING_STEP).SetEase(Ease.InSine));
    }

    /// <summary>A wobble about <paramref name="startScale"/>: height and width swing against each other for 0.3 s.</summary>
    public static (Sequence Height, Sequence Width) ShakeEffect(Transform tf, Vector3 startScale, float degree)
    {
        var height = new Sequence()
            .Append(tf.ScaleYTo(startScale.Y - degree, SHAKE_STEP).SetEase(Ease.OutSine))
            .Append(tf.ScaleYTo(startScale.Y + degree, SHAKE_STEP).SetEase(Ease.InSine))
            .Append(tf.ScaleYTo(startScale.Y, SHAKE_STEP).SetEase(Ease.OutSine));
        var width = new Sequence()
            .Append(tf.ScaleXTo(startScale.X + degree, SHAKE_STEP).SetEase(Ease.OutSine))
            .Append(tf.ScaleXTo(startScale.X - degree, SHAKE_STEP).SetEase(Ease.InSine))
            .Append(tf.ScaleXTo(startScale.X, SHAKE_STEP).SetEase(Ease.OutSine));
        return (height, width);
    }
}
