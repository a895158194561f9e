using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Parents;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>One of the parents' switches, sound or voice: a settings row that says whether it is on, shows it on its toggle, and turns it over when pressed.</summary>
public sealed class SoundSwitchButton : Component
{
    public static readonly Color OnColour = Palette.Azul;
    public static readonly Color OffColour = Palette.Ink.Lighter(0.3f);

    public bool ForVoice;
    public Button? button;
    public Label? label;
    public ToggleSwitch? toggle;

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
        if (label is not null)
            label.Text = Textos.Now((ForVoice, IsOn) switch
            {
                (false, true) => "Sound: on",
                (false, false) => "Sound: off",
                (true, true) => "Voice: on",
                (true, false) => "Voice: off",
            });
        if (button is not null)
            button.Color = IsOn ? OnColour : OffColour;
        toggle?.Show(IsOn);
    }

    public static SoundSwitchButton Add(Scene scene, SceneObject parent, string name, Vector2 at, float width, bool forVoice)
    {
        SoundSwitchButton? sw = null;
        var size = new Vector2(width, SettingsGroup.RowHeight);
        var b = Widgets.Button(scene, parent, name, at, size, OnColour, () => sw?.Toggle(), order: 2);
        b.Roundness = 0.3f;
        sw = b.Object.AddComponent<SoundSwitchButton>();
        sw.ForVoice = forVoice;
        sw.button = b;
        sw.label = RowLabel(scene, b.Object, at, width);
        sw.toggle = RowToggle(scene, b.Object, at, width);
        return sw;
    }

    /// <summary>The words of a switch row, on its left.</summary>
    public static Label RowLabel(Scene scene, SceneObject row, Vector2 at, float width)
    {
        var textWidth = width - 260;
        var left = at.X - (width / 2) + 32;
        return Widgets.Text(scene, row, ObjectNames.Texto, new Vector2(left + (textWidth / 2), at.Y), "", 44, Color.White, 3, textWidth, TextAlign.Left);
    }

    /// <summary>The toggle of a switch row, at its right end.</summary>
    public static ToggleSwitch RowToggle(Scene scene, SceneObject row, Vector2 at, float width) =>
        ToggleSwitch.Add(scene, row, new Vector2(at.X + (width / 2) - 32 - (ToggleSwitch.TrackSize.X / 2), at.Y), 3);
}
