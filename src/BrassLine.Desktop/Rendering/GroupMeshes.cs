using System.Numerics;
using BrassLine.Engine.Rendering;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The GPU meshes of each <see cref="MeshGroup"/>'s shell at each detail, made on first draw and made again only
/// when the group's members change or the eye has moved <see cref="EyeReach"/> from where the shell was made for
/// (see <see cref="ShellBuilder"/>). A group not drawn for a while gives its meshes back; all are unloaded together.
/// </summary>
internal sealed class GroupMeshes : IDisposable
{
    /// <summary>Frames a group may go undrawn before its meshes are unloaded.</summary>
    public const int KeptFrames = 300;

    /// <summary>How far the eye may move from where a shell was made for before it is made again, in world units.</summary>
    public const float EyeReach = 4f;

    private readonly Dictionary<MeshGroup, Shell[]> _shells = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshGroup> _stale = [];
    private readonly ShellBuilder _builder = new();
    private long _frame;

    /// <summary>The group's shell at this detail as it is now, seen from <paramref name="eye"/> (raylib's space).</summary>
    public List<Mesh> Get(MeshGroup group, MeshDetail detail, Vector3 eye)
    {
        if (!_shells.TryGetValue(group, out var shells))
            _shells[group] = shells = [new Shell(), new Shell()];
        var shell = shells[(int)detail];
        shell.LastDrawn = _frame;
        if (shell.Version != group.Version || Vector3.DistanceSquared(shell.Eye, eye) > EyeReach * EyeReach)
        {
            shell.Unload();
            foreach (var data in _builder.Build(group, detail, eye))
            {
                if (data.TriangleCount > 0)
                    shell.Meshes.Add(MeshCache.Upload(data));
            }
            shell.Version = group.Version;
            shell.Eye = eye;
        }
        return shell.Meshes;
    }

    /// <summary>Ends a frame: the shells of groups long undrawn are unloaded.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
            return;
        _stale.Clear();
        foreach (var (group, shells) in _shells)
        {
            if (_frame - shells[0].LastDrawn > KeptFrames && _frame - shells[1].LastDrawn > KeptFrames)
                _stale.Add(group);
        }
        foreach (var group in _stale)
        {
            foreach (var shell in _shells[group])
                shell.Unload();
            _shells.Remove(group);
        }
    }

    public void Dispose()
    {
        foreach (var shells in _shells.Values)
        {
            foreach (var shell in shells)
                shell.Unload();
        }
        _shells.Clear();
    }

    private sealed class Shell
    {
        public long Version { get; set; } = -1;
        public long LastDrawn { get; set; }
        public Vector3 Eye { get; set; }
        public List<Mesh> Meshes { get; } = [];

        public void Unload()
        {
            foreach (var mesh in Meshes)
                Raylib.UnloadMesh(mesh);
            Meshes.Clear();
            Version = -1;
        }
    }
}
