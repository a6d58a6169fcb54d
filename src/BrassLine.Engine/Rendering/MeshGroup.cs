using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Says that its object's children, while they rest, are drawn together as one mesh of their outer faces: a pile
/// of a hundred bundles costs one draw and none of the faces the bundles hide from one another. Each child takes
/// part with the first renderer of its own tree. A child rests once that renderer's world placement has stayed
/// the same for a frame; one that moves (dropping in, flying off) is drawn on its own until it rests again. Only
/// children that look like the first resting one take part. The renderer calls <see cref="Refresh"/> once a
/// frame; <see cref="Version"/> moves whenever the members change, so the merged mesh is made again only then.
/// </summary>
public sealed class MeshGroup : RenderComponent
{
    // The children as last seen, their renderers and world versions, by child index.
    private readonly List<Transform> _children = [];
    private readonly List<MeshRenderer?> _renderers = [];
    private readonly List<long> _versions = [];
    private readonly List<MeshRenderer> _members = [];
    private readonly List<MeshRenderer> _next = [];

    /// <summary>
    /// How much of a member's box hides what faces it, as a share of its size about its centre: 1 for boxes, less
    /// for round shapes, whose corners leave room to see past them.
    /// </summary>
    public float SolidShare { get; set; } = 1f;

    /// <summary>The resting renderers drawn in the group's mesh, in child order.</summary>
    public ListView<MeshRenderer> Members => new(_members);

    /// <summary>Moves whenever <see cref="Members"/> changes.</summary>
    public long Version { get; private set; }

    /// <summary>The world box around every member.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The largest member's half diagonal: what decides the detail the members are drawn in.</summary>
    public float MemberRadius { get; private set; }

    /// <summary>Takes this frame's resting children as the members.</summary>
    public void Refresh()
    {
        _next.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var known = i < _children.Count && ReferenceEquals(_children[i], child);
            var renderer = known ? _renderers[i] : child.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            var version = renderer?.Transform.WorldVersion ?? -1;
            if (renderer is not null && renderer.ListIndex >= 0 && known && _versions[i] == version
                && (_next.Count == 0 || LooksAlike(_next[0], renderer)))
                _next.Add(renderer);
            Remember(i, child, renderer, version);
        }
        if (_children.Count > children.Count)
        {
            var extra = _children.Count - children.Count;
            _children.RemoveRange(children.Count, extra);
            _renderers.RemoveRange(children.Count, extra);
            _versions.RemoveRange(children.Count, extra);
        }
        if (!SameMembers())
            TakeMembers();
    }

    private bool SameMembers()
    {
        if (_next.Count != _members.Count)
            return false;
        for (var i = 0; i < _next.Count; i++)
        {
            if (!ReferenceEquals(_next[i], _members[i]))
                return false;
        }
        return true;
    }

    /// <summary>Hands every member back to drawing on its own.</summary>
    internal void Release()
    {
        foreach (var member in _members)
        {
            if (ReferenceEquals(member.DrawnBy, this))
                member.DrawnBy = null;
        }
        _members.Clear();
        _children.Clear();
        _renderers.Clear();
        _versions.Clear();
        Version++;
    }

    private static bool LooksAlike(MeshRenderer a, MeshRenderer b) =>
        ReferenceEquals(a.Model, b.Model) && a.Mesh == b.Mesh && ReferenceEquals(a.Material, b.Material);

    private void Remember(int index, Transform child, MeshRenderer? renderer, long version)
    {
        if (index < _children.Count)
        {
            _children[index] = child;
            _renderers[index] = renderer;
            _versions[index] = version;
            return;
        }
        _children.Add(child);
        _renderers.Add(renderer);
        _versions.Add(version);
    }

    private void TakeMembers()
    {
        foreach (var member in _members)
        {
            if (ReferenceEquals(member.DrawnBy, this))
                member.DrawnBy = null;
        }
        _members.Clear();
        _members.AddRange(_next);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var radius = 0f;
        foreach (var member in _members)
        {
            member.DrawnBy = this;
            var bounds = member.Bounds;
            min = Vector3.Min(min, bounds.Min);
            max = Vector3.Max(max, bounds.Max);
            radius = MathF.Max(radius, bounds.Extents.Length());
        }
        Bounds = _members.Count > 0 ? new Bounds(min, max) : default;
        MemberRadius = radius;
        Version++;
    }
}
