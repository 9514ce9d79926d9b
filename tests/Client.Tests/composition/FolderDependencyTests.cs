/*
 * Guards the layering of the client by building a graph of which folder uses which, then searching
 * it for loops and for forbidden direct uses. ReadGraph walks the types that Mono.Cecil finds in
 * the assembly; Uses lists what each type refers to, Named unwraps those references, and Outermost
 * and Folder reduce them to a folder name. The graph is built on first access, shared by the tests
 * and only read afterwards. Each edge keeps one example use, so a failure says where to look.
 */
using Backgammon.Client.Composition;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Backgammon.Client.Tests.Composition;

/// <summary>
/// The client's folders (one namespace under Backgammon.Client each) use each other one way: read from the
/// compiled client, every type a folder's code touches, in signatures and in method bodies alike.
/// </summary>
public sealed class FolderDependencyTests
{
    /// <summary>
    /// The trailing dot keeps out types placed directly in Backgammon.Client and namespaces that
    /// merely begin with the same letters.
    /// </summary>
    private const string Prefix = "Backgammon.Client.";

    private static readonly Lazy<Dictionary<string, Dictionary<string, string>>> Graph = new(ReadGraph);

    [Fact]
    public void No_folder_reaches_back_to_itself_through_others()
    {
        var cycles = Cycles(Graph.Value).ToList();

        Assert.True(cycles.Count == 0, "Client folders that use each other in a loop:\n" + string.Join("\n", cycles));
    }

    [Theory]
    [InlineData("Foundation", "Network")]
    [InlineData("Foundation", "Startup")]
    [InlineData("LiveOps", "Startup")]
    [InlineData("Startup", "MainScene")]
    [InlineData("Foundation", "Composition")]
    [InlineData("MainScene", "Composition")]
    public void A_lower_folder_does_not_use_a_higher_one(string lower, string higher)
    {
        // Only a direct use counts here; a folder that is missing from the graph uses nothing. The
        // value found is the example text for the message.
        var uses = Graph.Value.GetValueOrDefault(lower)?.GetValueOrDefault(higher);

        Assert.True(uses is null, $"{lower} uses {higher}: {uses}");
    }

