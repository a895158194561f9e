using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Parents;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>
/// The parents' one-switch scan, its own group of the settings: a switch that turns it on and off
/// (with its toggle), and under it the speed, the seconds the ring rests on each control, which a
/// press moves on (1 to 5 and round again).
/// </summary>
public sealed class ScanSwitchButtons : Component
{
    private Button? onOff;
    private Button? speed;
    private ToggleSwitch? toggle;

    protected override void OnStart() => Show();

    public static ScanSwitchButtons Add(SettingsGroup group)
    {
        var scene = group.Scene;
        var sw = group.Root.AddComponent<ScanSwitchButtons>();
        var size = new Vector2(group.RowWidth, SettingsGroup.RowHeight);
        var at = group.RowCentre(0);
        sw.onOff = Widgets.Button(scene, group.Root, "InterruptorBarrido", at, size, SoundSwitchButton.OnColour, sw.Toggle, order: 2);
        sw.onOff.Roundness = 0.3f;
        SoundSwitchButton.RowLabel(scene, sw.onOff.Object, at, group.RowWidth);
        sw.toggle = SoundSwitchButton.RowToggle(scene, sw.onOff.Object, at, group.RowWidth);
        sw.speed = Widgets.Button(scene, group.Root, "VelocidadBarrido", group.RowCentre(1), size, SoundSwitchButton.OnColour, sw.Faster, "", 44, order: 2);
        sw.speed.Roundness = 0.3f;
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
        var on = ScanSetting.IsOn(Engine);
        if (onOff is not null)
        {
            Widgets.Caption(onOff).Text = Textos.Now(on ? "Scan: on" : "Scan: off");
            onOff.Color = on ? SoundSwitchButton.OnColour : SoundSwitchButton.OffColour;
        }
        toggle?.Show(on);
        if (speed is not null)
        {
            Widgets.Caption(speed).Text = Textos.Now("Scan speed:") + " " + ScanSetting.Seconds(Engine) + " s";
            speed.Color = on ? SoundSwitchButton.OnColour : SoundSwitchButton.OffColour;
        }
    }

}
