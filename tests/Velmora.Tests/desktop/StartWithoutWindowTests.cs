/*
 * Starts the built game as a child process with one environment variable changed for each case,
 * then checks its exit code and the single line it writes to standard error. The change is made in
 * the child's own environment, so this test process keeps its own.
 */
using System.Diagnostics;

namespace Velmora.Tests.Desktop;

/// <summary>Starting the window game where no window can be had: one line and exit code 3, never a crash.</summary>
public sealed class StartWithoutWindowTests
{
    public static TheoryData<string, string?, string> Cases => new()
    {
        { "DISPLAY", null, "no display: set DISPLAY, or run under a desktop" },
        { "DISPLAY", ":271", "no display: cannot connect to DISPLAY=:271" },
        { "MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3 is needed, but this display offers OpenGL 2.1" },
        { "MESA_GL_VERSION_OVERRIDE", "3.2", "OpenGL 3.3 is needed, but this display offers OpenGL 3.2" },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public async Task The_game_says_what_is_missing_and_exits_3(string variable, string? value, string says)
    {
        using var display = new TestDisplay();
        // The DISPLAY cases bring their own broken value and run anywhere; the OpenGL cases need a
        // display that can be reached, or the game would stop earlier with the other message.
        Skip.If(variable != "DISPLAY" && !display.Available, $"no display to lower the OpenGL of: {display.Reason}");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Velmora.dll"));
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add("2");
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(TestEngine.TempDir());
        // The child inherits this process's variables, so a null value has to remove the variable
        // for the game to see none.
        if (value is null)
            info.Environment.Remove(variable);
        else
            info.Environment[variable] = value;
        using var game = Process.Start(info)!;
        // Both pipes are drained while the game runs: a full pipe would block its writes, and the
        // wait below would then time out.
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(3, game.ExitCode);
        // Without TrimEnd the closing newline would give Split a second, empty entry.
        var lines = (await error).TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("velmora: " + says, lines[0]);
    }
}
