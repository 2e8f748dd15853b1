using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Settings;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// Dresses a character in its chosen outfit colour: every vertex of the top's colour repainted,
/// on meshes made once per colour (the geometry and blend shapes shared), swapped into the
/// renderers, so the body keeps its fatness. Follows the choice while enabled and picks up the
/// stored one whenever it is enabled again.
/// </summary>
public sealed class CharacterOutfit : Component
{
    /// <summary>0 the boy, 1 the girl: whose choice this follows.</summary>
    public int character;

    /// <summary>The renderers that show the top, and the meshes they were built with.</summary>
    public MeshRenderer[] renderers = [];
    public Mesh[] builtMeshes = [];

    /// <summary>The colour the meshes were built with, and the colours on offer (the first is that one).</summary>
    public Color builtColour;
    public Color[] palette = [];

    private Mesh?[][]? painted;
    private int worn = -1;

    /// <summary>Adds the outfit to a freshly built model of <paramref name="kind"/>: every renderer that shows the top's colour.</summary>
    public static CharacterOutfit AddTo(CharacterModel model, CharacterKind kind)
    {
        var top = CharacterLook.Of(kind).Top;
        var all = new List<MeshRenderer>();
        model.Root.GetComponentsInChildren(all, includeInactive: true);
        var showing = all.Where(r => r.Mesh is { } mesh && mesh.Colors.Contains(top)).ToArray();
        var outfit = model.Root.AddComponent<CharacterOutfit>();
        outfit.character = kind == CharacterKind.Boy ? 0 : 1;
        outfit.renderers = showing;
        outfit.builtMeshes = [.. showing.Select(r => r.Mesh!)];
        outfit.builtColour = top;
        outfit.palette = CharacterLook.OutfitsOf(kind);
        return outfit;
    }

    protected override void OnEnable()
    {
        Outfit.Changed += Follow;
        Wear(Outfit.Of(character));
    }

    protected override void OnDisable() => Outfit.Changed -= Follow;

    /// <summary>Repaints the top in palette colour <paramref name="colour"/>.</summary>
    public void Wear(int colour)
    {
        if (colour == worn || (uint)colour >= (uint)palette.Length)
        {
            return;
        }

        painted ??= new Mesh?[palette.Length][];
        var meshes = painted[colour] ??= Paint(colour);
        for (var i = 0; i < renderers.Length; i++)
        {
            renderers[i].Mesh = meshes[i];
        }

        worn = colour;
    }

    private void Follow(int who)
    {
        if (who == character)
        {
            Wear(Outfit.Of(character));
        }
    }

    private Mesh?[] Paint(int colour)
    {
        var meshes = new Mesh?[builtMeshes.Length];
        for (var i = 0; i < builtMeshes.Length; i++)
        {
            meshes[i] = colour == 0 ? builtMeshes[i] : builtMeshes[i].Repainted(builtMeshes[i].Name, builtColour, palette[colour]) ?? builtMeshes[i];
        }

        return meshes;
    }
}
