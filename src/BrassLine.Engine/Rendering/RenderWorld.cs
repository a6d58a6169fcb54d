using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// What the renderer draws for one running game: the enabled cameras, lights, renderers and their groups, labels and what labels keep
/// off (they enlist themselves while enabled, so drawing never scans the scene, and leave in O(1)), the ambient light,
/// the labels' layout, and the screen size that the host reports each frame.
/// </summary>
public sealed class RenderWorld
{
    private readonly RenderList<Camera> _cameras = new();
    private readonly RenderList<DirectionalLight> _lights = new();
    private readonly RenderList<MeshRenderer> _meshRenderers = new();
    private readonly RenderList<MeshGroup> _meshGroups = new();
    private readonly RenderList<BlobShadow> _blobShadows = new();
    private readonly RenderList<SpriteRenderer> _sprites = new();
    private readonly RenderList<WorldLabel> _labels = new();
    private readonly RenderList<LabelOccluder> _labelOccluders = new();

    public static RenderWorld Current => EngineContext.Current.RenderWorld;

    /// <summary>Size of the window's drawing area in pixels.</summary>
    public int ScreenWidth { get; private set; } = 540;

    public int ScreenHeight { get; private set; } = 960;

    /// <summary>Light that reaches every surface from all sides, added to the directional light.</summary>
    public Color AmbientColor { get; set; } = new(0.46f, 0.48f, 0.55f);

    /// <summary>The colour the frame is cleared to where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(150, 200, 232);

    public ListView<Camera> Cameras => _cameras.Items;
    public ListView<DirectionalLight> Lights => _lights.Items;
    public ListView<MeshRenderer> MeshRenderers => _meshRenderers.Items;
    public ListView<MeshGroup> MeshGroups => _meshGroups.Items;
    public ListView<BlobShadow> BlobShadows => _blobShadows.Items;
    public ListView<SpriteRenderer> Sprites => _sprites.Items;
    public ListView<WorldLabel> Labels => _labels.Items;
    public ListView<LabelOccluder> LabelOccluders => _labelOccluders.Items;

    /// <summary>Where and how opaque each label is drawn, decided once a frame.</summary>
    public LabelLayout LabelLayout { get; } = new();

    /// <summary>The first enabled directional light, or none.</summary>
    public DirectionalLight? MainLight => Lights.Count > 0 ? Lights[0] : null;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    internal void Enlist(RenderComponent component)
    {
        switch (component)
        {
            case Camera camera: _cameras.Add(camera); break;
            case DirectionalLight light: _lights.Add(light); break;
            case MeshRenderer renderer: _meshRenderers.Add(renderer); break;
            case MeshGroup group: _meshGroups.Add(group); break;
            case BlobShadow shadow: _blobShadows.Add(shadow); break;
            case SpriteRenderer sprite: _sprites.Add(sprite); break;
            case WorldLabel label: _labels.Add(label); break;
            case LabelOccluder occluder: _labelOccluders.Add(occluder); break;
        }
    }

    internal void Delist(RenderComponent component)
    {
        switch (component)
        {
            case Camera camera: _cameras.Remove(camera); break;
            case DirectionalLight light: _lights.Remove(light); break;
            case MeshRenderer renderer: _meshRenderers.Remove(renderer); break;
            case MeshGroup group:
                _meshGroups.Remove(group);
                group.Release();
                break;
            case BlobShadow shadow: _blobShadows.Remove(shadow); break;
            case SpriteRenderer sprite: _sprites.Remove(sprite); break;
            case WorldLabel label: _labels.Remove(label); break;
            case LabelOccluder occluder: _labelOccluders.Remove(occluder); break;
        }
    }
}
