/*
 * Builds fixed draw lists for the window tests, with the die's rotation as the only input. Build
 * clears the canvas and then lets each helper append its part to the same list, in an order that
 * matters because later shapes cover earlier ones. The helpers keep no state, but each must close
 * the clips and views it opens, or the parts after it would be drawn inside them. DieFromAbove is
 * a separate, smaller scene that shares the tray's rectangle and the die's colours.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A frame that uses every kind of drawing instruction the way the games do: panels, frames, dots,
/// rings, lines, arrows, texts with accents and outlines, clip areas, a turned ground view of a
/// numbered board and a 3D view of a die on a tray. The window tests draw it.
/// </summary>
public static class DrawListSample
{
    public static readonly Color Sky = new(0.55f, 0.8f, 0.95f);
    public static readonly Color Ink = new(0.1f, 0.1f, 0.2f);
    public static readonly Color DieBody = new(0.97f, 0.96f, 0.92f);
    public static readonly Color DiePips = new(0.12f, 0.12f, 0.18f);

    /// <summary>Where the sample's 3D view sits on the canvas.</summary>
    public static readonly RectF TrayView = new(60, 560, 860, 480);

    /// <summary>Where the sample's ground view sits on the canvas.</summary>
    public static readonly RectF BoardView = new(1000, 80, 880, 520);

    public static DrawList Build(Quaternion dieRotation)
    {
        var list = new DrawList();
        list.Clear(Sky);
        Panels(list);
        // Has to follow Panels: several of these texts lie on its shapes and would be covered by
        // them.
        Texts(list);
        Clips(list);
        Board(list);
        Tray(list, dieRotation);
        return list;
    }

    /// <summary>One die seen from straight above on a plain ground, filling the tray view.</summary>
    public static DrawList DieFromAbove(Quaternion dieRotation)
    {
        var list = new DrawList();
        list.Clear(Sky);
        list.Rect(TrayView, new Color(0.85f, 0.9f, 0.85f));
        // Looking straight down, the usual up vector UnitY would be parallel to the view and leave
        // the camera's turn undefined. With -Z as up, +X points right on the canvas.
        list.Begin3D(new Vector3(0, 6, 0), Vector3.Zero, -Vector3.UnitZ, 30, TrayView);
        list.Die(Vector3.Zero, dieRotation, 1.6f, DieBody, DiePips);
        list.End3D();
        return list;
    }

    private static void Panels(DrawList list)
    {
        var amarillo = Color.FromRgba(255, 174, 0);
        var azul = Color.FromRgba(0, 142, 255);
        var rojo = Color.FromRgba(236, 31, 36);
        var verde = Color.FromRgba(57, 203, 99);
        // The panel's shadow: the white panel, 10 further up and left, is drawn over it and leaves
        // a strip visible at the right and bottom.
        list.Rect(new RectF(40, 40, 900, 200), Ink.WithAlpha(0.25f), 0.3f);
        list.Rect(new RectF(30, 30, 900, 200), Color.White, 0.3f);
        list.RectLines(new RectF(30, 30, 900, 200), azul, 8, 0.3f);
        list.Rect(new RectF(60, 260, 180, 120), rojo);
        list.RectLines(new RectF(60, 260, 180, 120), Ink, 4);
        list.Rect(new RectF(280, 270, 120, 100), verde, 0, 20);
        list.Rect(new RectF(430, 260, 300, 120), amarillo, 1);
        list.Circle(new Vector2(800, 320), 60, azul);
        // Radii 40 to 52 inside the disc of 60 leave a blue rim 8 wide outside the ring and a blue
        // middle.
        list.Ring(new Vector2(800, 320), 40, 52, Color.White);
        list.Circle(new Vector2(880, 290), 6, Ink);
        list.Line(new Vector2(60, 420), new Vector2(900, 470), 14, rojo);
        // Crosses the thick red line near (671, 456), where the red should show through its 0.6
        // alpha.
        list.Line(new Vector2(60, 500), new Vector2(900, 440), 3, Ink.WithAlpha(0.6f));
        // One triangle each way round: both must fill.
        list.Triangle(new Vector2(100, 540), new Vector2(160, 480), new Vector2(40, 480), verde);
        list.Triangle(new Vector2(200, 480), new Vector2(260, 540), new Vector2(320, 480), amarillo);
    }

    private static void Texts(DrawList list)
    {
        list.Text("¿Estás seguro de que quieres salir?", new Vector2(480, 100), 54, Ink);
        // White on the white panel, so only the outline makes this word readable.
        list.Text("Não", new Vector2(250, 180), 64, Color.White, TextAlign.Center, 5, Ink);
        list.Text("Sí ¡Olé! ñ ç ã õ ü …", new Vector2(900, 180), 40, Color.FromRgba(236, 31, 36), TextAlign.Right, 3, Color.White);
        list.Text("← ↑ → ↓  tiny text 16px", new Vector2(430, 410), 16, Ink, TextAlign.Left);
        // (580, 320) is the middle of the yellow panel: 430 + 300/2 and 260 + 120/2.
        list.Text("Velmora", new Vector2(580, 320), 72, Color.White, TextAlign.Center, 4, Ink);
    }

    private static void Clips(DrawList list)
    {
        list.BeginClip(new RectF(1000, 640, 300, 300));
        list.Rect(new RectF(1000, 640, 300, 300), Color.White);
        // Centred on the clip's bottom right corner, so just a quarter of the disc falls inside.
        list.Circle(new Vector2(1300, 940), 200, Color.FromRgba(0, 142, 255));
        // Reaches past the outer clip at the top and right; the two share x 1150 to 1300 and y 640
        // to 740. Each BeginClip needs its own EndClip.
        list.BeginClip(new RectF(1150, 600, 400, 140));
        list.Circle(new Vector2(1150, 700), 120, Color.FromRgba(236, 31, 36));
        list.EndClip();
        list.EndClip();
        // Starts at x 1320, right of the outer clip's edge at 1300, so it shows only if both clips
        // have ended.
        list.Text("clip", new Vector2(1320, 800), 40, Ink, TextAlign.Left);
    }

    private static void Board(DrawList list)
    {
        list.Rect(BoardView, new Color(0.3f, 0.55f, 0.3f));
        list.BeginClip(BoardView);
        // From here to EndWorld2D positions and sizes are in board units, one per square; (2.5,
        // 2.5) is the middle of the 5 by 5 board.
        list.BeginWorld2D(new Vector2(2.5f, 2.5f), 20, 90, BoardView);
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var even = ((row + col) & 1) == 0;
                list.Rect(new RectF(col, row, 0.96f, 0.96f), even ? Color.White : new Color(1, 0.9f, 0.6f), 0.2f);
                // Row 2, column 3 gives 2*5 + 3 + 1 = 14. The offset 0.48 is half the square's
                // 0.96 side, which itself leaves a gap of 0.04 to the next square.
                list.Text(((row * 5) + col + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(col + 0.48f, row + 0.48f), 0.4f, Ink);
            }
        }
        list.Line(new Vector2(0.5f, 0.5f), new Vector2(3.5f, 3.5f), 0.12f, Color.FromRgba(236, 31, 36));
        list.Circle(new Vector2(4.5f, 0.5f), 0.3f, Color.FromRgba(0, 142, 255));
        list.Ring(new Vector2(4.5f, 0.5f), 0.32f, 0.4f, Ink);
        list.Text("tiny 0.08", new Vector2(2.5f, 4.8f), 0.08f, Ink);
        // The view was opened inside the clip, so it is closed first.
        list.EndWorld2D();
        list.EndClip();
    }

    private static void Tray(DrawList list, Quaternion dieRotation)
    {
        list.Rect(TrayView, new Color(0.9f, 0.85f, 0.75f));
        list.BeginClip(TrayView);
        list.Begin3D(new Vector3(0, 5, 6), new Vector3(0, 0.3f, 0), Vector3.UnitY, 40, TrayView);
        // Centred at -0.1 with a height of 0.2, the tray has its top at y = 0. The red box, the
        // unturned die and the sphere each sit half their height above that.
        list.Box(new Vector3(0, -0.1f, 0), Quaternion.Identity, new Vector3(8, 0.2f, 5), new Color(0.2f, 0.5f, 0.3f));
        list.Box(new Vector3(-2.6f, 0.5f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), new Vector3(1, 1, 1), Color.FromRgba(236, 31, 36));
        list.Die(new Vector3(0, 0.6f, 0), dieRotation, 1.2f, DieBody, DiePips);
        list.Sphere(new Vector3(2.4f, 0.5f, 0.5f), 0.5f, Color.FromRgba(0, 142, 255));
        list.Cylinder(new Vector3(2.4f, 0, -1.5f), 0.4f, 1.2f, Color.FromRgba(255, 174, 0));
        list.End3D();
        list.EndClip();
    }
}
