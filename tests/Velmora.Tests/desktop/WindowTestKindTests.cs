using System.Reflection;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A test on the shared window written as a plain fact or theory cannot be reported as skipped where no
/// window opens: it either fails there or, if it returns early, counts as passed without having run.
/// </summary>
public sealed class WindowTestKindTests
{
    [Fact]
    public void Every_test_on_the_shared_window_can_be_reported_as_skipped()
    {
        var plain = typeof(WindowFixture).Assembly.GetTypes()
            .Where(t => t.CustomAttributes.Any(a => a.AttributeType == typeof(CollectionAttribute) && Equals(a.ConstructorArguments[0].Value, WindowCollection.Name)))
            .SelectMany(t => t.GetMethods().Select(m => (Test: $"{t.Name}.{m.Name}", Kind: m.GetCustomAttribute<FactAttribute>()?.GetType())))
            .Where(m => m.Kind is not null && m.Kind != typeof(SkippableFactAttribute) && m.Kind != typeof(SkippableTheoryAttribute))
            .Select(m => m.Test);

        Assert.Empty(plain);
    }
}
