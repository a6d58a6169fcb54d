using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// What the renderer draws for one running game: the enabled cameras, lights, renderers, labels and what labels keep
/// off (they enlist themselves while enabled, so drawing never scans the scene), the ambient light, the labels'
/// layout, and the screen size that the host reports each frame.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Camera> _cameras = [];
    private readonly List<DirectionalLight> _lights = [];
    private readonly List<MeshRenderer> _meshRenderers = [];
    private readonly List<BlobShadow> _blobShadows = [];
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<WorldLabel> _labels = [];
    private readonly List<LabelOccluder> _labelOccluders = [];

    public static RenderWorld Current => EngineContext.Current.RenderWorld;

    /// <summary>Size of the window's drawing area in pixels.</summary>
    public int ScreenWidth { get; private set; } = 540;

    public int ScreenHeight { get; private set; } = 960;

    /// <summary>Light that reaches every surface from all sides, added to the directional light.</summary>
    public Color AmbientColor { get; set; } = new(0.46f, 0.48f, 0.55f);

    /// <summary>The colour the frame is cleared to where nothing is drawn.</summary>
    public Color BackgroundColor { get; set; } = Color.FromBytes(150, 200, 232);

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<DirectionalLight> Lights => _lights;
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;
    public IReadOnlyList<BlobShadow> BlobShadows => _blobShadows;
    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;
    public IReadOnlyList<WorldLabel> Labels => _labels;
    public IReadOnlyList<LabelOccluder> LabelOccluders => _labelOccluders;

    /// <summary>Where and how opaque each label is drawn, decided once a frame.</summary>
    public LabelLayout LabelLayout { get; } = new();

    /// <summary>The first enabled directional light, or none.</summary>
    public DirectionalLight? MainLight => _lights.Count > 0 ? _lights[0] : null;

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
            case BlobShadow shadow: _blobShadows.Remove(shadow); break;
            case SpriteRenderer sprite: _sprites.Remove(sprite); break;
            case WorldLabel label: _labels.Remove(label); break;
            case LabelOccluder occluder: _labelOccluders.Remove(occluder); break;
        }
    }
}
