using Kestrune.Tests.Content;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Kestrune.Tests.Architecture;

/// <summary>
/// The game's folders form layers: core at the bottom; the toolkit's plumbing; content and data; play; the
/// play view; and on top the screens and what runs them (shell, meta, localization, services), which are built
/// on one another: the shell's framework presents the screens and pages of the others, and they open each
/// other through it. Code may use its own layer and those below it. A type of a higher layer used from a lower one is a defect, unless it is one of the few uses the
/// game's design forces, listed with the reason. The game's source is compiled here with its references, so
/// every name is resolved to the type it means.
/// </summary>
public sealed class FolderLayerTests
{
    private static readonly Dictionary<string, int> Layers = new()
    {
        ["core"] = 0,
        ["toolkit"] = 1,
        ["content"] = 2,
        ["data"] = 2,
        ["play"] = 3,
        ["view"] = 4,
        ["localization"] = 5,
        ["services"] = 5,
        ["meta"] = 5,
        ["shell"] = 5,
    };

    // (folder of the user, type used) and why the lower layer reaches up.
    private static readonly Dictionary<(string From, string Type), string> Allowed = new()
    {
        // The play controller holds the views of the level it runs and drives them directly.
        [("play", "GameButtonView")] = "the controller sets the item buttons' counts and prices",
        [("play", "GameCluesText")] = "the controller creates the clue text of the level",
        [("play", "ItemAnimation")] = "the controller starts the item animations",
        [("play", "LetterPanel")] = "the controller creates and steers the letter panel",
        [("play", "PlayGameViewController")] = "the controller belongs to the play view it runs in",
        [("play", "TimeProgressBar")] = "the controller creates and pauses the time bar",
        [("play", "ViewObjectPoolManager")] = "the controller takes item animations from the view pool",
        [("play", "WordArea")] = "the controller creates the word area",
        [("play", "WordAreaButton")] = "the controller reveals words in the word area's buttons",
        // The play view is one of the screens: it presents itself and opens pages like every screen.
        [("view", "IViewControllerDelegate")] = "the play view is presented by the shell like every screen",
        [("view", "UIViewController")] = "the play view's buttons open the pause, shop and meaning pages",
        [("view", "IBonusWords")] = "the bonus button hands the found bonus words to the bonus list page",
        [("view", "IDic")] = "a tap on a found word hands it to the meaning page",
    };

    private static readonly Lazy<IReadOnlyList<string>> References = new(FindReferences);

    [Fact]
    public void NoFolderUsesATypeOfAHigherLayer()
    {
        var violations = References.Value.Where(r => !Allowed.Keys.Any(a => r.StartsWith($"{a.From} -> ", StringComparison.Ordinal) && r.Contains($": {a.Type} ", StringComparison.Ordinal))).ToList();
        Assert.True(violations.Count == 0, "upward references:\n" + string.Join('\n', violations));
    }

    [Fact]
    public void EveryAllowedExceptionIsStillNeeded()
    {
        foreach (var ((from, type), _) in Allowed)
        {
            Assert.True(References.Value.Any(r => r.StartsWith($"{from} -> ", StringComparison.Ordinal) && r.Contains($": {type} ", StringComparison.Ordinal)),
                $"{from} no longer uses {type}: remove the exception");
        }
    }

    // Every use of a game type from a lower folder, as "user -> owner: Type in file".
    private static IReadOnlyList<string> FindReferences()
    {
        var root = Path.Combine(RepositoryRoot.Path, "src", "Kestrune.Game");
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                     && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), parse, path: f))
            .ToList();
        var globalUsings = CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; global using System.Threading; global using System.Threading.Tasks;",
            parse);
        var compilation = CSharpCompilation.Create("layers", trees.Append(globalUsings), MetadataReferences(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var tree in trees)
        {
            var from = FolderOf(root, tree.FilePath);
            if (from == null)
            {
                continue;
            }
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var symbol = model.GetSymbolInfo(name).Symbol ?? model.GetSymbolInfo(name).CandidateSymbols.FirstOrDefault();
                var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
                while (type?.ContainingType != null)
                {
                    type = type.ContainingType;
                }
                if (type == null)
                {
                    continue;
                }
                foreach (var declaration in type.DeclaringSyntaxReferences)
                {
                    var owner = FolderOf(root, declaration.SyntaxTree.FilePath);
                    if (owner != null && Layers[owner] > Layers[from])
                    {
                        found.Add($"{from} -> {owner}: {type.Name} in {Path.GetRelativePath(root, tree.FilePath)}");
                    }
                }
            }
        }
        return [.. found];
    }

    private static string? FolderOf(string root, string file)
    {
        var first = Path.GetRelativePath(root, file).Split(Path.DirectorySeparatorChar)[0];
        return Layers.ContainsKey(first) ? first : null;
    }

    private static IEnumerable<MetadataReference> MetadataReferences()
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var here = AppContext.BaseDirectory;
        return Directory.EnumerateFiles(framework, "*.dll")
            .Concat(Directory.EnumerateFiles(here, "*.dll").Where(f => !Path.GetFileName(f).StartsWith("Kestrune.Game", StringComparison.Ordinal)))
            .Where(IsManaged)
            .Select(f => (MetadataReference)MetadataReference.CreateFromFile(f));
    }

    private static bool IsManaged(string file)
    {
        try
        {
            System.Reflection.AssemblyName.GetAssemblyName(file);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }
}
