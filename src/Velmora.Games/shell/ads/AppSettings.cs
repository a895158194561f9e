namespace Velmora.Games.Shell.Ads;

/// <summary>The settings of the app's dealings with the store and the adverts (a test configuration).</summary>
public static class AppSettings
{
    public const string PackageId = "com.velmora.boardgames";
    public const string StoreScheme = "https";
    public const string StoreHost = "play.google.com";

    /// <summary>The advert unit of the full-screen adverts (a test unit).</summary>
    public const string AdUnitId = "ca-app-pub-3940256099942544/1033173712";

    /// <summary>The keyword added to every personalised advert request.</summary>
    public const string RequestKeyword = "kids board games";

    /// <summary>Devices that get test adverts (32 hexadecimal digits each).</summary>
    public static readonly string[] TestDevices = ["6E3A1C0B9D2F4E5A8B7C6D5E4F3A2B1C", "0F1E2D3C4B5A69788796A5B4C3D2E1F0"];
}
