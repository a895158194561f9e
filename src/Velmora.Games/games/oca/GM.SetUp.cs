using Velmora.Games.Shell.Language;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca;

/// <summary>Setting the game up when the scene starts.</summary>
public sealed partial class GM
{
    protected override void OnStart()
    {
        idioma = ModificarMenu.idioma;
        jugarConDado();
        nombrarFichas();
        construirTextos();
        audioSourceElement.Loop = false;

        // The hand-off count is not checked by the menu; anything but 1 to 4 plays as one child against the computer.
        rules = new OcaRules(_nJugadores, NombresCasillas());
        construirColores();
        mensaje(NombreJugador(turno) + Texto(_tirarElDado), turno);
        Prompts.SayAfter(Engine, OcaPrompts.Turn(turno, idioma));
        nombreJugadores = [.. NombresPanel];

        dadoCopia = copiarDado();
        for (var j = 0; j < jugadores.Length; j++)
        {
            if (TakesPart(j))
            {
                boxGUI[j].Picture = fichasOca[j];
            }
            else
            {
                jugadores[j].Hide();
                boxGUI[j].Object.Hide();
                PanelJugador(j).Hide();
            }
            EtiquetaCasillas(j).Text = Texto(_faltan);
        }
        mostrarManoSiToca();

        Engine.Events.Record(new BoardEvent(rules.casillas));
        Carrera.Offer(turno);
    }

    /// <summary>The square names as the scene lays them out, in board order.</summary>
    private List<string> NombresCasillas() => [.. fichas.Select(f => f.Name)];

    private SceneObject PanelJugador(int j) => canvasFichas.Child(NombresPanel[j]);

    /// <summary>The number under a player's icon: squares left, or turns still to lose.</summary>
    private Label NumeroCasillas(int j) => PanelJugador(j).Child("CASILLAS").Require<Label>();

    /// <summary>The word over that number: "LEFT" or "REMAIN".</summary>
    private Label EtiquetaCasillas(int j) => PanelJugador(j).Child($"CASILLAS/{ObjectNames.Texto}").Require<Label>();

    /// <summary>The hand points at the die while the child may throw in a game against the computer.</summary>
    private void mostrarManoSiToca()
    {
        if (turno == 0 && numeroJugadores == 1)
            manoUnJugador.Show();
    }
}
