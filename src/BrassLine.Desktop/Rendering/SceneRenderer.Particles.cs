/*
 * Draws particles as camera-facing quads within a camera's 3D pass, using the same overlay and
 * quad helpers as shadows and sprites. Quads go out in emitter order, unsorted, with depth writes
 * off. Their one texture is made with the renderer and unloaded by its Dispose.
 */
using BrassLine.Engine.Animation;
using Raylib_cs;
using EngineCamera = BrassLine.Engine.Rendering.Camera;

namespace BrassLine.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    /// <summary>Every live particle as a soft round billboard of its size and colour, all in one batch.</summary>
    private void DrawParticles(IReadOnlyList<ParticleEmitter> emitters, EngineCamera camera)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var begun = false;
        foreach (var emitter in emitters)
        {
            if (emitter.ParticleCount == 0 || !camera.Shows(emitter.GameObject.Layer))
                continue;
            // Opened only at the first emitter with something to show, so a camera without
            // particles adds no batch flush or draw call.
            if (!begun)
            {
                BeginOverlay(_particleTexture.Id);
                begun = true;
            }
            foreach (ref readonly var particle in emitter.Particles)
            {
                // Quad takes half-extents: a size of 2 reaches 1 each way from the centre.
                var half = particle.Size * 0.5f;
                Quad(particle.Position, right * half, up * half, RaylibSpace.Color(particle.Color));
            }
        }
        if (begun)
            EndOverlay();
    }

    private static Texture2D MakeParticleTexture()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.7f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
