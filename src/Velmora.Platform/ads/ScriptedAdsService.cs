/*
 * Answers advert loads from a preset outcome, so callers can be tested without a network. A test
 * sets Next, which holds for later loads until changed, and then inspects Requests and Loaded.
 * Answers go through engine.Post to keep the interface's promise about the game's thread.
 */
namespace Velmora.Platform;

public enum ScriptedAdOutcome
{
    Succeed,
    Fail,
    /// <summary>
    /// The completion is not called, though the request is still recorded.
    /// </summary>
    StayLoading,
}

/// <summary>An advert service for tests: each load succeeds, fails or never completes, as told.</summary>
public sealed class ScriptedAdsService(Engine engine) : IAdsService
{
    public ScriptedAdOutcome Next { get; set; } = ScriptedAdOutcome.Succeed;
    public List<AdRequest> Requests { get; } = [];
    public List<ScriptedAd> Loaded { get; } = [];
    public bool Initialized { get; private set; }
    public IReadOnlyList<string> TestDevices { get; private set; } = [];

    public void Initialize(Action onDone)
    {
        Initialized = true;
        engine.Post(onDone);
    }

    public void SetTestDevices(IReadOnlyList<string> deviceIds) => TestDevices = [.. deviceIds];

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> completion)
    {
        Requests.Add(request);
        // Next is read during the call, so changing it afterwards does not alter an answer already
        // posted.
        switch (Next)
        {
            case ScriptedAdOutcome.Succeed:
                var ad = new ScriptedAd();
                // The completion receives this same object, so its Shown and Destroyed flags
                // reveal what the caller did with the advert.
                Loaded.Add(ad);
                engine.Post(() => completion(ad, null));
                break;
            case ScriptedAdOutcome.Fail:
                engine.Post(() => completion(null, new AdError("No fill")));
                break;
            case ScriptedAdOutcome.StayLoading:
                break;
        }
    }

    public sealed class ScriptedAd : IInterstitialAd
    {
        public string ResponseInfo => "scripted response";
        public bool Shown { get; private set; }
        public bool Destroyed { get; private set; }

        public bool CanShow() => !Destroyed;

        public void Show() => Shown = true;

        public void Destroy() => Destroyed = true;
    }
}
