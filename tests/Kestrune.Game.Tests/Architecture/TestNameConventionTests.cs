using Kestrune.Tests.Content;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrune.Tests.Architecture;

/// <summary>
/// Every method in the test projects, test names first, is a PascalCase sentence without underscores
/// (AQuickTapPopsTheButton), so filters, reports and new tests read one way.
/// </summary>
public sealed class TestNameConventionTests
{
    [Fact]
    public void NoMethodInTheTestsHasAnUnderscoreInItsName()
    {
        var methods = TestMethods().ToList();
        Assert.Contains(methods, m => m.Name == nameof(NoMethodInTheTestsHasAnUnderscoreInItsName));
        var offences = methods.Where(m => m.Name.Contains('_')).Select(m => $"{m.Where}: {m.Name}").ToList();
        Assert.True(offences.Count == 0, "method names with underscores:\n" + string.Join('\n', offences));
    }

    /// <summary>The methods declared in the test projects' sources, with where each one stands.</summary>
    private static IEnumerable<(string Name, string Where)> TestMethods()
    {
        var tests = Path.Combine(RepositoryRoot.Path, "tests");
        foreach (var file in Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(RepositoryRoot.Path, file);
            var folders = relative.Split(Path.DirectorySeparatorChar);
            if (folders.Contains("bin") || folders.Contains("obj"))
            {
                continue;
            }
            var tree = CSharpSyntaxTree.ParseText(File.ReadAllText(file));
            foreach (var method in tree.GetRoot().DescendantNodes().OfType<MethodDeclarationSyntax>())
            {
                var line = method.Identifier.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
                yield return (method.Identifier.Text, $"{relative}:{line}");
            }
        }
    }
}
