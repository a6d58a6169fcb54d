namespace BrassLine.Desktop.Rendering;

/// <summary>
/// GLSL of the lit surfaces: one directional light plus a hemisphere ambient (brighter from the sky than from the
/// ground), a faint highlight, no gamma step, so flat colours stay rich, and a haze that takes far surfaces
/// towards the sky's colour. Positions arrive in raylib's space. Vertex
/// colours tint the material's colour; meshes without them read white (raylib's default for a missing attribute).
/// </summary>
internal static class LitShaderSource
{
    // Cofactors of the model matrix turn normals correctly under non-uniform scale without an inverse.
    private const string NormalFromModel = """
        vec3 modelNormal(mat4 model, vec3 normal)
        {
            vec3 c0 = model[0].xyz, c1 = model[1].xyz, c2 = model[2].xyz;
            return normalize(mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1)) * normal);
        }
        """;

    // raylib passes view * projection as mvp and each instance's model matrix as an attribute.
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        """ + NormalFromModel + """

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = modelNormal(instanceTransform, vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The fragment stage; without <paramref name="textured"/> it skips the texture fetch, the white of an
    /// untextured surface being what the fetch would give.</summary>
    public static string Fragment(bool textured) => textured ? TexturedFragment : TexturedFragment.Replace(TextureFetch, "");

    private const string TextureFetch = "texture(texture0, fragTexCoord) * ";

    private const string TexturedFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float unlit;
        uniform vec3 hazeColor;
        uniform vec3 hazeRange;
        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toLight = -lightDirection;
            float diffuse = max(dot(n, toLight), 0.0);
            float sky = 0.75 + 0.25 * n.y;
            vec3 toEye = normalize(viewPosition - fragPosition);
            float highlight = diffuse > 0.0 ? pow(max(dot(n, normalize(toLight + toEye)), 0.0), 40.0) * 0.18 : 0.0;
            vec3 lit = base.rgb * (ambientColor * sky + lightColor * diffuse) + lightColor * highlight;
            float haze = hazeRange.z * smoothstep(hazeRange.x, hazeRange.y, distance(viewPosition, fragPosition));
            finalColor = vec4(mix(mix(lit, base.rgb, unlit), hazeColor, haze), base.a);
        }
        """;
}
