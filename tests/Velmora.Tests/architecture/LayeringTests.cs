/*
 * Fails the build's tests when a project depends on something outside its layer or when its
 * namespaces use each other in a loop. The reference tests read the names compiled into an
 * assembly, while the loop tests build a NamespaceGraph from the assembly together with its source
 * folder, which RepositoryFolder locates. The cycle finder is also tried alone on small
 * hand-written graphs.
 */
using System.Reflection;

namespace Velmora.Tests.Architecture;

public class LayeringTests
{
    [Fact]
    public void The_rules_reference_nothing_but_the_runtime()
    {
        var referenced = Assembly.Load("Velmora.Rules").GetReferencedAssemblies().Select(a => a.Name ?? "");

        // A missing name was turned into an empty string above, so it fails here too. The dot in
        // the prefix keeps a name such as "SystemX" from passing.
        Assert.All(referenced, n => Assert.True(n == "System" || n.StartsWith("System.", StringComparison.Ordinal), n + " is not part of the runtime"));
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

    [Theory]
    [InlineData("Velmora.Games")]
    [InlineData("Velmora.Platform")]
    [InlineData("Velmora.Rules")]
    [InlineData("Velmora")]
    public void The_namespaces_of_a_project_use_each_other_without_a_cycle(string project)
    {
        // One string serves as assembly name, root namespace and folder under src, so the three
        // must stay equal for a project listed here.
        var graph = NamespaceGraph.Of(Assembly.Load(project), project, Path.Combine(RepositoryFolder(), "src", project));

        var cycles = NamespaceGraph.Cycles(graph.Uses);

        Assert.True(cycles.Count == 0, "namespaces that use each other round a loop:\n" + string.Join("\n", cycles.Select(c => string.Join(" <-> ", c) + "   " + Edges(graph, c, project))));
    }

    [Fact]
    public void A_loop_closed_only_by_a_constant_is_a_loop()
    {
        const string root = "Velmora.Tests.Architecture.ConstantLoop";

        // The root keeps the other namespaces of the test assembly out of the graph, so the
        // expected loop is the whole result.
        var graph = NamespaceGraph.Of(typeof(LayeringTests).Assembly, root, Path.Combine(RepositoryFolder(), "tests", "Velmora.Tests", "architecture"));

        string[] loop = [root + ".Names", root + ".Shelves"];
        Assert.Equal([string.Join(" ", loop)], NamespaceGraph.Cycles(graph.Uses).Select(c => string.Join(" ", c)));
    }

    /// <summary>
    /// In the second case D uses the loop but nothing leads back to D, so it is left out. In the
    /// third B&gt;C joins two loops in one direction, so they stay separate.
    /// </summary>
    [Theory]
    [InlineData("A>B B>C", "")]
    [InlineData("A>B B>C C>A D>A", "A,B,C")]
    [InlineData("A>B B>A C>D D>C B>C", "A,B|C,D")]
    [InlineData("A>B A>C B>D C>D", "")]
    public void The_cycle_finder_names_each_loop_of_namespaces_once(string edges, string expected)
    {
        var uses = edges.Split(' ').Select(e => e.Split('>')).GroupBy(e => e[0], e => e[1])
            .ToDictionary(g => g.Key, g => (IReadOnlySet<string>)g.ToHashSet());

        // The finder reports C,D before A,B in the third case, because a group is finished before
        // those that lead to it; sorting makes the comparison independent of that.
        var cycles = NamespaceGraph.Cycles(uses).Select(c => string.Join(",", c)).Order(StringComparer.Ordinal);

        Assert.Equal(expected, string.Join("|", cycles));
    }

    private static string RepositoryFolder()
    {
        // Climbs from the test output folder until a folder holds the solution file; reaching the
        // drive root without one fails the test.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Velmora.slnx")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return dir.FullName;
    }

    // The edges inside one loop, the project's own prefix left off: "Kit->Dice, Dice->Kit".
    private static string Edges(NamespaceGraph graph, IReadOnlyList<string> cycle, string project) =>
        string.Join(", ", cycle.SelectMany(from => graph.Uses[from].Where(cycle.Contains).Select(to => Short(from, project) + "->" + Short(to, project))));

    private static string Short(string ns, string project) => ns.StartsWith(project + ".", StringComparison.Ordinal) ? ns[(project.Length + 1)..] : ns;
}
