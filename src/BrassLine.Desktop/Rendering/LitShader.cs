/*
 * Compiles the instanced lighting program and feeds it per-frame light values and a per-batch
 * unlit switch. The constructor looks up each uniform's location once, and the setters write
 * through those locations. Uniform values stay in the program between draws, so SetLight must run
 * again whenever the eye or light changes.
 */
using System.Numerics;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>One lit shader program for instanced meshes (textured or not) and the locations of its light uniforms.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _unlit;
    private readonly int _hazeColor;
    private readonly int _hazeRange;
    /// <summary>
    /// Matches neither 0 nor 1, so the constructor's SetUnlit(false) gets past the equality check
    /// and really uploads.
    /// </summary>
    private float _unlitValue = -1f;

    public LitShader(bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.InstancedVertex, LitShaderSource.Fragment(textured));
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The lit shader did not compile; see raylib's messages above.");
        // raylib's instanced drawing reads the per-instance matrix attribute's location from this
        // slot, so it must be set before the first draw.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _hazeColor = Raylib.GetShaderLocation(Shader, "hazeColor");
        _hazeRange = Raylib.GetShaderLocation(Shader, "hazeRange");
        SetUnlit(false);
    }

    public Shader Shader { get; }

    /// <summary>All vectors in raylib's space; the direction is the way the light travels; the haze takes <paramref name="haze"/>'s colour.</summary>
    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient, Vector3 viewPosition, Vector3 haze)
    {
        Raylib.SetShaderValue(Shader, _hazeColor, haze, ShaderUniformDataType.Vec3);
        // Packed as (42, 125, 0.55): the fragment stage runs smoothstep from x to y over eye
        // distance and multiplies by z.
        Raylib.SetShaderValue(Shader, _hazeRange, new Vector3(Atmosphere.HazeRange, Atmosphere.HazeMost), ShaderUniformDataType.Vec3);
        // The fragment stage uses this in dot products without normalising it; a zero direction
        // would become NaN.
        Raylib.SetShaderValue(Shader, _lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    public void SetUnlit(bool unlit)
    {
        var value = unlit ? 1f : 0f;
        // Skips the upload when consecutive batches agree; this holds only while every write to
        // the uniform goes through here.
        if (value == _unlitValue)
            return;
        _unlitValue = value;
        Raylib.SetShaderValue(Shader, _unlit, value, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
