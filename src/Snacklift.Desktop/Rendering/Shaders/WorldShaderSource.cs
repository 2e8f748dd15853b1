/*
 * Holds the GLSL text of the two stages that light the world: the vertex stage hands on world
 * position, normal and colour, and the fragment stage sums the light per pixel and multiplies the
 * surface colour by it. Names and types must match between them.
 */
namespace Snacklift.Desktop.Rendering.Shaders;

/// <summary>
/// Our lighting for the low-poly, vertex-coloured world: one directional light with a wrapped
/// (soft) falloff, a sky-to-ground hemisphere term and an ambient term, and a faint rim so round
/// shapes read against the backdrop.
/// </summary>
internal static class WorldShaderSource
{
    /// <summary>
    /// The normal goes through matNormal with w = 0, so moving a model does not bend its lighting.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec3 fragWorld;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Interpolation shortens normals, hence the second normalize. lightDirection points away from
    /// the light and must not be zero. With wrap 0.4, a surface edge-on to the light still gets 0.4
    /// / 1.4 ≈ 0.29, and diffuse reaches 0 at a dot of -0.4. Alpha is left unlit.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragWorld;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 toLight = -normalize(lightDirection);
            float wrap = 0.4;
            float diffuse = max((dot(n, toLight) + wrap) / (1.0 + wrap), 0.0);
            vec3 hemisphere = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            vec3 toView = normalize(viewPosition - fragWorld);
            float rim = pow(1.0 - max(dot(n, toView), 0.0), 3.0) * 0.25;
            vec3 light = ambientColor * 0.55 + hemisphere * 0.35 + lightColor * diffuse * 0.75 + vec3(rim);
            vec4 albedo = fragColor * colDiffuse;
            finalColor = vec4(albedo.rgb * light, albedo.a);
        }
        """;
}
