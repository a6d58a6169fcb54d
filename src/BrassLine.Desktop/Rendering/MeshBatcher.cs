using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// Sorts a camera's renderers into batches of equal shape, detail and look, each holding its model matrices in
/// raylib's layout, so that many equal small objects cost one draw call. Renderers the camera cannot see are left
/// out; those small in the view are drawn in their low detail. Renderers a <see cref="MeshGroup"/> draws are left to
/// it: the groups the camera sees are listed apart, each with the look and detail of its members. Lists are kept
/// from frame to frame.
/// </summary>
public sealed class MeshBatcher
{
    /// <summary>
    /// A shape whose bounding sphere's radius covers at least this share of the view's height keeps its full detail:
    /// 24 pixels of a 960-pixel view, and as much of the view in a window of any size; a camera brought nearer than
    /// its usual view says by how much (<see cref="Camera.DetailScale"/>) and keeps that view's detail.
    /// </summary>
    public const float FullDetailShare = 1f / 40f;

    private static readonly Material Plain = new("Default", Color.White);

    private readonly Dictionary<MeshBatchKey, List<Matrix4x4>> _batches = [];
    private readonly List<MeshBatchKey> _used = [];
    private readonly List<MeshBatchKey> _transparent = [];
    private readonly List<(MeshGroup Group, MeshBatchKey Key)> _groups = [];

    /// <summary>Keys of this frame's batches: opaque ones first, in the order first met.</summary>
    public List<MeshBatchKey> Keys => _used;

    /// <summary>Renderers left out of this frame's batches because the camera could not see them.</summary>
    public int Culled { get; private set; }

    public List<Matrix4x4> Matrices(MeshBatchKey key) => _batches[key];

    /// <summary>This frame's groups in view, each with its members' look and detail.</summary>
    public List<(MeshGroup Group, MeshBatchKey Key)> Groups => _groups;

    private static bool LooksAlike(MeshRenderer a, MeshRenderer b) =>
        ReferenceEquals(a.Material, b.Material) && a.Mesh == b.Mesh && ReferenceEquals(a.Model, b.Model);

    /// <summary>This frame's batch for the renderer's shape and look at <paramref name="detail"/>.</summary>
    private static MeshBatchKey KeyOf(MeshRenderer renderer, MeshDetail detail)
    {
        var material = renderer.Material ?? Plain;
        return new MeshBatchKey(renderer.Mesh, renderer.Model, detail, material.Color, material.Texture, material.Unlit);
    }

    private static MeshDetail DetailOf(float radius, Vector3 centre, Vector3 eye, Vector3 forward, Camera camera) =>
        radius * camera.ViewShareAt(Vector3.Dot(centre - eye, forward)) * camera.DetailScale >= FullDetailShare
            ? MeshDetail.Full
            : MeshDetail.Low;

    private List<Matrix4x4> Batch(MeshRenderer renderer, MeshDetail detail)
    {
        var key = KeyOf(renderer, detail);
        if (!_batches.TryGetValue(key, out var matrices))
            _batches[key] = matrices = [];
        if (matrices.Count == 0)
            _used.Add(key);
        return matrices;
    }

    /// <summary>This frame's batches of the renderers, and of the groups, that the camera sees.</summary>
    public void Collect(ListView<MeshRenderer> renderers, ListView<MeshGroup> groups, Camera camera)
    {
        Collect(renderers, camera);
        var frustum = camera.Frustum;
        foreach (var group in groups)
        {
            var members = group.Members;
            if (members.Count == 0 || !camera.Shows(group.GameObject.Layer))
                continue;
            var bounds = group.Bounds;
            if (!frustum.Sees(bounds.Center, bounds.Extents))
            {
                Culled += members.Count;
                continue;
            }
            _groups.Add((group, KeyOf(members[0], DetailOf(group.MemberRadius, bounds.Center, camera.Transform.Position, camera.Transform.Forward, camera))));
        }
    }

    public void Collect(ListView<MeshRenderer> renderers, Camera camera)
    {
        foreach (var key in _used)
            _batches[key].Clear();
        _used.Clear();
        _groups.Clear();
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
            if (renderer.DrawnBy is not null || !camera.Shows(renderer.GameObject.Layer))
                continue;
            var bounds = renderer.Bounds;
            var centre = bounds.Center;
            var extents = bounds.Extents;
            if (!frustum.Sees(centre, extents))
            {
                Culled++;
                continue;
            }
            var detail = DetailOf(extents.Length(), centre, eye, forward, camera);
            if (matrices is null || detail != previousDetail || !LooksAlike(renderer, previous!))
                matrices = Batch(renderer, detail);
            previous = renderer;
            previousDetail = detail;
            matrices.Add(RaylibSpace.Model(renderer.Transform.LocalToWorld));
        }
        // Transparent surfaces go last so that what is behind them is already drawn; the order within each part stays.
        _transparent.Clear();
        var opaque = 0;
        for (var i = 0; i < _used.Count; i++)
        {
            var key = _used[i];
            if (key.IsTransparent)
                _transparent.Add(key);
            else
                _used[opaque++] = key;
        }
        _used.RemoveRange(opaque, _used.Count - opaque);
        _used.AddRange(_transparent);
    }
}
