using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// What projections share, kept between calls: labels, occluders and the UI project dozens of points a frame
/// through a camera that rarely moves in between. The view follows the transform's world version, the clip scale
/// the projection settings and the screen size.
/// </summary>
public sealed partial class Camera
{
    // The transform's world version the view was taken at; -1 while it must be taken again.
    private long _viewVersion = -1;
    private Vector3 _viewPosition;
    private Quaternion _viewRotation;
    private Quaternion _viewInverse;

    private bool _clipValid;
    private int _clipWidth;
    private int _clipHeight;
    private float _clipX;
    private float _clipY;

    private protected override void ForgetCaches()
    {
        _viewVersion = -1;
        _clipValid = false;
    }

    /// <summary>Sets a setting the clip scale depends on; the next projection works it out again.</summary>
    private void SetClip<T>(ref T setting, T value)
    {
        setting = value;
        _clipValid = false;
    }

    private void RefreshView()
    {
        var version = Transform.WorldVersion;
        if (version == _viewVersion)
            return;
        _viewPosition = Transform.Position;
        _viewRotation = Transform.Rotation;
        _viewInverse = Quaternion.Inverse(_viewRotation);
        _viewVersion = version;
    }

    private void RefreshClip()
    {
        if (_clipValid && _clipWidth == PixelWidth && _clipHeight == PixelHeight)
            return;
        (_clipX, _clipY) = ComputeClipScale();
        (_clipWidth, _clipHeight) = (PixelWidth, PixelHeight);
        _clipValid = true;
    }
}
