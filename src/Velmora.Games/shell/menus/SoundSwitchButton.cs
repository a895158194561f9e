using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>One of the parents' switches, sound or voice: a button that says whether it is on and turns it over when pressed.</summary>
public sealed class SoundSwitchButton : Component
{
    public static readonly Color OnColour = Palette.Azul;
    public static readonly Color OffColour = Palette.Ink.Lighter(0.3f);

    public bool ForVoice;
    public Button? button;
    public Label? label;


    public bool IsOn => ForVoice ? Engine.Audio.Voice.On : Engine.Audio.SoundOn;

    protected override void OnStart() => Show();

    /// <summary>Turns the switch over and stores it.</summary>
    public void Toggle()
    {
        if (ForVoice)
            SoundSwitches.SetVoice(Engine, !IsOn);
        else
            SoundSwitches.SetSound(Engine, !IsOn);
        Show();
    }

    private void Show()
    {
        var language = Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;
        if (label is not null)
            label.Text = Textos.Get(language, (ForVoice, IsOn) switch
            {
                (false, true) => "Sound: on",
                (false, false) => "Sound: off",
                (true, true) => "Voice: on",
                (true, false) => "Voice: off",
            });
        if (button is not null)
            button.Color = IsOn ? OnColour : OffColour;
    }

    public static SoundSwitchButton Add(Scene scene, string name, Vector2 at, bool forVoice)
    {
        SoundSwitchButton? sw = null;
        var b = Widgets.Button(scene, null, name, at, new Vector2(560, 130), OnColour, () => sw?.Toggle(), "", 50);
        sw = b.Object.AddComponent<SoundSwitchButton>();
        sw.ForVoice = forVoice;
        sw.button = b;
        sw.label = b.Object.Find("Texto")!.GetComponent<Label>();
        return sw;
    }
}
