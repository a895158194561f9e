using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>The messages in English, Spanish and Portuguese, the player colours and names.</summary>
public sealed partial class GM
{
    /// <summary>The pieces' names in the scene, by language: colour names in Spanish and Portuguese (English renames them "P1".."P4", so it starts from the Spanish names).</summary>
    public static string[][] NombresFichas => [NombresEn(Idiomas.Espanol), NombresEn(Idiomas.Espanol), NombresEn(Idiomas.Portugues)];

    private static string[] NombresEn(int idioma) =>
        [Textos.Get(idioma, "Yellow", "piece"), Textos.Get(idioma, "Green", "piece"), Textos.Get(idioma, "Red", "piece"), Textos.Get(idioma, "Blue", "piece")];

    /// <summary>The board panel's child per player, by player number.</summary>
    public static readonly string[] NombresPanel = ["AMARILLO", "VERDE", "ROJO", "AZUL"];

    public string[] _tirarElDado = [];
    public string[] _pierdeTurno = [];
    public string[] _vuelveTirar = [];
    public string[] _haGanado = [];
    public string[] _quedan = [];
    public string[] _faltan = [];

    private void construirTextos()
    {
        _tirarElDado = Textos.Triple(" throws the dice");
        _pierdeTurno = Textos.Triple(" loses his turn");
        _vuelveTirar = Textos.Triple(" throws the dice again");
        _haGanado = Textos.Triple("Won the player ");
        _quedan = Textos.Triple("REMAIN");
        _faltan = Textos.Triple("LEFT");
    }

    private void construirColores()
    {
        rojo = Palette.Rojo;
        verde = Palette.Verde;
        amarillo = Palette.Amarillo;
        azul = Palette.Azul;
        colores = [amarillo, verde, rojo, azul];
    }

    /// <summary>In English the pieces are called "P1" to "P4"; in Spanish and Portuguese they keep their scene names.</summary>
    private void nombrarFichas()
    {
        if (idioma != Idiomas.Ingles)
            return;
        for (var j = 0; j < jugadores.Length; j++)
            jugadores[j].Name = "P" + (j + 1);
    }

    private string Texto(string[] triple) => Idiomas.Pick(triple, idioma);

    /// <summary>The message of the board panel, in the player's colour.</summary>
    private void mensaje(string texto, int jugador)
    {
        var label = TextoPantalla;
        label.Text = texto;
        label.Color = colores[jugador];
        label.Object.GetComponent<TextEffect>()?.Play();
    }

    private SceneObject ImagenFondo => canvasFichas.Child("ImagenFondo");

    private Label TextoPantalla => ImagenFondo.Child("TextoPantalla").Require<Label>();
}
