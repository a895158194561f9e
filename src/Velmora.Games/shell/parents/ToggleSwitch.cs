using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>
/// The on/off switch drawn at the right end of a settings row: a track that is green with its knob
/// to the right when on, and grey with the knob to the left when off, so the state shows without
/// reading a word.
/// </summary>
public sealed class ToggleSwitch
{
    public static readonly Vector2 TrackSize = new(150, 76);
    public static readonly Color OnTrack = Color.FromRgba(46, 160, 84);
    public static readonly Color OffTrack = Color.FromRgba(58, 52, 84);
    private const float Knob = 62;

    private readonly Image track;
    private readonly Image knob;
    private readonly Image mark;
    private readonly Image hole;
    private readonly Vector2 centre;

    private ToggleSwitch(Image track, Image knob, Image mark, Image hole, Vector2 centre)
    {
        this.track = track;
        this.knob = knob;
        this.mark = mark;
        this.hole = hole;
        this.centre = centre;
    }

    public bool On { get; private set; }

    public static ToggleSwitch Add(Scene scene, SceneObject parent, Vector2 centre, int order)
    {
        var track = Widgets.Panel(scene, parent, "Pista", centre, TrackSize, OffTrack, order, 1, false);
        var knob = Widgets.Panel(scene, parent, "Bola", centre, new Vector2(Knob, Knob), Color.White, order + 1, 1, true);
        // The power sign's two halves on the track's free side: a bar when on, a ring when off.
        var mark = Widgets.Panel(scene, parent, "Marca", centre, new Vector2(30, 30), Color.White, order + 1, 1, false);
        var hole = Widgets.Panel(scene, mark.Object, "Hueco", centre, new Vector2(16, 16), OffTrack, order + 2, 1, false);
        var toggle = new ToggleSwitch(track, knob, mark, hole, centre);
        toggle.Show(false);
        return toggle;
    }

    public void Show(bool on)
    {
        On = on;
        var side = (TrackSize.X / 2) - (TrackSize.Y / 2);
        track.Color = on ? OnTrack : OffTrack;
        knob.Object.Position = new Vector3(centre + new Vector2(on ? side : -side, 0), 0);
        mark.Object.Position = new Vector3(centre + new Vector2(on ? -side : side, 0), 0);
        mark.Size = on ? new Vector2(9, 36) : new Vector2(32, 32);
        if (on)
            hole.Object.Hide();
        else
            hole.Object.Show();
    }
}
