using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// Sorts a camera's renderers into batches of equal shape, detail and look, each holding its model matrices in
/// raylib's layout, so that many equal small objects cost one draw call. Renderers the camera cannot see are left
/// out; those small on the screen are drawn in their low detail. Lists are kept from frame to frame.
/// </summary>
public sealed class MeshBatcher
{
    /// <summary>A shape drawn at least this many pixels across (its bounding sphere's radius) keeps its full detail.</summary>
    public const float FullDetailPixels = 24f;

    private static readonly Material Plain = new("Default", Color.White);

    private readonly Dictionary<MeshBatchKey, List<Matrix4x4>> _batches = [];
    private readonly List<MeshBatchKey> _used = [];

    /// <summary>Keys of this frame's batches: opaque ones first, in the order first met.</summary>
    public IReadOnlyList<MeshBatchKey> Keys => _used;

    /// <summary>Renderers left out of this frame's batches because the camera could not see them.</summary>
    public int Culled { get; private set; }

    public List<Matrix4x4> Matrices(MeshBatchKey key) => _batches[key];

    private static bool LooksAlike(MeshRenderer a, MeshRenderer b) =>
        ReferenceEquals(a.Material, b.Material) && a.Mesh == b.Mesh && ReferenceEquals(a.Model, b.Model);

    /// <summary>This frame's batch for the renderer's shape and look at <paramref name="detail"/>.</summary>
    private List<Matrix4x4> Batch(MeshRenderer renderer, MeshDetail detail)
    {
        var material = renderer.Material ?? Plain;
        var key = new MeshBatchKey(renderer.Mesh, renderer.Model, detail, material.Color, material.Texture, material.Unlit);
        if (!_batches.TryGetValue(key, out var matrices))
            _batches[key] = matrices = [];
        if (matrices.Count == 0)
            _used.Add(key);
        return matrices;
    }

    public void Collect(IReadOnlyList<MeshRenderer> renderers, Camera camera)
    {
        foreach (var key in _used)
            _batches[key].Clear();
        _used.Clear();
        Culled = 0;
        var frustum = camera.Frustum;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // The renderers of a pile or a rack follow one another: while shape, detail and material stay those of the
        // renderer before, so does the batch, and its key is not made and looked up again.
        MeshRenderer? previous = null;
        var previousDetail = MeshDetail.Full;
        List<Matrix4x4>? matrices = null;
        foreach (var renderer in renderers)
        {
            if (!camera.Shows(renderer.GameObject.Layer))
                continue;
            var bounds = renderer.Bounds;
            var centre = bounds.Center;
            var extents = bounds.Extents;
            if (!frustum.Sees(centre, extents))
            {
                Culled++;
                continue;
            }
            var pixels = extents.Length() * camera.PixelsPerUnitAt(Vector3.Dot(centre - eye, forward));
            var detail = pixels >= FullDetailPixels ? MeshDetail.Full : MeshDetail.Low;
            if (matrices is null || detail != previousDetail || !LooksAlike(renderer, previous!))
                matrices = Batch(renderer, detail);
            previous = renderer;
            previousDetail = detail;
            matrices.Add(RaylibSpace.Model(renderer.Transform.LocalToWorld));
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
