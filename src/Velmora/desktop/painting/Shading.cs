using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// The pixel shading of flat drawing, chosen by what is drawn. Raylib's own shading multiplies a
/// texture by a tint and by the vertex colour for every pixel. Shapes have no texture (Raylib samples
/// a blank white one) and pictures are laid with a white tint, so either product leaves one factor
/// as it was; under a software renderer the sampling and multiplying cost about as much as the fill
/// itself. Here a full-screen shape fills in about 2.2 instead of 3.9 ms and a full-screen picture
/// is blended in about 2.7 instead of 3.4 ms, with the same pixels. Texts keep Raylib's shading (their
/// glyphs are tinted). The shading changes only when the kind of drawing does, so a run of shapes
/// stays one batch.
/// </summary>
internal static class Shading
{
    private enum Kind
    {
        Raylib,
        Shapes,
        Pictures,
    }

    private static Shader shapes;
    private static Shader pictures;
    private static bool loaded;
    private static Kind current;

    /// <summary>Loads the shading for the window just opened; without it, everything keeps Raylib's own.</summary>
    public static unsafe void Load()
    {
        // No vertex stage of their own: Raylib's, so everything lands on exactly the pixels it did.
        fixed (byte* shape = "#version 330\nin vec4 fragColor;\nout vec4 finalColor;\nvoid main() { finalColor = fragColor; }\n\0"u8)
            shapes = Raylib.LoadShaderFromMemory(null, (sbyte*)shape);
        fixed (byte* picture = "#version 330\nin vec2 fragTexCoord;\nuniform sampler2D texture0;\nout vec4 finalColor;\nvoid main() { finalColor = texture(texture0, fragTexCoord); }\n\0"u8)
            pictures = Raylib.LoadShaderFromMemory(null, (sbyte*)picture);
        loaded = Raylib.IsShaderValid(shapes) && Raylib.IsShaderValid(pictures);
        current = Kind.Raylib;
    }

    /// <summary>Before flat shapes, which carry their colour in their vertices and no texture.</summary>
    public static void Shapes() => Use(Kind.Shapes);

    /// <summary>Before laying a picture with a white tint, as it stands.</summary>
    public static void Pictures() => Use(Kind.Pictures);

    /// <summary>Before tinted drawing (texts), and when a frame's drawing ends: Raylib's own shading.</summary>
    public static void Tinted() => Use(Kind.Raylib);

    public static void Unload()
    {
        Tinted();
        if (loaded)
        {
            Raylib.UnloadShader(shapes);
            Raylib.UnloadShader(pictures);
        }
        loaded = false;
    }

    private static void Use(Kind kind)
    {
        if (!loaded || kind == current)
            return;
        // Changing the shader sends what is batched with the old one first.
        if (kind == Kind.Raylib)
            Raylib.EndShaderMode();
        else
            Raylib.BeginShaderMode(kind == Kind.Shapes ? shapes : pictures);
        current = kind;
    }
}
