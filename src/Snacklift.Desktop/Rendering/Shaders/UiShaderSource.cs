/*
 * Holds the GLSL text of a vertex and a fragment stage that work as a pair, so each output of the
 * first must keep the name, type and flat qualifier of its input in the second. Control follows
 * the vertex z: the vertex stage passes it on as fragCode, and the fragment stage tests it against
 * -0.5 and 0.5 to choose panel, texture or single shape. The panel branch mixes its layers as
 * premultiplied colour and divides by alpha at the end, which matches the straight alpha of the
 * shape branch. Code that builds vertices has to keep the packing that is undone here.
 */
namespace Snacklift.Desktop.Rendering.Shaders;

/// <summary>
/// The UI's one shader. A vertex with z = 0 is plain textured (pictures, glyphs); any other draws
/// a shape by its distance field, so panels get smooth rounded edges, soft shadows and exact
/// circles at any size. For shapes the texture coordinate is the pixel's offset from the shape's
/// centre (pixels); the vertex z packs the half width, the edge softness and the ellipse flag (see
/// <see cref="Ui.ShapeCode"/>); the normal's direction holds half width : half height : corner
/// radius (Raylib normalises normals, so only their ratios survive). A vertex with a negative z
/// belongs to a panel drawn in one pass: −z − 1 is its row in the panel table (see
/// <see cref="Ui.PanelTable"/>), which the vertex stage reads, and the fragment lays the fill over
/// the outline over the shadow as three shapes drawn one after another would.
/// </summary>
internal static class UiShaderSource
{
    /// <summary>
    /// Here z is a code, not a depth: it goes to fragCode unchanged and gl_Position uses 0 instead,
    /// so a large code cannot move or clip the quad. Flat outputs come from one vertex of each
    /// triangle, so the corners of a shape need the same z and normal; blended codes would decode
    /// to nonsense. Adding 0.5 before int() guards the row against rounding: z = -3 gives int(3.5)
    /// - 1 = row 2, and z = -1 gives row 0. texelFetch reads columns 0 to 6 without filtering, so
    /// neighbouring panels do not mix. The else branch keeps the outputs defined for other
    /// vertices.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform sampler2D panels;
        out vec2 fragTexCoord;
        flat out vec3 fragShape;
        flat out float fragCode;
        out vec4 fragColor;
        flat out vec4 panelTop;
        flat out vec4 panelBottom;
        flat out vec4 panelOutline;
        flat out vec4 panelShadow;
        flat out vec4 panelShape;
        flat out vec4 panelLayers;
        flat out vec4 panelPart;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragShape = vertexNormal;
            fragCode = vertexPosition.z;
            fragColor = vertexColor;
            if (vertexPosition.z < -0.5)
            {
                int row = int(-vertexPosition.z + 0.5) - 1;
                panelTop = texelFetch(panels, ivec2(0, row), 0);
                panelBottom = texelFetch(panels, ivec2(1, row), 0);
                panelOutline = texelFetch(panels, ivec2(2, row), 0);
                panelShadow = texelFetch(panels, ivec2(3, row), 0);
                panelShape = texelFetch(panels, ivec2(4, row), 0);
                panelLayers = texelFetch(panels, ivec2(5, row), 0);
                panelPart = texelFetch(panels, ivec2(6, row), 0);
            }
            else
            {
                panelTop = vec4(0.0);
                panelBottom = vec4(0.0);
                panelOutline = vec4(0.0);
                panelShadow = vec4(0.0);
                panelShape = vec4(1.0);
                panelLayers = vec4(0.0);
                panelPart = vec4(0.0);
            }

            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// A shape's z is 1 + 1024 × half width + 2 × softness + ellipse flag, both sizes in quarter
    /// pixels. So 204817 gives a half width of 200 quarters (50 pixels), a rest of 16, softness 8
    /// quarters (2 pixels) and no ellipse; a normal in the ratio 50 : 20 : 10 then gives half
    /// height 20 and radius 10. The normal's x must not be 0, as both are divided by it. Coverage
    /// is 0.5 on the edge, and softness below 1 counts as 1. In panel, hi shrinks the fill by the
    /// outline width, and an opaque fill pixel returns early.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec3 fragShape;
        flat in float fragCode;
        in vec4 fragColor;
        flat in vec4 panelTop;
        flat in vec4 panelBottom;
        flat in vec4 panelOutline;
        flat in vec4 panelShadow;
        flat in vec4 panelShape;
        flat in vec4 panelLayers;
        flat in vec4 panelPart;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        float roundedBox(vec2 p, vec2 halfSize, float radius)
        {
            vec2 q = abs(p) - halfSize + vec2(radius);
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
        }

        // Distance scaled by the gradient keeps the edge one pixel wide all round.
        float ellipseBox(vec2 p, vec2 halfSize)
        {
            vec2 n = p / halfSize;
            float k = length(n);
            vec2 g = n / (halfSize * max(k, 1e-4));
            return (k - 1.0) / max(length(g), 1e-4);
        }

        float shapeDistance(vec2 p, vec2 halfSize, float radius, bool ellipse)
        {
            return ellipse ? ellipseBox(p, halfSize) : roundedBox(p, halfSize, min(radius, min(halfSize.x, halfSize.y)));
        }

        float coverage(float d, float softness)
        {
            float edge = max(softness, 1.0);
            return 1.0 - smoothstep(-0.5 * edge, 0.5 * edge, d);
        }

        // Inside the part (fractions) of a shape of half size h: where a quad of that part would cover.
        float inPart(vec2 p, vec2 h, vec4 part)
        {
            vec2 f = (p + h) / (2.0 * h);
            return step(part.x, f.x) * step(f.x, part.z) * step(part.y, f.y) * step(f.y, part.w);
        }

        vec4 over(vec4 top, vec4 below)
        {
            return top + (1.0 - top.a) * below;
        }

        vec4 panel(vec2 p)
        {
            vec2 h = panelShape.xy;
            float r = panelShape.z;
            bool ellipse = panelShape.w > 0.5;
            float width = panelLayers.x;

            // The fill first: inside it, where it is opaque, nothing below shows.
            vec2 hi = h - vec2(width);
            vec4 fill = vec4(0.0);
            if (hi.x > 0.0 && hi.y > 0.0)
            {
                vec4 colour = mix(panelTop, panelBottom, clamp((p.y + hi.y) / (2.0 * hi.y), 0.0, 1.0));
                float a = colour.a * coverage(shapeDistance(p, hi, max(0.0, r - width), ellipse), 1.0) * inPart(p, hi, panelPart);
                if (a >= 1.0)
                {
                    return colour;
                }

                fill = vec4(colour.rgb * a, a);
            }

            vec4 result = vec4(0.0);
            if (panelShadow.a > 0.0)
            {
                vec2 ps = p - panelLayers.zw;
                float inside = step(abs(ps.x), h.x) * step(abs(ps.y), h.y);
                float a = panelShadow.a * coverage(shapeDistance(ps, h, r, ellipse), panelLayers.y) * inside;
                result = vec4(panelShadow.rgb * a, a);
            }

            if (width > 0.0)
            {
                float a = panelOutline.a * coverage(shapeDistance(p, h, r, ellipse), 1.0) * inPart(p, h, panelPart);
                result = over(vec4(panelOutline.rgb * a, a), result);
            }

            result = over(fill, result);
            return result.a > 0.0 ? vec4(result.rgb / result.a, result.a) : vec4(0.0);
        }

        void main()
        {
            if (fragCode < -0.5)
            {
                finalColor = panel(fragTexCoord) * colDiffuse;
                return;
            }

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
