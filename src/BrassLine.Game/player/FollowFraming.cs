using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.Player;

/// <summary>
/// How the follow camera frames a window of the shape it is on. The player's offset and tilt are made for a
/// portrait window; on a window that would show more than <see cref="MaxAcross"/> across at the point the camera
/// looks at, the camera comes nearer that point along a flatter line of sight, so the line fills the width and
/// everything on it, labels too, stays as large in the window as on a phone. Windows narrower than that keep the
/// offset and tilt exactly.
/// </summary>
public sealed class FollowFraming : Component
{
    private const float DEG_TO_RAD = MathF.PI / 180f;

    /// <summary>World units shown at most across the window at the point looked at; 0 keeps the offset on every shape.</summary>
    public float MaxAcross { get; set; }

    /// <summary>World units shown at least up and down there, so a very wide window still sees ahead and behind.</summary>
    public float MinUpDown { get; set; }

    /// <summary>The tilt below the horizon, in degrees, from <see cref="WideAspect"/> on; between, it eases from the offset's own tilt.</summary>
    public float WidePitch { get; set; }

    /// <summary>
    /// How far the point looked at moves to the view's right, in world units, from <see cref="WideAspect"/> on (eased
    /// in as the tilt is): the portrait view looks past the player's side, which a wide window need not.
    /// </summary>
    public float WideShift { get; set; }

    /// <summary>The shape (width over height) at which the tilt reaches <see cref="WidePitch"/>.</summary>
    public float WideAspect { get; set; } = 16f / 9f;

    /// <summary>
    /// The offset and local rotation on the rig for a window of <paramref name="aspect"/>, from the portrait
    /// <paramref name="offset"/> and <paramref name="rotation"/> of a camera with this vertical field of view and
    /// narrowest view (<see cref="Engine.Rendering.Camera.MinViewAspect"/>). The point looked at, on the rig's ground
    /// plane, stays where it is but for <see cref="WideShift"/>. Nearness is the new distance to that point over the
    /// old one: 1 where the offset is kept.
    /// </summary>
    public (Vector3 Offset, Quaternion Rotation, float Nearness) Frame(Vector3 offset, Quaternion rotation, float fieldOfView, float minViewAspect, float aspect)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (MaxAcross <= 0f || forward.Y > -1e-3f || offset.Y <= 0f)
            return (offset, rotation, 1f);
        var distance = offset.Y / -forward.Y;
        var tan = MathF.Tan(fieldOfView * 0.5f * DEG_TO_RAD);
        if (2f * distance * tan * MathF.Max(aspect, minViewAspect) <= MaxAcross)
            return (offset, rotation, 1f);

        // From the shape where the portrait view first shows too much across, the tilt eases to the wide one.
        var startAspect = MaxAcross / (2f * distance * tan);
        var share = WideAspect > startAspect ? Math.Clamp((aspect - startAspect) / (WideAspect - startAspect), 0f, 1f) : 1f;
        var pitch = MathF.Asin(-forward.Y);
        pitch += (WidePitch * DEG_TO_RAD - pitch) * share;
        var flat = Vector3.Normalize(forward with { Y = 0f });
        var (sin, cos) = MathF.SinCos(pitch);
        var sight = flat * cos - Vector3.UnitY * sin;
        var near = Math.Clamp(MathF.Max(MaxAcross / (2f * tan * aspect), MinUpDown / (2f * tan)), 0f, distance);
        var right = Vector3.Cross(Vector3.UnitY, flat);
        var focus = offset + forward * distance + right * (WideShift * share);
        return (focus - sight * near, Transform.LookRotation(sight, Vector3.UnitY), near / distance);
    }
}
