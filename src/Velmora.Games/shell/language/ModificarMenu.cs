using Velmora.Platform;

namespace Velmora.Games.Shell.Language;

/// <summary>
/// The language menu of the main menu: three flag buttons, the stored choice, and the texts of the
/// exit-confirmation panel.
/// </summary>
public sealed class ModificarMenu : Component
{
    /// <summary>The language index for the whole run.</summary>
    public static int idioma;

    private static string[] Salir => Textos.Triple("Are you sure you want to exit?");
    private static string[] Si => Textos.Triple("Yes");
    private static string[] No => Textos.Triple("No");

    public Button? b_esp;
    public Button? b_pt;
    public Button? b_usa;
    public Label? textoSi;
    public Label? textoNo;
    public Label? textoSalir;

    /// <summary>Grey level, out of 255, of the flags that are not chosen.</summary>
    public byte new_opacity = 100;

    protected override void OnStart()
    {
        Engine.Device.SleepTimeout = SleepTimeout.Never;
        idioma = Idiomas.ReadStored(Engine);
        b_esp = Object.Find("B_esp")?.GetComponent<Button>();
        b_usa = Object.Find("B_usa")?.GetComponent<Button>();
        b_pt = Object.Find("B_pt")?.GetComponent<Button>();
        seleccionarIdioma(idioma);
    }

    /// <summary>Chooses language <paramref name="i"/>; any value but 0, 1 or 2 changes nothing.</summary>
    public void seleccionarIdioma(int i)
    {
        if (!Idiomas.IsValid(i))
            return;
        idioma = i;
        Engine.Store.SetInt(Idiomas.StoreKey, i);
        var g = new_opacity / 255f;
        var grey = new Color(g, g, g, 1);
        Tint(b_usa, i == Idiomas.Ingles ? Color.White : grey);
        Tint(b_esp, i == Idiomas.Espanol ? Color.White : grey);
        Tint(b_pt, i == Idiomas.Portugues ? Color.White : grey);
        if (textoSalir is not null)
            textoSalir.Text = Salir[i];
        if (textoSi is not null)
            textoSi.Text = Si[i];
        if (textoNo is not null)
            textoNo.Text = No[i];
    }

    private static void Tint(Button? flag, Color color)
    {
        if (flag is not null)
            flag.Tint = color;
    }
}
