using System.Reflection;

namespace Velmora.Tests.Architecture;

public class LayeringTests
{
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Velmora.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    [Fact]
    public void Game_rules_use_no_engine_type()
    {
        var games = Path.Combine(RepoRoot(), "src", "Velmora.Games");
        var offenders = Directory.EnumerateFiles(games, "*.cs", SearchOption.AllDirectories)
            .Where(f => f.Split(Path.DirectorySeparatorChar).Contains("rules"))
            .Where(f => File.ReadAllText(f).Contains("Velmora.Platform", StringComparison.Ordinal) || File.ReadAllText(f).Contains("Raylib", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(games, f))
            .ToList();

        Assert.Empty(offenders);
    }

    [Theory]
    [InlineData("Velmora.Games")]
    [InlineData("Velmora.Platform")]
    public void Only_the_desktop_program_references_the_window_library(string assembly)
    {
        var referenced = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain(referenced, n => n is not null && n.StartsWith("Raylib", StringComparison.Ordinal));
    }

    [Fact]
    public void Game_code_does_not_reach_the_physics_library_directly()
    {
        var referenced = Assembly.Load("Velmora.Games").GetReferencedAssemblies().Select(a => a.Name);

        Assert.DoesNotContain("Jitter2", referenced);
    }
}
