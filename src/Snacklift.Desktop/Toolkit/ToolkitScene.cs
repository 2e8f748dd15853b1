/*
 * Builds a demonstration scene in code: camera and light first, then one helper per group of
 * pieces, which makes the objects and wires them to the component that drives them. Board creates
 * the ButtonShow and the TimerShow, Colliders fills in the first, and Ui completes the second and
 * hands buttons, animations and tile to SaveLoadShow. Piece and Caption make the meshes and world
 * labels, mostly at positions from ToolkitLayout. Several component fields stay null until a later
 * helper sets them, so Build has to finish before those components use them.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;
using Snacklift.Game.Content;
using Snacklift.Toolkit;
using Snacklift.Toolkit.InputX;
using Snacklift.Toolkit.Other;
using static Snacklift.Desktop.Toolkit.ToolkitLayout;
using static Snacklift.Desktop.Toolkit.ToolkitPalette;

namespace Snacklift.Desktop.Toolkit;

/// <summary>
/// The toolkit at work, the way the gallery shows the widgets: transform animations, the
/// notification board, collider buttons of both triggers, a tile dragged along one axis between
/// two posts, the right-half swipe meter, a flag placed for the screen's shape, and saving and
/// loading an enciphered object in the data folder. See <see cref="ToolkitLayout"/> for where
/// everything stands.
/// </summary>
internal static class ToolkitScene
{
    public const string Name = "toolkit";
    /// <summary>
    /// Used both as the button's object name in Ui and as the shortcut's target in Entry, so the
    /// key and the button stay matched.
    /// </summary>
    public const string SaveButton = "Btn_Save";
    public const string LoadButton = "Btn_Load";

    /// <summary>
    /// Holds Build as a delegate, so no object is made until a runtime is passed to it.
    /// </summary>
    public static readonly SceneEntry Entry = new(Name, Build)
    {
        Shortcuts =
        [
            new KeyShortcut(Key.S, SaveButton, "Save the counts, enciphered (Btn_Save)"),
            new KeyShortcut(Key.L, LoadButton, "Load them back (Btn_Load)"),
        ],
    };

    private static void Build(Runtime runtime)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        // ToolkitLayout.Pixel computes with the same constant; a different size here would make
        // its pixels disagree with the picture.
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Backdrop;
        camera.Transform.Position = new Vector3(0, 0, 10);
        // Aims from the position set just before, so moving the camera afterwards would leave it
        // pointing elsewhere than the origin.
        camera.Transform.LookAt(Vector3.Zero);

        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Color = Color.FromHex("#fff1d6");
        sun.Intensity = 1.05f;
        sun.Transform.LookAt(new Vector3(0.45f, -0.7f, -1f));

        // A dark sky behind the pieces, so the captions read.
        runtime.World.Lighting.SkyColor = Color.FromHex("#56648f");
        runtime.World.Lighting.HorizonColor = Color.FromHex("#34406b");

        // The results are passed along as locals: Colliders needs the ButtonShow from Board, and
        // Ui needs all four, so it comes last.
        var animations = Animations();
        var buttons = Board(out var ticks);
        Colliders(buttons);
        var tile = Track(camera);
        Swipe();
        Flag();
        Ui(buttons, animations, tile, ticks);
    }

    /// <summary>
    /// The root object carries only the AnimationShow; the pieces are separate objects without a
    /// parent, reached through its fields.
    /// </summary>
    private static AnimationShow Animations()
    {
        var root = new GameObject("Animations");
        var show = root.AddComponent<AnimationShow>();
        float left = Columns[0], middle = Columns[1], right = Columns[2];

        // One unit of travel centred on the column: with left = -1.85 the mover goes between x =
        // -2.35 and x = -1.35.
        show.moveFrom = new Vector3(left - 0.5f, TopRow, 0);
        show.moveTo = new Vector3(left + 0.5f, TopRow, 0);
        show.mover = Piece("Mover", new MeshBuilder().RoundedBox(new Vector3(0.42f), 0.07f).Paint(Orange), show.moveFrom);
        Caption("MoveCaption", "move to a point", new Vector3(left, TopRow - 0.55f, 0));

        const float half = 0.42f;
        // Corners run clockwise as the camera sees them, from top right to top left, 0.84 units a
        // side.
        show.path =
        [
            new(middle + half, TopRow + half, 0), new(middle + half, TopRow - half, 0),
            new(middle - half, TopRow - half, 0), new(middle - half, TopRow + half, 0),
        ];
        // The shift comes before the quarter turn, so the offset made along y ends up along z
        // together with the cone's axis.
        var arrow = new MeshBuilder().Cone(0.17f, 0.42f, 12).Paint(Teal).Translate(0, -0.16f, 0).Rotate(90, 0, 0);
        // Starts on the last corner, so the first leg runs along the top edge to path[0] instead
        // of having no length.
        show.walker = Piece("Walker", arrow, show.path[^1]);
        // The path reaches 0.42 below the row, so this caption hangs lower than its neighbours'
        // 0.55 to clear the walker.
        show.text_Path = Caption("PathCaption", "path · look at · loop", new Vector3(middle, TopRow - 0.72f, 0));

        show.padA = new Vector3(right - 0.5f, TopRow - 0.1f, 0);
        show.padB = new Vector3(right + 0.5f, TopRow - 0.1f, 0);
        foreach (var (name, at) in new[] { ("PadA", show.padA), ("PadB", show.padB) })
        {
            // The pad sits just under the resting ball: the ball's bottom is 0.2 below padA, and
            // the pad's top is 0.26 - 0.04 = 0.22 below it.
            Piece(name, new MeshBuilder().RoundedBox(new Vector3(0.42f, 0.08f, 0.3f), 0.03f).Paint(Shelf.Scaled(1.6f)), at - new Vector3(0, 0.26f, 0));
        }

        show.jumper = Piece("Jumper", new MeshBuilder().Sphere(0.2f, 14, 8).Paint(Gold), show.padA);
        Caption("JumpCaption", "jump in an arc", new Vector3(right, TopRow - 0.55f, 0));

        // Colours by face so that turning can be seen. The tests run in order: front is gold, then
        // right is pink, and all other faces are violet; a rounded edge facing both ways counts as
        // front.
        var twoTone = new MeshBuilder().RoundedBox(new Vector3(0.55f, 0.55f, 0.55f), 0.06f)
            .PaintBy(v => v.Normal.Z > 0.5f ? Gold : v.Normal.X > 0.5f ? Pink : Violet);
        show.spinner = Piece("Spinner", twoTone, new Vector3(left, SecondRow, 0));
        Caption("RotateCaption", "rotate", new Vector3(left, SecondRow - 0.62f, 0));

        show.scaler = Piece("Scaler", new MeshBuilder().RoundedBox(new Vector3(0.45f), 0.06f).Paint(Blue), new Vector3(middle, SecondRow, 0));
        Caption("ScaleCaption", "scale", new Vector3(middle, SecondRow - 0.62f, 0));

        show.pulser = Piece("Pulser", new MeshBuilder().Sphere(0.25f, 16, 10).Paint(Pink), new Vector3(right, SecondRow, 0));
        show.text_Pulse = Caption("PulseCaption", "pulse", new Vector3(right, SecondRow - 0.62f, 0));
        return show;
    }

    /// <summary>
    /// Returns a ButtonShow whose buttons and labels are still unset, and a TimerShow still without
    /// its label; Colliders and Ui supply them.
    /// </summary>
    private static ButtonShow Board(out TimerShow ticks)
    {
        var shelf = Piece("Board", new MeshBuilder().RoundedBox(new Vector3(5.1f, 1.05f, 0.2f), 0.1f).Paint(Shelf), new Vector3(0, BoardRow - 0.1f, -0.4f));
        Caption("BoardCaption", "NotificationCenter · lamps light on their names", new Vector3(0, BoardRow + 0.6f, 0));
        // "Convert" must keep the spelling that TimerShow posts, since the name is also the lamp's
        // notification.
        var names = new[] { ("Lift", Blue), ("Eat", Violet), ("Convert", Orange) };
        for (var i = 0; i < names.Length; i++)
        {
            var (name, color) = names[i];
            // Centres the three lamps on x = 0: indices 0, 1 and 2 give -1.65, 0 and 1.65.
            var x = (i - 1) * 1.65f;
            var renderer = new GameObject($"Lamp_{name}").AddComponent<MeshRenderer>();
            renderer.Mesh = new MeshBuilder().Sphere(0.27f, 16, 10).Paint(Color.White).Build($"Lamp_{name}");
            renderer.Transform.Position = new Vector3(x, BoardRow + 0.04f, 0);
            var lamp = renderer.GameObject.AddComponent<BoardLamp>();
            lamp.notification = name;
            // Scaled clamps each channel at 1, so orange keeps its full red while its green rises
            // from about 0.62 to 0.78.
            lamp.color_On = color.Scaled(1.25f);
            lamp.lamp = renderer;
            lamp.text_Count = Caption($"LampText_{name}", name, new Vector3(x, BoardRow - 0.42f, 0), Cream);
        }

        ticks = shelf.GameObject.AddComponent<TimerShow>();
        return new GameObject("ColliderButtons").AddComponent<ButtonShow>();
    }

    private static void Colliders(ButtonShow show)
    {
        var click = Piece("Btn_Click", new MeshBuilder().RoundedBox(new Vector3(1.3f, 0.62f, 0.3f), 0.14f).Paint(Blue), ClickButton);
        var box = click.GameObject.AddComponent<BoxCollider>();
        // Same size as the visible box, so the area that takes a press matches what is drawn;
        // change both together.
        box.Size = new Vector3(1.3f, 0.62f, 0.3f);
        show.btn_Click = click.GameObject.AddComponent<ButtonX>();
        show.btn_Click.trigger = ButtonX.type.click;
        click.GameObject.AddComponent<PressLook>();
        // The box's front face is at z = 0.15, so 0.3 puts the text nearer the camera and keeps it
        // from being hidden.
        Caption("ClickFace", "CLICK", ClickButton + new Vector3(0, 0, 0.3f), Cream, bold: true, size: 0.26f);
        show.text_Click = Caption("ClickCount", "ButtonX · click", ClickButton - new Vector3(0, 0.55f, 0));

        var down = Piece("Btn_Down", new MeshBuilder().Sphere(0.4f, 18, 10).Paint(Violet), DownButton);
        down.GameObject.AddComponent<SphereCollider>().Radius = 0.4f;
        show.btn_Down = down.GameObject.AddComponent<ButtonX>();
        show.btn_Down.trigger = ButtonX.type.down;
        down.GameObject.AddComponent<PressLook>();
        // The sphere bulges to z = 0.4, so its text needs more depth than the box's.
        Caption("DownFace", "DOWN", DownButton + new Vector3(0, 0, 0.5f), Cream, bold: true, size: 0.22f);
        show.text_Down = Caption("DownCount", "ButtonX · down", DownButton - new Vector3(0, 0.55f, 0));
    }

    private static Transform Track(Camera camera)
    {
        // Derived from the markers, 1.9 - (-1.9) = 3.8, so the rail still joins the posts if they
        // are moved symmetrically about the tile.
        var length = RightMarker.X - LeftMarker.X;
        Piece("Rail", new MeshBuilder().RoundedBox(new Vector3(length, 0.08f, 0.1f), 0.03f).Paint(Shelf.Scaled(1.5f)), Tile - new Vector3(0, 0, 0.3f));
        var minX = Piece("Marker_Min", Post(), LeftMarker);
        var maxX = Piece("Marker_Max", Post(), RightMarker);

        var tile = Piece("Tile", new MeshBuilder().RoundedBox(new Vector3(0.55f, 0.55f, 0.3f), 0.1f).Paint(Gold), Tile);
        tile.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.55f, 0.55f, 0.3f);
        var drag = tile.GameObject.AddComponent<Drag2D>();
        drag.cam = camera;
        drag.type = Drag2D.DragType.xAxis;
        // The bounds are the posts' transforms rather than numbers, so the visible posts and the
        // drag limits come from the same objects.
        drag.minX = minX;
        drag.maxX = maxX;
        tile.GameObject.AddComponent<PressLook>();
        var show = tile.GameObject.AddComponent<TileShow>();
        show.drag = drag;
        show.text_Position = Caption("TileText", "Drag2D", Tile - new Vector3(0, 0.5f, 0));
        return tile;
    }

    /// <summary>
    /// Layers run back to front: zone at z = -0.6, track at -0.2, bar at 0. The zone is 2.75 wide
    /// around x = 1.45, so its left edge, 0.075, stays right of the middle.
    /// </summary>
    private static void Swipe()
    {
        // The right half of the screen, faintly marked where the meter is.
        Piece("SwipeZone", new MeshBuilder().RoundedBox(new Vector3(2.75f, 0.8f, 0.05f), 0.1f).Paint(Shelf), Meter - new Vector3(0, 0.05f, 0.6f));
        Piece("MeterTrack", new MeshBuilder().RoundedBox(new Vector3(2.3f, 0.12f, 0.05f), 0.05f).Paint(Ink), Meter - new Vector3(0, 0.15f, 0.2f));
        var meter = new GameObject("Meter");
        meter.Transform.Position = Meter - new Vector3(0, 0.15f, 0);
        var bar = new GameObject("MeterBar", meter.Transform).AddComponent<MeshRenderer>();
        // One unit wide, so under an unscaled parent the bar's x scale equals its width in world
        // units.
        bar.Mesh = new MeshBuilder().Box(1f, 0.18f, 0.1f).Paint(Teal).Build("MeterBar");
        var show = meter.AddComponent<SwipeShow>();
        show.reader = meter.AddComponent<TouchInput>();
        show.bar = bar.Transform;
        show.text_Swipe = Caption("SwipeText", "TouchInput", Meter + new Vector3(0, 0.17f, 0), size: 0.16f);
    }

    /// <summary>
    /// Pole, cloth and caption are children of one object, so placing the flag moves them together.
    /// </summary>
    private static void Flag()
    {
        var flag = new GameObject("Flag");
        flag.Transform.Position = FlagStart;
        var pole = new GameObject("Pole", flag.Transform).AddComponent<MeshRenderer>();
        pole.Mesh = new MeshBuilder().Cylinder(0.035f, 0.6f, 8).Paint(Cream).Build("Pole");
        var cloth = new GameObject("Cloth", flag.Transform).AddComponent<MeshRenderer>();
        // Shifted by 0.19, the 0.34 wide cloth begins at x = 0.02, inside the pole's radius of
        // 0.035, so no gap shows.
        cloth.Mesh = new MeshBuilder().Box(0.34f, 0.22f, 0.04f).Paint(Orange).Translate(0.19f, 0.19f, 0).Build("Cloth");
        // Keeps the small position as an offset from the flag; preserving the world position would
        // leave the text near the scene's middle.
        Caption("FlagText", "RepositionORTH", new Vector3(0.2f, -0.42f, 0), size: 0.15f).Transform.SetParent(flag.Transform, worldPositionStays: false);
        flag.AddComponent<RepositionORTH>();
    }

    private static void Ui(ButtonShow buttons, AnimationShow animations, Transform tile, TimerShow ticks)
    {
        var canvas = Canvas.Create("Toolkit");
        var root = canvas.Transform;
        var title = UiBuilder.AddLabel("Title", root, "Snacklift toolkit", 64, Cream);
        title.Bold = true;
        title.OutlineWidth = 4;
        title.OutlineColor = Ink;
        title.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(1000, 80));
        // A world label, not part of the canvas; it is set here because TimerShow.Start writes to
        // it.
        ticks.text_Ticks = Caption("TicksText", "Delay", new Vector3(0, 4.3f, 0), size: 0.17f);

        var result = UiBuilder.AddLabel("SaveResult", root, $"DataStore · enciphered in the data folder as {SaveLoadShow.FileName}.dat", 30, Cream);
        result.ShrinkToFit = true;
        result.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -180), new Vector2(1020, 70));

        var style = PanelStyle.Rounded(36).Shaded(0.25f).WithShadow(8);
        var save = UiBuilder.AddButton(SaveButton, root, Teal, style, "Save", 52);
        // Centres 460 apart and widths of 400 leave a gap of 60 between the two buttons.
        save.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(-230, -40), new Vector2(400, 120));
        var load = UiBuilder.AddButton(LoadButton, root, Blue, style, "Load", 52);
        load.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(230, -40), new Vector2(400, 120));
        foreach (var button in new[] { save, load })
        {
            // Relies on AddButton giving each button a Label below it; without one the next line
            // would fail on null.
            var text = button.GetComponentInChildren<Label>()!;
            text.Bold = true;
            text.Color = Ink;
        }

        var show = canvas.GameObject.AddComponent<SaveLoadShow>();
        show.btn_Save = save;
        show.btn_Load = load;
        show.text_Result = result;
        show.buttons = buttons;
        show.animations = animations;
        show.tile = tile;
    }

    private static MeshBuilder Post() => new MeshBuilder().Cylinder(0.06f, 0.7f, 10).Paint(Cream.Scaled(0.85f));

    /// <summary>
    /// Makes an object without a parent, so the position is in world units. The transform is
    /// returned because callers move it or reach its GameObject to add components.
    /// </summary>
    private static Transform Piece(string name, MeshBuilder mesh, Vector3 at)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.Build(name);
        renderer.Transform.Position = at;
        return renderer.Transform;
    }

    /// <summary>
    /// The colour is nullable because a default argument must be a compile-time constant, which a
    /// palette field is not.
    /// </summary>
    private static WorldLabel Caption(string name, string text, Vector3 at, Color? color = null, bool bold = false, float size = 0.18f)
    {
        var label = new GameObject(name).AddComponent<WorldLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        // Qualified because the plain name Caption means this method here, which hides the
        // imported palette colour.
        label.Color = color ?? ToolkitPalette.Caption;
        label.OutlineColor = Ink;
        label.OutlineWidth = 0.06f;
        label.Transform.Position = at;
        return label;
    }
}
