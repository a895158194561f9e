/*
 * Builds interface pieces as scene objects carrying an Image, Label or Button component, all
 * placed through Node. Button hangs its caption under its own object with a fixed name, and
 * Caption later looks the label up by that name, so the two must agree on it. Shade is a Panel
 * stretched over the canvas that also blocks touches.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>Builders for the interface pieces every scene uses: panels, texts and big friendly buttons.</summary>
public static class Widgets
{
    /// <summary>The smallest side of anything a child taps, in canvas pixels.</summary>
    public const float MinTouch = 96;

    public static SceneObject Node(SceneObject? parent, Scene scene, string name, Vector2 center)
    {
        var o = scene.CreateObject(name, parent);
        o.Position = new Vector3(center, 0);
        return o;
    }

    public static Image Panel(Scene scene, SceneObject? parent, string name, Vector2 center, Vector2 size, Color color, int order = 0, float roundness = 0.12f, bool shadow = true)
    {
        var o = Node(parent, scene, name, center);
        var image = o.AddComponent<Image>();
        image.Size = size;
        image.Color = color;
        image.DrawOrder = order;
        image.Roundness = roundness;
        image.Shadow = shadow;
        return image;
    }

    public static Label Text(Scene scene, SceneObject? parent, string name, Vector2 center, string text, float fontSize, Color color, int order = 0, float width = 1200, TextAlign align = TextAlign.Center)
    {
        var o = Node(parent, scene, name, center);
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.DrawOrder = order;
        label.Align = align;
        label.Size = new Vector2(width, fontSize * 1.3f);
        // Ink text gets no outline; any other colour gets a fourteenth of the font size, but at
        // least 2: size 44 gives about 3.1, size 20 gives 2.
        label.Outline = color == Palette.Ink ? 0 : Math.Max(2, fontSize / 14);
        return label;
    }

    /// <summary>The caption of a button made by <see cref="Button"/>.</summary>
    public static Label Caption(Button button) => button.Object.Find(ObjectNames.Texto)!.GetComponent<Label>()!;

    public static Button Button(Scene scene, SceneObject? parent, string name, Vector2 center, Vector2 size, Color color, Action onClick, string? caption = null, float fontSize = 44, Picture? picture = null, int order = 0)
    {
        var o = Node(parent, scene, name, center);
        var button = o.AddComponent<Button>();
        // Each side is raised to MinTouch on its own, so 200 by 60 becomes 200 by 96.
        button.Size = new Vector2(Math.Max(size.X, MinTouch), Math.Max(size.Y, MinTouch));
        button.Color = color;
        button.DrawOrder = order;
        button.Picture = picture;
        button.Clicked += onClick;
        // Without a caption no label child is made, so Caption is only for buttons given one.
        if (caption is not null)
        {
            // Alone, the caption sits at the centre; with a picture it moves towards the edge:
            // height 200 and font size 44 give 100 - 33 = 67.
            var y = picture is null ? 0 : (size.Y / 2) - (fontSize * 0.75f);
            var label = Text(scene, o, ObjectNames.Texto, new Vector2(center.X, center.Y + y), caption, fontSize, Color.White, order, size.X - 20);
            label.Object.LocalPosition = new Vector3(0, y, 0);
        }
        return button;
    }

    /// <summary>A full-screen shade that keeps touches from what lies beneath (modal panels).</summary>
    public static Image Shade(Scene scene, SceneObject? parent, string name, int order)
    {
        // Zero roundness keeps the corners square, so the shade covers the canvas right into them.
        var image = Panel(scene, parent, name, new Vector2(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2), new Vector2(Camera.CanvasWidth, Camera.CanvasHeight), Palette.Shade, order, 0, false);
        image.BlocksTouches = true;
        return image;
    }
}
