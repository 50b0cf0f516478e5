/*
 * Guards the layering with three tests at two depths: recorded assembly references and source text
 * for the engine, metadata and method bodies for the core. For the core, CoreTypes pairs the type
 * names declared in the source folder with the types loaded from the game assembly, Referenced
 * streams the types each one touches (BodyReferences reads the bytecode), and Allowed judges each
 * of them. Offences are collected before the assertion, so one run shows them together. The tests
 * read sources below RepositoryRoot.Path, so they need the checkout as well as the built
 * assemblies.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Kestrune.Tests.Content;

namespace Kestrune.Tests.Architecture;

/// <summary>
/// The dependency rules of the code: the engine knows nothing of the game, and the puzzle core needs nothing but
/// the base library (no engine, no graphics, no other folder of the game). The core is checked on its compiled
/// code: every type its signatures and method bodies name.
/// </summary>
public partial class LayeringTests
{
    private static readonly Assembly Engine = typeof(Kestrune.Engine.Scene.Scene).Assembly;
    private static readonly Assembly Game = typeof(GameMode).Assembly;

    [Fact]
    public void TheEngineReferencesNoAssemblyOfTheGame()
    {
        // The manifest lists only assemblies the compiled code uses; a project reference that no
        // code touches does not show up here.
        var references = Engine.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain("Kestrune.Game", references);
        Assert.DoesNotContain("talvoro", references);
    }

    [Fact]
    public void TheEngineSourceNamesNothingOfTheGame()
    {
        // A plain text search that ignores case, so comments and string literals count as well as
        // code.
        var offences = Sources("src/Kestrune.Engine")
            .Where(file => File.ReadAllText(file).Contains("talvoro", StringComparison.OrdinalIgnoreCase))
            .Select(Relative)
            .ToList();
        Assert.True(offences.Count == 0, "the engine names the game:\n" + string.Join('\n', offences));
    }

    [Fact]
    public void TheCoreUsesNothingButTheBaseLibrary()
    {
        var core = CoreTypes();
        // Keeps the test from passing on nothing: if the regexes stopped matching the sources, the
        // set would be empty and the loop below would find no offence.
        Assert.Contains(typeof(Kestrune.Scroll.Core.GameCore), core);
        var offences = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in core)
        {
            foreach (var used in Referenced(type))
            {
                if (!Allowed(used, core))
                {
                    // Closures, iterators and nested types are reported under their outermost
                    // type, a name that can be found in the source; the set folds repeated uses
                    // into one line.
                    offences.Add($"{Outermost(type).FullName} uses {used.FullName}");
                }
            }
        }
        Assert.True(offences.Count == 0, "the core reaches outside the base library:\n" + string.Join('\n', offences));
    }

    /// <summary>The compiled types of the core folder, with their nested and compiler-made types.</summary>
    private static HashSet<Type> CoreTypes()
    {
        // Keyed by namespace and simple name. The first namespace in a source file is taken for
        // all its declarations, so a core source should hold a single namespace.
        var declared = new HashSet<(string, string)>();
        foreach (var file in Sources("src/Kestrune.Game/core"))
        {
            var code = File.ReadAllText(file);
            var ns = NamespaceRegex().Match(code).Groups[1].Value;
            foreach (Match m in DeclarationRegex().Matches(code))
            {
                declared.Add((ns, m.Groups[1].Value));
            }
        }
        return Game.GetTypes().Where(t =>
        {
            // GetTypes also returns nested types, and going by the outermost one brings them in
            // with their owner. Metadata writes a generic Foo<T> as Foo`1, so the part from the
            // backtick on is cut before the lookup.
            var outer = Outermost(t);
            return declared.Contains((outer.Namespace ?? "", outer.Name.Split('`')[0]));
        }).ToHashSet();
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType != null)
        {
            type = type.DeclaringType;
        }
        return type;
    }

    /// <summary>
    /// Breaks a type down until a plain one is left to judge. For List&lt;X&gt;[] the loop peels
    /// the array, then List&lt;&gt; and X are judged separately, so an X of the game outside the
    /// core fails the whole type.
    /// </summary>
    private static bool Allowed(Type type, HashSet<Type> core)
    {
        while (type.HasElementType)
        {
            type = type.GetElementType()!;
        }
        // A type parameter belongs to the assembly that declares it but is not in the core set, so
        // without this exit the core's own T would be reported.
        if (type.IsGenericParameter)
        {
            return true;
        }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            return Allowed(type.GetGenericTypeDefinition(), core) && type.GetGenericArguments().All(a => Allowed(a, core));
        }
        if (type.Assembly == Game)
        {
            // Names starting with '<' are made by the compiler and have no declaration in the
            // sources to match. && binds tighter than ||, so the namespace test applies only to
            // the PrivateImplementation name.
            return core.Contains(type) || type.Name.StartsWith('<') || type.Namespace == null && type.Name.Contains("PrivateImplementation", StringComparison.Ordinal);
        }
        var name = type.Assembly.GetName().Name ?? "";
        return name.StartsWith("System", StringComparison.Ordinal) || name is "mscorlib" or "netstandard";
    }

    /// <summary>Every type a type's base, interfaces, fields, signatures and method bodies name.</summary>
    private static IEnumerable<Type> Referenced(Type type)
    {
        // DeclaredOnly leaves inherited members out; the base type itself is yielded below and
        // judged on its own.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        if (type.BaseType != null)
        {
            yield return type.BaseType;
        }
        foreach (var i in type.GetInterfaces())
        {
            yield return i;
        }
        foreach (var field in type.GetFields(all))
        {
            yield return field.FieldType;
        }
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (method is MethodInfo info)
            {
                yield return info.ReturnType;
            }
            foreach (var parameter in method.GetParameters())
            {
                yield return parameter.ParameterType;
            }
            foreach (var used in BodyReferences(method))
            {
                yield return used;
            }
        }
    }

    /// <summary>
    /// Maps the encoded value to its opcode, which gives BodyReferences the operand kind and so the
    /// length of each instruction.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types named by the tokens of a method body (calls, fields, casts, allocations, locals).</summary>
    private static IEnumerable<Type> BodyReferences(MethodBase method)
    {
        // Abstract and extern methods have no body.
        var body = method.GetMethodBody();
        if (body == null)
        {
            yield break;
        }
        foreach (var local in body.LocalVariables)
        {
            yield return local.LocalType;
        }
        var il = body.GetILAsByteArray() ?? [];
        var module = method.Module;
        // Tokens inside generic code can refer to the type parameters of the type or method, and
        // ResolveMember needs these arguments to resolve them.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The header has no step: the body moves i past the opcode and then past its operand. A
        // wrong size would make operand bytes be read as opcodes from there on.
        for (int i = 0; i < il.Length;)
        {
            // Two-byte opcodes start with 0xFE: the bytes FE 01 give 0xFE01 and move i by 2, while
            // the single byte 28 gives 0x28 and moves it by 1.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // Operand length in bytes, with i now at the operand. A switch holds a count and then
            // that many 4-byte targets, so 3 targets take 4 + 4 * 3 = 16. The default covers
            // tokens, long branches, 32-bit integers and the 4-byte float of ShortInlineR.
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, i),
                _ => 4,
            };
            // Only these operands are tokens of a type, field or method; a string token, for one,
            // would make ResolveMember throw.
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = module.ResolveMember(BitConverter.ToInt32(il, i), typeArguments, methodArguments);
                switch (member)
                {
                    case Type t:
                        yield return t;
                        break;
                    case FieldInfo f:
                        yield return f.DeclaringType!;
                        yield return f.FieldType;
                        break;
                    case MethodBase m:
                        yield return m.DeclaringType!;
                        if (m is MethodInfo mi)
                        {
                            yield return mi.ReturnType;
                        }
                        break;
                }
            }
            i += size;
        }
    }

    /// <summary>
    /// Build folders are left out because generated sources there would add names. The separators
    /// on both sides make it match whole folder names only.
    /// </summary>
    private static IEnumerable<string> Sources(string folder) =>
        Directory.EnumerateFiles(Path.Combine(RepositoryRoot.Path, folder), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    private static string Relative(string file) => Path.GetRelativePath(RepositoryRoot.Path, file);

    /// <summary>
    /// Multiline lets ^ match at any line start, below the usings. Without a match the group is
    /// empty, which equals the "" used for types in the global namespace.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceRegex();

    /// <summary>
    /// The capital letter keeps out prose such as "class of". In "record struct Foo" the match
    /// starts at struct, so the name found is still Foo.
    /// </summary>
    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+([A-Z]\w*)")]
    private static partial Regex DeclarationRegex();
}
