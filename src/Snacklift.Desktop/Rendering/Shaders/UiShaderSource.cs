namespace Snacklift.Desktop.Rendering.Shaders;

/// <summary>
/// The UI's one shader. A vertex with z = 0 is plain textured (pictures, glyphs); any other draws
/// a shape by its distance field, so panels get smooth rounded edges, soft shadows and exact
/// circles at any size. For shapes the texture coordinate is the pixel's offset from the shape's
/// centre (pixels); the vertex z packs the half width, the edge softness and the ellipse flag (see
/// <see cref="Ui.ShapeCode"/>); the normal's direction holds half width : half height : corner
/// radius (Raylib normalises normals, so only their ratios survive).
/// </summary>
internal static class UiShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        flat out vec3 fragShape;
        flat out float fragCode;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragShape = vertexNormal;
            fragCode = vertexPosition.z;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec3 fragShape;
        flat in float fragCode;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            if (fragCode < 0.5)
            {
                finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
                return;
            }

            float c = fragCode - 1.0;
            float halfWidthCode = floor(c / 1024.0);
            float rest = c - halfWidthCode * 1024.0;
            float softnessCode = floor(rest / 2.0);
            bool ellipse = rest - softnessCode * 2.0 > 0.5;
            vec2 halfSize = vec2(halfWidthCode * 0.25, halfWidthCode * 0.25 * fragShape.y / fragShape.x);
            float radius = halfWidthCode * 0.25 * fragShape.z / fragShape.x;
            float softness = softnessCode * 0.25;
            vec2 p = fragTexCoord;
            float d;
            if (ellipse)
            {
                // Distance scaled by the gradient keeps the edge one pixel wide all round.
                vec2 n = p / halfSize;
                float k = length(n);
                vec2 g = n / (halfSize * max(k, 1e-4));
                d = (k - 1.0) / max(length(g), 1e-4);
            }
            else
            {
                vec2 q = abs(p) - halfSize + vec2(radius);
                d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
            }

            float edge = max(softness, 1.0);
            float cover = 1.0 - smoothstep(-0.5 * edge, 0.5 * edge, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * cover) * colDiffuse;
        }
        """;
}
