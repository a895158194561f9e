using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The desktop advert service: it never touches the network. Its one "advert" is a friendly card
/// about the other games in this app, shown over the scene and closed with a big button.
/// </summary>
public sealed class LocalAdsService : IAdsService, IOverlay
{
    /// <summary>How many advert requests are kept for inspection; older ones are dropped, so a long session does not pile them up.</summary>
    public const int KeepLastRequests = 64;

    private readonly Engine engine;
    private readonly Action<DrawList, RectF> drawCard;
    private readonly List<AdRequest> requests = [];

    /// <param name="drawCard">Draws the card's content into the given panel.</param>
    public LocalAdsService(Engine engine, Action<DrawList, RectF> drawCard)
    {
        this.engine = engine;
        this.drawCard = drawCard;
        engine.Overlay.Add(this);
    }

    public IReadOnlyList<string> TestDevices { get; private set; } = [];
    public IReadOnlyList<AdRequest> Requests => requests;
    public bool Visible { get; private set; }

    public bool BlocksInput => true;

    public static RectF CardRect => RectF.FromCenter(new Vector2(960, 520), new Vector2(1300, 760));

    public static RectF CloseRect => RectF.FromCenter(new Vector2(960, 830), new Vector2(380, 130));

    public void Initialize(Action onDone) => engine.Post(onDone);

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => TestDevices = [.. deviceIds];

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
    {
        if (requests.Count == KeepLastRequests)
            requests.RemoveAt(0);
        requests.Add(request);
        var ad = new CardAd(this);
        engine.Post(() => completion(ad, null));
    }

    public void Render(DrawList list)
    {
        list.Rect(new RectF(0, 0, Camera.CanvasWidth, Camera.CanvasHeight), new Color(0.08f, 0.07f, 0.18f, 0.75f));
        var card = CardRect;
        list.Rect(card with { Y = card.Y + 12 }, new Color(0, 0, 0, 0.3f), 0.1f);
        list.Rect(card, new Color(1, 0.97f, 0.9f), 0.1f);
        drawCard(list, card);
        var close = CloseRect;
        list.Rect(close with { Y = close.Y + 8 }, new Color(0.2f, 0.45f, 0.25f), 0.5f);
        list.Rect(close, new Color(0.3f, 0.75f, 0.43f), 0.5f);
        list.Text("OK", close.Center, 64, Color.White, TextAlign.Center, 4);
        if (engine.Focus.RingShown)
            FocusRing.Draw(list, close, 0.5f);
    }

    /// <summary>The card owns the input while it shows: the touch or key that closes it goes no further.</summary>
    public void HandleInput(TouchInput input)
    {
        foreach (var t in input.Touches)
        {
            if (t.Phase == TouchPhase.Ended && CloseRect.Contains(t.Position))
                Visible = false;
        }
        if (input.KeyPressed(Key.Escape) || input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space) || (engine.Focus.Scanning && input.AnyPress))
            Visible = false;
    }

    public void AddTargets(List<AutoTarget> targets) => targets.Add(new AutoTarget(CloseRect.Center));

    private sealed class CardAd(LocalAdsService service) : IInterstitialAd
    {
        private bool destroyed;

        public string ResponseInfo => "local card of the games in this app";

        public bool CanShow() => !destroyed;

        public void Show()
        {
            if (!destroyed)
                service.Visible = true;
        }

        public void Destroy() => destroyed = true;
    }
}
