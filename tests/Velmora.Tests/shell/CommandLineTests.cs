/*
 * Runs the program's entry point inside the test process and checks its exit code and what it
 * writes to the error stream. Refused command lines must give code 2 and a short message, whether
 * the fault is in an option, a number, a repeated option or an output path. Two tests let the app
 * start instead: one runs some frames and reads the saved settings, the other builds the host
 * itself to look into the engine.
 */
namespace Velmora.Tests.Shell;

public class CommandLineTests
{
    /// <summary>
    /// Standard output is caught so that it stays out of the test log, then dropped; only the code
    /// and the error text are returned.
    /// </summary>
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
    [InlineData("--scan", "0")]
    [InlineData("--scan", "6")]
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
        // TrimEnd drops the closing newline, which would otherwise count as a second, empty line.
        Assert.Single(error.TrimEnd().Split('\n'));
        // Lines of a .NET stack trace begin this way, so this shows that no raw exception was
        // printed.
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void An_events_file_that_cannot_be_written_is_a_bad_option()
    {
        var dir = TestEngine.TempDir();

        // The folder "missing" is never created, so the file's parent does not exist although the
        // path is well formed.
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
        // The language is static and outlives the run, which is why it can be read here; the
        // settings file then shows that it was saved as well.
        Assert.Equal(1, Velmora.Games.Shell.Language.ModificarMenu.idioma);
        Assert.Contains("\"Idioma\": 1", File.ReadAllText(Path.Combine(dir, "settings.json")));
    }

    [Fact]
    public void Scan_seconds_from_the_command_line_scan_this_run_and_leave_the_parents_switch_as_it_is()
    {
        var options = Velmora.Games.Shell.Automation.CommandLine.Parse(["--scan", "3", "--headless", "--data-dir", TestEngine.TempDir()], _ => true);
        var host = Velmora.Games.Shell.Automation.AppHost.Start(options, new Velmora.Platform.HeadlessBackend());

        Assert.Equal(3, host.Engine.Focus.ScanSeconds);
        // Checks that the key is absent, not merely off: the seconds apply to the engine without
        // the switch being stored.
        Assert.False(host.Engine.Store.HasKey(Velmora.Games.Speech.ScanSetting.OnKey));
    }

    /// <summary>
    /// Forms that looser parsing could let through: int.Parse takes outer spaces and a plus sign by
    /// default, and char.IsDigit accepts digits of other scripts.
    /// </summary>
    [Theory]
    [InlineData("--lang", " 2 ")]
    [InlineData("--lang", "+1")]
    [InlineData("--players", "٢")]
    [InlineData("--seed", "1e3")]
    [InlineData("--frames", "0x10")]
    [InlineData("--size", "+800x600")]
    public void A_number_is_only_plain_digits(string option, string value)
    {
        var (code, error) = Run("--headless", "--fast", "--frames", "1", option, value);

        Assert.Equal(2, code);
        Assert.Contains(option, error);
    }

    /// <summary>
    /// The --help and -h pair shows that two spellings count as the same option.
    /// </summary>
    [Theory]
    [InlineData("--lang", "1", "--lang", "2")]
    [InlineData("--headless", "--headless")]
    [InlineData("--help", "-h")]
    [InlineData("--scene", "Oca", "--scene", "Menu")]
    public void An_option_given_twice_is_an_error_rather_than_the_last_one_winning(params string[] args)
    {
        var (code, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains("more than once", error);
    }

    [Theory]
    [InlineData("--scene", "two\nlines")]
    [InlineData("--scene", "\u001b[31mred\u001b]0;title\u0007")]
    [InlineData("--scene", "{long}")]
    [InlineData("--events", "/tmp/two\nlines\u001b[31m/missing/ev.jsonl")]
    [InlineData("--screenshot", "/tmp/{long}/x.png")]
    [InlineData("--screenshot", "/dev/null/\u001b]0;title\u0007/x.png")]
    public void A_value_shown_back_is_one_short_line_with_control_characters_escaped(string option, string value)
    {
        // Expanded here because an attribute needs a constant, and 100,000 letters would swamp the
        // test's name.
        value = value.Replace("{long}", new string('x', 100_000), StringComparison.Ordinal);

        var (code, error) = Run(option, value);

        Assert.Equal(2, code);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.DoesNotContain(error.TrimEnd(), c => char.IsControl(c));
        // With a value of 100,000 letters, this holds only if the message cuts it short.
        Assert.InRange(error.Length, 1, 200);
    }

    /// <summary>
    /// Each row gives the option, the path and words the message must contain; {temp} becomes a
    /// fresh folder in the test. The /dev and /proc rows rely on a Unix-like system.
    /// </summary>
    public static TheoryData<string, string, string> BadOutputs => new()
    {
        { "--screenshot", "/", "is a folder" },
        { "--screenshot", "/dev/null/x.png", "not a folder" },
        { "--screenshot", "/proc/x.png", "does not take new files" },
        { "--screenshot", "/dev/full", "not a plain file" },
        { "--screenshot", "{temp}", "is a folder" },
        { "--screenshot", "{temp}/missing/x.png", "does not exist" },
        { "--events", ".", "is a folder" },
        { "--events", "{temp}/", "is a folder" },
        { "--events", "/proc/velmora.jsonl", "does not take new files" },
    };

    [Theory]
    [MemberData(nameof(BadOutputs))]
    public void An_output_path_that_cannot_be_written_is_refused_at_start_in_one_line(string option, string path, string says)
    {
        var temp = TestEngine.TempDir();
        path = path.Replace("{temp}", temp, StringComparison.Ordinal);
        var args = option == "--events" ? new[] { "--headless", "--fast", "--frames", "1", option, path } : new[] { "--frames", "1", option, path };

        var (code, error) = Run(args);

        Assert.Equal(2, code);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains(says, error);
        // Refusing the path must not create the missing folder as a side effect.
        Assert.False(Directory.Exists(Path.Combine(temp, "missing")));
    }
}
