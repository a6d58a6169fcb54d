using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// Sorts a camera's renderers into batches of equal mesh and look, each holding its model matrices in raylib's
/// layout, so that many equal small objects cost one draw call. Lists are kept from frame to frame.
/// </summary>
public sealed class MeshBatcher
{
    private static readonly Material Plain = new("Default", Color.White);

    private readonly Dictionary<MeshBatchKey, List<Matrix4x4>> _batches = [];
    private readonly List<MeshBatchKey> _used = [];

    /// <summary>Keys of this frame's batches: opaque ones first, in the order first met.</summary>
    public IReadOnlyList<MeshBatchKey> Keys => _used;

    public List<Matrix4x4> Matrices(MeshBatchKey key) => _batches[key];

    public void Collect(IReadOnlyList<MeshRenderer> renderers, Camera camera)
    {
        foreach (var key in _used)
            _batches[key].Clear();
        _used.Clear();
        foreach (var renderer in renderers)
        {
            if (!camera.Shows(renderer.GameObject.Layer))
                continue;
            var material = renderer.Material ?? Plain;
            var key = new MeshBatchKey(renderer.Mesh, material.Color, material.Texture, material.Unlit);
            if (!_batches.TryGetValue(key, out var matrices))
                _batches[key] = matrices = [];
            if (matrices.Count == 0)
                _used.Add(key);
            matrices.Add(RaylibSpace.Model(PrimitiveFit.For(renderer.Mesh), renderer.Transform.LocalToWorld));
        }
        // Transparent surfaces go last so that what is behind them is already drawn.
        if (_used.Exists(static k => k.IsTransparent))
        {
            var transparent = _used.FindAll(static k => k.IsTransparent);
            _used.RemoveAll(static k => k.IsTransparent);
            _used.AddRange(transparent);
        }
    }
}
