/*
 * Keeps the command line's usage text in step with the README and the scene catalogue, and runs
 * the version option through Program.Run. Options and the two generated patterns pull names out of
 * both texts, so the comparisons cover names and their order, not the wording around them.
 */
using System.Text.RegularExpressions;
using Velmora.Games.Shell;
using Velmora.Games.Shell.Automation;

namespace Velmora.Tests.Shell;

public partial class HelpTests
{
    private static string Readme()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one holding the solution; past the root
        // Parent is null and the assertion below fails.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Velmora.slnx")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return File.ReadAllText(Path.Combine(dir.FullName, "README.md"));
    }

    private static List<string> Options(IEnumerable<string> lines) =>
        lines.SelectMany(l => OptionName().Matches(l).Select(m => m.Value)).Distinct().ToList();

    [Fact]
    public void Help_lists_every_option_of_the_readme_in_its_order()
    {
        // Splitting a table row on the bar leaves its first cell at index 1, so options mentioned
        // in a description are not counted.
        var readme = Options(Readme().Split('\n').Where(l => l.StartsWith("| `--", StringComparison.Ordinal)).Select(l => l.Split('|')[1]));
        var help = Options(CommandLine.Usage.Split('\n'));

        Assert.Equal(readme, help);
        Assert.Contains("--version", help);
        Assert.Contains("--verbose", help);
    }

    [Fact]
    public void Help_and_the_readme_name_every_scene_in_the_same_order()
    {
        var help = SceneList().Match(CommandLine.Usage).Groups[1].Value.Split(", ");
        var readme = Readme().Split('\n').Single(l => l.StartsWith("| `--scene NAME`", StringComparison.Ordinal)).Split("start in a scene: ")[1].TrimEnd(' ', '|', '\r').Split(", ");

        // Sorted on both sides, because the catalogue need not share the order that help and the
        // README must share with each other.
        Assert.Equal(SceneCatalog.Names.Order(StringComparer.Ordinal), help.Order(StringComparer.Ordinal));
        Assert.Equal(help, readme);
    }

    [Fact]
    public void Version_prints_the_version_and_quits()
    {
        var output = new StringWriter();

        var code = Velmora.Program.Run(["--version"], output, new StringWriter());

        Assert.Equal(0, code);
        Assert.Equal("velmora 1.0.0", output.ToString().Trim());
    }

    [GeneratedRegex("--[a-z][a-z-]*")]
    private static partial Regex OptionName();

    [GeneratedRegex(@"--scene NAME\s+start in a scene \(([^)]*)\)")]
    private static partial Regex SceneList();
}
