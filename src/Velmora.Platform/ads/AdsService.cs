namespace Velmora.Platform;

/// <summary>An advert request: a keyword for personalised adverts, or extra parameters.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];
    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);

    public AdRequest AddKeyword(string keyword)
    {
        Keywords.Add(keyword);
        return this;
    }

    public AdRequest AddExtra(string key, string value)
    {
        Extras[key] = value;
        return this;
    }
}

/// <summary>Why an advert did not load.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

/// <summary>A loaded full-screen advert.</summary>
public interface IInterstitialAd
{
    /// <summary>The service's text about where the advert came from.</summary>
    string ResponseInfo { get; }

    bool CanShow();

    void Show();

    void Destroy();
}

/// <summary>
/// The advert service: start, test devices, and loading full-screen adverts. Completion handlers are
/// always called on the game's thread.
/// </summary>
public interface IAdsService
{
    void Initialize(Action onDone);

    void SetTestDevices(IReadOnlyList<string> deviceIds);

    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion);
}
