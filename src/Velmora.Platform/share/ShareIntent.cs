namespace Velmora.Platform;

/// <summary>A request to share something, in the shape of the mobile share intent: an action, extras and a type.</summary>
public sealed class ShareIntent
{
    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string EXTRA_TITLE = "android.intent.extra.TITLE";
    public const string EXTRA_TEXT = "android.intent.extra.TEXT";
    public const string EXTRA_SUBJECT = "android.intent.extra.SUBJECT";

    public string? Action { get; private set; }
    public string? Type { get; private set; }
    public List<KeyValuePair<string, string>> Extras { get; } = [];

    public void setAction(string action) => Action = action;

    public void putExtra(string key, string value) => Extras.Add(new(key, value));

    public void setType(string type) => Type = type;

    public string? Extra(string key) => Extras.LastOrDefault(e => e.Key == key).Value;
}

/// <summary>Whatever receives a share: the system's share sheet on a phone, the clipboard on a desktop.</summary>
public interface IShareHost
{
    void startActivity(ShareIntent intent);
}

/// <summary>The desktop stand-in for the share sheet: the shared text goes to the clipboard and a short note says so.</summary>
public sealed class ClipboardShareHost : IShareHost, IOverlay
{
    private readonly Engine engine;
    private double shownUntil = double.NegativeInfinity;

    public ClipboardShareHost(Engine engine, string note)
    {
        this.engine = engine;
        Note = note;
        engine.Overlay.Add(this);
    }

    public string Note { get; set; }
    public List<ShareIntent> Shared { get; } = [];
    public bool Visible => engine.Time.UnscaledTime < shownUntil;
    public bool BlocksInput => false;

    public void startActivity(ShareIntent intent)
    {
        Shared.Add(intent);
        var text = intent.Extra(ShareIntent.EXTRA_TEXT) ?? "";
        engine.Device.SetClipboard(text);
        engine.Log.Info("Shared to the clipboard: " + text);
        shownUntil = engine.Time.UnscaledTime + 2.5;
    }

    public void Render(DrawList list)
    {
        var box = RectF.FromCenter(new System.Numerics.Vector2(960, 980), new System.Numerics.Vector2(760, 110));
        list.Rect(box, new Color(0.15f, 0.13f, 0.3f, 0.9f), 0.5f);
        list.Text(Note, box.Center, 46, Color.White, TextAlign.Center, 0);
    }

    public void HandleInput(TouchInput input)
    {
    }

    public void AddTargets(List<AutoTarget> targets)
    {
    }
}
