namespace Velmora.Games.Shell.Ads;

/// <summary>Store addresses: a phone opens "market://" in its store app; a desktop opens the same page on the store's web site.</summary>
public static class StoreLinks
{
    public static string ToDesktop(string address)
    {
        const string details = "market://details?";
        const string search = "market://search?";
        var web = AppSettings.StoreScheme + "://" + AppSettings.StoreHost;
        if (address.StartsWith(details, StringComparison.Ordinal))
            return web + "/store/apps/details?" + address[details.Length..];
        if (address.StartsWith(search, StringComparison.Ordinal))
            return web + "/store/search?" + address[search.Length..];
        return address;
    }
}
