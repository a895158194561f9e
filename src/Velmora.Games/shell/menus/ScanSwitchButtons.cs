using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>
/// The parents' one-switch scan: a switch that turns it on and off, and under it the speed, the
/// seconds the ring rests on each control, which a press moves on (1 to 5 and round again).
/// </summary>
public sealed class ScanSwitchButtons : Component
{
    private Button? onOff;
    private Button? speed;

    protected override void OnStart() => Show();

    public static ScanSwitchButtons Add(Scene scene, Vector2 at)
    {
        var holder = scene.CreateObject("Barrido");
        var sw = holder.AddComponent<ScanSwitchButtons>();
        sw.onOff = Widgets.Button(scene, null, "InterruptorBarrido", at, new Vector2(560, 130), SoundSwitchButton.OnColour, sw.Toggle, "", 50);
        sw.speed = Widgets.Button(scene, null, "VelocidadBarrido", at + new Vector2(0, 160), new Vector2(560, 130), SoundSwitchButton.OnColour, sw.Faster, "", 50);
        return sw;
    }

    private void Toggle()
    {
        ScanSetting.SetOn(Engine, !ScanSetting.IsOn(Engine));
        Show();
    }

    private void Faster()
    {
        ScanSetting.NextSpeed(Engine);
        Show();
    }

    private void Show()
    {
        var language = Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;
        var on = ScanSetting.IsOn(Engine);
        if (onOff is not null)
        {
            Text(onOff).Text = Textos.Get(language, on ? "Scan: on" : "Scan: off");
            onOff.Color = on ? SoundSwitchButton.OnColour : SoundSwitchButton.OffColour;
        }
        if (speed is not null)
        {
            Text(speed).Text = Textos.Get(language, "Scan speed:") + " " + ScanSetting.Seconds(Engine) + " s";
            speed.Color = on ? SoundSwitchButton.OnColour : SoundSwitchButton.OffColour;
        }
    }

    private static Label Text(Button b) => b.Object.Find("Texto")!.GetComponent<Label>()!;
}
