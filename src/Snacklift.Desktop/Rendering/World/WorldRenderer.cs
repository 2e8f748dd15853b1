/*
 * Renders the 3D scene in two calls per frame: Draw for backdrop, meshes and particles, then
 * DrawLabels inside the UI pass, so that the text lies on top. Draw puts the camera's matrices
 * into rlgl and restores the saved ones at the end, flushing the batch before each switch. GPU
 * meshes and text layouts are made on first use and cached by object, and ForgetStale regularly
 * drops those of destroyed renderers and labels. The meshes share one shader and one material,
 * with lights set once per frame and the tint per renderer. The constructor and Dispose need a
 * live graphics context.
 */
using System.Numerics;
using Raylib_cs;
using Snacklift.Desktop.Rendering.Shaders;
using Snacklift.Desktop.Rendering.Text;
using Snacklift.Desktop.Rendering.Ui;
using Snacklift.Engine.Running;
using Snacklift.Engine.World;
using Camera = Snacklift.Engine.World.Camera;

namespace Snacklift.Desktop.Rendering.World;

/// <summary>
/// Draws the 3D model from the main camera (its field of view or orthographic size, its own
/// matrices): a sky backdrop, every drawn mesh with our lighting shader, particle effects as
/// soft camera-facing squares, then world labels as text at their projected places.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    /// <summary>
    /// The key is the renderer for a skinned mesh and the engine's mesh otherwise, so one upload
    /// serves all plain renderers that show the same mesh.
    /// </summary>
    private readonly Dictionary<object, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<WorldLabel, TextLayout> labels = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds renderers and labels alike while ForgetStale runs, and is empty between its calls.
    /// </summary>
    private readonly List<object> stale = [];

    // Layouts of removed labels, for the next new ones: a gain number comes with every lift.
    private readonly Stack<TextLayout> spareLayouts = new();
    private readonly FontLibrary fonts;
    private Shader shader;
    private Material material;
    private Texture2D particleTexture;
    private readonly int lightDirectionLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int skyLoc;
    private readonly int groundLoc;
    private readonly int viewLoc;
    private long frame;

    public WorldRenderer(FontLibrary fonts)
    {
        this.fonts = fonts;
        shader = Raylib.LoadShaderFromMemory(WorldShaderSource.Vertex, WorldShaderSource.Fragment);
        // DrawMesh sends the model and normal matrices to the locations in these slots, so the
        // names have to match the uniforms in the shader source.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        lightDirectionLoc = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColorLoc = Raylib.GetShaderLocation(shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambientColor");
        skyLoc = Raylib.GetShaderLocation(shader, "skyColor");
        groundLoc = Raylib.GetShaderLocation(shader, "groundColor");
        viewLoc = Raylib.GetShaderLocation(shader, "viewPosition");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;

        // The dot is white and fades to transparent, so the vertex colour alone decides a
        // particle's colour. The image lives in main memory and can go once the texture is made.
        var dot = Raylib.GenImageGradientRadial(64, 64, 0.1f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        particleTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        Raylib.SetTextureFilter(particleTexture, TextureFilter.Bilinear);
    }

    /// <summary>Draws the backdrop and the 3D scene (call before the UI).</summary>
    public void Draw(Runtime runtime, UiPainter painter)
    {
        frame++;
        var camera = runtime.MainCamera;
        var world = runtime.World;
        var width = runtime.Screen.Width;
        var height = runtime.Screen.Height;
        // Clearing comes before the camera check, so a scene without a camera still shows a plain
        // backdrop and not leftovers of an earlier frame.
        Raylib.ClearBackground(camera is null ? SceneRendererColors.Backdrop : ColorBytes.From(camera.BackgroundColor));
        if (camera is null)
        {
            return;
        }

        // Sky to horizon behind everything: a plain gradient, no distance field over the whole window.
        painter.Begin();
        var lighting = world.Lighting;
        // Both ends are pulled towards the camera's background: the sky colour by 70 percent, the
        // horizon by 55.
        UiPainter.Gradient(Vector2.Zero, new Vector2(width, height),
            ColorBytes.From(Engine.Graphics.Color.Lerp(lighting.SkyColor, camera.BackgroundColor, 0.7f)),
            ColorBytes.From(Engine.Graphics.Color.Lerp(lighting.HorizonColor, camera.BackgroundColor, 0.55f)));
        painter.End();

        // Queued vertices are drawn with the matrices in force at the flush, so the backdrop has
        // to go out before they are replaced.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();

        // The engine's matrices are row-vector ones; Raylib's are their transposes.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        Rlgl.EnableDepthTest();
        // DrawMesh draws at once, so the light uniforms must be set before it. Particles follow
        // the meshes, to be tested against their finished depth.
        SetLights(world, camera);
        DrawMeshes(world);
        DrawParticles(world, camera);
        // Flushed while the camera's matrices and the depth test still apply; after that the saved
        // matrices return, which the UI drawn next relies on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);

        // Often enough that a removed gain number's layout serves the next one.
        if (frame % 60 == 0)
        {
            ForgetStale();
        }
    }

    /// <summary>Draws world labels over the 3D scene, facing the camera (call inside the UI pass).</summary>
    public void DrawLabels(Runtime runtime)
    {
        var camera = runtime.MainCamera;
        if (camera is null)
        {
            return;
        }

        var height = runtime.Screen.Height;
        foreach (var label in runtime.World.Labels)
        {
            if (!label.IsActiveAndEnabled || label.Text.Length == 0)
            {
                continue;
            }

            var screen = camera.WorldToScreenPoint(label.Transform.Position);
            // Z is the depth in front of the camera, so this drops labels behind it or closer than
            // the near plane.
            if (screen.Z <= camera.NearClip)
            {
                continue;
            }

            // Half the height of the view in world units at the label's depth. In perspective it
            // grows with distance, which makes far labels smaller; in an orthographic view it is
            // the same at any depth.
            var halfHeight = camera.Orthographic
                ? camera.OrthographicSize
                : screen.Z * MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f));
            // World units become pixels by the ratio of the half heights: with a 60 degree view,
            // depth 10 and a 720 pixel window, halfHeight is about 5.77, so a font size of 1 gives
            // about 62 pixels. The lower bound prevents a division by zero.
            var pixels = label.WorldFontSize * (height / 2f) / MathF.Max(halfHeight, 1e-4f);
            if (pixels < 3f)
            {
                continue;
            }

            if (!labels.TryGetValue(label, out var layout))
            {
                layout = spareLayouts.Count > 0 ? spareLayouts.Pop() : new TextLayout();
                labels[label] = layout;
            }

            var face = fonts.Face(label.Bold);
            var across = (byte)label.Alignment;
            layout.Update(face, label.Text, label.ChangeCount, pixels, 0, pixels * 1.2f, wrapLines: false, new TextAnchor(across, 1));
            // The layout box is 1.2 font sizes high and starts 0.6 above the projected point, so
            // its middle lies on the point: at 50 pixels it is 60 high and starts 30 further up.
            var frameOrigin = new Vector2(screen.X, screen.Y - (pixels * 0.6f));
            var box = ScreenFrame.At(frameOrigin);
            if (label.OutlineWidth > 0)
            {
                // The outline width is a share of the font size here, so 0.1 at 40 pixels gives 4;
                // UI labels give theirs in element units.
                TextPainter.DrawOutline(box, layout, face, ColorBytes.From(label.OutlineColor), label.OutlineWidth * pixels);
            }

            TextPainter.Draw(box, layout, face, ColorBytes.From(label.Color));
        }
    }

    public void Dispose()
    {
        foreach (var mesh in meshes.Values)
        {
            mesh.Dispose();
        }

        meshes.Clear();
        Raylib.UnloadTexture(particleTexture);
        // The material lets go of the shader first, so it does not keep the id of an unloaded one.
        material.Shader = default;
        Raylib.UnloadShader(shader);
        shader = default;
    }

    private void SetLights(WorldSystem world, Camera camera)
    {
        // The first active light in the list is the one used, and later ones are ignored. Without
        // an active light, this direction is sent with a colour of zero.
        var direction = new Vector3(0.3f, -1f, 0.4f);
        var color = Vector3.Zero;
        foreach (var light in world.Lights)
        {
            if (light.IsActiveAndEnabled)
            {
                direction = light.Direction;
                color = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
                break;
            }
        }

        var lighting = world.Lighting;
        var ambient = new Vector3(lighting.AmbientColor.R, lighting.AmbientColor.G, lighting.AmbientColor.B) * lighting.AmbientIntensity;
        Raylib.SetShaderValue(shader, lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, lightColorLoc, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambientLoc, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, skyLoc, new Vector3(lighting.SkyColor.R, lighting.SkyColor.G, lighting.SkyColor.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, groundLoc, new Vector3(lighting.GroundColor.R, lighting.GroundColor.G, lighting.GroundColor.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, viewLoc, camera.Transform.Position, ShaderUniformDataType.Vec3);
    }

    private void DrawMeshes(WorldSystem world)
    {
        foreach (var renderer in world.Renderers)
        {
            if (!renderer.IsDrawn)
            {
                continue;
            }

            // A deformed mesh is the renderer's own; a plain one is shared by all that show it.
            object key = renderer is SkinnedMeshRenderer ? renderer : renderer.Mesh!;
            if (!meshes.TryGetValue(key, out var gpu))
            {
                gpu = new GpuMesh();
                meshes[key] = gpu;
            }

            // False means that the mesh has no vertices or more than MaxVertices16. The cache
            // entry stays, and Sync is tried again on the next frame.
            if (!gpu.Sync(renderer))
            {
                continue;
            }

            // The material is shared, so the tint has to be set before each draw; otherwise the
            // previous renderer's would carry over.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorBytes.From(renderer.Tint);
            Raylib.DrawMesh(gpu.Mesh, material, Matrix4x4.Transpose(renderer.Transform.LocalToWorld));
        }
    }

    private void DrawParticles(WorldSystem world, Camera camera)
    {
        var right = camera.Right;
        var up = camera.Transform.Up;
        // Depth is still tested but no longer written: meshes hide the particles behind them,
        // while particles do not cut holes into each other.
        Rlgl.DisableDepthMask();
        foreach (var effect in world.Effects)
        {
            if (!effect.IsActiveAndEnabled || effect.ParticleCount == 0)
            {
                continue;
            }

            var toWorld = effect.ParticleToWorld;
            foreach (ref readonly var particle in effect.Particles)
            {
                // Only the centre goes through the effect's matrix; Size is taken in world units,
                // whatever the effect's scale.
                var centre = Vector3.Transform(particle.Position, toWorld);
                var half = particle.Size * 0.5f;
                var turn = particle.Rotation * (MathF.PI / 180f);
                var (sin, cos) = MathF.SinCos(turn);
                // Half edges of the square, made by turning the camera's axes: at 0 degrees a
                // points right and b up, at 90 degrees a points up and b left.
                var a = ((right * cos) + (up * sin)) * half;
                var b = ((up * cos) - (right * sin)) * half;
                var color = ColorBytes.From(particle.Color);
                // This flushes the batch when four more vertices do not fit, so it has to come
                // before the texture is set and the quad begun.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.SetTexture(particleTexture.Id);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.Normal3f(0, 0, 1);
                // The corners run counter-clockwise as the camera sees them, starting at the upper
                // left, so back-face culling keeps the quad.
                Corner(centre - a + b, 0, 0);
                Corner(centre - a - b, 0, 1);
                Corner(centre + a - b, 1, 1);
                Corner(centre + a + b, 1, 0);
                Rlgl.End();
            }
        }

        // The queued quads must be drawn while depth writing is still off, so the flush comes
        // before the mask is switched back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // rlgl stores the current texture coordinate with each vertex, so it has to be set before
        // the vertex is sent.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private void ForgetStale()
    {
        foreach (var (key, mesh) in meshes)
        {
            // This matches entries keyed by a renderer, which are the skinned ones; a shared mesh
            // has the mesh itself as its key and stays cached. The card's copy is released here,
            // before the entry goes.
            if (key is MeshRenderer { IsDestroyed: true })
            {
                mesh.Dispose();
                stale.Add(key);
            }
        }

        foreach (var label in labels.Keys)
        {
            if (label.IsDestroyed)
            {
                stale.Add(label);
            }
        }

        foreach (var key in stale)
        {
            // Both kinds of key pass through here; for a label this removes nothing, as meshes
            // holds no such key.
            meshes.Remove(key);
            if (key is WorldLabel label && labels.Remove(label, out var layout))
            {
                layout.Forget();
                spareLayouts.Push(layout);
            }
        }

        stale.Clear();
    }
}
