using Velmora.Platform;

namespace Velmora.Games.Shell.Language;

/// <summary>A label's text in each language, set once when its scene starts.</summary>
public sealed class Idioma : Component
{
    public string Ingles = "";
    public string Español = "";
    public string Portugues = "";

    protected override void OnStart()
    {
        var label = Object.GetComponent<Label>();
        if (label is null)
            return;
        switch (ModificarMenu.idioma)
        {
            case Idiomas.Ingles:
                label.Text = Ingles;
                break;
            case Idiomas.Espanol:
                label.Text = Español;
                break;
            case Idiomas.Portugues:
                label.Text = Portugues;
                break;
        }
    }

    /// <summary>Adds a translated label text to an object that carries a label, its three texts from the catalogs.</summary>
    public static Idioma On(SceneObject labelObject, string english, string context = "")
    {
        var c = labelObject.AddComponent<Idioma>();
        var texts = Textos.Triple(english, context);
        c.Ingles = texts[Idiomas.Ingles];
        c.Español = texts[Idiomas.Espanol];
        c.Portugues = texts[Idiomas.Portugues];
        return c;
    }
}
