/*
 * Follows a share and a link from the game to the edge of the device, and checks the array shuffle
 * of GameHelper as well. Shares are read from the ClipboardShareHost and the clipboard, links from
 * a recording opener and from the command that Device would build.
 */
using Velmora.Games.Shell.Ads;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

public class SharingTests
{
    [Fact]
    public void Sharing_builds_the_send_intent_in_order_and_puts_the_store_address_on_the_clipboard()
    {
        var e = TestEngine.WithGame("ParentalScreen");

        e.TapButton("BotonCompartir");

        var host = (ClipboardShareHost)e.Share!;
        // Single also fails on a second intent, so one tap must share exactly once.
        var intent = Assert.Single(host.Shared);
        Assert.Equal(ShareIntent.ACTION_SEND, intent.Action);
        Assert.Equal(
            [ShareIntent.EXTRA_TITLE, ShareIntent.EXTRA_TEXT, ShareIntent.EXTRA_SUBJECT],
            intent.Extras.Select(x => x.Key));
        Assert.Equal("Velmora", intent.Extra(ShareIntent.EXTRA_TITLE));
        Assert.Equal("Moskelu games", intent.Extra(ShareIntent.EXTRA_SUBJECT));
        Assert.Equal("text/plain", intent.Type);
        Assert.Equal(GameHelper.URL_ANDROID_PLAYSTORE_GAME, e.Device.Clipboard);
        Assert.Equal("https://play.google.com/store/apps/details?id=" + AppSettings.PackageId, e.Device.Clipboard);
    }

    [Fact]
    public void Sharing_in_development_mode_does_nothing()
    {
        var e = TestEngine.WithGame("ParentalScreen", before: x => x.Device.IsDevelopment = true);

        e.TapButton("BotonCompartir");

        Assert.Null(e.Device.Clipboard);
    }

    /// <summary>
    /// The market address becomes its web form. The second link is full of characters a shell would
    /// act on, and must come through unchanged.
    /// </summary>
    [Theory]
    [InlineData("market://search?q=pub:Moskelu", "https://play.google.com/store/search?q=pub:Moskelu")]
    [InlineData("https://example.org/a b;rm -rf ~&x=$(id)", "https://example.org/a b;rm -rf ~&x=$(id)")]
    public void A_link_reaches_the_opener_as_one_untouched_argument(string link, string opened)
    {
        var e = TestEngine.WithGame("Menu");
        var received = new List<string>();
        e.Device.Opener = received.Add;

        e.Find<GameHelper>().openLink(link);

        Assert.Equal([opened], received);
        // An empty file stands for the opener, so OpenerCommand has a program to find in this
        // folder. The command is only built and inspected, never started.
        var bin = TestEngine.TempDir();
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, "");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var command = Device.OpenerCommand(opened, bin)!;
        // Without the shell, an ArgumentList of one item reaches the program as one argument, so
        // the spaces and the semicolon split nothing.
        Assert.False(command.UseShellExecute);
        Assert.Equal([opened], command.ArgumentList);
    }

    [Fact]
    public void Shuffling_an_array_keeps_its_elements()
    {
        // The fixed seed keeps the shuffle the same in every run; a free one could by chance
        // return the starting order and fail the last assertion.
        TestEngine.Create(seed: 3);
        var items = Enumerable.Range(0, 20).ToArray();

        GameHelper.RandomizeArray(items);

        // Sorting shows that no number was lost or doubled, and the next line that the order did
        // change.
        Assert.Equal(Enumerable.Range(0, 20), items.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), items);
    }
}
