namespace Velmora.Tests.Shell;

public class CommandLineTests
{
    private static (int Code, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = Velmora.Program.Run(args, output, error);
        return (code, error.ToString());
    }

    [Theory]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--players", "7")]
    [InlineData("--seats", "22x2")]
    [InlineData("--seats", "1000")]
    [InlineData("--lang", "9")]
    [InlineData("--frames", "zero")]
    [InlineData("--bogus")]
    [InlineData("--games", "3")]
    [InlineData("--scene")]
    [InlineData("--fullscreen", "--headless")]
    public void A_bad_option_gets_one_clear_line_and_exit_code_2(params string[] args)
    {
        var (code, error) = Run(args);

        Assert.Equal(2, code);
        Assert.StartsWith("velmora: ", error);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void An_events_file_that_cannot_be_written_is_a_bad_option()
    {
        var dir = TestEngine.TempDir();

        var (code, error) = Run("--headless", "--fast", "--frames", "1", "--events", Path.Combine(dir, "missing", "ev.jsonl"));

        Assert.Equal(2, code);
        Assert.Contains("--events", error);
        Assert.Contains("folder that does not exist", error);
    }

    [Fact]
    public void A_headless_run_for_some_frames_ends_cleanly_in_the_chosen_scene_and_language()
    {
        var dir = TestEngine.TempDir();

        var (code, _) = Run("--headless", "--fast", "--frames", "30", "--scene", "MenuTresRaya", "--lang", "1", "--data-dir", dir);

        Assert.Equal(0, code);
        Assert.Equal(1, Velmora.Games.Shell.Language.ModificarMenu.idioma);
        Assert.Contains("\"Idioma\": 1", File.ReadAllText(Path.Combine(dir, "settings.json")));
    }
}