    /// <summary>Each loop once, as the folders it runs through and one use that closes each step.</summary>
    private static IEnumerable<string> Cycles(Dictionary<string, Dictionary<string, string>> graph)
    {
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var start in graph.Keys.Order(StringComparer.Ordinal))
        {
            // Searching from a folder to itself gives the shortest loop through it, or null when
            // there is none.
            var path = ShortestPath(graph, start, start);
            if (path is null) continue;
            // The first folder is repeated at the end of the path, so one copy is skipped. Sorting
            // gives A -> B -> A and B -> A -> B the same key "A>B", and the loop is reported once.
            var key = string.Join(">", path.Skip(1).Order(StringComparer.Ordinal));
            if (!reported.Add(key)) continue;
            // Zipping the path with itself shifted by one yields its steps: A, B, A gives A to B
            // and B to A, each with its example use.
            yield return string.Join(" -> ", path) + "\n" + string.Join("\n", path.Zip(path.Skip(1), (a, b) => "    " + graph[a][b]));
        }
    }

    /// <summary>
    /// A breadth-first search, so the first path that reaches the target has the fewest steps.
    /// Start and target may be the same folder.
    /// </summary>
    private static List<string>? ShortestPath(Dictionary<string, Dictionary<string, string>> graph, string from, string to)
    {
        // Maps a folder to the one it was reached from, and doubles as the set of visited folders.
        var previous = new Dictionary<string, string>(StringComparer.Ordinal);
        var queue = new Queue<string>([from]);
        while (queue.Count > 0)
        {
            var current = queue.Dequeue();
            // A folder that uses no other has no entry in the graph, hence the empty fallback.
            foreach (var next in graph.GetValueOrDefault(current)?.Keys ?? Enumerable.Empty<string>())
            {
                // Tested before the visited check below, which skips the start folder and would
                // otherwise hide every loop back to it.
                if (next == to)
                {
                    var path = new List<string> { to, current };
                    // Walks back to the start, then reverses. For A -> B -> C -> A the list is
                    // first A, C, then gains B and A, and reversed reads A, B, C, A.
                    for (var step = current; step != from; step = previous[step]) path.Add(previous[step]);
                    path.Reverse();
                    return path;
                }
                // The start never gets a predecessor, which is what ends the walk back. TryAdd
                // keeps the first and thus shortest way to a folder.
                if (next == from || !previous.TryAdd(next, current)) continue;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>Folder -> used folder -> one use that shows it ("Type -> Type").</summary>
    private static Dictionary<string, Dictionary<string, string>> ReadGraph()
    {
        var graph = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        // The graph holds only strings, so it stays usable after the assembly is disposed.
        using var assembly = AssemblyDefinition.ReadAssembly(typeof(GameComposition).Assembly.Location);
        foreach (var type in assembly.MainModule.GetTypes())
        {
            // GetTypes also returns nested types, including those that hold lambda and async
            // bodies. They carry no namespace of their own, so the outermost type decides the
            // folder.
            var owner = Outermost(type);
            if (Folder(owner.Namespace) is not { } from) continue;
            foreach (var target in Uses(type).SelectMany(Named).Select(Outermost))
            {
                // Types outside the client and uses within one folder are dropped, so the graph
                // has no edge from a folder to itself.
                if (Folder(target.Namespace) is not { } to || to == from) continue;
                if (!graph.TryGetValue(from, out var edges)) graph[from] = edges = new Dictionary<string, string>(StringComparer.Ordinal);
                // The first use found stays as the example; later ones for the same pair are
                // ignored.
                edges.TryAdd(to, owner.FullName + " uses " + target.FullName);
            }
        }
        return graph;
    }

    private static IEnumerable<TypeReference> Uses(TypeDefinition type)
    {
        if (type.BaseType is not null) yield return type.BaseType;
        foreach (var face in type.Interfaces) yield return face.InterfaceType;
        foreach (var attribute in type.CustomAttributes) yield return attribute.AttributeType;
        foreach (var field in type.Fields) yield return field.FieldType;
        foreach (var property in type.Properties) yield return property.PropertyType;
        foreach (var method in type.Methods)
        {
            yield return method.ReturnType;
            foreach (var parameter in method.Parameters) yield return parameter.ParameterType;
            // Abstract and interface methods have no body to read.
            if (!method.HasBody) continue;
            foreach (var variable in method.Body.Variables) yield return variable.VariableType;
            foreach (var instruction in method.Body.Instructions)
                foreach (var used in Operand(instruction)) yield return used;
        }
    }

    private static IEnumerable<TypeReference> Operand(Instruction instruction)
    {
        // Other operands, such as numbers, strings and jump targets, name no type and yield
        // nothing.
        switch (instruction.Operand)
        {
            case TypeReference type:
                yield return type;
                break;
            case MethodReference method:
                yield return method.DeclaringType;
                yield return method.ReturnType;
                foreach (var parameter in method.Parameters) yield return parameter.ParameterType;
                // Type arguments of a generic call appear only here: in Load<Template>(path) this
                // is what reveals Template.
                if (method is GenericInstanceMethod generic)
                    foreach (var argument in generic.GenericArguments) yield return argument;
                break;
            case FieldReference field:
                yield return field.DeclaringType;
                yield return field.FieldType;
                break;
        }
    }

    /// <summary>The named types a type reference is made of: through arrays, pointers and generic arguments.</summary>
    private static IEnumerable<TypeReference> Named(TypeReference type)
    {
        // Arguments are unwrapped first, then the generic type itself below. Dictionary<string,
        // Foo[]> yields String, Foo and Dictionary.
        if (type is GenericInstanceType generic)
            foreach (var argument in generic.GenericArguments.SelectMany(Named)) yield return argument;
        var element = type switch
        {
            GenericInstanceType g => g.ElementType,
            ArrayType a => a.ElementType,
            ByReferenceType r => r.ElementType,
            PointerType p => p.ElementType,
            PinnedType p => p.ElementType,
            RequiredModifierType m => m.ElementType,
            OptionalModifierType m => m.ElementType,
            _ => null,
        };
        if (element is not null)
        {
            // Recursion handles stacked wrappers, such as a by-reference array of a generic type.
            foreach (var named in Named(element)) yield return named;
            yield break;
        }
        yield return type;
    }

    /// <summary>The declaring type that carries the namespace of a nested one.</summary>
    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType is not null) type = type.DeclaringType;
        return type;
    }

    /// <summary>
    /// Gives the first name after the prefix: "Backgammon.Client.Foundation.Ui" becomes
    /// "Foundation". Null means the namespace is not in a client folder.
    /// </summary>
    private static string? Folder(string ns)
    {
        if (!ns.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var rest = ns[Prefix.Length..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }
}
